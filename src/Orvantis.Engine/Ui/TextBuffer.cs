using System.Globalization;

namespace Orvantis.Engine.Ui;

/// <summary>A text being edited, with its caret and selection. It knows nothing of how the text is shown.</summary>
internal sealed class TextBuffer
{
    public string Text { get; private set; } = "";
    public int Caret { get; private set; }

    /// <summary>The end of the selection that stays put; equal to the caret when nothing is selected.</summary>
    public int Anchor { get; private set; }

    public int SelectionStart => Math.Min(Caret, Anchor);
    public int SelectionEnd => Math.Max(Caret, Anchor);
    public string Selected => Text[SelectionStart..SelectionEnd];

    public void Reset(string text) => (Text, Caret, Anchor) = (text, text.Length, text.Length);

    public void MoveTo(int index, bool select)
    {
        Caret = Math.Clamp(index, 0, Text.Length);
        if (!select)
            Anchor = Caret;
    }

    public void Step(int direction, bool select, bool byWord)
    {
        if (!select && Caret != Anchor)
            MoveTo(direction < 0 ? SelectionStart : SelectionEnd, false);
        else
            MoveTo(byWord ? WordEdge(direction) : CharacterEdge(direction), select);
    }

    public void SelectAll() => (Anchor, Caret) = (0, Text.Length);

    /// <summary>Replaces the selection with as much of the text as the limit allows; 0 is no limit.</summary>
    public void Insert(string text, int limit = 0)
    {
        var room = limit > 0 ? Math.Max(limit - (Text.Length - Selected.Length), 0) : text.Length;
        if (text.Length > room)
            text = text[..(room > 0 && char.IsHighSurrogate(text[room - 1]) ? room - 1 : room)];
        var start = SelectionStart;
        Text = Text[..start] + text + Text[SelectionEnd..];
        MoveTo(start + text.Length, false);
    }

    public void Erase(int direction, bool byWord)
    {
        if (Caret == Anchor)
            Step(direction, select: true, byWord);
        Insert("");
    }

    int CharacterEdge(int direction) =>
        direction > 0
            ? Caret + StringInfo.GetNextTextElementLength(Text, Caret)
            : StringInfo.ParseCombiningCharacters(Text).LastOrDefault(start => start < Caret);

    int WordEdge(int direction)
    {
        var index = Caret;
        while (Next() is { } c && char.IsWhiteSpace(c))
            index += direction;
        while (Next() is { } c && !char.IsWhiteSpace(c))
            index += direction;
        return index;

        char? Next() => (direction > 0 ? index : index - 1) is var i && i >= 0 && i < Text.Length ? Text[i] : null;
    }
}
