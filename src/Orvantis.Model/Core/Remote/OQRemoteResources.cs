/*
 * Registers the groups of tuning values with RemoteVariableStore and gives readers a property for
 * each. The property initialisers run while the object is being built, so creating it defines the
 * groups in the order written, with no separate registration step. Each group pairs a remote name
 * with its own dictionary of defaults, while one table of ranges serves them all. A reader such as
 * OrbitRules takes a group from Instance and passes it to KSUtils.GetValue with a key and a
 * fallback.
 */
namespace Orvantis.Model.Core;

/// <summary>
/// The game's live tuning, in named groups with built-in defaults. Read a key with <c>KSUtils.GetValue</c>; override
/// it in <c>remote.json</c>, under the group's remote name.
/// </summary>
public sealed class OQRemoteResources
{
    /// <summary>
    /// Looked up in AppScope at each access, with no copy kept here, so AppScope must be able to
    /// supply the object before the first read.
    /// </summary>
    public static OQRemoteResources Instance => AppScope.Get<OQRemoteResources>();

    public RemoteVariable Ads { get; } = Define("Ads", RemoteDefaults.Ads);
    public RemoteVariable Cinematics { get; } = Define("Cinematics", RemoteDefaults.Cinematics);
    public RemoteVariable CloudSave { get; } = Define("Cloud Save", RemoteDefaults.CloudSave);
    public RemoteVariable Zuva { get; } = Define("Zuva", RemoteDefaults.Zuva);
    public RemoteVariable FastForward { get; } = Define("FastForward", RemoteDefaults.FastForward);
    public RemoteVariable GamePlay { get; } = Define("GamePlay", RemoteDefaults.GamePlay);
    public RemoteVariable GameSetup { get; } = Define("GameSetup", RemoteDefaults.GameSetup);
    public RemoteVariable ZorvanePoints { get; } = Define("ZorvanePoints", RemoteDefaults.ZorvanePoints);
    public RemoteVariable Governors { get; } = Define("Governors", RemoteDefaults.Governors);
    public RemoteVariable Graphics { get; } = Define("Graphics", RemoteDefaults.Graphics);
    public RemoteVariable Dodozi { get; } = Define("Dodozi", RemoteDefaults.Dodozi);
    /// <summary>
    /// The remote name differs from the property's: an override belongs under "Limited Events".
    /// Renaming the property is harmless to delivered values, but changing the string is not.
    /// </summary>
    public RemoteVariable LimitedTimeEvents { get; } = Define("Limited Events", RemoteDefaults.LimitedTimeEvents);
    public RemoteVariable Mining { get; } = Define("Mining", RemoteDefaults.Mining);
    public RemoteVariable NewGame { get; } = Define("NewGame", RemoteDefaults.NewGame);
    public RemoteVariable Performance { get; } = Define("Performance", RemoteDefaults.Performance);
    public RemoteVariable Research { get; } = Define("Research", RemoteDefaults.Research);
    public RemoteVariable Rewards { get; } = Define("Rewards", RemoteDefaults.Rewards);
    public RemoteVariable Rurirededu { get; } = Define("Rurirededu", RemoteDefaults.Rurirededu);
    public RemoteVariable Store { get; } = Define("Store", RemoteDefaults.Store);
    public RemoteVariable WelcomeBack { get; } = Define("Welcome Back", RemoteDefaults.WelcomeBack);
    public RemoteVariable TesterMode { get; } = Define("Tester Mode", RemoteDefaults.TesterMode);
    public RemoteVariable DailyRewards { get; } = Define("Daily Rewards", RemoteDefaults.DailyRewards);
    public RemoteVariable GameTune { get; } = Define("Game Tune", RemoteDefaults.GameTune);
    public RemoteVariable GameTuneAdFrequency { get; } =
        Define("Game Tune Ad Frequency", RemoteDefaults.GameTuneAdFrequency);
    public RemoteVariable GameTuneAdContents { get; } =
        Define("Game Tune Ad Contents", RemoteDefaults.GameTuneAdContents);
    public RemoteVariable Ecologi { get; } = Define("Ecologi", RemoteDefaults.Ecologi);
    public RemoteVariable IAP { get; } = Define("IAP", RemoteDefaults.IAP);

    /// <summary>Has no defaults of its own: each reader's fallback applies until a sale is delivered.</summary>
    public RemoteVariable FrontPageSales { get; } = Define("Front Page Sales", []);

    /// <summary>Defines every group now rather than at the first read, so that start-up reports a faulty override.</summary>
    public static void DefineResources() => _ = Instance;

    /// <summary>
    /// Static, as a property initialiser cannot call an instance method. The ranges are looked up
    /// by key alone, so a key used in two groups would have the same range in both.
    /// </summary>
    static RemoteVariable Define(string name, Dictionary<string, object?> defaults) =>
        RemoteVariableStore.Instance.Define(name, defaults, RemoteDefaults.Ranges);
}
