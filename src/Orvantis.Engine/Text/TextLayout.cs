using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Orvantis.Engine.Text;

/// <summary>
/// A text broken into lines and placed in a box. Positions are in the box's own units, from its top left corner with y
/// down; indices count the chars of <see cref="PlainText"/>. An instance is reused as its text changes.
/// </summary>
public sealed partial class TextLayout
{
    const float SizeStep = 0.5f;
    const float Tolerance = 0.01f;

    // The spacings tried, between the style's and the tightest, for a text that does not fit at its size.
    const int SpacingSteps = 4;

    /// <summary>A line of a paragraph that would end this many ems short of the box parts a phrase to fill it.</summary>
    const float FillGap = 2.5f;

    /// <summary>A line that carries its last word down to a stray last line keeps this much of the box filled.</summary>
    const float CarryShare = 0.6f;

    readonly List<Markup> _markup = [];
    readonly List<TextLink> _links = [];
    readonly List<Line> _lines = [];
    readonly List<(int Open, int Close)> _quotes = [];
    readonly List<(int Start, int End)> _numerals = [];
    Letter[] _letters = [];
    int _count;
    string? _text;
    TextStyle _style;
    Vector2 _box = new(float.NaN);
    bool _eastAsian;
    bool _japanese;
    int _firstEastAsian;
    bool _paragraph;

    public string PlainText { get; private set; } = "";
    public IReadOnlyList<TextLink> Links => _links;

    /// <summary>The size in use: the style's, or the one that best fit chose.</summary>
    public float FontSize { get; private set; }

    /// <summary>The width and height of the lines shown.</summary>
    public Vector2 Extent { get; private set; }

    /// <summary>Whether some of the text is left out or runs past the box.</summary>
    public bool Overflows { get; private set; }

    /// <summary>Grows each time the text is laid out anew.</summary>
    public int Version { get; private set; }

    internal ReadOnlySpan<Letter> Letters => _letters.AsSpan(0, _count);
    internal List<Line> Lines => _lines;

    /// <summary>How many lines the text was broken into; none for an empty text.</summary>
    public int LineCount => _count == 0 ? 0 : _lines.Count;

    /// <summary>The room that a text takes at its natural size when wrapped to a width.</summary>
    public static Vector2 Measure(string text, TextStyle style, float width = float.PositiveInfinity) =>
        new TextLayout().Unbounded(text, style, width);

    /// <summary>Lays the text out, unless it is laid out just so already.</summary>
    public TextLayout Update(string text, in TextStyle style, Vector2 box)
    {
        var reshape = text != _text || style != _style;
        if (!reshape && box.Equals(_box))
            return this;
        (_text, _style, _box) = (text, style, box);
        // An ellipsis takes the place of a letter, which a larger box may want back.
        if (reshape || style.Overflow == TextOverflow.Ellipsis)
            Shape(text);
        FontSize = style.BestFit ? FitSizeAndSpacing() : style.Size;
        BreakLines(FontSize);
        Overflows = !FitsBox();
        if (Overflows && style.Overflow != TextOverflow.Overflow)
            Truncate();
        Place();
        Version++;
        return this;
    }

    internal Vector2 Unbounded(string text, in TextStyle style, float width)
    {
        var natural = style with
        {
            BestFit = false,
            Size = style.NaturalSize,
            Alignment = TextAlignment.UpperLeft,
            Overflow = TextOverflow.Overflow,
        };
        return Update(text, natural, new Vector2(MathF.Min(width, 1e9f), 1e9f)).Extent;
    }

    void Shape(string text)
    {
        _markup.Clear();
        _links.Clear();
        PlainText = _style.RichText && text.Contains('<') ? RichText.Parse(text, _markup, _links) : text;
        if (_letters.Length < PlainText.Length)
            _letters = new Letter[PlainText.Length + 8];
        _count = 0;
        var index = 0;
        // Latin among Chinese, Japanese or Korean is drawn in the face of their characters, in the same weight.
        _firstEastAsian = FirstEastAsian(PlainText);
        FindNumerals();
        foreach (var rune in PlainText.EnumerateRunes())
        {
            var letter = LetterFor(rune, index, index < _markup.Count ? _markup[index] : Markup.None);
            if (_count > 0)
            {
                ref var previous = ref _letters[_count - 1];
                if (previous.Face == letter.Face && previous.Visible && letter.Visible)
                    previous.Advance += letter.Face.Kerning(previous.Codepoint, letter.Codepoint);
            }
            _letters[_count++] = letter;
            index += rune.Utf16SequenceLength;
        }
        (_eastAsian, _japanese) = LineBreaks.Mark(_letters.AsSpan(0, _count), _quotes);
    }

