using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Security.Cryptography;

namespace Orvantis.Model.Persistence;

/// <summary>
/// The pages of a game's logs, in a file beside the game's own, "data_" and the game's id and ".journal". A page goes
/// in once, at the end, while the game's file is being written, and is there before that file takes its place; the
/// game's file then names only the logs and their newest entries. So a save writes what is new and no more, however
/// long the logs. The pages that the logs no longer keep are left behind, until they make a quarter of the file and it
/// is written afresh without them.
/// <para>
/// The file is "OVJ1" and a mark of 16 bytes, then the pages, each a head of 36 bytes ("OVJP", the log's id, the
/// number of the page's first entry, its count of entries, and the length of what follows, little-endian) and the
/// cipher of one byte 1, the SHA-256 of the head and the page, and the page. A page that does not match its digest is
/// passed over; the next one is found by its "OVJP". Where one log has two pages of one number, after a game was put
/// back from a backup, the later one counts.
/// </para>
/// </summary>
public sealed class LogJournal : IDisposable
{
    public const string Extension = ".journal";

    const int HeaderLength = 20;
    const int HeadLength = 36;
    const int DigestLength = 32;
    const byte Version = 1;

    /// <summary>Below this, pages that no log keeps are not worth writing the file afresh for.</summary>
    const long LeastWaste = 256 << 10;

    static readonly byte[] HeaderMark = "OVJ1"u8.ToArray();
    static readonly byte[] PageMark = "OVJP"u8.ToArray();

    /// <summary>
    /// Where each journal that this process has read or written ends whole. What lies beyond, a page cut short by a
    /// crash, is cut away before anything is added, so that it never sits between two sound pages. A journal put in its
    /// place from elsewhere has another mark, and is left as it is.
    /// </summary>
    static readonly ConcurrentDictionary<string, (Guid Mark, long End)> SoundEnds = new();

    /// <summary>
    /// For each journal that this process has read or written, by its mark, the stamp of the page that counts for each
    /// log and first entry. Two copies of one game in memory each take their own pages to be in the journal; a page is
    /// written again when a page of the other's, of the same number, has come after it.
    /// </summary>
    static readonly ConcurrentDictionary<
        string,
        (Guid Mark, ConcurrentDictionary<(Guid Log, long First), long> Stamps)
    > Counting = new();

    [ThreadStatic]
    static LogJournal? t_writing;

    [ThreadStatic]
    static Found? t_reading;

    readonly string _path;
    readonly LogJournal? _outer;
    readonly List<(Guid Log, LogPage Page)> _kept = [];
    FileStream? _file;
    ConcurrentDictionary<(Guid Log, long First), long>? _stamps;
    Guid _mark;
    bool _added;

    LogJournal(string path)
    {
        _path = Path.GetFullPath(path);
        _outer = t_writing;
        t_writing = this;
    }

    /// <summary>Where the journal of the game with this id lies.</summary>
    public static string PathFor(string prefix) => $"{Archiver.ArchivePath()}data_{prefix}{Extension}";

    /// <summary>
    /// Until it is disposed, the logs written on this thread put their pages into the journal at the path. Call
    /// <see cref="Finish"/> once the record is written whole.
    /// </summary>
    internal static LogJournal Writing(string path) => new(path);

    /// <summary>Until it is disposed, the logs read on this thread find their pages in the journal at the path.</summary>
    internal static IDisposable Reading(string path) => new Found(() => ReadFile(path), mustBeWhole: false);

    /// <summary>
    /// Until it is disposed, the logs read on this thread find their pages in a journal that came from elsewhere. A
    /// last page cut short is no damage: a crash left it while it was being added, and no file names it.
    /// </summary>
    /// <exception cref="InvalidDataException">When a log looks for its pages and a page of the journal is damaged.</exception>
    internal static IDisposable Reading(byte[] journal) =>
        new Found(
            () =>
            {
                var (pages, _, whole) = Parse(journal);
                return whole ? pages : throw new InvalidDataException("A journal of the cloud copy is damaged.");
            },
            mustBeWhole: true
        );

