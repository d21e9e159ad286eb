/*
 * Decides whether a facility type or mine resource can be researched now, and starts the research
 * if so. Status works out the first obstacle from the current game on each read, and TryResearch
 * acts on it, hiring a lab on the way if the player agreed. The topics keep no progress of their
 * own: money, labs and the logs of what is known belong to the game.
 */
namespace Orvantis.Model.Civilisation;

/// <summary>Where a topic stands, in the order in which the obstacles are tested.</summary>
public enum ResearchStatus
{
    UnderWay,
    Known,
    Locked,
    TooExpensive,
    Ready,

    /// <summary>Every lab is busy, but another can be hired.</summary>
    NeedsExtraLab,
    LabsBusy,
}

/// <summary>Something that the current game can research: a facility type or a mine resource.</summary>
public abstract record ResearchTopic
{
    /// <summary>Translated.</summary>
    public abstract string Name { get; }
    public abstract double Price { get; }
    public abstract ResearchTopic? Prerequisite { get; }
    public abstract bool IsKnown { get; }

    /// <summary>
    /// The first match wins, so a topic that costs too much never leads to an offer to hire a lab.
    /// Money equal to the price is enough.
    /// </summary>
    public ResearchStatus Status =>
        IsUnderWay ? ResearchStatus.UnderWay
        : IsKnown ? ResearchStatus.Known
        : Prerequisite is { IsKnown: false } ? ResearchStatus.Locked
        : Price > Game.money ? ResearchStatus.TooExpensive
        : Game.research.AvailableLabs() > 0 ? ResearchStatus.Ready
        : Game.research.UnpurchasedLabs() > 0 ? ResearchStatus.NeedsExtraLab
        : ResearchStatus.LabsBusy;

    /// <summary>In seconds.</summary>
    public static int ExtraLabDuration =>
        KSUtils.GetValue(OQRemoteResources.Instance.Research, "extra_labs_duration", 86_400);

    protected static OVGame Game => CurrentGame.Value;

    protected virtual bool IsUnderWay => false;

    public static bool TryHireExtraLab()
    {
        // Read once, so that the payment and the tracked event carry the same amount.
        var cost = OVResearch.ExtraLabCost();
        // The count is tested first, so no payment is attempted when there is no lab left to hire.
        if (Game.research.UnpurchasedLabs() < 1 || !Hurry.TryPay(cost))
            return false;
        Game.research.AddSlot(addToHistory: true);
        AnalyticsController.Instance.AdjustTrackCustomEvent(
            "item.consumed",
            null,
            new("hard", "zp", -cost, "item", "extra_lab", -1)
        );
        return true;
    }

    /// <param name="mayHireLab">Whether the player has agreed to pay for a lab, should one still be needed.</param>
    public bool TryResearch(bool mayHireLab = false)
    {
        if (Status == ResearchStatus.NeedsExtraLab && mayHireLab)
            TryHireExtraLab();
        // Status is read afresh because a hired lab can turn NeedsExtraLab into Ready. If the hire
        // failed, this test stops the research, so its result can be ignored above.
        if (Status != ResearchStatus.Ready)
            return false;
        Begin();
        Game.SaveGame();
        return true;
    }

    protected abstract void Begin();
}

public sealed record FacilityTopic(OVFacilityType Type) : ResearchTopic
{
    const int TiersInFamily = 3;

    public FacilityInfo Info => OVFacility.infoForType(Type);
    public override string Name => OVLocalization.stringForKey(Info.Name);
    public override double Price => Info.ResearchPrice;
    /// <summary>
    /// Relies on the enum numbering each family's three tiers in a row from 1: types 1, 4 and 7
    /// need nothing first, while 5 needs 4 and 6 needs 5.
    /// </summary>
    public override ResearchTopic? Prerequisite => (int)Type % TiersInFamily == 1 ? null : new FacilityTopic(Type - 1);
    public override bool IsKnown => Game.researchLog.Contains(Type);
    protected override bool IsUnderWay => Game.research.IsResearching(Type);

    protected override void Begin() => Game.research.beginResearchOfType(Type);
}

public sealed record ResourceTopic(OVMineResource Resource) : ResearchTopic
{
    public override string Name => OVMine.nameForResource(Resource);
    public override double Price => OVMine.researchPriceforResource(Resource);
    public override ResearchTopic? Prerequisite =>
        Resource == OVMineResource.Carbon ? null : new ResourceTopic(Resource - 1);
    public override bool IsKnown => Game.resourceLog.Contains(Resource);

    protected override void Begin() => Game.research.researchResourceType(Resource);
}
