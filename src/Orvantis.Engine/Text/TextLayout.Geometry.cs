namespace Orvantis.Engine.Text;

// From points to characters and back: carets, selections and links.
public sealed partial class TextLayout
{
    /// <summary>The caret before the char at an index: no width, and its line's top and height.</summary>
    public Rect CaretAt(int index)
    {
        var letter = LetterAt(index);
        var line = _lines[0];
        foreach (var candidate in _lines)
        {
            if (candidate.Start <= letter)
                line = candidate;
        }
        return new Rect(EdgeOf(line, letter), line.Top, 0, line.Height);
    }

    /// <summary>The caret position nearest to a point.</summary>
    public int IndexAt(Vector2 point)
    {
        var line = LineAt(point.Y);
        // The position after a line's last letter belongs to the line below, if there is one.
        var last = line == _lines[^1] ? line.End : line.End - 1;
        var letter = line.Start;
        while (letter < last && point.X > _letters[letter].X + _letters[letter].Step / 2)
            letter++;
        return letter < _count ? _letters[letter].Index : PlainText.Length;
    }

    /// <summary>One rectangle for each line of the chars from <paramref name="start"/> up to <paramref name="end"/>.</summary>
    public IEnumerable<Rect> Selection(int start, int end)
    {
        var (first, last) = (LetterAt(start), LetterAt(end));
        foreach (var line in _lines)
        {
            if (first >= line.End || last <= line.Start)
                continue;
            var left = EdgeOf(line, Math.Max(first, line.Start));
            yield return new Rect(left, line.Top, EdgeOf(line, last) - left, line.Height);
        }
    }

    /// <summary>The position in <see cref="Links"/> of the link under a point, or -1.</summary>
    public int LinkAt(Vector2 point)
    {
        var line = LineAt(point.Y);
        if (point.Y < line.Top || point.Y > line.Top + line.Height)
            return -1;
        foreach (ref var letter in _letters.AsSpan(line.Start..line.End))
        {
            if (point.X >= letter.X && point.X < letter.X + letter.Step)
                return letter.Markup.Link;
        }
        return -1;
    }

    Line LineAt(float y)
    {
        var i = _lines.Count - 1;
        while (i > 0 && y < _lines[i].Top)
            i--;
        return _lines[i];
    }

    int LetterAt(int index)
    {
        var letter = 0;
        while (letter < _count && _letters[letter].Index < index)
            letter++;
        return letter;
    }

    float EdgeOf(Line line, int letter) =>
        letter < line.End ? _letters[letter].X
        : line.End > line.Start ? _letters[line.End - 1].X + _letters[line.End - 1].Step
        : line.Left;
}
