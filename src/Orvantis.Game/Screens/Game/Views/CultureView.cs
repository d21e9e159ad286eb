/*
 * Shows a victory card above a grid of policy cards and keeps them in step with the culture
 * points. Build lays out the page, creates the cards and starts WatchPoints, which compares the
 * available points every frame and calls Refresh when they differ. A tap on the victory card goes
 * through IndependenceChoice, which calls Spent once a point has gone; the policy cards are given
 * Host.Refresh to call. CultureCard supplies a card's panel, button and labels.
 */
using System.Collections;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Screens.Game;

/// <summary>Where culture points are spent: on victory at the top, or on the four policies below.</summary>
internal sealed class CultureView : ManagementView
{
    const float VictoryHeight = 146;
    const float PolicyHeight = 72;
    const float Gap = 6;

    readonly List<PolicySection> _policies = [];
    VictorySection _victory = null!;

    protected override float Dimming => 0.67f;

    /// <summary>
    /// Needs Build to have run, since that is where the victory card is created.
    /// </summary>
    public override void Refresh()
    {
        _victory.Refresh(Game);
        _policies.ForEach(policy => policy.Refresh(Game));
    }

    protected override void Build()
    {
        var scroll = UIKit.addScrollView(0, Top, Root.width(), Height, Root);
        // The page stays still until the tutorial is complete. The frame worked out for Advise
        // takes no account of scrolling, so it would miss the card if the page had moved.
        scroll.Vertical = Tutorial.IsComplete;
        var page = scroll.Content!;
        // Shares the spare height out in four parts: a Height of 400 leaves 110, so 27.5 each. If
        // there is too little room the gap is 3, and the page becomes taller than the view and has
        // to scroll.
        var gap = Math.Max((Height - VictoryHeight - 2 * PolicyHeight) / 4, Gap / 2);
        // Three gaps in all: half above the victory card, one below it, one between the policy
        // rows and half at the bottom.
        page.setHeight(VictoryHeight + 2 * PolicyHeight + 3 * gap);

        // Leaves at least 130 on each side for the emblems, which are 96 wide. On a root 800 wide
        // the card is 480, starts at 160 and has emblems centred at 80 and 720.
        var width = Math.Min(Root.width() - 260, 480);
        var victoryFrame = new Rect(Half - width / 2, gap / 2, width, VictoryHeight);
        _victory = new(page, victoryFrame, () => IndependenceChoice.independenceTapped(Spent));
        foreach (var x in (float[])[victoryFrame.X / 2, Root.width() - victoryFrame.X / 2])
        {
            var emblem = UIKit.addIconButton(x - 48, victoryFrame.Center.Y - 48, 96, 96, page).Named("Emblem");
            emblem.Image.Showing(Game.factionIcon());
            emblem.Clicked += DisplayFactionInfoPopup;
        }
        foreach (var axis in Enum.GetValues<CultureAxis>())
        {
            // Fills the grid row by row from the enum's numbers, so value 2 lands in the left
            // column of the second row. This relies on the values running from 0 without gaps.
            var (column, row) = ((int)axis % 2, (int)axis / 2);
            // The left card spans 12 to Half - 3 and the right one starts at Half + 3, which
            // leaves a gap of 6 in the middle and 12 at either edge.
            var frame = new Rect(
                column == 0 ? 2 * Gap : Half + Gap / 2,
                victoryFrame.YMax + gap + row * (PolicyHeight + gap),
                Half - 2.5f * Gap,
                PolicyHeight
            );
            _policies.Add(new(page, frame, axis, Host.Refresh));
        }
        // Turns a frame measured on the page into one measured on the root, with y negated: a Top
        // of 50 and a Y of 14 give -64. X needs no change, as the scroll view starts at the left
        // edge.
        Advise(victoryFrame with { Y = -Top - victoryFrame.Y });
        // The routine has no end of its own, so it is tied to Root, the node that holds the cards
        // it refreshes.
        Root.StartRoutine(WatchPoints());
    }

    /// <summary>A point earned or spent shows on the cards in the same frame, not at the next refresh.</summary>
    IEnumerator WatchPoints()
    {
        var points = Game.culturePointsAvailable();
        while (true)
        {
            // Gives up the frame before the first comparison; without this the loop would never
            // hand control back.
            yield return Wait.NextFrame;
            if (Game.culturePointsAvailable() == points)
                continue;
            // Remembered before the refresh, so that one change leads to one refresh and not to
            // one in every frame after it.
            points = Game.culturePointsAvailable();
            Log.Info("point have changes");
            Refresh();
        }
    }

    static void DisplayFactionInfoPopup() =>
        Presenter.Show(
            new QuestionPopup(
                Game.localizedFactionName(),
                OVGame.factionDescriptions(Game.factionID, Game.planetName),
                new(stringForKey("Ok"))
            )
            {
                Image = Game.factionIcon(),
                Size = new(620, 275),
            }
        );

