using System.Diagnostics.CodeAnalysis;

namespace Orvantis.Model.Core;

/// <summary>Small list operations. Draws come from the play generator unless another is given.</summary>
public static class Extensions_List
{
    public static void Add<T>(this ICollection<T> list, params T[] elements)
    {
        foreach (var element in elements)
            list.Add(element);
    }

    public static bool ContainsAll<T>(this IEnumerable<T> list, IEnumerable<T> terms) => terms.All(list.Contains);

    public static bool ContainsAny<T>(this IEnumerable<T> list, IEnumerable<T> terms) => terms.Any(list.Contains);

    public static int CountOfObjects(this IEnumerable<string> list, string text) => list.Count(entry => entry == text);

    /// <summary>Takes out the first occurrence of each element of the removal, in its order.</summary>
    public static void RemoveMultiple<T>(this ICollection<T> list, IEnumerable<T> removal)
    {
        foreach (var item in removal)
            list.Remove(item);
    }

    /// <summary>A copy without the first occurrence of the item.</summary>
    public static List<T> ListByExcludingObject<T>(this IEnumerable<T> list, T item)
    {
        var copy = list.ToList();
        copy.Remove(item);
        return copy;
    }

    /// <summary>An empty list gives the default value, without a draw.</summary>
    [return: MaybeNull]
    public static T RandomObject<T>(this IReadOnlyList<T> list, Random? random = null) =>
        list.Count == 0 ? default : list[(random ?? PlayRandom.Generator).Next(list.Count)];

    [return: MaybeNull]
    public static T RandomObjectExcluding<T>(this IEnumerable<T> list, T item, Random? random = null) =>
        list.ListByExcludingObject(item).RandomObject(random);

    public static void RemoveDuplicateStrings(this List<string> list)
    {
        var seen = new HashSet<string>();
        list.RemoveAll(text => !seen.Add(text));
    }

    public static void RemoveRandom<T>(this IList<T> list, int quantity)
    {
        for (; quantity > 0 && list.Count > 0; quantity--)
            list.RemoveAt(PlayRandom.Range(0, list.Count));
    }

    /// <summary>Removes the item in the next frame, for callers that are inside a walk over the list.</summary>
    public static void RemoveWithDelay<T>(this ICollection<T> list, T? item)
    {
        if (item is null)
            Log.Error("Trying to remove null");
        else if (list.Contains(item))
            MainThread.Post(() => list.Remove(item));
    }

    public static void Shuffle<T>(this IList<T> list, Random? random = null)
    {
        random ??= PlayRandom.Generator;
        for (var i = 0; i < list.Count; i++)
        {
            var other = random.Next(i, list.Count);
            (list[i], list[other]) = (list[other], list[i]);
        }
    }

    public static List<T> ShuffledCopy<T>(this IEnumerable<T> list, Random? random = null)
    {
        var copy = list.ToList();
        Shuffle(copy, random);
        return copy;
    }

    /// <summary>
    /// The last element, or the default value (null, 0) of an empty list. Called by its class's name, so that the
    /// standard query's <c>Last</c>, which refuses an empty list, keeps its meaning elsewhere.
    /// </summary>
    [return: MaybeNull]
    public static T Last<T>(IReadOnlyList<T> list) => list.Count == 0 ? default : list[^1];

    /// <summary>
    /// The sum in the elements' own type, as floats, ints or longs add up. Called by its class's name, as the standard
    /// query's sum adds floats in doubles.
    /// </summary>
    public static T Sum<T>(IEnumerable<T> list)
        where T : INumber<T>
    {
        var sum = T.Zero;
        foreach (var element in list)
            sum += element;
        return sum;
    }

    /// <summary>The colour at a position from 0 to 1 along a gradient of evenly spaced colours.</summary>
    public static Color LerpColors(this IReadOnlyList<Color> colors, float position)
    {
        var scaled = Math.Clamp(position, 0, 1) * (colors.Count - 1);
        var index = (int)scaled;
        return index >= colors.Count - 1 ? colors[^1] : Color.Lerp(colors[index], colors[index + 1], scaled - index);
    }
}

public static class Extensions_Dictionary
{
    /// <summary>A key drawn uniformly, in the dictionary's own order of keys. The dictionary must not be empty.</summary>
    public static TKey RandomKey<TKey, TValue>(this IReadOnlyDictionary<TKey, TValue> dictionary) =>
        dictionary.Keys.ElementAt(PlayRandom.Range(0, dictionary.Count));
}
