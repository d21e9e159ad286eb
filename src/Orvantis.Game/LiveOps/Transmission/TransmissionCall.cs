/*
 * Each run of showTransmissionButton either deals with the call already up or, when the player is
 * free and a reward is ready, puts up one of three forms chosen by a remote setting. The field
 * _call holds the current one and keeps a second from appearing beside it. All three forms are
 * given transmissionButtonTapped, which leads to the reward popup. Retire fades out buttons only;
 * a ship is never retired here.
 */
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.LiveOps;

/// <summary>The main screen's call to answer a transmission: a round button, a wide one or a passing ship.</summary>
public sealed class TransmissionCall(GameViewController screen)
{
    const string ButtonName = "RewardButton";
    const float SlideSeconds = 0.5f;
    const float UnderHeader = 40;
    const float RoundSide = 44;
    const float SecondsPerWave = 0.39f;

    static readonly string[] Waves = [.. Enumerable.Range(0, 4).Select(frame => $"Icon_IncomingTransmission_{frame}")];

    /// <summary>
    /// Null before the first call and after a button is retired; a ship stays referenced even once
    /// destroyed, hence the IsDestroyed test.
    /// </summary>
    Component? _call;

    static AdManager Ads => AdManager.Instance;

    /// <summary>Puts the call up, if a transmission is due and the player is free for it.</summary>
    public void showTransmissionButton()
    {
        if (_call is { IsDestroyed: false })
        {
            // An open view has controls of its own where the button sits.
            if (_call is ZKButton && !screen.IsAtHome)
                Retire();
            return;
        }
        var isBusy =
            !screen.IsAtHome
            || !Tutorial.IsComplete
            || TutorialController.Instance.isInEcologiTutorial
            || EcologiPopup.IsPlantingTrees;
        if (isBusy || !Ads.isRewardReady || !Ads.CanOfferRewardedVideo())
            return;

        // "button" gives a wide button 4 lower than other names starting with "button";
        // "circle_button_animated" gives a moving round one, other "circle_button" names a still
        // one. Any other value launches the ship.
        var style = Setting("incoming_transmission_ship", "circle_button_animated");
        _call =
            style.StartsWith("button", StringComparison.Ordinal) ? AddWideButton(margin: style == "button" ? 4 : 0)
            : style.StartsWith("circle_button", StringComparison.Ordinal)
                ? AddRoundButton(animated: style == "circle_button_animated")
            : IncomingTransmitionShip.Launch(
                screen,
                Setting("transmission_ship_direction", "") == "going_to",
                transmissionButtonTapped,
                Ads.startRewardTimer
            );
    }

    static string Setting(string key, string fallback) =>
        KSUtils.GetValue(OQRemoteResources.Instance.Rewards, key, fallback);

    ZKButton AddWideButton(float margin)
    {
        var button = UIKit
            .addOVButton(screen.mainCanvas.width() / 2 - 120, UnderHeader + margin, 240, 23, screen.mainCanvas)
            .Named(ButtonName)
            .Titled(stringForKey(" <<< Incoming Transmission >>> "), transmissionButtonTapped);
        button.Caption.Color = OVConstants.OVParadiseGreen;
        button.Node.SiblingIndex = screen.Menu.Node.SiblingIndex;
        button.StartRoutine(UIKit.animateInFromTop(SlideSeconds, button.Node));
        return button;
    }

    ZKButton AddRoundButton(bool animated)
    {
        var offers = screen.Offers.Node;
        // Leaves a gap of 6 between the button's right edge and the offers.
        var button = UIKit
            .addIconButton(offers.left() - RoundSide - 6, offers.top() - 2, RoundSide, RoundSide, screen.mainCanvas)
            .Named(ButtonName);
        button.Image.Showing("Button_Circle");
        button.SwapSprites("Button_Circle_Highlighted", "Button_Circle_Highlighted", "Button_Circle");
        button.Clicked += transmissionButtonTapped;
        // The last wave frame is the icon's picture, and remains so when the button is not
        // animated.
        var icon = UIKit.addImage(7, 7, RoundSide - 14, RoundSide - 14, button.Node).Showing(Waves[^1], UIKit.Glow);
        if (animated)
            icon.Node.Add(
                new AnimatedSprite(Waves, SecondsPerWave, delayLastSprite: true)
                {
                    targetImage = icon,
                    color = UIKit.Glow,
                }
            );
        button.StartRoutine(UIKit.animateInFromRight(SlideSeconds, button.Node));
        return button;
    }

    void transmissionButtonTapped()
    {
        // A button goes on any tap, even if the reward is no longer ready and no popup follows.
        if (_call is ZKButton)
            Retire();
        if (Ads.isRewardReady)
            Ads.ShowRewardPopup(AdLocation.IncomingTransmission);
    }

    /// <summary>
    /// Needs a call to be present; both callers first check that it is a button. The field is
    /// cleared at once, while the node is still fading, so the same button is not retired twice and
    /// a new call need not wait for the fade.
    /// </summary>
    void Retire()
    {
        _call!.StartRoutine(UIKit.FadeOut(_call.Node, GameViewController.TransitionSeconds / 2, shouldDestroy: true));
        _call = null;
    }
}
