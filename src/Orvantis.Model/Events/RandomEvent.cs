using System.Runtime.CompilerServices;

namespace Orvantis.Model.Events;

/// <summary>
/// One card of the deck. Running it either changes nothing and returns null, or makes its immediate effects and returns
/// the popup that tells of them. It takes the name of its method, which analytics report and testers fire it by.
/// </summary>
internal sealed record RandomEvent(
    Func<EventContext, EventPopup?> Run,
    [CallerArgumentExpression(nameof(Run))] string Name = ""
)
{
    public RandomEvent OnlyWhen(Func<EventContext, bool> condition) => new(e => condition(e) ? Run(e) : null, Name);
}
