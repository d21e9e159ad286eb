/*
 * Checks how RecordJson turns plain records into JSON, reads them back and copies them in memory.
 * The nested record types hold the cases: fields that are stored or left out, collections, and the
 * two hooks called around writing and reading. The snapshot tests take the copy first, then the
 * expected text, then change the source, and compare the copy's text last. Order matters there,
 * because text made after the changes would describe another state.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orvantis.Engine.Tests.Platform;

public class RecordJsonTests
{
    [Fact]
    public void Only_fields_are_stored_base_first_and_in_declared_order()
    {
        // The expected text shows the rules at work: day is written as the number 2, and counts as
        // two parallel lists, keys and values. The delegate, the ignored field and the property
        // Loaded leave no trace. The 1 in hidden comes from OnSerializing, which therefore runs
        // before the fields are read.
        var record = new Derived
        {
            day = DayOfWeek.Tuesday,
            scratch = 9,
            callback = () => { },
            counts = { [5] = 6 },
        };

        Assert.Equal(
            """{"first":7,"day":2,"hidden":1,"real":0,"names":["default"],"counts":{"keys":[5],"values":[6]}}""",
            RecordJson.ToJson(record)
        );
    }

    [Fact]
    public void A_record_written_into_a_stream_a_little_at_a_time_is_the_same_text_as_one_made_whole()
    {
        // Twenty thousand names with quotes, line breaks and multi-byte characters give a long
        // text with much to escape, while Small covers a short one.
        Derived Large() => new() { names = [.. Enumerable.Repeat("火星 \"<b>\" é\n", 20_000)] };
        Derived Small() => new() { real = 0.1 + 0.2, counts = { [3] = 4 } };

        // The factory is called once for each way of writing. OnSerializing raises hidden, so
        // writing one shared record twice would give 1 and then 2, and the bytes would differ.
        foreach (var make in new[] { Large, Small })
        {
            using var stream = new MemoryStream();
            RecordJson.WriteUtf8(make(), stream);
            Assert.Equal(RecordJson.ToUtf8(make()), stream.ToArray());
        }
    }

    [Theory]
    [InlineData("""{"unknown":1}""")]
    [InlineData("""{"names":null,"counts":null}""")]
    public void Missing_and_null_members_keep_the_constructors_values(string json)
    {
        var record = RecordJson.FromJson<Derived>(json);

        // Loaded is false on a new record, so true here shows that OnDeserialized ran even though
        // no field was filled from the text.
        Assert.Equal((7, "default", true), (record.first, record.names.Single(), record.Loaded));
        Assert.Empty(record.counts);
    }

    [Theory]
    [InlineData(double.NaN)]
    [InlineData(double.NegativeInfinity)]
    [InlineData(0.1 + 0.2)]
    public void Reals_and_collections_come_back_exactly(double real)
    {
        // NaN can be compared this way because the tuple uses Equals, under which NaN equals
        // itself. The sum of 0.1 and 0.2 is 0.30000000000000004, so rounding to fewer digits would
        // show.
        var copy = RecordJson.FromJson<Derived>(
            RecordJson.ToJson(
                new Derived
                {
                    real = real,
                    names = ["火星"],
                    counts = { [1] = 2 },
                }
            )
        );

        Assert.Equal((real, "火星", 2), (copy.real, copy.names.Single(), copy.counts[1]));
    }

    [Theory]
    [InlineData("null")]
    [InlineData("""{"first":""")]
    [InlineData("""{"counts":{"keys":[1,2],"values":[1]}}""")]
    [InlineData("""{"counts":{"keys":[1,1],"values":[1,2]}}""")]
    public void Text_that_is_no_record_is_refused(string json)
    {
        // The four cases are a bare null, text that breaks off, two keys with one value, and the
        // key 1 given twice. FromJson throws for them where TryFromJson returns null.
        Assert.ThrowsAny<JsonException>(() => RecordJson.FromJson<Derived>(json));
        Assert.Null(RecordJson.TryFromJson<Derived>(json));
    }

    [Fact]
    public void A_snapshot_writes_the_record_as_it_was_when_taken()
    {
        var record = new Holder { derived = { names = ["a"], counts = { [1] = 2 } } };
        var snapshot = RecordJson.Snapshot(record);
        var expected = RecordJson.ToJson(record);

        // The changes reach into the list, the array, the dictionary and the nested record, so a
        // copy that shared any of these with its source would show a difference.
        record.parts[0].first = 1;
        record.parts.Add(new());
        record.array[0].first = 2;
        record.named["x"].first = 3;
        record.derived.names.Add("b");
        record.derived.counts[1] = 5;

        Assert.Equal(expected, RecordJson.ToJson(snapshot));
    }

    [Fact]
    public void A_snapshot_shares_the_entries_of_a_log_written_once_and_keeps_its_own_list_of_them()
    {
        var record = new Journal { entries = [new() { first = 1 }], parts = [new() { first = 2 }] };
        var snapshot = RecordJson.Snapshot(record);
        var expected = RecordJson.ToJson(record);

        // The record now holds only the entry with 3, while the snapshot must still list the one
        // with 1: the list is its own even though the entries are shared.
        record.entries.Add(new() { first = 3 });
        record.entries.RemoveAt(0);

        Assert.Equal(expected, RecordJson.ToJson(snapshot));
        Assert.Same(record.entries[0], RecordJson.Snapshot(record).entries[0]);
        Assert.NotSame(record.parts[0], snapshot.parts[0]);
    }

    [Fact]
    public void Only_a_list_can_be_marked_as_written_once() =>
        Assert.Throws<NotSupportedException>(() => RecordJson.Snapshot(new MisMarked()));

    public sealed class Journal
    {
        [WrittenOnce]
        public List<Base> entries = [];

        public List<Base> parts = [];
    }

    /// <summary>
    /// Carries the mark on an array instead of a List, which makes Snapshot throw.
    /// </summary>
    public sealed class MisMarked
    {
        [WrittenOnce]
        public Base[] entries = [];
    }

    public sealed class Holder
    {
        public List<Base> parts = [new()];
        public Base[] array = [new()];
        public Dictionary<string, Base> named = new() { ["x"] = new() };
        public Derived derived = new();
    }

    public class Base
    {
        /// <summary>
        /// A default other than zero lets a test tell a kept constructor value from a field that
        /// was reset.
        /// </summary>
        public int first = 7;
    }

    public sealed class Derived : Base, IJsonOnSerializing, IJsonOnDeserialized
    {
        public DayOfWeek day;

        /// <summary>
        /// The attribute brings a private field into the text, where the count of OnSerializing
        /// calls can be seen.
        /// </summary>
        [JsonInclude]
#pragma warning disable IDE0052 // Only the serialiser reads it.
        int hidden;
#pragma warning restore IDE0052
        public double real;
        public List<string> names = ["default"];
        public SerializableDictionary<long, int> counts = [];
        public Action? callback;

        [JsonIgnore]
        public int scratch;

        public bool Loaded { get; set; }

        public void OnSerializing() => hidden++;

        public void OnDeserialized() => Loaded = true;
    }
}
