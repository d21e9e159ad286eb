namespace Orvantis.Model.Civilisation;

public enum GovernorsSortStyle
{
    Index,
    Unlocked,
    Level,
    Assigned,
    Count,
}

// What the player can do to the whole collection at once.
public sealed partial class OVGovernorRoster
{
    /// <summary>Cards that wait to be unlocked or upgraded come first in every style.</summary>
    public List<OVGovernor> Sorted(GovernorsSortStyle style) =>
        [
            .. roster
                .OrderByDescending(card => card.CanBeUpgraded())
                .ThenByDescending(card =>
                    style switch
                    {
                        GovernorsSortStyle.Unlocked => card.HasBeenUnlocked() ? 1 : 0,
                        GovernorsSortStyle.Level => card.level,
                        GovernorsSortStyle.Assigned => card.HasBeenAssigned() ? 1 : 0,
                        _ => 0,
                    }
                )
                .ThenBy(card => card.type),
        ];

    /// <summary>One level for each unlocked card that has the cards for it.</summary>
    public void UpgradeAll() => UnlockedGovernors().ForEach(card => card.Upgrade());

    /// <returns>How many boosts began.</returns>
    public int ActivateAll()
    {
        var ready = roster.FindAll(card => card.CanActivatePower());
        ready.ForEach(card => card.ActivatePower(shouldShowPopup: false));
        return ready.Count;
    }
}
