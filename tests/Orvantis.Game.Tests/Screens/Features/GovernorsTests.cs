/*
 * Takes governors from locked cards to assigned and boosted ones, by taps on the grid, on a card
 * and on a city's own screen. Shards and levels are set straight on the current roster before the
 * screen opens, and the results are read from that roster and from the city. The app is shared
 * through the base class, so a restart within a test replaces the game that later lines see.
 */
namespace Orvantis.Game.Tests.Screens.Features;

public sealed class GovernorsTests() : FeatureTest(() => Worlds.MarsWithCity("Ares"))
{
    /// <summary>
    /// Looked up in the current roster at every use, not kept, so it picks the last governor with
    /// an activated power even after a restart has built a new roster.
    /// </summary>
    static OVGovernor Powerful => OVGovernorRoster.Current.roster.Last(card => card.HasActivatedPower());

    [Fact]
    public void A_governor_is_unlocked_upgraded_assigned_and_boosted_by_taps()
    {
        Powerful.ChangeShards(6);
        Play(HexMenu.Governors);
        Assert.Same(Powerful, GovernorsSectionViewController.Live!.governors[0]);

        Play("Ready to Unlock!", "Unlock", "Upgrade", "Assign", "Ares");
        // Unlocking brings the card to level 1 and the upgrade to 2.
        Assert.Equal((2, Powerful.type), (Powerful.level, Game.cities[0].governorID));

        Play("Activate All");
        AssertShows("All Power Boosts Activated");
        Assert.True(Powerful.IsPowerActive());
        App.ClosePopups();
        Play("Activate All");
        AssertShows("No Power Boosts Ready");
    }

    [Fact]
    public void A_card_with_no_cards_can_be_shown_as_ready_to_unlock()
    {
        var stranger = OVGovernorRoster.Current.roster.Find(card => card.shards == 0)!;
        stranger.ShowDetailPopup();
        AssertShows("Unknown Governor");
        App.ClosePopups();

        // A card without shards hides its governor; forceVisible shows it as one that can be
        // unlocked, and offers to assign it.
        stranger.ShowDetailPopup(forceVisible: true);
        AssertShows("Ready to Unlock!");
        AssertShows("Assign");
    }

    [Fact]
    public void A_level_of_one_reads_as_a_numeral_in_its_tag()
    {
        var first = OVGovernorRoster.Current.roster[0];
        (first.level, first.shards) = (1, 0);
        Play(HexMenu.Governors);

        // Other cards can show the same numeral, so the search is kept to labels inside this
        // governor's card.
        var numeral = App.VisibleLabels.First(label => label.PlainText == "I" && label.Node.IsWithin(CardOf(first)));
        var tag = numeral.Node.Parent!;
        Assert.Equal("LevelTag", tag.Name);
        Assert.NotNull(tag.Child("Outline-Top"));
        Assert.True(tag.Size.X >= tag.Size.Y && tag.Size.X > numeral.PreferredWidth, $"{tag.Size}");
    }

    /// <summary>
    /// Cells that are not active are left out, and Single fails if two active ones carry the
    /// governor's name.
    /// </summary>
    static Node CardOf(OVGovernor governor) =>
        Stage
            .FindAll<RazidirTableCell>()
            .Single(cell => cell.Node.Name == governor.Name() && cell.Node.IsActiveInTree)
            .Node;

    [Fact]
    public void The_lesson_leads_from_the_free_pack_to_an_assigned_governor()
    {
        Game.tutorialStep = TutorialStep.GovernorWelcome;
        foreach (var caption in (string[])[HexMenu.Governors, "Get Governors", "FREE", "Ok"])
        {
            Play(caption);
            ReadTutorial();
        }
        App.ClosePopups();
        Play("Ready to Unlock!", "Unlock");
        AssertShows("Each Governor can be assigned");
        ReadTutorial();
        Play("Assign", "Ares");
        Assert.NotEqual(OVGovernorType.None, Game.cities[0].governorID);
        Assert.True(Game.tutorialStep > TutorialStep.GovernorUse);

        // Taps a spot away from the buttons until the message is gone or a highlight asks for a
        // particular tap. The limit of 20 keeps a message that will not close from hanging the
        // test.
        void ReadTutorial()
        {
            for (
                var taps = 0;
                taps < 20 && TutorialOverlay.MessageBox is not null && TutorialOverlay.Highlight is null;
                taps++
            )
            {
                App.TapAtFraction(0.8f, 0.1f);
                App.Advance(0.6);
            }
        }
    }

    [Fact]
    public void The_back_key_closes_a_card_without_upgrading_it()
    {
        (Powerful.shards, Powerful.level) = (6, 1);
        Play(HexMenu.Governors, "Ready to Upgrade!");
        App.Back();
        Assert.Null(App.Popup);
        Assert.Equal(1, Powerful.level);
    }

    [Fact]
    public void Upgrade_all_leaves_locked_cards_alone_and_the_sort_order_is_kept()
    {
        // Both have shards enough to rise, but the first is still at level 0, and "Upgrade All"
        // must not unlock it.
        var locked = OVGovernorRoster.Current.roster[0];
        (locked.shards, Powerful.shards, Powerful.level) = (40, 40, 1);
        Play(HexMenu.Governors, "Upgrade All", "Sort by Unlocked");
        Assert.Equal((0, 2), (locked.level, Powerful.level));

        App.Restart();
        App.ClosePopups();
        Play(HexMenu.Governors);
        // The button names the order it would change to, so after "Sort by Unlocked" was chosen it
        // reads "Sort by Level", and does so again after the restart.
        AssertShows("Sort by Level");
    }

    [Fact]
    public void A_city_chooses_its_governor_from_the_grid()
    {
        (Powerful.shards, Powerful.level) = (1, 1);
        App.Open<ExamineCityViewController>((SiteNavigation.SiteKey, Game.cities[0]));
        Play("Governor", "Assign", Powerful.Name(), "Power Boost");
        Assert.True(Powerful.IsPowerActive());
    }
}
