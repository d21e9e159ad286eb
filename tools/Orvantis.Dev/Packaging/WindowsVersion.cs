using System.Text;

namespace Orvantis.Dev.Packaging;

/// <summary>
/// The version information of a Windows program is made from that of the library that it starts, and so names the
/// library's file. This puts the program's own name in its place, in the same room.
/// </summary>
internal static class WindowsVersion
{
    static readonly string[] NameKeys = ["OriginalFilename", "InternalName"];

    /// <returns>How many of the names were put right.</returns>
    public static int NameTheProgram(string program)
    {
        var library = Path.ChangeExtension(Path.GetFileName(program), ".dll");
        var (from, to) = (
            Encoding.Unicode.GetBytes(library + "\0"),
            Encoding.Unicode.GetBytes(Path.GetFileName(program) + "\0")
        );
        if (from.Length != to.Length)
            throw new ArgumentException(
                $"{program} and {library} differ in length, so one cannot take the other's place."
            );
        var file = File.ReadAllBytes(program);
        var named = 0;
        foreach (var key in NameKeys)
        {
            if (ValueAt(file, key) is int at && file.AsSpan(at).StartsWith(from))
            {
                to.CopyTo(file, at);
                named++;
            }
        }
        File.WriteAllBytes(program, file);
        return named;
    }

    /// <summary>The text of one entry of a program's version information, or null if it has none.</summary>
    public static string? Read(string program, string key)
    {
        var file = File.ReadAllBytes(program);
        if (ValueAt(file, key) is not int at)
            return null;
        var end = at;
        while (end + 1 < file.Length && (file[end] | file[end + 1]) != 0)
            end += 2;
        return Encoding.Unicode.GetString(file, at, end - at);
    }

    // An entry is its key in UTF-16 with a closing zero, padded to four bytes from the start of the file's data, then
    // its value.
    static int? ValueAt(byte[] file, string key)
    {
        var name = Encoding.Unicode.GetBytes(key + "\0");
        var at = file.AsSpan().IndexOf(name);
        if (at < 0)
            return null;
        at += name.Length;
        while (at + 1 < file.Length && file[at] == 0 && file[at + 1] == 0)
            at += 2;
        return at;
    }
}
