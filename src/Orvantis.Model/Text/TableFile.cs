using System.Buffers;
using System.Runtime.CompilerServices;
using System.Text;
using System.Text.Json;
using Microsoft.Win32.SafeHandles;

namespace Orvantis.Model.Text;

/// <summary>
/// A table's file in <c>assets/text</c>: one JSON object from English key to text, with comments. It is read whole,
/// or indexed so that single texts can be read from it later without holding the rest.
/// </summary>
internal static class TableFile
{
    static readonly JsonReaderOptions WithComments = new() { CommentHandling = JsonCommentHandling.Skip };
    static readonly byte[] ByteOrderMark = [0xEF, 0xBB, 0xBF];

    /// <summary>Every entry. A later entry of a key wins.</summary>
    public static Dictionary<string, string> Read(string path)
    {
        var table = new Dictionary<string, string>();
        Scan(
            path,
            (ref reader) =>
            {
                var key = reader.GetString()!;
                reader.Read();
                table[key] = Value(ref reader);
            }
        );
        return table;
    }

    /// <summary>Where each entry lies: a few bytes an entry, where the whole table holds two strings.</summary>
    public static Index IndexOf(string path)
    {
        var entries = new List<(int Hash, int Start, int End)>();
        var offset = Scan(
            path,
            (ref reader) =>
            {
                var start = (int)reader.TokenStartIndex;
                var hash = HashOfName(ref reader);
                reader.Read();
                CheckValue(ref reader);
                entries.Add((hash, start, (int)reader.BytesConsumed));
            }
        );
        // By hash and then by place, so that of two entries of one key the later is found first from the end.
        entries.Sort();
        return new(path, offset, [.. entries.Select(entry => entry.Hash)], [.. entries.Select(e => (e.Start, e.End))]);
    }

    /// <summary>Entries of one file by the hash of their key, and the bytes of each.</summary>
    internal sealed class Index(string path, int offset, int[] hashes, (int Start, int End)[] places)
    {
        /// <summary>The text under a key, null where the file has none.</summary>
        public string? Find(string key)
        {
            var name = Encoding.UTF8.GetBytes(key);
            var hash = HashOf(name);
            var first = Array.BinarySearch(hashes, hash);
            if (first < 0)
                return null;
            var last = first;
            while (first > 0 && hashes[first - 1] == hash)
                first--;
            while (last + 1 < hashes.Length && hashes[last + 1] == hash)
                last++;
            using var file = File.OpenHandle(path);
            for (var i = last; i >= first; i--)
                if (TextOf(file, places[i], name, out var text))
                    return text;
            return null;
        }

        bool TextOf(SafeFileHandle file, (int Start, int End) place, byte[] name, out string? text)
        {
            // The entry alone, made a JSON object of its own again.
            var json = new byte[place.End - place.Start + 2];
            json[0] = (byte)'{';
            json[^1] = (byte)'}';
            ReadFully(file, json.AsSpan(1, json.Length - 2), offset + place.Start);
            var reader = new Utf8JsonReader(json, WithComments);
            reader.Read();
            reader.Read();
            text = null;
            if (!reader.ValueTextEquals(name))
                return false;
            reader.Read();
            text = Value(ref reader);
            return true;
        }
    }

    delegate void Visit(ref Utf8JsonReader reader);

    /// <summary>Calls <paramref name="visit"/> at each key; gives where the object begins in the file.</summary>
    // Another language's file is read seldom, so this loop would otherwise run unoptimised every time.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static int Scan(string path, Visit visit)
    {
        using var file = File.OpenHandle(path);
        var length = checked((int)RandomAccess.GetLength(file));
        var bytes = ArrayPool<byte>.Shared.Rent(length);
        try
        {
            ReadFully(file, bytes.AsSpan(0, length), 0);
            var json = bytes.AsSpan(0, length);
            var offset = json.StartsWith(ByteOrderMark) ? ByteOrderMark.Length : 0;
            json = json[offset..];
            var reader = new Utf8JsonReader(json, WithComments);
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
                throw new JsonException($"{path} is not one object of keys and texts.");
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
                visit(ref reader);
            return offset;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(bytes);
        }
    }

    static string Value(ref Utf8JsonReader reader)
    {
        CheckValue(ref reader);
        return reader.GetString()!;
    }

    static void CheckValue(ref Utf8JsonReader reader)
    {
        if (reader.TokenType is not (JsonTokenType.String or JsonTokenType.Null))
            throw new JsonException("Every text of a table is a string.");
    }

    static int HashOfName(ref Utf8JsonReader reader)
    {
        if (!reader.ValueIsEscaped)
            return HashOf(reader.ValueSpan);
        var unescaped = new byte[reader.ValueSpan.Length];
        return HashOf(unescaped.AsSpan(0, reader.CopyString(unescaped)));
    }

    static int HashOf(ReadOnlySpan<byte> name)
    {
        var hash = new HashCode();
        hash.AddBytes(name);
        return hash.ToHashCode();
    }

    static void ReadFully(SafeFileHandle file, Span<byte> into, long at)
    {
        for (var done = 0; done < into.Length; )
            done += RandomAccess.Read(file, into[done..], at + done) is > 0 and var count
                ? count
                : throw new EndOfStreamException();
    }
}
