using System.Buffers;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Orvantis.Engine.Platform;

/// <summary>
/// JSON for plain records: public fields by name, base class first and in declaration order, enumerations as numbers.
/// Properties, delegates, read-only fields and fields marked <see cref="JsonIgnoreAttribute"/> are not stored; a
/// private field is stored when marked <see cref="JsonIncludeAttribute"/>. A record is loaded through its
/// parameterless constructor, whose values stay wherever the text has none. Records take part through
/// <see cref="IJsonOnSerializing"/> and <see cref="IJsonOnDeserialized"/>. Members of the text that a record has no
/// field for, which a later version wrote, stay with the record and are written back as they were, after its own.
/// </summary>
public static class RecordJson
{
    const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Converters = { new SerializableDictionaryConverter() },
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals | JsonNumberHandling.AllowReadingFromString,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepStoredFields } },
    };

    static readonly JsonWriterOptions WriterOptions = new() { Encoder = Options.Encoder };

    static readonly JsonSerializerOptions IndentedOptions = new(Options) { WriteIndented = true };

    static readonly RecordCopier Copier = new(Options);

    /// <summary>
    /// For each record read from a text that had members it has no field for, those members, each a copy of its own
    /// text. An entry lives as long as its record and holds nothing of any record.
    /// </summary>
    static readonly ConditionalWeakTable<object, Dictionary<string, JsonElement>> UnknownMembers = new();

    /// <summary>The types that a record with unknown members has been read as. Until then, none of theirs is looked up.</summary>
    static readonly ConcurrentDictionary<Type, Sighting> Sightings = new();

    /// <summary>
    /// A copy of the record as it is now, which serialises to the same text later and on any thread while the record
    /// goes on changing. It takes a fraction of the time of the text.
    /// </summary>
    /// <exception cref="NotSupportedException">A stored member holds a kind of object that cannot be copied.</exception>
    public static T Snapshot<T>(T record)
        where T : class => (T)Copier.Copy(record);

    /// <summary>
    /// Builds the serialiser's view of the records' types and of every type that they store, which the first read of
    /// each would otherwise wait for. Any thread; no record is made.
    /// </summary>
    public static void Prepare(params Type[] records)
    {
        var seen = new HashSet<Type>();
        var waiting = new Stack<Type>(records);
        while (waiting.TryPop(out var type))
        {
            if (!seen.Add(type))
                continue;
            var info = Options.GetTypeInfo(type);
            var sample = info.Kind == JsonTypeInfoKind.Object && !type.IsAbstract ? Blank(type) : null;
            foreach (var member in info.Properties.Where(member => !member.IsExtensionData))
            {
                waiting.Push(member.PropertyType);
                if (sample is not null)
                    Touch(member, sample);
            }
            if (info.ElementType is { } element)
                waiting.Push(element);
            if (info.KeyType is { } key)
                waiting.Push(key);
        }
    }

    /// <summary>
    /// Reads and writes a member of an object that no constructor has run on, so that the code made for the member is
    /// compiled here and not at the first real read.
    /// </summary>
    static void Touch(JsonPropertyInfo member, object sample)
    {
        var value = member.Get!(sample);
        value ??=
            member.PropertyType == typeof(string) ? ""
            : member.PropertyType.IsClass && !member.PropertyType.IsAbstract ? Blank(member.PropertyType)
            : null;
        if (value is not null)
            member.Set!(sample, value);
    }

    static object? Blank(Type type)
    {
        try
        {
            return RuntimeHelpers.GetUninitializedObject(type);
        }
        catch (Exception exception)
            when (exception is ArgumentException or NotSupportedException or MemberAccessException)
        {
            return null;
        }
    }

    public static string ToJson<T>(T record) => JsonSerializer.Serialize(record, Options);

    /// <summary>The text of a record laid out a member to a line, for a file that people may read.</summary>
    public static string ToIndentedJson<T>(T record) => JsonSerializer.Serialize(record, IndentedOptions);

    public static byte[] ToUtf8<T>(T record) => JsonSerializer.SerializeToUtf8Bytes(record, Options);

    /// <summary>
    /// Writes the text into the stream a block at a time: a game's text is megabytes, which made whole would be made
    /// again in ever larger buffers before it is copied out. It is written as fast as <see cref="ToUtf8"/> writes,
    /// which the serialiser's own writing to a stream is not.
    /// </summary>
    public static void WriteUtf8<T>(T record, Stream utf8)
    {
        var blocks = new Blocks(utf8);
        using (var writer = new Utf8JsonWriter(blocks, WriterOptions))
            JsonSerializer.Serialize(writer, record, Options);
        blocks.Flush();
    }

    /// <exception cref="JsonException">The text is not such a record.</exception>
    public static T FromJson<T>(string json) => Present(JsonSerializer.Deserialize<T>(json, Options));

    /// <exception cref="JsonException">The text is not such a record.</exception>
    public static T FromUtf8<T>(ReadOnlySpan<byte> json) => Present(JsonSerializer.Deserialize<T>(json, Options));

    /// <summary>Reads the text from the stream a little at a time. A byte-order mark before it is skipped.</summary>
    /// <exception cref="JsonException">The text is not such a record.</exception>
    public static T ReadUtf8<T>(Stream utf8) => Present(JsonSerializer.Deserialize<T>(utf8, Options));

    /// <summary>The record, or null when the text is not one.</summary>
    public static T? TryFromJson<T>(string? json)
        where T : class
    {
        try
        {
            return FromJson<T>(json ?? "");
        }
        catch (JsonException)
        {
            return null;
        }
    }

    static T Present<T>(T? record) => record ?? throw new JsonException($"Expected a {typeof(T).Name}, found null.");

    /// <summary>
    /// What a later version stored in the record's text that this version has no field for, or null: nearly every
    /// record has none.
    /// </summary>
    public static IReadOnlyDictionary<string, JsonElement>? UnknownMembersOf(object record) =>
        SightingOf(record.GetType()).Seen && UnknownMembers.TryGetValue(record, out var unknown) && unknown.Count > 0
            ? unknown
            : null;

    /// <summary>Gives a record made here what a later version stored in the one that it stands for.</summary>
    public static void KeepUnknownMembers(object record, IReadOnlyDictionary<string, JsonElement>? members)
    {
        if (members is { Count: > 0 })
            Keep(record, new(members));
    }

    /// <summary>
    /// Gives a record what a later version stored in another of its type that it is merged with, for each member that it
    /// has none of itself, and the same for each record that the two hold in one member, all the way down. Lists and
    /// dictionaries are left to whoever matches their items.
    /// </summary>
    public static void AdoptUnknownMembers(object ours, object theirs)
    {
        if (ours == theirs || ours.GetType() != theirs.GetType())
            return;
        if (UnknownMembersOf(theirs) is { } later)
        {
            var members = UnknownMembersOf(ours) is { } own ? new Dictionary<string, JsonElement>(own) : [];
            foreach (var (name, value) in later)
                members.TryAdd(name, value);
            Keep(ours, members);
        }
        foreach (var member in Options.GetTypeInfo(ours.GetType()).Properties)
        {
            if (
                member is { IsExtensionData: false, Get: { } get }
                && !member.PropertyType.IsValueType
                && get(ours) is { } inner and not string
                && get(theirs) is { } other
                && Options.GetTypeInfo(inner.GetType()).Kind == JsonTypeInfoKind.Object
            )
                AdoptUnknownMembers(inner, other);
        }
    }

    static void Keep(object record, Dictionary<string, JsonElement> members)
    {
        // A record may be written or copied as any type that it is, so each of them comes to look.
        for (var type = record.GetType(); type is not null; type = type.BaseType)
            SightingOf(type).Mark();
        UnknownMembers.AddOrUpdate(record, members);
    }

    static Sighting SightingOf(Type type) => Sightings.GetOrAdd(type, _ => new());

    static void KeepStoredFields(JsonTypeInfo record)
    {
        if (record.Kind != JsonTypeInfoKind.Object)
            return;

        var stored = record.Properties.Where(IsStored).OrderBy(DeclarationOrder).ToList();
        record.Properties.Clear();
        foreach (var field in stored)
        {
            KeepValueOnNull(field);
            record.Properties.Add(field);
        }

        if (record.CreateObject is null && record.Type.GetConstructor(AnyInstance, Type.EmptyTypes) is { } constructor)
            record.CreateObject = () => constructor.Invoke(null);
        if (!record.Type.IsValueType)
            record.Properties.Add(KeptUnknownMembers(record));
    }

    /// <summary>
    /// Reads the members of a text that the record has no field for, which the serialiser then writes after the
    /// record's own. Nothing is kept, looked up or made for a record whose text has none.
    /// </summary>
    static JsonPropertyInfo KeptUnknownMembers(JsonTypeInfo record)
    {
        var sighting = SightingOf(record.Type);
        var member = record.CreateJsonPropertyInfo(typeof(Dictionary<string, JsonElement>), "(unknown members)");
        member.IsExtensionData = true;
        member.Get = owner => sighting.Seen && UnknownMembers.TryGetValue(owner, out var unknown) ? unknown : null;
        member.Set = (owner, unknown) => Keep(owner, (Dictionary<string, JsonElement>)unknown!);
        return member;
    }

    static bool IsStored(JsonPropertyInfo member) =>
        member is { AttributeProvider: FieldInfo, Get: not null, Set: not null }
        && !member.PropertyType.IsSubclassOf(typeof(Delegate));

    static (int Depth, int Position) DeclarationOrder(JsonPropertyInfo member)
    {
        var field = (FieldInfo)member.AttributeProvider!;
        var depth = 0;
        for (var type = field.DeclaringType; type is not null; type = type.BaseType)
            depth++;
        return (depth, field.MetadataToken);
    }

    /// <summary>A null in the text must not reach a field that the code takes to be present.</summary>
    static void KeepValueOnNull(JsonPropertyInfo field)
    {
        if (field.PropertyType.IsValueType || field.IsSetNullable)
            return;
        var set = field.Set!;
        field.Set = (record, value) =>
        {
            if (value is not null)
                set(record, value);
        };
    }

    /// <summary>Whether a record of a type has ever had unknown members.</summary>
    sealed class Sighting
    {
        volatile bool _seen;

        public bool Seen => _seen;

        public void Mark() => _seen = true;
    }

    /// <summary>Lends one block at a time, and passes on what was written in it to a stream once it is full.</summary>
    sealed class Blocks(Stream stream) : IBufferWriter<byte>
    {
        const int Size = 32 << 10;

        byte[] _block = new byte[Size];
        int _written;

        public void Advance(int count) => _written += count;

        // The free part is found first, since finding it may put a larger block in place of the one at hand.
        public Memory<byte> GetMemory(int sizeHint = 0)
        {
            var free = Free(sizeHint);
            return _block.AsMemory(free);
        }

        public Span<byte> GetSpan(int sizeHint = 0)
        {
            var free = Free(sizeHint);
            return _block.AsSpan(free);
        }

        public void Flush()
        {
            stream.Write(_block, 0, _written);
            _written = 0;
        }

        /// <summary>Where the free part of the block begins, after passing on the block if too little of it is free.</summary>
        int Free(int sizeHint)
        {
            sizeHint = Math.Max(sizeHint, 1);
            if (_block.Length - _written >= sizeHint)
                return _written;
            Flush();
            if (_block.Length < sizeHint)
                _block = new byte[sizeHint];
            return 0;
        }
    }
}