    /// <summary>
    /// Whether the journal being read came from elsewhere, where a log that misses pages its file names is a copy cut
    /// short rather than a local loss to make the best of.
    /// </summary>
    internal static bool MustBeWhole => t_reading?.MustBeWhole == true;

    /// <summary>
    /// A journal from elsewhere with a mark of its own, to be put in place of this computer's: a game still in memory
    /// that took its pages to be in the journal it replaces then writes them again before its file names them. A last
    /// page cut short is left out, so that the pages added here follow the last sound one.
    /// </summary>
    internal static byte[] Marked(byte[] journal)
    {
        if (!IsHeader(journal))
            return journal.ToArray();
        var marked = journal[..(int)Parse(journal).SoundEnd];
        Guid.NewGuid().TryWriteBytes(marked.AsSpan(HeaderMark.Length));
        return marked;
    }

    /// <summary>The pages of a log that the journal being read holds, in no order.</summary>
    internal static IEnumerable<LogPage> PagesOf(Guid log) =>
        t_reading?.Pages.Where(page => page.Key.Log == log).Select(page => page.Value) ?? [];

    /// <summary>Puts the log's pages into the journal being written, those that are not in it yet.</summary>
    /// <returns>False when no journal is being written, and the pages must go with the log's text.</returns>
    internal static bool Keep(GameLog log)
    {
        if (t_writing is not { } journal)
            return false;
        foreach (var page in log.Pages)
            journal.Keep(log.Id, page);
        return true;
    }

    /// <summary>
    /// Makes what was added lasting, before the record that names it can take its place; and writes the file afresh
    /// when the pages that no log keeps have come to a quarter of it.
    /// </summary>
    internal void Finish()
    {
        if (_file is not null && _added)
            _file.Flush(flushToDisk: true);
        var length = _file?.Length ?? (File.Exists(_path) ? new FileInfo(_path).Length : 0);
        _file?.Dispose();
        _file = null;
        if (length == 0)
            return;
        SoundEnds[_path] = (_mark, length);
        var kept = _kept.Where(IsIn).Sum(kept => kept.Page.Stored!.Value.Length);
        var waste = length - HeaderLength - kept;
        if (waste > Math.Max(LeastWaste, (kept + waste) / 4))
            WriteAfresh();
    }

    public void Dispose()
    {
        _file?.Dispose();
        t_writing = _outer;
    }

    void Keep(Guid log, LogPage page)
    {
        _kept.Add((log, page));
        Open();
        if (
            page.Stored is { } stored
            && stored.Journal == _mark
            && _stamps!.TryGetValue((log, page.First), out var counting)
            && counting == stored.Stamp
        )
            return;
        var (length, stamp) = Append(_file!, log, page);
        page.Stored = (_mark, length, stamp);
        _stamps![(log, page.First)] = stamp;
        _added = true;
    }

    /// <summary>The stamps of the pages that count in a journal, begun afresh for a journal of another mark.</summary>
    static ConcurrentDictionary<(Guid Log, long First), long> StampsOf(string path, Guid mark) =>
        Counting.AddOrUpdate(path, _ => (mark, new()), (_, known) => known.Mark == mark ? known : (mark, new())).Stamps;

    /// <summary>Opens the file for adding, made anew when it is missing or its head is damaged.</summary>
    void Open()
    {
        if (_file is not null)
            return;
        var file = new FileStream(_path, FileMode.OpenOrCreate, FileAccess.ReadWrite);
        var header = new byte[HeaderLength];
        if (
            file.Length >= HeaderLength
            && file.ReadAtLeast(header, HeaderLength, false) == HeaderLength
            && IsHeader(header)
        )
        {
            _mark = new Guid(header.AsSpan(HeaderMark.Length));
            if (SoundEnds.TryGetValue(_path, out var sound) && sound.Mark == _mark && sound.End >= HeaderLength)
                file.SetLength(Math.Min(sound.End, file.Length));
            file.Seek(0, SeekOrigin.End);
        }
        else
        {
            if (file.Length > 0)
            {
                Log.Error($"ERROR: Corrupt save file detected! {_path}");
                file.Dispose();
                KeepAside(_path);
                file = new FileStream(_path, FileMode.Create, FileAccess.ReadWrite);
            }
            _mark = Guid.NewGuid();
            file.Write(Header(_mark));
            _added = true;
        }
        _file = file;
        _stamps = StampsOf(_path, _mark);
    }

