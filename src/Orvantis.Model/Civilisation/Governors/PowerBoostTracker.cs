namespace Orvantis.Model.Civilisation;

/// <summary>When one governor's power boost, and the cooldown after it, end in one game.</summary>
public sealed class PowerBoostTracker
{
    public string gameID = "";
    public BKDateTime powerBoostUntil = BKDateTime.MinValue;
    public BKDateTime powerCooldownUntil = BKDateTime.MinValue;

    public PowerBoostTracker() { }

    public PowerBoostTracker(string gameID, BKDateTime? powerBoostUntil, BKDateTime? powerCooldownUntil)
    {
        this.gameID = gameID;
        this.powerBoostUntil = powerBoostUntil ?? BKDateTime.MinValue;
        this.powerCooldownUntil = powerCooldownUntil ?? BKDateTime.MinValue;
    }
}

/// <summary>A governor's power boosts by game id.</summary>
public sealed class PowerBoostDictionary : SerializableDictionary<string, PowerBoostTracker>;
