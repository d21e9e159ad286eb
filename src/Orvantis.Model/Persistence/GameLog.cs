using System.Collections;
using System.IO.Compression;
using System.Text.Json.Serialization;

namespace Orvantis.Model.Persistence;

/// <summary>
/// One of a world's logs, oldest first. Entries are added at the end and the oldest are dropped, and none changes once
/// it is in. All but the newest are kept packed, <see cref="PageSize"/> to a page, and a page is opened again only
/// when one of its entries is asked for: a log of a year holds a hundred thousand entries and more. In a game's file
/// only the newest entries are written with the game; the pages go once each into the game's journal
/// (<see cref="LogJournal"/>), so that a save writes only what is new.
/// </summary>
[JsonConverter(typeof(GameLogConverter))]
public sealed class GameLog : IReadOnlyList<OVDictionary>, ISnapshotCopy
{
    /// <summary>Entries to a page: about a day of a busy world.</summary>
    public const int PageSize = 256;

    /// <summary>Pages kept open at once, for a list that is being scrolled back and forth.</summary>
    const int OpenedPages = 4;

    /// <summary>
    /// The newest entries are packed by the save, off the main thread, which hands the pages back; a log that grows to
    /// this many before a save does packs them itself.
    /// </summary>
    const int MostUnpacked = 4 * PageSize;

    readonly List<LogPage> _pages;
    readonly List<(LogPage Page, List<OVDictionary> Entries)> _opened = [];
    List<OVDictionary> _newest;
    int _version;

    /// <summary>For a copy made for a save, the log that it was made of, which takes the pages that the save packs.</summary>
    GameLog? _source;

    public GameLog()
        : this(Guid.NewGuid()) { }

    /// <param name="id">Tells the log's pages from those of the other logs kept in one journal.</param>
    public GameLog(Guid id)
        : this(id, 0, [], []) { }

    GameLog(Guid id, long total, List<LogPage> pages, List<OVDictionary> newest)
    {
        Id = id;
        Total = total;
        _pages = pages;
        _newest = newest;
        Count = (int)Math.Min(int.MaxValue, total - (pages.Count > 0 ? pages[0].First : NewestStart));
    }

    /// <summary>Names the log's pages in the journal, where those of other logs and other games may lie beside them.</summary>
    internal Guid Id { get; private set; }

    /// <summary>How many entries were ever added; the entries are numbered from 0 in that order.</summary>
    internal long Total { get; private set; }

    /// <summary>The number of the oldest entry that the log keeps.</summary>
    internal long First => Total - Count;

    /// <summary>The number of the oldest entry that is not in a page.</summary>
    long NewestStart => Total - _newest.Count;

    /// <summary>The pages that hold a kept entry, oldest first.</summary>
    internal IReadOnlyList<LogPage> Pages => _pages;

    /// <summary>The kept entries that are not in a page, oldest first.</summary>
    internal IEnumerable<OVDictionary> Newest => _newest.Skip((int)Math.Max(0, First - NewestStart));

    public int Count { get; private set; }