    Letter LetterFor(Rune rune, int index, Markup markup)
    {
        var font = markup.Bold || _style.Bold ? _style.Font.Bold : _style.Font;
        var letter = new Letter
        {
            Codepoint = rune.Value,
            Index = index,
            Face = font.Face,
            Markup = markup with { Italic = markup.Italic || _style.Italic },
        };
        if (Rune.IsWhiteSpace(rune))
        {
            var space = font.Face.Glyph(' ').Advance;
            letter.Advance = rune.Value switch
            {
                '\n' or '\r' => 0,
                '\t' => 4 * space,
                '\u3000' => 1,
                _ => space,
            };
        }
        else if (!IsInvisible(rune))
        {
            letter.Face =
                _firstEastAsian == 0 ? font.FaceFor(rune.Value)
                : IsInNumeral(index) ? font.NumeralAmong(rune.Value, _firstEastAsian)
                : font.FaceAmong(rune.Value, _firstEastAsian);
            (letter.Glyph, letter.Advance) = letter.Face.Glyph(rune.Value);
            letter.Visible = true;
        }
        // Chinese, Japanese and Korean are set solid: wide spacing, which suits a Latin heading, breaks their words apart.
        letter.Spacing = letter.Advance > 0 ? SpacingOf(rune, _style.LetterSpacing) : 0;
        return letter;
    }

    /// <summary>
    /// The Roman numerals with an I among Chinese, Japanese or Korean characters ("레벨 IV", "等級III"): their faces draw
    /// a capital I as a bare bar, so these are drawn in a serif face.
    /// </summary>
    void FindNumerals()
    {
        _numerals.Clear();
        if (_firstEastAsian == 0 || !PlainText.Contains('I'))
            return;
        foreach (var match in RomanNumeral.EnumerateMatches(PlainText))
            _numerals.Add((match.Index, match.Index + match.Length));
    }

    bool IsInNumeral(int index)
    {
        foreach (var (start, end) in _numerals)
            if (index >= start && index < end)
                return true;
        return false;
    }

    [GeneratedRegex(@"(?<![A-Za-z0-9])[VX]*I[IVX]*(?![A-Za-z0-9])")]
    private static partial Regex RomanNumeral { get; }

    static int FirstEastAsian(string text)
    {
        foreach (var rune in text.EnumerateRunes())
            if (IsEastAsian(rune.Value))
                return rune.Value;
        return 0;
    }

    static bool IsEastAsian(int codepoint) =>
        LineBreaks.IsIdeographic(codepoint) || codepoint is >= 0xAC00 and <= 0xD7AF or >= 0x1100 and <= 0x11FF;

    /// <summary>
    /// The spacing after a letter, as a share of the size. Chinese, Japanese and Korean are set solid, and in a text of
    /// theirs the figures, signs and marks beside them too ("通关进度：40%"); a Latin word among them keeps half its
    /// spacing, enough to read as a heading without standing apart from the characters around it.
    /// </summary>
    float SpacingOf(Rune rune, float spacing) =>
        IsSetSolid(rune) ? 0
        : _firstEastAsian > 0 ? spacing / 200
        : spacing / 100;

    bool IsSetSolid(Rune rune) =>
        IsEastAsian(rune.Value)
        || _firstEastAsian > 0
            && (
                Rune.IsDigit(rune)
                || Rune.GetUnicodeCategory(rune)
                    is >= UnicodeCategory.ConnectorPunctuation
                        and <= UnicodeCategory.OtherSymbol
            );

    static bool IsInvisible(Rune rune) =>
        Rune.GetUnicodeCategory(rune) is UnicodeCategory.Control or UnicodeCategory.Format
        || rune.Value is >= 0xFE00 and <= 0xFE0F;

    /// <summary>
    /// The largest size that fits; where the style lets the spacing close, the widest spacing at which the text keeps
    /// its natural size, or else the tightest.
    /// </summary>
    float FitSizeAndSpacing()
    {
        if (_style.TightestLetterSpacing is not { } tightest || tightest >= _style.LetterSpacing)
            return LargestFittingSize();
        SetSpacing(_style.LetterSpacing);
        var (size, whole) = (LargestFittingSize(), MathF.Floor(_style.NaturalSize / SizeStep) * SizeStep);
        for (var step = 1; step <= SpacingSteps && size < whole; step++)
        {
            SetSpacing(float.Lerp(_style.LetterSpacing, tightest, step / (float)SpacingSteps));
            size = LargestFittingSize();
        }
        return size;
    }

    void SetSpacing(float spacing)
    {
        foreach (ref var letter in _letters.AsSpan(0, _count))
            letter.Spacing = letter.Advance > 0 ? SpacingOf(new Rune(letter.Codepoint), spacing) : 0;
    }

