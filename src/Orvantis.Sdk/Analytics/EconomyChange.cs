using System.Globalization;

namespace Kestrune;

/// <summary>A currency or item. Compared by identity, so that two movements of one thing stay two entries.</summary>
public sealed class EconomyItem(string type = "", string name = "")
{
    public string Type { get; set; } = type;
    public string Name { get; set; } = name;
}

/// <summary>What an event gained (positive amounts) and spent (negative ones), in the order it was added.</summary>
public sealed class EconomyChange : OrderedDictionary<EconomyItem, long>
{
    /// <param name="itemChanges">A flat list of triples: type, name, amount.</param>
    public EconomyChange(params object?[] itemChanges)
    {
        if (itemChanges.Length % 3 != 0)
            throw new ArgumentException(
                "event attributes must contain the correct number of parameters (type/name/val)"
            );
        foreach (var triple in itemChanges.Chunk(3))
        {
            var item = new EconomyItem(
                ((string)triple[0]!).ToLowerInvariant(),
                ((string)triple[1]!).ToLowerInvariant()
            );
            Add(item, ToAmount(triple[2]));
        }
    }

    public string? OfferId { get; set; }

    // Reporting an absurd amount must not break the purchase or reward it describes, so reals saturate.
    static long ToAmount(object? amount) =>
        amount switch
        {
            double real => (long)Math.Round(real),
            float real => (long)MathF.Round(real),
            _ => Convert.ToInt64(amount, CultureInfo.InvariantCulture),
        };
}
