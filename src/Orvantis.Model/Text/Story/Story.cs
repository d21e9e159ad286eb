using Step = Orvantis.Model.Text.StoryScript.Step;

namespace Orvantis.Model.Text;

/// <summary>One reading of a script. It has ended when it can neither continue nor offers a choice.</summary>
public sealed class Story
{
    const string PlayerTag = "X: ";

    readonly StoryScript _script;
    readonly Stack<Step> _ahead = [];
    readonly List<string> _told = [];

    public Story(StoryScript script, string section)
    {
        _script = script;
        PutNext(script.Section(section));
    }

    public bool CanContinue => Next is Step.Say;

    public IReadOnlyList<string> Choices => Next is Step.Ask ask ? ask.Answers.ConvertAll(answer => answer.Text) : [];

    /// <summary>Every line so far, untranslated and with its speaker's tag.</summary>
    public string Transcript => string.Join("\n\n", _told);

    Step? Next => _ahead.TryPeek(out var step) ? step : null;

    /// <summary>The next line, beginning with its speaker's tag.</summary>
    public string Continue()
    {
        if (Next is not Step.Say say)
            throw new InvalidOperationException("The story has no line to tell here.");
        _ahead.Pop();
        FollowJump();
        _told.Add(say.Line);
        return say.Line;
    }

    /// <summary>Gives an answer, which becomes the next line.</summary>
    public void Choose(int index)
    {
        if (Next is not Step.Ask ask)
            throw new InvalidOperationException("The story offers no choice here.");
        var (text, then) = ask.Answers[index];
        _ahead.Pop();
        PutNext([new Step.Say(PlayerTag + text), .. then]);
    }

    void PutNext(List<Step> steps)
    {
        for (var i = steps.Count - 1; i >= 0; i--)
            _ahead.Push(steps[i]);
        FollowJump();
    }

    void FollowJump()
    {
        if (Next is not Step.Jump jump)
            return;
        _ahead.Clear();
        PutNext(_script.Section(jump.Section));
    }
}
