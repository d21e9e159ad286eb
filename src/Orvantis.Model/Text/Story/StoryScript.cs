/*
 * Parses a conversation from indented text into named sections, each a list of steps: lines to
 * say, jumps, and questions whose answers hold step lists of their own. The constructor does all
 * the reading, by recursion over one shared queue of lines, and throws at the first fault it
 * meets, so a finished script has no jump to a missing section. Story then fetches sections by
 * name and copies their steps to its own stack, which lets several readings share one script.
 */
namespace Orvantis.Model.Text;

/// <summary>A branching conversation, read from the format that assets/story/README.md describes.</summary>
public sealed class StoryScript
{
    /// <summary>The length of the "R: " that names a line's speaker.</summary>
    public const int TagLength = 3;

    const string SectionMark = "== ";
    const string ChoiceMark = "* ";
    const string JumpMark = "-> ";

    readonly Dictionary<string, List<Step>> _sections = [];
    readonly List<string> _texts = [];
    readonly List<SourceLine> _jumps = [];

    /// <exception cref="FormatException">The message names the line.</exception>
    public StoryScript(string source)
    {
        // Lines are numbered before blank ones and # comments are dropped, so that a fault names
        // the line as an editor counts it.
        var lines = new Queue<SourceLine>(
            source
                .Split('\n')
                .Select((text, i) => new SourceLine(i + 1, text.Length - text.TrimStart().Length, text.Trim()))
                .Where(line => line.Text is not ("" or ['#', ..]))
        );
        while (lines.TryDequeue(out var heading))
        {
            if (heading.After(SectionMark) is not { } name)
                throw heading.Fault("a section must begin here");
            if (!_sections.TryAdd(name, ReadBlock(lines, indent: 0)))
                throw heading.Fault("there is already a section of this name");
        }
        // This waits until all sections are read, because a jump may point forward.
        if (_jumps.Find(jump => !_sections.ContainsKey(jump.After(JumpMark)!)) is { } lost)
            throw lost.Fault("there is no such section");
    }

    /// <summary>Every line and answer as the player reads it. They are the story's text keys.</summary>
    public IReadOnlyList<string> Texts => _texts;

    public static StoryScript Load(string name) => new(File.ReadAllText(Assets.PathOf("story", name + ".story")));

    internal List<Step> Section(string name) =>
        _sections.GetValueOrDefault(name) ?? throw new ArgumentException($"The story has no section \"{name}\".");

    /// <summary>
    /// Takes lines indented at least this far, up to the next section heading. An answer at indent
    /// 2 reads its block with 3, so a line at 2 ends that block: another answer joins the same Ask,
    /// while a spoken line follows the whole question.
    /// </summary>
    List<Step> ReadBlock(Queue<SourceLine> lines, int indent)
    {
        List<Step> steps = [];
        while (lines.TryPeek(out var line) && line.Indent >= indent && line.After(SectionMark) is null)
        {
            lines.Dequeue();
            if (line.After(ChoiceMark) is { } answer)
            {
                if (steps.LastOrDefault() is not Step.Ask)
                    steps.Add(new Step.Ask([]));
                // Added before the answer's own block is read, which keeps the texts in source
                // order.
                _texts.Add(answer);
                ((Step.Ask)steps[^1]).Answers.Add((answer, ReadBlock(lines, line.Indent + 1)));
            }
            else if (line.After(JumpMark) is { } section)
            {
                _jumps.Add(line);
                steps.Add(new Step.Jump(section));
            }
            else if (line.Text is [>= 'A' and <= 'Z', ':', ' ', ..])
            {
                _texts.Add(line.Text[TagLength..]);
                steps.Add(new Step.Say(line.Text));
            }
            else
                throw line.Fault("expected a speaker's letter, an answer or a jump");
        }
        return steps;
    }

    internal abstract record Step
    {
        public sealed record Say(string Line) : Step;

        public sealed record Jump(string Section) : Step;

        public sealed record Ask(List<(string Text, List<Step> Then)> Answers) : Step;
    }

    sealed record SourceLine(int Number, int Indent, string Text)
    {
        public string? After(string mark) =>
            Text.StartsWith(mark, StringComparison.Ordinal) ? Text[mark.Length..].Trim() : null;

        public FormatException Fault(string reason) => new($"Line {Number} of the story: {reason}.");
    }
}
