using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Orvantis.Engine.Platform;

/// <summary>
/// Deep copies of records, as the serialiser sees them. Every stored member that holds a record, a list or a dictionary
/// is copied in turn; texts and values are shared or copied as they are. Members that are not stored come along as
/// they are, for the record's own serialising step to read. A copy costs far less than the text it stands for, and
/// serialises to the same text wherever and whenever that is done.
/// </summary>
sealed class RecordCopier
{
    static readonly Func<object, object> ShallowCopy = typeof(object)
        .GetMethod(nameof(MemberwiseClone), BindingFlags.Instance | BindingFlags.NonPublic)!
        .CreateDelegate<Func<object, object>>();

    static readonly MethodInfo ListCopy = Generic(nameof(CopyList));
    static readonly MethodInfo SharedItemsCopy = Generic(nameof(CopyListSharingItems));
    static readonly MethodInfo ArrayCopy = Generic(nameof(CopyArray));
    static readonly MethodInfo HashSetCopy = Generic(nameof(CopyHashSet));
    static readonly MethodInfo DictionaryCopy = Generic(nameof(CopyDictionary));
    static readonly MethodInfo SerializableDictionaryCopy = Generic(nameof(CopySerializableDictionary));

    readonly JsonSerializerOptions _options;
    readonly ConcurrentDictionary<Type, Func<object, object>> _copiers = new();
    readonly ConcurrentDictionary<Type, bool> _plain = new();
    readonly Func<Type, Func<object, object>> _makeCopier;
    readonly Func<Type, bool> _findPlain;

    public RecordCopier(JsonSerializerOptions options)
    {
        _options = options;
        _makeCopier = CopierFor;
        _findPlain = FindPlain;
    }

    /// <exception cref="NotSupportedException">A stored member holds a kind of object that cannot be copied.</exception>
    public object Copy(object value) =>
        value is string ? value : _copiers.GetOrAdd(value.GetType(), _makeCopier)(value);

    T CopyOf<T>(T value) => value is null ? value : (T)Copy(value);

    Func<object, object> CopierFor(Type type)
    {
        if (type.IsValueType || type == typeof(string))
            return value => value;
        if (typeof(ISnapshotCopy).IsAssignableFrom(type))
            return value => ((ISnapshotCopy)value).SnapshotCopy();
        if (type.IsSZArray)
            return Typed(ArrayCopy, type.GetElementType()!);
        if (SerializableDictionaryConverter.KeyAndValueTypes(type) is { } pair)
            return Typed(SerializableDictionaryCopy, [type, .. pair]);
        if (type.IsGenericType && type.GetGenericTypeDefinition() is var definition)
        {
            if (definition == typeof(List<>))
                return Typed(ListCopy, type.GetGenericArguments());
            if (definition == typeof(HashSet<>))
                return Typed(HashSetCopy, type.GetGenericArguments());
            if (definition == typeof(Dictionary<,>))
                return Typed(DictionaryCopy, type.GetGenericArguments());
        }
        var info = _options.GetTypeInfo(type);
        return info.Kind == JsonTypeInfoKind.Object
            ? RecordCopierFor(info)
            : throw new NotSupportedException($"A stored {type} cannot be copied.");
    }

    Func<object, object> Typed(MethodInfo method, params Type[] arguments)
    {
        var copy = method.MakeGenericMethod(arguments).CreateDelegate<Func<RecordCopier, object, object>>();
        return value => copy(this, value);
    }

    Func<object, object> RecordCopierFor(JsonTypeInfo info)
    {
        var members = info
            .Properties.Where(member => !IsPlain(member.PropertyType))
            .Select(member => new Member(
                member.Get!,
                member.Set!,
                member.PropertyType.IsSealed ? member.PropertyType : null,
                SharesItems(member) ? Typed(SharedItemsCopy, member.PropertyType.GetGenericArguments()) : null
            ))
            .ToArray();
        var prepares = typeof(IJsonOnSerializing).IsAssignableFrom(info.Type);
        return record =>
        {
            // The original is brought up to date as serialising it would, so that the two agree from here on.
            if (prepares)
                ((IJsonOnSerializing)record).OnSerializing();
            var copy = ShallowCopy(record);
            foreach (var member in members)
                if (member.Get(record) is { } value and not string)
                    member.Set(copy, member.Copy(this, value));
            return copy;
        };
    }

