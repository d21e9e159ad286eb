/*
 * Checks that sprite names built by the model lead to real drawings. One test gathers names from
 * enums and reward items and asks whether each exists; the other loads portraits, headshots, tier
 * hexes and faction characters and samples the middle pixel. Both walk the enums through Each, so
 * a new enum member is covered without a change here.
 */
namespace Orvantis.Model.Tests;

public sealed class SpriteNameTests : IDisposable
{
    readonly TestScope _app = TestScope.Installed();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void Every_sprite_that_a_catalogue_names_is_drawn()
    {
        // A reward item without an icon contributes its own product ID, so the failure message
        // names the item at fault unless a sprite happens to bear that ID.
        string[] names =
        [
            .. Each<OVFaction>().Select(faction => new OVGame { factionID = faction }.factionIcon()),
            .. Each<OVFacilityZone>().Select(zone => $"Zone_{(int)zone}"),
            .. Each<OVOrganismGeneType>().Select(OVOrganism.iconNameForGene),
            .. Each<GovernorStat>().Select(stat => stat.Look().Sprite),
            .. Each<OVMissionType>().Select(type => new OVMission { missionType = type }.MissionIcon()),
            .. Each<NativeMissionType>().Select(type => new OVNativeMission { type = type }.missionIcon()),
            .. RewardItems().Select(item => PurchaseController.IconForProductID(item)?.Name ?? item),
        ];

        Assert.All(names.Distinct(), name => Assert.True(Sprite.Exists(name), $"{name} is not drawn"));
    }

    [Fact]
    public void Every_person_is_drawn_and_a_crop_shows_the_drawing_that_it_refers_to()
    {
        // Each drops Count itself by name; this comparison also drops members numbered above it,
        // before GovernorForType is asked for them.
        var governors = Each<OVGovernorType>()
            .Where(type => type < OVGovernorType.Count)
            .Select(OVGovernor.GovernorForType);
        var guides = Each<OVFaction>().Select(faction => new OVGame { factionID = faction });
        // A sprite that fails to load gives a null alpha, and null > 0.99f is false, so a missing
        // drawing fails the same assertion as a see-through one.
        string[] names =
        [
            .. governors.SelectMany(governor => new[] { governor.Portrait(), governor.Headshot(), governor.TierHex() }),
            .. guides.SelectMany(game => new[] { game.factionCharacter(false), game.factionCharacter(true) }),
            "FactionCharacter_1_Silhouette",
            "FactionCharacter_1_cropped_Silhouette",
        ];

        // A crop that has lost its drawing still shows its glow, but is no longer solid in the middle.
        Assert.All(
            names.Distinct(),
            name => Assert.True(Sprite.Load(name)?.AlphaAt(new(0.5f, 0.5f)) > 0.99f, $"{name} is not drawn")
        );
    }

    static IEnumerable<string> RewardItems() =>
        [
            .. "credits.1 zp.1 fastforward.1 carbonimpact.1 tree.1 mode.flat planets.all planets.Random".Split(),
            .. "pack.starterpack pack.governor.1 pack.governor.2 pack.governor.3".Split(),
            .. PurchaseController.BundleNames().Select(bundle => $"bundle.{bundle}"),
            .. Each<OVWorldBundle>()
                .SelectMany(bundle => PurchaseController.PlanetsInBundleAtIndex((int)bundle))
                .Select(world => $"planets.{world}"),
        ];

    /// <summary>
    /// Members are filtered by name because None and Count are markers with no picture, whatever
    /// their numbers.
    /// </summary>
    static IEnumerable<T> Each<T>()
        where T : struct, Enum => Enum.GetValues<T>().Where(value => value.ToString() is not ("None" or "Count"));
}
