using System.Security.Cryptography;
using System.Text.Json.Serialization;

namespace Orvantis.Model.Persistence;

/// <summary>A total held as its sum with an offset that is drawn anew at every change.</summary>
public sealed class ObfuscatedInt
{
    public bool hasBeenSet;

    [JsonInclude]
    int offset;

    [JsonInclude]
    int numberWithOffset;

    public ObfuscatedInt() => offset = numberWithOffset = DrawOffset();

    public ObfuscatedInt(int value) => total = value;

    /// <summary>Each read and write also brings the record's plain copy of the total up to date.</summary>
    public int total
    {
        get
        {
            var value = numberWithOffset - offset;
            Mirror?.Invoke(value);
            return value;
        }
        set
        {
            hasBeenSet = true;
            offset = DrawOffset();
            numberWithOffset = value + offset;
            Mirror?.Invoke(value);
        }
    }

    internal Action<int>? Mirror { get; set; }

    /// <summary>An odd number from 203 to 19,997.</summary>
    internal static int DrawOffset() => 2 * RandomNumberGenerator.GetInt32(101, 9999) + 1;
}

/// <summary>The carbon-impact total and its count of days, each held as a sum with an offset.</summary>
public sealed class ObfuscatedFloat
{
    public bool hasBeenSet;

    [JsonInclude]
    int offset;

    [JsonInclude]
    float numberWithOffset;

    [JsonInclude]
    int offset2;

    [JsonInclude]
    int daysWithOffset;

    public ObfuscatedFloat() { }

    public ObfuscatedFloat(float value) => (total, totalDays) = (value, 0);

    public event Action? onValueIncrease;

    /// <summary>Each read and write also brings the record's plain copy of the total up to date.</summary>
    public float total
    {
        get
        {
            var value = numberWithOffset - offset;
            Mirror?.Invoke(value);
            return value;
        }
        set
        {
            var before = numberWithOffset - offset;
            hasBeenSet = true;
            offset = ObfuscatedInt.DrawOffset();
            numberWithOffset = offset + value;
            Mirror?.Invoke(value);
            if (value > before)
                onValueIncrease?.Invoke();
        }
    }

    public int totalDays
    {
        get => daysWithOffset - offset2;
        set
        {
            hasBeenSet = true;
            offset2 = ObfuscatedInt.DrawOffset();
            daysWithOffset = offset2 + value;
        }
    }

    internal Action<float>? Mirror { get; set; }
}
