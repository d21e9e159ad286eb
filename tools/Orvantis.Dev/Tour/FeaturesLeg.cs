/*
 * Walks through features that need a world prepared for them: governors, organisms, native
 * villages, an approaching asteroid and a limited-time event. Walk stores the tour and runs one
 * method per feature. A method starts its own game, sets the state it wants to picture directly on
 * the game objects, then taps through the screens and shoots them. Because they start afresh, the
 * methods share only the tour, but Event must come last since it ends the game and drops the
 * tour's texts.
 */
namespace Orvantis.Dev.Touring;

/// <summary>Life, natives, governors, the asteroid and a limited-time event.</summary>
internal sealed class FeaturesLeg : ITourLeg
{
    /// <summary>
    /// Set at the top of Walk, before any method that reads it or App.
    /// </summary>
    Tour _tour = null!;

    TestApp App => _tour.App;

    public void Walk(Tour tour)
    {
        _tour = tour;
        Governors();
        Life();
        Natives();
        Asteroid();
        Event();
    }

    /// <summary>
    /// Lets 0.6 seconds pass after a tap, in six frames of 0.1, so that what the tap opened can
    /// take the next key. Tap("Assign", "Yes") would thus take 1.2 seconds.
    /// </summary>
    void Tap(params string[] keys)
    {
        foreach (var key in keys)
        {
            App.Tap(key);
            App.Advance(0.6, frameSeconds: 0.1);
        }
    }

    void Governors()
    {
        _tour.Start(() => Worlds.MarsWithCity("Ares"));
        // Takes roster entries 0, 5, 10 and so on, a small sample to be given rising progress.
        var cards = OVGovernorRoster.Current.roster.Where((_, index) => index % 5 == 0).ToList();
        foreach (var (index, card) in cards.Index())
        {
            // Shards run 3, 15, 27 and upwards. The level follows from them, except that the first
            // two cards are held one level below what their shards allow, so they have a level
            // still to gain.
            card.shards = 3 + 12 * index;
            card.level = card.CalculateLevel() - (index < 2 ? 1 : 0);
        }
        // The search needs the shards and levels set above. It runs from the end, so it picks the
        // furthest advanced card whose power is activated, and the walk fails here if there is
        // none.
        var powerful = cards.FindLast(card => card.HasActivatedPower())!;
        powerful.AssignToCity(App.Game.cities[0]);
        powerful.ActivatePower(false);

        App.Tap(HexMenu.Governors);
        _tour.Shoot("GameViewController-governors");
        Show(powerful, "boosting");
        Show(cards[0], "locked");
        cards[1].ShowDetailPopup();
        _tour.Shoot("Governor-card");
        Tap("Assign");
        _tour.Shoot("Governor-cities");
        App.ClosePopups();
        Tap("Get Governors");
        _tour.Shoot("Governor-store");

        void Show(OVGovernor governor, string view)
        {
            governor.ShowDetailPopup();
            _tour.Shoot($"Governor-{view}");
            App.ClosePopups();
        }
    }

    void Life()
    {
        _tour.Start(Worlds.LateGame);
        App.Tap(HexMenu.Biosphere);
        _tour.Shoot("GameViewController-biosphere");
        App.ClosePopups();
        // The organism is tapped by its own name, so the late game must hold at least one sea
        // microbe.
        App.Tap(App.Game.biosphere.seaMicros[0].name);
        _tour.Shoot("GameViewController-organism");

        _tour.Start(Worlds.ReadyForLife);
        App.Open<OrganismCreationViewController>(
            (
                OrganismCreationViewController.OrganismKey,
                new OVOrganism { kingdom = OVOrganismGeneType.KingdomLandMicros }
            )
        );
        _tour.Shoot("OrganismCreationViewController");
        Add(OVOrganismGeneType.PhylumLandMicroFungus);
        Add(OVOrganismGeneType.AttributeLowWaterTolerance);
        _tour.Shoot("OrganismCreationViewController-attributes");
        Add(OVOrganismGeneType.AttributeNitrogenFixing);
        Add(OVOrganismGeneType.AttributeExtremophile);
        // The last table found is the one scrolled, at offsets 395, 790 and 1185 for the three
        // pictures.
        var details = Stage.FindAll<TableView>()[^1];
        for (var page = 1; page <= 3; page++)
        {
            details.scrollY = 395 * page;
            _tour.Shoot($"OrganismCreationViewController-details-{page}");
        }
        Tap("CONFIRM ORGANISM");
        _tour.Shoot("OrganismCreationViewController-name");

        // Finds the gene's row by its display name, selects it and confirms, so a gene has to be
        // on offer in the list at that moment.
        void Add(OVOrganismGeneType gene) => Tap(OVOrganism.infoForGeneType(gene).Name, "Add Gene");
    }

    void Natives()
    {
        _tour.Start(Worlds.WithNatives);
        var village = App.Game.natives.villages[1];
        App.Open<VillageViewController>((SiteNavigation.VillageKey, village));
        Tap("+ Make First Contact", "We Come in Peace");
        _tour.Shoot("NewNativeMissionViewController-contact");
        Tap("Begin Mission", "(Mission Underway)");
        _tour.Shoot("VillageViewController-mission");
        // Finishing the mission directly spares the wait. Familiarity and plague are then set by
        // hand before the village is shown again, so the pictures don't depend on how the mission
        // went.
        village.currentMission!.finishMission();
        (village.familiarity, village.hasPlague) = (0.35f, true);
        App.ClosePopups();
        Tap("Header");
        _tour.Shoot("VillageViewController");
        Tap("Health");
        _tour.Shoot("VillageViewController-health");
        Tap("Events");
        _tour.Shoot("VillageViewController-events");
        Tap("+ Begin New Mission", "False Flag Operation");
        _tour.Shoot("NewNativeMissionViewController");
    }

    void Asteroid()
    {
        _tour.Start(Worlds.UnderThreat);
        App.Game.worldkillerTimer.incrementWithCount(4000);
        App.Open<WorldkillersViewController>();
        Tap("Break It Into Small Pieces");
        _tour.Shoot("WorldkillersViewController");
        Tap("Launch");
        App.Game.worldkillerRescueTimer.incrementWithCount(1500);
        _tour.Shoot("WorldkillersViewController-mission");
        // Without the shield and with the rescue countdown stopped, the same screen is shot again
        // in its defenceless state.
        App.Game.orbit.hasBuiltShield = false;
        App.Game.worldkillerRescueTimer.stopCountdown();
        _tour.Shoot("WorldkillersViewController-defenceless");
    }

    void Event()
    {
        // An event brings its own texts.
        _tour.EndGame();
        // Cleared between ending the old game and starting the next, so that the new start no
        // longer uses the tour's texts.
        _tour.Texts = null;
        _tour.Start(Worlds.DuringEvent);
        OVLimitedTimeEvent.OnLimitedTimeEventIconClicked();
        _tour.Shoot("Event-invitation");
        Tap("Start Event");
        App.Advance(3, frameSeconds: 0.1);
        App.ClosePopups();
        // The first milestone is left without sub-goals and marked as collected before the popup
        // reopens; the second is then opened by its title.
        var milestones = App.Game.limitedTimeEvent.milestones;
        (milestones[0].subGoals, milestones[0].rewardCollected) = ([], true);
        OVLimitedTimeEvent.OnLimitedTimeEventIconClicked();
        _tour.Shoot("Event-milestones");
        Tap(milestones[1].title);
        _tour.Shoot("Event-milestone");
    }
}
