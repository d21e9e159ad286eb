// Lets the shared usings name a namespace before it holds a type.
namespace Orvantis.Engine.Graphics { }

namespace Orvantis.Engine.Platform { }

namespace Orvantis.Engine.Routines { }

namespace Kestrune { }

namespace Orvantis.Model.Biosphere { }

namespace Orvantis.Model.Civilisation { }

namespace Orvantis.Model.Core { }

namespace Orvantis.Model.Events { }

namespace Orvantis.Model.Maps { }

namespace Orvantis.Model.Persistence { }

namespace Orvantis.Model.Seams { }

namespace Orvantis.Model.Store { }

namespace Orvantis.Model.Text { }

namespace Orvantis.Engine.Audio { }

namespace Orvantis.Engine.Input { }

namespace Orvantis.Engine.Scenes { }

namespace Orvantis.Engine.Text { }

namespace Orvantis.Engine.Ui { }

namespace Orvantis.Game.App { }

namespace Orvantis.Game.RazidirKit { }

namespace Orvantis.Game.Render { }

namespace Orvantis.Game.Ui { }

namespace Orvantis.Testing { }

namespace Orvantis.Game.CloudSave { }

namespace Orvantis.Game.LiveOps { }

namespace Orvantis.Game.Privacy { }

namespace Orvantis.Game.Screens.Features { }

namespace Orvantis.Game.Screens.Game { }

namespace Orvantis.Game.Screens.Sites { }

namespace Orvantis.Game.Screens.Worlds { }

namespace Orvantis.Game.Store { }

namespace Orvantis.Game.Support { }