    public OVDictionary this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count)
                throw new ArgumentOutOfRangeException(nameof(index), index, $"The log holds {Count} entries.");
            var number = First + index;
            if (number >= NewestStart)
                return _newest[(int)(number - NewestStart)];
            var page = _pages[PageOf(number)];
            return Opened(page)[(int)(number - page.First)];
        }
    }

    public void Add(OVDictionary entry)
    {
        _newest.Add(entry);
        Total++;
        Count++;
        _version++;
        if (_newest.Count >= MostUnpacked)
            PackFullPages();
    }

    public void AddRange(IEnumerable<OVDictionary> entries)
    {
        foreach (var entry in entries.ToList())
            Add(entry);
    }

    /// <summary>Lets go of the oldest entries, as many as are given or all there are.</summary>
    public void DropOldest(int count)
    {
        if (count <= 0)
            return;
        Count -= Math.Min(count, Count);
        _version++;
        var gone = _pages.FindIndex(page => page.End > First);
        _pages.RemoveRange(0, gone < 0 ? _pages.Count : gone);
        _opened.RemoveAll(opened => opened.Page.End <= First);
        if (First > NewestStart)
            _newest.RemoveRange(0, (int)(First - NewestStart));
    }

    public IEnumerator<OVDictionary> GetEnumerator()
    {
        var version = _version;
        var number = First;
        for (var page = _pages.Count > 0 ? PageOf(number) : 0; page < _pages.Count; page++)
        {
            var entries = Opened(_pages[page]);
            for (; number < _pages[page].End; number++)
            {
                yield return entries[(int)(number - _pages[page].First)];
                ThrowIfChanged(version);
            }
        }
        for (; number < Total; number++)
        {
            yield return _newest[(int)(number - NewestStart)];
            ThrowIfChanged(version);
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// The entries kept now, newest first, for a list on screen. Entries added later are not in it; one that the log
    /// lets go of meanwhile reads as an empty entry, until the list is made again.
    /// </summary>
    public IReadOnlyList<OVDictionary> NewestFirst() => new Backwards(this, Total, Count);

    /// <summary>
    /// A copy that shares the pages, which never change, and the entries, which never change either: it is what a
    /// save writes, on another thread, while the game goes on adding to its logs.
    /// </summary>
    public object SnapshotCopy()
    {
        var copy = new GameLog(Id, Total, [.. _pages], [.. _newest]) { Count = Count, _source = this };
        RecordJson.KeepUnknownMembers(copy, RecordJson.UnknownMembersOf(this));
        return copy;
    }

    /// <summary>A log read from a file: its newest entries, and the pages before them that were found.</summary>
    /// <param name="kept">How many entries the file says the log keeps; fewer are kept where pages were not found.</param>
    internal static GameLog Of(Guid id, long total, long kept, List<LogPage> pages, List<OVDictionary> newest)
    {
        var log = new GameLog(id, total, pages, newest);
        log.DropOldest((int)Math.Clamp(log.Count - kept, 0, int.MaxValue));
        return log;
    }

    /// <summary>Gives a log read from a file that did not name it the name that its owner knows it by.</summary>
    public void Claim(Guid id)
    {
        if (Id == Guid.Empty)
            Id = id;
    }

    /// <summary>
    /// Packs what fills a page of the newest entries, so that a log is written the same whenever it was last packed. A
    /// copy made for a save hands its pages to the log that it was made of, at the start of the next frame.
    /// </summary>
    internal void PackFullPages()
    {
        var packed = new List<LogPage>();
        while (_newest.Count >= PageSize)
        {
            var entries = _newest.GetRange(0, PageSize);
            var page = LogPage.Pack(NewestStart, entries);
            _newest.RemoveRange(0, PageSize);
            _pages.Add(page);
            // The entries just packed are the likeliest to be read next, by the log's own screen.
            Remember(page, entries);
            packed.Add(page);
        }
        if (packed.Count == 0)
            return;
        _version++;
        if (_source is { } source)
            MainThread.Post(() => source.Adopt(packed));
    }

    /// <summary>Takes pages of the newest entries, packed elsewhere, in their place; those no longer newest are let go.</summary>
    void Adopt(List<LogPage> pages)
    {
        foreach (var page in pages)
        {
            if (page.First != NewestStart || _newest.Count < page.Count)
                continue;
            _newest.RemoveRange(0, page.Count);
            _pages.Add(page);
            _version++;
        }
    }

    int PageOf(long number)
    {
        var (low, high) = (0, _pages.Count - 1);
        while (low < high)
        {
            var middle = (low + high + 1) / 2;
            if (_pages[middle].First <= number)
                low = middle;
            else
                high = middle - 1;
        }
        return low;
    }

    List<OVDictionary> Opened(LogPage page)
    {
        var index = _opened.FindIndex(opened => ReferenceEquals(opened.Page, page));
        if (index >= 0)
            return _opened[index].Entries;
        var entries = page.Unpack();
        Remember(page, entries);
        return entries;
    }

    void Remember(LogPage page, List<OVDictionary> entries)
    {
        if (_opened.Count >= OpenedPages)
            _opened.RemoveAt(0);
        _opened.Add((page, entries));
    }

    sealed class Backwards(GameLog log, long end, int count) : IReadOnlyList<OVDictionary>
    {
        public int Count => count;

        public OVDictionary this[int index]
        {
            get
            {
                if ((uint)index >= (uint)count)
                    throw new ArgumentOutOfRangeException(nameof(index), index, $"The list holds {count} entries.");
                var at = end - 1 - index - log.First;
                return at >= 0 && at < log.Count ? log[(int)at] : new();
            }
        }

        public IEnumerator<OVDictionary> GetEnumerator()
        {
            for (var index = 0; index < count; index++)
                yield return this[index];
        }

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }

    void ThrowIfChanged(int version)
    {
        if (version != _version)
            throw new InvalidOperationException("The log changed while it was being read.");
    }
}

/// <summary>
/// Entries of a log, packed: their text, deflated. It never changes once made, and may be shared by any thread.
/// </summary>
sealed class LogPage(long first, int count, byte[] packed)
{
    public long First => first;

    public int Count => count;

    public long End => first + count;

    public byte[] Packed => packed;

    /// <summary>
    /// The journal that holds the page, by the mark in its head, how many bytes the page takes there, and a number
    /// drawn from its digest, which tells it from another page of the same log and first entry. Only the writing
    /// thread uses these.
    /// </summary>
    public (Guid Journal, long Length, long Stamp)? Stored { get; set; }

    public static LogPage Pack(long first, List<OVDictionary> entries)
    {
        using var packed = new MemoryStream();
        using (var deflating = new DeflateStream(packed, CompressionLevel.Optimal, leaveOpen: true))
            RecordJson.WriteUtf8(entries, deflating);
        return new(first, entries.Count, packed.ToArray());
    }

    /// <exception cref="InvalidDataException">The bytes do not hold the page's entries.</exception>
    public List<OVDictionary> Unpack()
    {
        try
        {
            using var inflating = new DeflateStream(new MemoryStream(packed), CompressionMode.Decompress);
            var entries = RecordJson.ReadUtf8<List<OVDictionary>>(inflating);
            if (entries.Count != count || entries.Contains(null!))
                throw new InvalidDataException($"A page of {count} entries holds {entries.Count}.");
            return entries;
        }
        catch (System.Text.Json.JsonException exception)
        {
            throw new InvalidDataException("A page of a log does not read.", exception);
        }
    }
}
