/*
 * Leads the player from a tap on the victory card to a culture point spent. independenceTapped
 * turns the player away if acting is not allowed or the waiting time is not over, then shows a
 * popup whose wording comes from Variant and VictoryLine, with a slider if several points may go
 * at once. Its yes button calls Choose, which may ask once more before Spend raises independence.
 * The caller's callback runs only if that succeeds. Everything is read from the current game at
 * the moment of use, so the wording follows the planet, the faction and the progress so far.
 */
using static Orvantis.Model.Core.OVConstants;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Screens.Game;

/// <summary>The popups through which culture points go towards independence, or whatever the world calls its victory.</summary>
internal static class IndependenceChoice
{
    /// <summary>
    /// A point is worth 5%, so the last one is spent from 0.95. The limit lies a little lower, so
    /// that a sum of such steps which comes out slightly under 0.95 still counts.
    /// </summary>
    const double LastPointFrom = 0.94;

    // The summary's height that the slider takes under it, and how far the slider reaches up into what is left.
    const float SliderRoom = 30;
    /// <summary>
    /// With a height of 20, the slider ends 15 below the shortened summary, which leaves 15 of its
    /// 30 units free underneath.
    /// </summary>
    const float SliderOverlap = 5;
    const float SliderHeight = 20;

    // The heights of the story told on Lethe's breakthrough and of the question before a simulation's last point; both
    // are as wide as the screen allows, up to 600.
    const float FateOfLetheHeight = 250;
    const float LastQuestionHeight = 275;

    /// <summary>
    /// Looked up on each use and not stored, so the class holds no game of its own that could go
    /// stale.
    /// </summary>
    static OVGame Game => CurrentGame.Value;

    /// <summary>
    /// Exactly at the threshold still counts as before. The answer is computed afresh each time and
    /// can change in the middle of a method, as it does in Spend.
    /// </summary>
    static bool IsBeforeBreakthrough => Game.independence <= OVLetheInvestigationBreakthroughThreshold;

    /// <param name="spent">Runs once a point has been spent.</param>
    public static void independenceTapped(Action spent)
    {
        if (!Prompts.MayAct())
            return;
        // Tests and names the waiting time in one go; zero or less means that no wait applies, and
        // the method carries on.
        if (Game.MinutesUntilNextIndependenceStep() is > 0 and var minutes)
        {
            Prompts.Tell(
                stringForKey("Expert Mode"),
                stringForKey(
                    "In Expert mode, only 1 Culture Point may be spent toward victory every two hours.\n\nYour next point will be available in %d %@.",
                    $"{minutes}",
                    stringForCount("minutes", minutes)
                )
            );
            // The player has been told how long to wait, so the popup for spending is not opened.
            return;
        }

        // Read when the popup opens, so the wording fits the progress made up to this tap.
        var (title, story, caption) = Variant();
        // With a single point to spend there is nothing to choose, so the popup gets neither a
        // slider nor the room for one.
        var hasSlider = Game.MostIndependencePointsAtOnce() > 1;
        // A long story in a long language makes the popup larger, rather than hiding its end behind a scroll.
        var popup = OVPermissionPopup.Create(
            stringForKey(title),
            Translate(story, VictoryLine()),
            Game.factionIcon(),
            growForSummary: true,
            roomUnderSummary: hasSlider ? SliderRoom : 0
        );
        // The caption for one point, which stays until the slider is moved.
        popup.setYesTitle(stringForKey(caption));
        popup.setNoTitle(stringForKey("Cancel"));
        var slider = hasSlider ? AddSlider(popup) : null;
        // The slider is read when yes is tapped, not when the popup opens. Without one the number
        // is 1; with one the cast loses nothing, since it moves in whole numbers.
        popup.setYesBlock(() => Choose((int)(slider?.Value ?? 1), spent));
        popup.show();
    }

    static Slider AddSlider(OVPermissionPopup popup)
    {
        // Gives back the 30 units that Create was asked to keep under the summary. The height must
        // change first, because the slider is placed by the summary's new bottom edge.
        var summary = popup.summaryLabel.Node;
        summary.setHeight(summary.height() - SliderRoom);
        var slider = UIKit.addSlider(
            summary.left(),
            summary.bottom() - SliderOverlap,
            summary.width(),
            SliderHeight,
            popup.popupView
        );
        (slider.WholeNumbers, slider.Min, slider.Max) = (true, 1, Game.MostIndependencePointsAtOnce());
        // The doubled percent sign becomes a single one when the text is formatted, and %@ takes
        // the number.
        var caption = Game.planetName == "Earth" ? Key("+%@%% Unity") : Key("+%@%% Independence");
        // Three points on Earth make the button read +15% Unity. The handler is added after the
        // range is set, so setting the range does not change the title.
        slider.Changed += points => popup.setYesTitle(stringForKey(caption, FormatNumber(points * 5)));
        return slider;
    }