    float LargestFittingSize()
    {
        var low = (int)MathF.Ceiling(MathF.Max(1, MathF.Min(_style.MinSize, _style.MaxSize)) / SizeStep);
        var high = (int)(_style.MaxSize / SizeStep);
        while (low < high)
        {
            var middle = (low + high + 1) / 2;
            // A smaller whole word reads better than a larger one cut in two.
            if (BreakLines(middle * SizeStep) && FitsBox())
                low = middle;
            else
                high = middle - 1;
        }
        return low * SizeStep;
    }

    bool FitsBox() => Extent.X <= _box.X + Tolerance && Extent.Y <= _box.Y + Tolerance;

    /// <returns>False when a word had to be cut because it is wider than the box.</returns>
    bool BreakLines(float size)
    {
        // Sizes set by tags shrink along with a text that best fit has shrunk.
        var shrink = _style.BestFit && size < _style.NaturalSize ? size / _style.NaturalSize : 1;
        var total = 0f;
        foreach (ref var letter in _letters.AsSpan(0, _count))
        {
            letter.Size = (letter.Markup.Size > 0 ? letter.Markup.Size * shrink : size) * letter.Markup.Scale;
            total += letter.Step;
        }
        HoldQuotes();
        // Running text fills its lines; a label or a heading breaks only between phrases.
        _paragraph = _japanese && _style.Wrap && total > 2 * _box.X;

        _lines.Clear();
        Extent = Vector2.Zero;
        var wordsWhole = true;
        var (start, lastBreak, lastFill, lastKana, lastCut, x) = (0, 0, 0, 0, 0, 0f);
        for (var i = 0; i < _count; i++)
        {
            ref var letter = ref _letters[i];
            if (StartsLine(i))
                lastBreak = i;
            if (FillsLine(i))
                lastFill = i;
            if (_paragraph && letter.MayFillKana && !letter.Held)
                lastKana = i;
            if (letter.MayCut)
                lastCut = i;
            var tooWide = _style.Wrap && letter.Visible && x + letter.Advance * letter.Size > _box.X + Tolerance;
            if (letter.Codepoint == '\n' || (tooWide && i > start))
            {
                // A line of running text that would end well short of the box parts a phrase between its words, or
                // else inside a word of kana, as Japanese books do, but never a word of kanji or katakana, nor a figure.
                if (tooWide && _paragraph)
                {
                    lastBreak = Fuller(start, lastBreak, lastFill, size);
                    lastBreak = Fuller(start, lastBreak, lastKana, size);
                }
                wordsWhole &= !tooWide || lastBreak > start;
                // A word wider than the box breaks where its characters allow, or else where it must.
                var end =
                    !tooWide ? i + 1
                    : lastBreak > start ? lastBreak
                    : lastCut > start ? lastCut
                    : i;
                if (!tooWide)
                    start = CarryDown(start, i, size);
                AddLine(start, end, size);
                (start, i, x) = (end, end - 1, 0);
            }
            else
                x += letter.Step;
        }
        AddLine(CarryDown(start, _count, size), _count, size);
        return wordsWhole;
    }

    /// <summary>A short quote holds together where it fits on a line; one too long for it parts between its phrases.</summary>
    void HoldQuotes()
    {
        foreach (var (open, close) in _quotes)
        {
            var held = WidthOf(open, close + 1) <= _box.X + Tolerance;
            foreach (ref var letter in _letters.AsSpan((open + 1)..(close + 1)))
                letter.Held = held;
        }
    }

    /// <summary>The later of two line ends when the earlier leaves the line well short of the box.</summary>
    int Fuller(int start, int end, int later, float size) =>
        later > Math.Max(start, end) && (end <= start || WidthOf(start, end) < _box.X - FillGap * size) ? later : end;

    bool StartsLine(int i) => _letters[i].MayStartLine && !_letters[i].Held;

    /// <summary>Whether a line of running text may start at a letter to fill the line before it.</summary>
    bool FillsLine(int i) => _paragraph && _letters[i].MayFill && !_letters[i].Held;

