namespace Orvantis.Model.Text;

/// <summary>
/// A name in guillemets filled into a text that quotes it in guillemets again would read «Комплекс «АтмоГен»»; the
/// inner pair takes the marks that the language nests inside them.
/// </summary>
public static class NestedQuotes
{
    /// <summary>The text with every pair of guillemets inside another pair in the inner marks given.</summary>
    public static string Resolve(string text, char innerOpen, char innerClose)
    {
        if (text.IndexOf('«') is var first && (first < 0 || text.IndexOf('«', first + 1) < 0))
            return text;
        var chars = text.ToCharArray();
        var open = new Stack<int>();
        var (opened, closed) = (new HashSet<int>(), new HashSet<int>());
        for (var i = 0; i < chars.Length; i++)
        {
            if (chars[i] == '«')
                open.Push(i);
            else if (chars[i] == '»' && open.Count > 0)
            {
                var start = open.Pop();
                if (open.Count > 0 && opened.Add(start) && closed.Add(i))
                    (chars[start], chars[i]) = (innerOpen, innerClose);
            }
        }
        // Marks that do not pair up are left as written rather than guessed at.
        if (opened.Count == 0 || open.Count > 0)
            return text;
        // The inner marks hug their words: the no-break spaces that French sets inside guillemets go.
        var nested = new System.Text.StringBuilder(chars.Length);
        for (var i = 0; i < chars.Length; i++)
        {
            var space = chars[i] is '\u00a0' or '\u202f';
            if (space && (opened.Contains(i - 1) || closed.Contains(i + 1)))
                continue;
            nested.Append(chars[i]);
        }
        return nested.ToString();
    }
}
