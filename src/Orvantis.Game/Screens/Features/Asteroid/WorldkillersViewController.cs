/*
 * Follows the state of the game rather than its own buttons: OnUpdate works out the phase from the
 * timers and the shield, and Draw rebuilds the body when it differs from the one drawn. The
 * heading, impact clock and track are built once and outlive those redraws. Launching and aborting
 * therefore ask for no redraw, since the next update sees what became of the rescue timer. When
 * the threat is over, the screen leaves by itself for the main scene.
 */
using static Orvantis.Model.Core.OVConstants;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Screens.Features;

/// <summary>An asteroid's approach, and the mission against it: planned, followed, hurried or called off.</summary>
public sealed class WorldkillersViewController : SiteScreen
{
    const float BodyTop = 112;
    const float ButtonHeight = 34;
    const float Margin = 10;

    Node _body = null!;
    ZKCountdownLabel _impactClock = null!;
    AsteroidTrack _track = null!;
    /// <summary>
    /// The phase that the body now shows, null until the first Draw.
    /// </summary>
    Phase? _drawn;

    enum Phase
    {
        Over,
        Defenceless,
        Planning,
        InFlight,
    }

    /// <summary>
    /// The first match wins, so the order is the rule: without an active impact timer the rest does
    /// not matter, and a missing shield hides even a running mission. With the threat active, the
    /// shield built and the rescue timer idle, the phase is Planning.
    /// </summary>
    static Phase CurrentPhase =>
        !Game.worldkillerTimer.isActive() ? Phase.Over
        : !Game.orbit.hasBuiltShield ? Phase.Defenceless
        : Game.worldkillerRescueTimer.isActive() ? Phase.InFlight
        : Phase.Planning;

    /// <summary>
    /// Static, so that HurryMission can pass it on as a callback. The last tapped hex is forgotten
    /// before the main scene loads.
    /// </summary>
    public static void goBack()
    {
        AppDelegate.Instance.hexButtonLastTapped = null;
        Scene.Load(SceneNames.Main);
    }

    protected override void OnBack() => goBack();

    protected override void BuildViews()
    {
        UIKit
            .addLabel(CornerSide, 8, ScreenWidth - 2 * CornerSide, 28, mainCanvas)
            .Styled(stringForKey("ASTEROID INCOMING!"), 22, OVBarrenRed);
        _impactClock = UIKit.addCountdownLabel(Margin, 36, ScreenWidth - 2 * Margin, 25, mainCanvas);
        StartClock(_impactClock, Game.worldkillerTimer);
        _track = UIKit.addView(20, 64, ScreenWidth - 40, 40, mainCanvas, "Track").Add<AsteroidTrack>();
        _body = UIKit.addView(0, BodyTop, ScreenWidth, ScreenHeight - BodyTop, mainCanvas, "Body");
        AddCloseButton();
        // Comes last because Draw switches the clock and the track on or off and fills the body.
        Draw(CurrentPhase);
    }

    // The tick ends missions and the threat itself, whatever is on screen.
    protected override void OnUpdate()
    {
        var phase = CurrentPhase;
        // A change is drawn first, so leaving waits for a later update that finds Over already
        // drawn. An open popup holds the screen until it is closed, and the loading check keeps
        // the scene from being asked for again on each update.
        if (_drawn != phase)
            Draw(phase);
        else if (phase == Phase.Over && !ZKPopupView.AnyOpen && !Scene.IsLoading)
            goBack();
    }

    /// <summary>
    /// The end date is read once here, so a label must be started again to show another date.
    /// Styled takes a text as well, so the label is handed its own to keep it.
    /// </summary>
    static void StartClock(ZKCountdownLabel label, ZKCountdown countdown)
    {
        label.setBaseTextAndTargetDateWithStyle("@time", countdown.nextFireDate(), ZKDurationStringStyle.Abbreviated);
        label.Styled(label.Text, 20, Color.White).LetterSpacing = 6;
    }

    /// <summary>
    /// The copy made by "with" keeps the popup's own kind, so a question keeps its buttons and just
    /// the image is replaced.
    /// </summary>
    static void Advise(PopupRequest popup) => Presenter.Show(popup with { Image = Game.factionCharacter(true) });

