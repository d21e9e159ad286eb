namespace Orvantis.Model.Core;

/// <summary>A choice among keys, each as likely as its share of the total weight.</summary>
public class WeightedRandom<T>
{
    readonly List<(T Key, float Weight)> _options = [];
    float _total;

    public int optionCount => _options.Count;

    /// <summary>A key without a positive, finite weight is left out.</summary>
    public void Add(T key, float weight)
    {
        if (weight <= 0 || !float.IsFinite(weight))
            return;
        _options.Add((key, weight));
        _total += weight;
    }

    /// <exception cref="InvalidOperationException">There are no options.</exception>
    public T Result()
    {
        var draw = PlayRandom.Value;
        var reached = 0f;
        foreach (var (key, weight) in _options)
        {
            reached += weight / _total;
            if (draw <= reached)
                return key;
        }
        // Rounding can leave the shares a hair short of 1.
        var first = _options.First().Key;
        Log.Info("WeightedRandom Result Error");
        return first;
    }
}

/// <summary>A weighted choice among keys of any type.</summary>
public sealed class WeightedRandom : WeightedRandom<object>;
