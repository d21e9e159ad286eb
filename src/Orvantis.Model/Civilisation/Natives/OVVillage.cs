using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Model.Civilisation;

/// <summary>A native settlement: its culture, its people and its dealings with the player.</summary>
public sealed partial class OVVillage : OVSite
{
    const string Icon = "Icon_Natives";
    const float NeutralHappiness = 0.5f;
    const float FirstContactFamiliarity = 0.05f;
    const float FamiliarityPerSecret = 0.1f;
    const int ChildVillageDraws = 16;

    public NativeTechnologyLevel techLevel;
    public NativeAggressionLevel aggressionLevel;
    public NativeReligionType religionType;
    public NativeSocialStructure socialStructure;
    public NativeGovernmentStructure governmentStructure;
    public double population;

    // Missions and events may push these two outside 0..1; the next increment brings them back.
    public float baseHappiness;
    public float familiarity;

    /// <summary>A calendar year.</summary>
    public long firstContacted;
    public bool hasBeenScouted,
        hasBeenContacted,
        hasPeaceTreaty,
        hasTradeTreaty,
        hasDome,
        hasPlague;

    /// <summary>Finished missions, oldest first.</summary>
    public List<OVNativeMission> missions = [];
    public OVNativeMission? currentMission;
    public double originalPopulation;

    public OVVillage() { }

    /// <summary>A village with a random culture, and as many people as its technology can feed.</summary>
    public OVVillage(string? name, double x, double y)
        : base(name, x, y)
    {
        techLevel = (NativeTechnologyLevel)ZKConstants.ZKRandBetween(1, 5);
        aggressionLevel = (NativeAggressionLevel)ZKConstants.ZKRandBetween(-2, 2);
        religionType = (NativeReligionType)ZKConstants.ZKRandBetween(0, 7);
        socialStructure = (NativeSocialStructure)ZKConstants.ZKRandBetween(0, 4);
        governmentStructure = (NativeGovernmentStructure)ZKConstants.ZKRandBetween(0, 8);
        population = originalPopulation = ZKConstants.ZKRandBetween(100, 250) / 10f * MathF.Pow(10, (int)techLevel);
        baseHappiness = NeutralHappiness;
    }

    public static List<OVSite> allVillages() => [.. Game.natives.villages];

    /// <summary>A climate that the species can hardly bear sours every village that has no dome.</summary>
    public float happiness() => hasDome ? baseHappiness : (float)(baseHappiness * Game.natives.totalToleranceScore());

    public bool IsInhabited() => population >= 1 && Game.natives.villages.Contains(this);

    public void ChangeHappiness(float amount) => baseHappiness += amount;

    public void ChangeFamiliarity(float amount) => familiarity += amount;

    public float ChanceOfAttack() => (1 - happiness()) * (aggressionLevel - NativeAggressionLevel.Pacifist) * 0.5f;

    /// <summary>A mission still under way counts whatever its outcome will be.</summary>
    public bool HasHadMission(string title, bool mustBeSuccessful) =>
        currentMission?.title == title
        || missions.Any(mission => mission.title == title && (mission.didSucceed || !mustBeSuccessful));

    public void FirstContact()
    {
        if (hasBeenContacted)
            return;

        hasBeenScouted = hasBeenContacted = true;
        familiarity += FirstContactFamiliarity;
        firstContacted = Game.currentYear();
        Presenter.Show(
            new MessagePopup(
                stringForKey("First Contact"),
                stringForKey(
                    "Your citizens have made first contact with the natives of %@!\n\nNothing is certain, of course, but we hope to establish a good relationship with this new and fascinating society.",
                    name
                )
            )
            {
                Image = Icon,
                ImageTint = OVConstants.OVColorBlueGlow,
            }
        );
        effects.Add(stringForKey("First Contact: %@", $"{firstContacted}"));
        AnalyticsController.Instance.LogCustom("NATIVES: First Contact");
    }

    /// <summary>What is known of the society; each tenth of familiarity reveals one more line.</summary>
    public string CultureList()
    {
        (string Label, string Value)[] entries =
        [
            (stringForKey("Species Classification"), Game.natives.speciesType.Localized()),
            (stringForKey("Scientific Name"), stringForKey(Game.natives.speciesScientificName)),
            (stringForKey("Foreign Policy"), aggressionLevel.Localized()),
            (stringForKey("Infrastructure Level"), techLevel.Localized()),
            (stringForKey("Religion"), religionType.Localized()),
            (stringForKey("Social Structure"), socialStructure.Localized()),
            (stringForKey("Government Structure"), governmentStructure.Localized()),
        ];
        int lastKnown = (int)MathF.Ceiling(familiarity / FamiliarityPerSecret) + 1;
        return string.Concat(
            entries.Select(
                (entry, index) =>
                    $"{Upper(entry.Label)}\n{(index <= lastKnown ? entry.Value : stringForKey("(Unknown)"))}\n\n"
            )
        );
    }

    /// <summary>A new village with this one's culture, or null when its settlers find no room.</summary>
    public OVVillage? FoundChildVillage()
    {
        if (AtRandomSpot(ChildVillageDraws) is not { } child)
            return null;

        Game.natives.villages.Add(child);
        child.AdoptCultureOf(this);
        child.baseHappiness = baseHappiness;
        child.population = child.originalPopulation = MathF.Max(10, (float)population * 0.1f);
        child.effects.Add(stringForKey("%@: Founded by %@", $"{Game.currentYear()}", name));
        return child;
    }

    /// <summary>
    /// Moves a living village to the extinct ones. Its mission ends with it, so that a page left open on it can
    /// neither finish nor cancel the mission for a refund.
    /// </summary>
    public void Remove()
    {
        if (!Game.natives.villages.Remove(this))
            return;

        Game.natives.extinctVillages.addObjectIfAbsent(this);
        currentMission?.Halt();
        currentMission = null;
        Presenter.Cue(new SiteRemoved(this));
    }

    /// <summary>
    /// A spot on free, dry ground, drawn anew until one is found or <paramref name="mostDraws"/> have been made in all;
    /// null then. <paramref name="depth"/> counts the draws already made.
    /// </summary>
    public static (double x, double y)? GetRandomCityCoordinatesRecursively(
        int depth,
        int mostDraws = ChildVillageDraws
    )
    {
        for (int draw = depth; draw < mostDraws; draw++)
        {
            double x = PlayRandom.Range(0, 100) / 100.0;
            double y = PlayRandom.Range(0, 100) / 100.0;
            if (OVCity.CanFoundSiteAtCoordinatesXAndY(x, y, false) == 0)
                return (x, y);
        }
        return null;
    }

    /// <summary>A newly named village on free, dry ground, or null when none turns up in so many draws.</summary>
    internal static OVVillage? AtRandomSpot(int draws) =>
        GetRandomCityCoordinatesRecursively(0, draws) is var (x, y) ? new(null, x, y) : null;

    /// <summary>The village as it was founded, under a new id and knowing nothing of the player.</summary>
    internal OVVillage FreshCopy()
    {
        var copy = new OVVillage(name, x, y)
        {
            elevation = elevation,
            population = originalPopulation,
            originalPopulation = originalPopulation,
        };
        copy.AdoptCultureOf(this);
        return copy;
    }

    void AdoptCultureOf(OVVillage other)
    {
        techLevel = other.techLevel;
        aggressionLevel = other.aggressionLevel;
        religionType = other.religionType;
        socialStructure = other.socialStructure;
        governmentStructure = other.governmentStructure;
    }
}