    /// <summary>
    /// Spends the points at once, or after a further question when a historical Earth is past 0.94.
    /// In that case Spend is handed to the question, and declining leaves the points unspent.
    /// </summary>
    static void Choose(int points, Action spent)
    {
        if (Game.independence > LastPointFrom && Game.IsInBundle(OVWorldBundle.HistoricalEarths))
            Prompts.Confirm(
                stringForKey("Are You Sure?"),
                stringForKey(
                    "After this point is spent, the latest Project Ishtar simulation will be complete. The lessons you have taught the terraforming A.I. will be incorporated permanently into its memory.\n\n%@\n\nAre you sure you want to finish the simulation now?",
                    stringForKey(Stance())
                ),
                "Icon_Ishtar",
                Spend,
                size: new(Math.Min(OVConstants.ScreenWidth() - 20, 600), LastQuestionHeight)
            );
        else
            Spend();

        // Shared by both branches above, so the breakthrough and the callback are handled alike
        // with or without the question.
        void Spend()
        {
            // Has to be noted before the increase, since the property reads the present
            // independence and would give the later answer afterwards.
            var wasInvestigating = Game.planetName == "Lethe" && IsBeforeBreakthrough;
            // If the increase is refused, neither the story nor the callback follows, and the
            // caller has nothing to redraw.
            if (!Game.increaseIndependence(points))
                return;
            // True only for the step that crosses the threshold: a later one starts past it, and
            // an earlier one ends before it. That holds however many points are spent at once.
            if (wasInvestigating && !IsBeforeBreakthrough)
                Prompts.Tell(
                    stringForKey("The Fate of Lethe"),
                    stringForKey(
                        "While digging through a mountainside village on the outskirts of Neo Tokyo, a survey team broke into an ice cellar and found one of the first settlers, perfectly preserved. She had locked herself in. Her tissues are laced with a native filament that sleeps in the cold, wakes in warm blood, and leaves nothing behind when it is done.\n\nThat is where the old colony went. The team had their helmets off for eleven minutes. Lethe is now under quarantine, and nobody leaves until we have a cure."
                    ),
                    size: new(Math.Min(OVConstants.ScreenWidth(UIKit.SafeAreaName) - 20, 600), FateOfLetheHeight)
                );
            // Comes after the increase, so whatever the caller redraws already shows the new
            // total.
            spent();
        }
    }

    /// <summary>
    /// Gives a key, not finished text; Choose translates it before setting it into the question.
    /// The Sons are tested first, then the Gaians, and a planet that suits neither gets the neutral
    /// wording.
    /// </summary>
    static string Stance() =>
        Game.isParadiseForFaction(OVFaction.Sons)
            ? Game.planetName is "Vaalbara" or "Rodinia" or "Cambria"
                ? Key(
                    "Currently your simulation favors Red, and advocates the preservation of the planet against terraforming efforts, regardless of human habitability."
                )
                : Key(
                    "Currently your simulation favors Revu, and advocates the preservation of the planet against terraforming efforts, regardless of human habitability."
                )
            : Game.isParadiseForFaction(OVFaction.Gaians)
                ? Key(
                    "Currently your simulation favors Darar, and advocates the terraformation of the planet to human ideals, regardless of its original nature."
                )
                : Key(
                    "Currently your simulation does not favor either side of the terraforming debate, teaching the A.I. neither to terraform completely nor to avoid it outright."
                );

    /// <summary>Only some variants of a text have a place for the variable.</summary>
    static string Translate(string key, string variable) =>
        key.Contains("%@", StringComparison.Ordinal) ? stringForKey(key, variable) : stringForKey(key);