    /// <summary>The same file without the pages that no log keeps, put in place whole.</summary>
    void WriteAfresh()
    {
        var kept = _kept.Where(IsIn).ToList();
        var stored = new List<(long Length, long Stamp)>(kept.Count);
        AtomicFile.Write(
            _path,
            stream =>
            {
                stream.Write(Header(_mark));
                foreach (var (log, page) in kept)
                    stored.Add(Append(stream, log, page));
            }
        );
        var stamps = new ConcurrentDictionary<(Guid Log, long First), long>();
        for (var i = 0; i < kept.Count; i++)
        {
            kept[i].Page.Stored = (_mark, stored[i].Length, stored[i].Stamp);
            stamps[(kept[i].Log, kept[i].Page.First)] = stored[i].Stamp;
        }
        Counting[_path] = (_mark, stamps);
        _stamps = stamps;
        SoundEnds[_path] = (_mark, new FileInfo(_path).Length);
        Log.Info($"The journal {Path.GetFileName(_path)} was written afresh with {kept.Count} pages.");
    }

    bool IsIn((Guid Log, LogPage Page) kept) => kept.Page.Stored?.Journal == _mark;

    /// <returns>The bytes that the page took, and its stamp.</returns>
    static (long Length, long Stamp) Append(Stream stream, Guid log, LogPage page)
    {
        var plainLength = 1 + DigestLength + page.Packed.Length;
        var cipherLength = OVArchiver.PlainTextSaveFile ? plainLength : (plainLength / 16 + 1) * 16;
        var head = new byte[HeadLength];
        PageMark.CopyTo(head, 0);
        log.TryWriteBytes(head.AsSpan(4));
        BinaryPrimitives.WriteInt64LittleEndian(head.AsSpan(20), page.First);
        BinaryPrimitives.WriteInt32LittleEndian(head.AsSpan(28), page.Count);
        BinaryPrimitives.WriteInt32LittleEndian(head.AsSpan(32), cipherLength);

        var plain = new byte[plainLength];
        plain[0] = Version;
        var digest = Digest(head, page.Packed);
        digest.CopyTo(plain, 1);
        page.Packed.CopyTo(plain, 1 + DigestLength);
        var sealedPage = OVArchiver.PlainTextSaveFile
            ? plain
            : Encryption.EncryptBytes(plain, OVArchiver.JSON_ENCRYPTED_KEY);
        stream.Write(head);
        stream.Write(sealedPage);
        return (HeadLength + sealedPage.Length, StampOf(digest));
    }

    static long StampOf(ReadOnlySpan<byte> digest) => BinaryPrimitives.ReadInt64LittleEndian(digest);

