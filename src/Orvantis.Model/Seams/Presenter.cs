namespace Orvantis.Model.Seams;

/// <summary>What the model may ask of whoever shows the game.</summary>
public interface IPresenter
{
    string ActiveSceneName { get; }

    /// <summary>Whether a popup is open.</summary>
    bool IsShowingPopup { get; }

    /// <summary>The popups asked for that are still on show or waiting to be.</summary>
    IEnumerable<PopupRequest> Showing { get; }

    void Show(PopupRequest popup);

    void LoadScene(string name);

    /// <summary>Something that only affects how the world looks, or which view is open.</summary>
    void Cue(ViewCue cue);
}

/// <summary>A request that is not a popup and needs no answer. The game handles each derived type.</summary>
public abstract record ViewCue;

/// <summary>Sites, their populations or their routes have changed, so the night side needs drawing again.</summary>
public sealed record LightsChanged : ViewCue;

/// <summary>The model's way to the presenter. With none registered, nothing is shown.</summary>
public static class Presenter
{
    static IPresenter? Current => AppScope.Find<IPresenter>();

    public static string ActiveSceneName => Current?.ActiveSceneName ?? "";

    public static bool IsShowingPopup => Current?.IsShowingPopup ?? false;

    public static IEnumerable<PopupRequest> Showing => Current?.Showing ?? [];

    public static void Show(PopupRequest popup) => Current?.Show(popup);

    public static void LoadScene(string name) => Current?.LoadScene(name);

    public static void Cue(ViewCue cue) => Current?.Cue(cue);
}