    /// <summary>
    /// The line naming the faction's goal, which fills the %@ of a story. It opens with two line
    /// breaks to stand apart from the text before it. independenceTapped asks for it every time,
    /// and Translate drops it for a story with no place for it.
    /// </summary>
    static string VictoryLine()
    {
        // Each faction has a pair of lines in the order elsewhere, then Earth, where victory is
        // called Unity. A new faction needs both, or it gets the general pair at the end.
        var (elsewhere, onEarth) = Game.factionID switch
        {
            OVFaction.Gaians => (
                Key("\n\n-At 100% Independence and Paradise habitability, victory is achieved"),
                Key("\n\n-At 100% Unity and Paradise habitability, victory is achieved")
            ),
            OVFaction.Sons => (
                Key("\n\n-At 100% Independence and original habitability, victory is achieved"),
                Key("\n\n-At 100% Unity and original habitability, victory is achieved")
            ),
            OVFaction.UNSA => (
                Key("\n\n-At 100% Independence and %@ population, victory is achieved"),
                Key("\n\n-At 100% Unity and %@ population, victory is achieved")
            ),
            OVFaction.Horizon => (
                Key("\n\n-At 100% Independence and %@, victory is achieved"),
                Key("\n\n-At 100% Unity and %@, victory is achieved")
            ),
            OVFaction.FFI => (
                Key("\n\n-At 100% Independence and 100% research completion, victory is achieved"),
                Key("\n\n-At 100% Unity and 100% research completion, victory is achieved")
            ),
            _ => (
                Key("\n\n-At 100% Independence, victory is achieved"),
                Key("\n\n-At 100% Unity, victory is achieved")
            ),
        };
        // Only the lines for UNSA and Horizon have a place for a number. Other factions are given
        // the sum of credits too, and Translate leaves it out.
        var goal =
            Game.factionID == OVFaction.UNSA
                ? FormatNumber(OVVictoryUNSAMinimumPopulation)
                : OVFormatCurrency(OVVictoryHorizonMinimumCredits);
        return Translate(Game.planetName == "Earth" ? onEarth : elsewhere, goal);
    }

    /// <summary>
    /// The arms are tried from the top, so a world with its own story takes that before its bundle
    /// is looked at. Lethe and Huanca each have two: the one with the condition stands first and
    /// serves up to and including the threshold, and the plain one serves after it. Of these
    /// stories only Earth's and the last have a %@ for the victory line; the others state their
    /// goal themselves.
    /// </summary>
    static (string Title, string Story, string Caption) Variant() =>
        Game.planetName switch
        {
            "Earth" => (
                Key("The Road to Unification"),
                Key(
                    "Since the dawn of history, world leaders have shared a common dream: one planet, at peace with itself. Conquerors tried it with armies, and merchants with debt. Nobody has yet tried simply being worth joining, one treaty and one open border at a time.%@"
                ),
                Key("+5% Unity")
            ),
            "Lethe" when IsBeforeBreakthrough => (
                Key("The Lost Colony of Lethe"),
                Key(
                    "All across the surface of this planet, cities lie empty and abandoned. The tables are laid, the reactors were shut down by the book, and there is not one grave. Before we raise our children in these streets, we owe it to them to learn what became of the last people who did.\n\n-Investigation: Each step brings you closer to the answer"
                ),
                Key("+5% Investigation")
            ),
            "Lethe" => (
                Key("The Race for a Cure"),
                Key(
                    "Your scientists have found the answer, and it is horrifying: the first colony never left. It was consumed by something native to this world, and that something is already in our air filters. No ship may come or go until every laboratory on Lethe has done what theirs could not.\n\n-Cure: At 100%, victory is achieved"
                ),
                Key("+5% Cure")
            ),
            "Huanca" when IsBeforeBreakthrough => (
                Key("Exploring a New World"),
                Key(
                    "Upon landing on Huanca, our scientists began picking up strange signals coming from beneath the surface. They repeat too neatly for geology, and they were sounding long before anyone on Earth could have sent them. Somebody left something here, and left it switched on.\n\n-Investigation: Each step brings you closer to the device"
                ),
                Key("+5% Investigation")
            ),
            "Huanca" => (
                Key("Decrypting the Device"),
                Key(
                    "Your scientists have found the device, but cannot understand it. It has no seams, no controls and no dust, and it answers every question we put to it with a longer one. Its makers are gone. If we are patient, it may yet tell us where.\n\n-Decryption: At 100%, victory is achieved"
                ),
                Key("+5% Decryption")
            ),
            _ when Game.IsInBundle(OVWorldBundle.Trappist) => (
                Key("Emergency Decryption"),
                Key(
                    "Another ancient device has been found on the surface of this world. This one is awake, and it is still carrying out orders that were given before our species had a name. It does not know that we are here. We must learn to tell it so, before it fires again.\n\n-Decryption: At 100%, victory is achieved"
                ),
                Key("+5% Decryption")
            ),
            _ when Game.IsInBundle(OVWorldBundle.HistoricalEarths) => (
                Key("Project Ishtar"),
                Key(
                    "You have been granted access to a secret project under development by a foreign power: a machine that will one day terraform worlds without us. It learns by watching you. Bring this Earth to Paradise, or keep it just as you found it, and the machine will take that as the lesson.\n\n-Completion: At 100%, victory is achieved"
                ),
                Key("+5% Completion")
            ),
            _ => (
                Key("The Road to Independence"),
                Key(
                    "No society can exist forever in the shadow of another. There are people here now who have never seen Earth, and who wonder why their laws arrive by radio from someone who has never seen this place. Sooner or later they will want to write their own.%@"
                ),
                Key("+5% Independence")
            ),
        };
}
