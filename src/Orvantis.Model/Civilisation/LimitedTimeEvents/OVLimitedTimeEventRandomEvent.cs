namespace Orvantis.Model.Civilisation;

/// <summary>A mishap or windfall of an event world, written as method/percent/minimum/maximum/flavour.</summary>
public sealed class OVLimitedTimeEventRandomEvent
{
    /// <summary>The entry as written. A method may read further fields from it.</summary>
    public string originalData = "";
    public string id = "";
    public string eventMethodName = "";
    public int percentChance;
    public int effectMin,
        effectMax;
    public string flavorText = "";

    public OVLimitedTimeEventRandomEvent() { }

    /// <summary>An entry with too few fields gets no method and no chance, and so never happens.</summary>
    public OVLimitedTimeEventRandomEvent(string entry)
    {
        originalData = entry;
        id = Guid.NewGuid().ToString();
        if (entry.Split('/') is not [var method, var percent, var min, var max, var flavour, ..])
            return;
        (eventMethodName, flavorText) = (method, flavour);
        (percentChance, effectMin, effectMax) = (percent.ToInt(), min.ToInt(), max.ToInt());
    }
}
