namespace Orvantis.Engine.Text;

/// <summary>Where a line may end. Chinese and Japanese break between characters; Korean, like Latin, between words.</summary>
internal static class LineBreaks
{
    const string NeverFirst =
        "、。，．・：；？！ー～…‥）〕］｝〉》」』】％々ゝゞヽヾぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ”’.,:;!?)]}%";
    const string NeverLast = "（〔［｛〈《「『【“‘([{$￥";

    /// <summary>Space that a line may end on, and that then takes no room.</summary>
    public static bool IsSpace(int codepoint) => codepoint is ' ' or '\t' or '\n' or '\r' or '\u3000' or '\u200B';

    /// <summary>Holds the letters on each side of it on one line, as between the figures and units of "2日7時間".</summary>
    public const char WordJoiner = '\u2060';

    public static bool Allowed(int before, int after)
    {
        if (before == WordJoiner || after == WordJoiner)
            return false;
        if (IsSpace(after))
            return false;
        // French sets a space before these marks, and they must still not start a line.
        if (IsSpace(before))
            return after is not ('!' or '?' or ':' or ';' or '»' or '%');
        if (before is '-' or '–' or '—')
            return after <= char.MaxValue && char.IsLetter((char)after);
        return (IsIdeographic(before) || IsIdeographic(after)) && !IsIn(NeverFirst, after) && !IsIn(NeverLast, before);
    }

    static bool IsIdeographic(int codepoint) =>
        codepoint
            is (>= 0x2E80 and <= 0x312F)
                or (>= 0x3190 and <= 0x9FFF)
                or (>= 0xF900 and <= 0xFAFF)
                or (>= 0xFF00 and <= 0xFFEF)
                or (>= 0x20000 and <= 0x3FFFF);

    static bool IsIn(string set, int codepoint) => codepoint <= char.MaxValue && set.Contains((char)codepoint);
}