    static byte[] Digest(ReadOnlySpan<byte> head, ReadOnlySpan<byte> packed)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(head);
        hash.AppendData(packed);
        return hash.GetHashAndReset();
    }

    static byte[] Header(Guid mark) => [.. HeaderMark, .. mark.ToByteArray()];

    static bool IsHeader(ReadOnlySpan<byte> bytes) => bytes.Length >= HeaderLength && bytes.StartsWith(HeaderMark);

    static Dictionary<(Guid Log, long First), LogPage> ReadFile(string path)
    {
        if (path == "" || !File.Exists(path))
            return [];
        path = Path.GetFullPath(path);
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception exception) when (exception.IsFileError())
        {
            Log.Warning($"Could not read {path}", exception);
            return [];
        }
        var (pages, sound, whole) = Parse(bytes);
        if (IsHeader(bytes))
        {
            var mark = new Guid(bytes.AsSpan(HeaderMark.Length, 16));
            SoundEnds[path] = (mark, sound);
            Counting[path] = (
                mark,
                new(pages.Select(page => KeyValuePair.Create(page.Key, page.Value.Stored!.Value.Stamp)))
            );
        }
        if (!whole)
        {
            Log.Error($"ERROR: Corrupt save file detected! {path}");
            // The pages before the damage are left out of the logs, and the next save lets them go from the journal.
            KeepAside(path, copy: true);
        }
        else if (sound < bytes.Length)
            // The last page was cut short, by a crash while it was being added; the game's file does not name it.
            Log.Warning($"{path} ends in a page cut short.");
        return pages;
    }

    /// <summary>The pages that read, where the last of them ends, and whether every page before it was sound.</summary>
    static (Dictionary<(Guid Log, long First), LogPage> Pages, long SoundEnd, bool Whole) Parse(byte[] bytes)
    {
        var pages = new Dictionary<(Guid Log, long First), LogPage>();
        if (!IsHeader(bytes))
            return (pages, 0, bytes.Length == 0);
        var mark = new Guid(bytes.AsSpan(HeaderMark.Length, 16));
        var (at, soundEnd, whole) = (HeaderLength, (long)HeaderLength, true);
        while (at < bytes.Length)
        {
            if (ReadPage(bytes, at, mark) is var (key, page))
            {
                pages[key] = page;
                at += (int)page.Stored!.Value.Length;
                soundEnd = at;
                continue;
            }
            var next = bytes.AsSpan(at + 1).IndexOf(PageMark);
            // Damage in the middle loses a page; a cut at the end is only the page being added when the game stopped.
            if (next < 0)
                break;
            whole = false;
            at += 1 + next;
        }
        return (pages, soundEnd, whole);
    }

    static ((Guid Log, long First) Key, LogPage Page)? ReadPage(byte[] bytes, int at, Guid mark)
    {
        if (bytes.Length - at < HeadLength || !bytes.AsSpan(at).StartsWith(PageMark))
            return null;
        var head = bytes.AsSpan(at, HeadLength);
        var log = new Guid(head.Slice(4, 16));
        var first = BinaryPrimitives.ReadInt64LittleEndian(head[20..]);
        var count = BinaryPrimitives.ReadInt32LittleEndian(head[28..]);
        var length = BinaryPrimitives.ReadInt32LittleEndian(head[32..]);
        if (first < 0 || count <= 0 || length < 1 + DigestLength || length > bytes.Length - at - HeadLength)
            return null;
        try
        {
            var sealedPage = bytes.AsSpan(at + HeadLength, length);
            var plain = OVArchiver.PlainTextSaveFile
                ? sealedPage
                : Encryption.DecryptBytes(sealedPage, OVArchiver.JSON_ENCRYPTED_KEY);
            if (plain.Length < 1 + DigestLength || plain[0] != Version)
                return null;
            var packed = plain[(1 + DigestLength)..];
            var digest = plain.Slice(1, DigestLength);
            if (!CryptographicOperations.FixedTimeEquals(Digest(head, packed), digest))
                return null;
            var page = new LogPage(first, count, packed.ToArray())
            {
                Stored = (mark, HeadLength + length, StampOf(digest)),
            };
            return ((log, first), page);
        }
        catch (CryptographicException)
        {
            return null;
        }
    }

    static void KeepAside(string path, bool copy = false)
    {
        try
        {
            var folder = Directory.CreateDirectory(ArchiveFile.DamagedFolderPath).FullName;
            var kept = Path.Combine(folder, $"{Path.GetFileName(path)}.{File.GetLastWriteTimeUtc(path).Ticks}");
            if (copy && !File.Exists(kept))
                File.Copy(path, kept);
            else if (!copy)
                File.Move(path, kept, overwrite: true);
        }
        catch (Exception exception) when (exception.IsFileError())
        {
            Log.Warning($"Could not keep {path} aside.", exception);
        }
    }

    /// <summary>The pages of the journal being read, read at the first look.</summary>
    sealed class Found : IDisposable
    {
        readonly Found? _outer;
        readonly Lazy<Dictionary<(Guid Log, long First), LogPage>> _pages;

        public Found(Func<Dictionary<(Guid Log, long First), LogPage>> read, bool mustBeWhole)
        {
            _pages = new(read, LazyThreadSafetyMode.None);
            MustBeWhole = mustBeWhole;
            _outer = t_reading;
            t_reading = this;
        }

        public Dictionary<(Guid Log, long First), LogPage> Pages => _pages.Value;

        public bool MustBeWhole { get; }

        public void Dispose() => t_reading = _outer;
    }
}