    /// <summary>
    /// Lateness merely warns, and the player may launch all the same. The money check sits inside
    /// Launch, so both ways pass it, and after the warning it is made when the player confirms.
    /// </summary>
    static void LaunchMission(AsteroidPlan plan)
    {
        if (plan.ArrivesInTime)
            Launch();
        else
            Advise(
                new QuestionPopup(
                    stringForKey("Not Enough Time"),
                    stringForKey(
                        "This mission would take longer than we have before the asteroid impacts %@.\n\nAlter your settings to reduce the mission duration, so we can get it done in the time remaining.",
                        Game.localizedPlanetName()
                    ),
                    new(stringForKey("Launch"), Prompts.Unpaused(Launch)),
                    new(stringForKey("Cancel"))
                )
            );

        void Launch()
        {
            if (SiteLedger.CanPay(plan.Cost))
                plan.TryLaunch();
            else
                Advise(
                    new MessagePopup(
                        stringForKey("Not Enough Money"),
                        stringForKey(
                            "This mission would cost more credits than we currently have.\n\nEither alter your parameters to make a more affordable mission, or come back after increasing your available funds."
                        )
                    )
                );
        }
    }

    /// <summary>
    /// Once the rescue timer is idle and the asteroid still on its way, the phase falls back to
    /// Planning. Draw then builds a new form with its initial choices, so the old plan is not kept.
    /// </summary>
    static void AbortMission() =>
        Advise(
            new QuestionPopup(
                stringForKey("Are You Sure?"),
                stringForKey(
                    "Are you sure you want to cancel the mission?\n\nYou'll have to start over from the beginning with your new mission plan, and the asteroid isn't getting any farther away!"
                ),
                new(stringForKey("Ok"), Game.worldkillerRescueTimer.stopCountdown),
                new(stringForKey("Cancel"))
            )
        );

    static void HurryMission()
    {
        // Worked out once per tap, so the check and either message use the same figure.
        var cost = AsteroidPlan.HurryCost();
        if (Hurry.CanAfford(cost))
            Prompts.Confirm(
                stringForKey("Hurry Mission"),
                stringForKey(
                    "Completing this mission immediately will cost %d %@.\n\nAre you sure you want to continue?",
                    FormatNumber(cost),
                    Prompts.PointsUnit(cost)
                ),
                OVOrbit.Icon,
                () => AsteroidPlan.HurryMission(goBack)
            );
        else
            Prompts.NotEnoughPoints(
                Key("Completing this mission would cost %d %@, while you currently only have %d."),
                cost,
                OVOrbit.Icon
            );
    }

    /// <summary>
    /// Clears the body before filling it, as the phases share that one node. Over has no case: its
    /// body stays empty, and the clock and track are hidden.
    /// </summary>
    void Draw(Phase phase)
    {
        _drawn = phase;
        _body.DestroyChildren();
        _impactClock.Node.Active = _track.Node.Active = phase != Phase.Over;
        switch (phase)
        {
            case Phase.Defenceless:
                var middle = _body.height() / 2;
                UIKit.addImage(ScreenWidth / 2 - 36, middle - 96, 72, 72, _body).Showing(OVOrbit.Icon, UIKit.Glow);
                _body.AddText(
                    new(Margin, middle - 14, ScreenWidth - 2 * Margin, 90),
                    stringForKey(
                        "Before we can take action,\nwe must build the Planetary Defense Network\nin the Satellites section."
                    ),
                    20,
                    Color.White
                );
                break;
            case Phase.Planning:
                new AsteroidPlanForm(_body, LaunchMission).Build();
                break;
            case Phase.InFlight:
                DrawProgress();
                break;
        }
    }

    void DrawProgress()
    {
        // The foot is the top of the button row, with one margin left below it. In a body 372 high
        // it is 328, and the rest is arranged around 164.
        var (width, foot) = (ScreenWidth - 2 * Margin, _body.height() - ButtonHeight - Margin);
        var middle = foot / 2;
        UIKit.addImage(ScreenWidth / 2 - 32, middle - 84, 64, 64, _body).Showing(AsteroidTrack.RocketSprite);
        UIKit.addLabel(Margin, middle - 14, width, 25, _body).Styled(stringForKey("MISSION PROGRESS"), 20);
        // This clock belongs to the body and goes with it at the next Draw, unlike the impact
        // clock above.
        StartClock(UIKit.addCountdownLabel(Margin, middle + 12, width, 25, _body), Game.worldkillerRescueTimer);
        _body.AddText(
            new(Margin, middle + 44, width, 20),
            stringForKey("%@%% chance of success", FormatNumber(Game.worldkillerRescueChance * 100)),
            15
        );
        // The two buttons stand 10 apart about the centre: on a screen 320 wide they cover 75 to
        // 155 and 165 to 245.
        AddButton(ScreenWidth / 4 - 5, stringForKey("Hurry"), HurryMission);
        AddButton(ScreenWidth / 2 + 5, stringForKey("Abort"), AbortMission);

        void AddButton(float x, string caption, Action tapped) =>
            UIKit.setLabelSize(
                UIKit
                    .addOVButton(x, foot, ScreenWidth / 4, ButtonHeight, _body)
                    .Titled(caption, Prompts.Unpaused(tapped))
                    .Caption,
                16
            );
    }
}
