using System.Diagnostics.CodeAnalysis;

namespace Orvantis.Model.Core;

/// <summary>Small list operations. Draws come from the play generator unless another is given.</summary>
public static class Extensions_List
{
    public static void AddIfAbsent<T>(this ICollection<T> list, T item)
    {
        if (!list.Contains(item))
            list.Add(item);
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
}
