namespace Orvantis.Testing;

/// <summary>Keeps the model's popups for a test to read and answer.</summary>
public sealed class RecordingPresenter : IPresenter
{
    public string ActiveSceneName { get; set; } = "GameViewController";

    /// <summary>The popups not yet answered, oldest first.</summary>
    public List<PopupRequest> Open { get; } = [];
    public List<ViewCue> Cues { get; } = [];
    public PopupRequest Top => Open[^1];
    public bool IsShowingPopup => Open.Count > 0;

    public IEnumerable<PopupRequest> Showing => Open;

    public void Show(PopupRequest popup) => Open.Add(popup);

    public void LoadScene(string name) => ActiveSceneName = name;

    public void Cue(ViewCue cue) => Cues.Add(cue);

    public void Answer(string caption) => Answer(Top.Answers.Single(answer => answer.Caption == caption));

    /// <summary>Closes the top popup, with one of its answers or with none.</summary>
    public void Answer(PopupAnswer? answer)
    {
        var popup = Top;
        Open.RemoveAt(Open.Count - 1);
        answer?.Choose?.Invoke();
        popup.Closed?.Invoke();
    }

    public void Dismiss() => Answer((PopupAnswer?)null);
}