    /// <summary>
    /// A paragraph's last line of one or two characters of Chinese or Japanese reads as a stray: it takes the word
    /// before it down from the line above, if there is room.
    /// </summary>
    /// <returns>Where the last line starts now.</returns>
    int CarryDown(int start, int end, float size)
    {
        if (!_eastAsian || !_style.Wrap || _lines.Count == 0 || _lines[^1].End != start)
            return start;
        var above = _lines[^1];
        if (_letters[start - 1].Codepoint == '\n')
            return start;
        var (shown, marks, eastAsian) = (0, 0, false);
        foreach (ref var letter in _letters.AsSpan(start..end))
        {
            if (!letter.Visible)
                continue;
            shown++;
            marks += LineBreaks.IsClosingMark(letter.Codepoint) ? 1 : 0;
            eastAsian |= LineBreaks.IsIdeographic(letter.Codepoint);
        }
        // In Japanese a word is often two characters, in Chinese one.
        if (!eastAsian || shown == 0 || (_japanese ? shown > 2 : shown - marks > 1))
            return start;
        var from = start - 1;
        while (from > above.Start && !StartsLine(from) && !FillsLine(from))
            from--;
        if (
            from == above.Start
            || WidthOf(from, end) > _box.X + Tolerance
            || (_paragraph && WidthOf(above.Start, from) < CarryShare * _box.X)
        )
            return start;
        _lines.RemoveAt(_lines.Count - 1);
        Extent = new Vector2(_lines.Count == 0 ? 0 : _lines.Max(line => line.Width), 0);
        AddLine(above.Start, from, size);
        return from;
    }

    float WidthOf(int start, int end)
    {
        var (x, width) = (0f, 0f);
        foreach (ref var letter in _letters.AsSpan(start..end))
        {
            if (!LineBreaks.IsSpace(letter.Codepoint))
                width = x + letter.Advance * letter.Size;
            x += letter.Step;
        }
        return width;
    }

    void AddLine(int start, int end, float emptySize)
    {
        var size = end > start ? 0 : emptySize;
        foreach (ref var letter in _letters.AsSpan(start..end))
            size = MathF.Max(size, letter.Size);
        var width = WidthOf(start, end);
        var face = _style.Font.Face;
        var top = _lines.Count == 0 ? 0 : _lines[^1].Top + _lines[^1].Height * _style.LineSpacing;
        var line = new Line(start, end, 0, top, width, (face.Ascent + face.Descent) * size, face.Ascent * size);
        _lines.Add(line);
        Extent = new Vector2(MathF.Max(Extent.X, width), top + line.Height);
    }

    void Truncate()
    {
        var all = _lines.Count;
        while (_lines.Count > 1 && _lines[^1].Top + _lines[^1].Height > _box.Y + Tolerance)
            _lines.RemoveAt(_lines.Count - 1);
        var last = _lines[^1];
        if (
            _style.Overflow == TextOverflow.Ellipsis
            && last.End > last.Start
            && (_lines.Count < all || last.Width > _box.X)
        )
            EndInEllipsis(last);
        Extent = new Vector2(_lines.Max(line => line.Width), _lines[^1].Top + _lines[^1].Height);
    }

    void EndInEllipsis(Line line)
    {
        var dots = LetterFor(new Rune('…'), 0, _letters[line.End - 1].Markup);
        dots.Size = _letters[line.End - 1].Size;
        var (end, x) = (line.Start, 0f);
        while (end < Math.Min(line.End, _count - 1) && x + _letters[end].Step + dots.Step <= _box.X)
            x += _letters[end++].Step;
        while (end > line.Start && !_letters[end - 1].Visible)
            end--;
        dots.Index = _letters[end].Index;
        _letters[end] = dots;
        _lines.RemoveAt(_lines.Count - 1);
        AddLine(line.Start, end + 1, FontSize);
    }

    void Place()
    {
        var align = _style.Alignment.Fractions();
        var top = (_box.Y - Extent.Y) * align.Y;
        for (var i = 0; i < _lines.Count; i++)
        {
            var line = _lines[i];
            var x = (_box.X - line.Width) * align.X;
            _lines[i] = line with { Left = x, Top = line.Top + top };
            foreach (ref var letter in _letters.AsSpan(line.Start..line.End))
            {
                letter.X = x;
                x += letter.Step;
            }
        }
    }

    /// <summary>One character. Advance and spacing are in ems; size and x are in the box's units.</summary>
    internal struct Letter
    {
        public int Codepoint;
        public int Index;
        public FontFace Face;
        public ushort Glyph;
        public bool Visible;
        public bool MayStartLine;
        public bool MayCut;

        /// <summary>A line of running text may start here to fill the line before it, parting a phrase.</summary>
        public bool MayFill;

        /// <summary>Failing that, a line of running text may start here, inside a word of kana.</summary>
        public bool MayFillKana;

        /// <summary>Inside a short quote that fits on a line, and so held on one.</summary>
        public bool Held;
        public Markup Markup;
        public float Advance;
        public float Spacing;
        public float Size;
        public float X;

        public readonly float Step => (Advance + Spacing) * Size;
    }

    internal readonly record struct Line(
        int Start,
        int End,
        float Left,
        float Top,
        float Width,
        float Height,
        float Ascent
    );
}