    /// <exception cref="NotSupportedException">A member marked as written once is not a list.</exception>
    static bool SharesItems(JsonPropertyInfo member)
    {
        if (member.AttributeProvider?.IsDefined(typeof(WrittenOnceAttribute), inherit: false) != true)
            return false;
        var type = member.PropertyType;
        return type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)
            ? true
            : throw new NotSupportedException($"Only a list can be written once, not the stored {type}.");
    }

    /// <summary>
    /// A stored member; one whose type has no subtypes finds its copier once, not for every record, and a list whose
    /// items never change has its own.
    /// </summary>
    sealed class Member(
        Func<object, object?> get,
        Action<object, object?> set,
        Type? sealedType,
        Func<object, object>? copier
    )
    {
        Func<object, object>? _copier = copier;

        public Func<object, object?> Get => get;

        public Action<object, object?> Set => set;

        public object Copy(RecordCopier copier, object value)
        {
            if (_copier is null && sealedType is null)
                return copier.Copy(value);
            _copier ??= copier._copiers.GetOrAdd(sealedType!, copier._makeCopier);
            return _copier(value);
        }
    }

    /// <summary>Whether a member's values are whole in a shallow copy. A value type that holds records would not be.</summary>
    bool IsPlain(Type type) => _plain.GetOrAdd(type, _findPlain);

    bool FindPlain(Type type)
    {
        if (type == typeof(string) || type.IsPrimitive || type.IsEnum)
            return true;
        if (!type.IsValueType)
            return false;
        var info = _options.GetTypeInfo(type);
        // What a later version stored in a value is read once and never changed, so copies may share it.
        if (
            info.Kind == JsonTypeInfoKind.None
            || info.Properties.All(member => member.IsExtensionData || IsPlain(member.PropertyType))
        )
            return true;
        throw new NotSupportedException($"A stored {type} holds objects, and cannot be copied.");
    }

    static object CopyList<T>(RecordCopier copier, object value)
    {
        var list = (List<T>)value;
        if (copier.IsPlain(typeof(T)))
            return new List<T>(list);
        var copy = new List<T>(list.Count);
        if (typeof(T).IsSealed)
        {
            // Every item is of the one type, so its copier is found once for the list.
            var copyItem = copier._copiers.GetOrAdd(typeof(T), copier._makeCopier);
            foreach (var item in list)
                copy.Add(item is null ? item : (T)copyItem(item));
            return copy;
        }
        foreach (var item in list)
            copy.Add(copier.CopyOf(item));
        return copy;
    }

    static object CopyListSharingItems<T>(RecordCopier copier, object value) => new List<T>((List<T>)value);

    static object CopyArray<T>(RecordCopier copier, object value)
    {
        var array = (T[])value;
        var copy = (T[])array.Clone();
        if (!copier.IsPlain(typeof(T)))
            for (var i = 0; i < copy.Length; i++)
                copy[i] = copier.CopyOf(copy[i]);
        return copy;
    }

    static object CopyHashSet<T>(RecordCopier copier, object value) =>
        copier.IsPlain(typeof(T))
            ? new HashSet<T>((HashSet<T>)value, ((HashSet<T>)value).Comparer)
            : throw new NotSupportedException($"A stored set of {typeof(T)} cannot be copied.");

    static object CopyDictionary<TKey, TValue>(RecordCopier copier, object value)
        where TKey : notnull
    {
        var dictionary = (Dictionary<TKey, TValue>)value;
        var copy = new Dictionary<TKey, TValue>(dictionary.Count, dictionary.Comparer);
        foreach (var (key, item) in dictionary)
            copy.Add(copier.CopyOf(key), copier.CopyOf(item));
        return copy;
    }

    static object CopySerializableDictionary<TDictionary, TKey, TValue>(RecordCopier copier, object value)
        where TDictionary : SerializableDictionary<TKey, TValue>, new()
        where TKey : notnull
    {
        // The converter stores the pairs only, and reads them into a new dictionary.
        var copy = new TDictionary();
        foreach (var (key, item) in (TDictionary)value)
            copy.Add(copier.CopyOf(key), copier.CopyOf(item));
        return copy;
    }

    static MethodInfo Generic(string name) =>
        typeof(RecordCopier).GetMethod(name, BindingFlags.Static | BindingFlags.NonPublic)!;
}