    static void Advise(Rect victoryFrame)
    {
        Tutorial.showTutorialStep(
            TutorialStep.CultureSection,
            Key("Culture"),
            [
                Key(
                    "At certain population thresholds you will earn Culture Points, which can be spent here in one of five sections."
                ),
                Key("Each gives its own benefits, and comes with its own penalties, so choose wisely."),
                Key(
                    "This is also where you'll work toward victory, by spending Culture Points to declare yourself an independent civilization."
                ),
                Key("Go ahead and spend your first Culture Point on Independence, by tapping on that section."),
            ],
            victoryFrame
        );

        // Checked when the view is built, at 5, 10, 15 points spent and so on, while independence
        // is under 0.1 and a point is at hand. The test for more than 0 is needed because 0 is a
        // multiple of 5 as well.
        var neglectsVictory =
            Game is { cultureSpent: > 0, independence: < 0.1 }
            && Game.cultureSpent % 5 == 0
            && Game.culturePointsAvailable() > 0;
        // Players who have won before are spared the reminder, and the others get it on a 50
        // percent roll, made only once everything else holds.
        if (!neglectsVictory || SavedGameStatsController.Instance.VictoryCount() > 0 || !ZKConstants.ZKRandPercent(50))
            return;
        Node.With<OVMultipleMessagePopup>()
            .tutorialMultiStepWithTitleAndMessageAndHighlightFrame(
                Key("VICTORY"),
                [
                    Key(
                        "As your population grows and you begin to develop your society, be sure to spend some of your culture points toward victory."
                    ),
                    Key(
                        "Unlike the other four sliders, this slider won't give you any bonuses as you advance, but it will bring you closer to victory with each point spent."
                    ),
                    Key(
                        "But watch out: there are groups who will oppose your efforts, and the closer you get to victory, the more they will try to undermine your efforts!"
                    ),
                    Key("Tap the top slider to spend a Culture Point there now!"),
                ],
                victoryFrame,
                OVMultipleMessagePopup.FramePosition.BottomRight
            );
    }

    /// <summary>
    /// Reached through the callback given to independenceTapped, so only after a point has really
    /// been spent.
    /// </summary>
    void Spent()
    {
        Host.Refresh();
        Tutorial.showTutorialStep(
            TutorialStep.ExitCultureSection,
            Key("On The Road"),
            [
                Key("Great! We're now on the way toward Independence!"),
                Key("You can also spend Culture Points on the four culture sliders below to get powerful bonuses."),
                Key("For now, tap the top right button to exit this subsection and return to the main Game Screen."),
            ],
            Host.Header.WorldButtonFrame
        );
    }
}

/// <summary>A card of the culture view, which lights under the pointer while it can be tapped.</summary>
internal abstract class CultureCard
{
    protected const float Inset = 12;

    protected CultureCard(Node parent, Rect frame, string title)
    {
        var card = UIKit.addPanel(frame.X, frame.Y, frame.Width, frame.Height, parent, UIKit.Glow, "Culture Section");
        // Set before the outline, the button and the title, which are all attached through Node.
        Node = card.Node;
        Node.AddOutline(UIKit.Glow.WithAlpha(0.3f));
        // All four tints are the same white at different strengths, so the card's own colour keeps
        // showing through.
        Button = Node.Add(new ZKButton { Tints = new(Veil(0.07f), Veil(0.16f), Veil(0.28f), Veil(0.02f)) });
        Text(2, 20, 15, Color.White).Text = title;

        static Color Veil(float alpha) => Color.White.WithAlpha(alpha);
    }

    protected Node Node { get; }
    protected ZKButton Button { get; }
    /// <summary>
    /// The room between the insets: 276 on a card 300 wide.
    /// </summary>
    protected float Width => Node.width() - 2 * Inset;

    /// <summary>
    /// The label starts empty unless the caller sets its text, and spans the card between its
    /// insets.
    /// </summary>
    protected Label Text(float y, float height, float size, Color? color = null)
    {
        var label = UIKit.addLabel(Inset, y, Width, height, Node).Styled("", size, color);
        label.LetterSpacing = 4;
        return label;
    }

    /// <summary>A label over each end of a bar.</summary>
    protected (Label Left, Label Right) Poles(float y)
    {
        // Each label takes half the inner width, so on a card 300 wide they run from 12 to 150 and
        // from 150 to 288, and meet without overlapping.
        return (Pole(Inset, TextAlignment.MiddleLeft), Pole(Inset + Width / 2, TextAlignment.MiddleRight));

        Label Pole(float x, TextAlignment alignment) =>
            UIKit.addLabel(x, y, Width / 2, 14, Node).Styled("", 10, alignment: alignment);
    }
}
