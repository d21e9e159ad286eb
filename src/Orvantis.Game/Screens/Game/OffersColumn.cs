/*
 * Keeps a column of tappable offer rows in step with remote settings and the current world.
 * RefreshOffersTable decides whether the column shows, collects the offers that apply now,
 * rebuilds the rows if their names or order changed, and then updates the captions. SlideAway
 * moves the column out as a view opens. Both share the slide routine and the resting position:
 * showing the column cancels a slide, while a request to hide lets a running one finish.
 */
using System.Collections;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Screens.Game;

/// <summary>The icons down the right edge: the store, the forest, the radio, fast-forward and the current event.</summary>
public sealed class OffersColumn
{
    const float Width = 62;
    const float IconSide = 32;
    const float RowHeight = 52;
    const float CaptionSize = 8.5f;
    const float CaptionHeight = 12;
    const float SecondLine = 10;

    static readonly TextShadow Shadow = new(Color.Black, new(0.6f, -0.6f));

    /// <summary>
    /// The offers behind the present rows, from top to bottom; refreshes compare against their
    /// names.
    /// </summary>
    readonly List<Offer> _shown = [];
    /// <summary>
    /// Keyed by offer name, so names must be unique within the column. Refilled together with
    /// _shown.
    /// </summary>
    readonly Dictionary<string, Label> _captions = [];
    /// <summary>
    /// The resting position, to which the column returns after a slide, whether finished or cut
    /// short.
    /// </summary>
    readonly float _left;
    Routine? _slide;

    /// <summary>
    /// Starts hidden and without rows; the first refresh that may show it fills it.
    /// </summary>
    public OffersColumn(Node parent)
    {
        _left = parent.width() - Width - 3;
        Node = UIKit.addView(_left, 54, Width, parent.height() - 54, parent, "OffersTable");
        Fader.To(Node, visible: false, 0);
    }

    /// <summary>Each row is a child, named after its offer.</summary>
    public Node Node { get; }

    static OVGame Game => CurrentGame.Value;

    static OQRemoteResources Remote => OQRemoteResources.Instance;

    public void RefreshOffersTable(bool visible)
    {
        // Before this tutorial step, a request to show is treated as a request to hide.
        visible &= Game.tutorialStep >= TutorialStep.GoodLuck;
        // The slide hides the column itself when it ends, so fading it now would spoil the
        // movement.
        if (_slide?.IsRunning == true && !visible)
            return;
        if (visible)
            StopSliding();
        Fader.To(Node, visible, GameViewController.TransitionSeconds / 2);
        // Reads as "hidden, or forest enabled and refreshing paused". The fade above has already
        // been started in either case; just the rows are left alone.
        if (!visible || Forest.IsEnabled && GameViewController.pauseRefreshingOfferTable)
            return;

        var offers = CurrentOffers();
        // Comparing names in order avoids destroying and remaking rows on each refresh when the
        // same offers stand.
        if (!offers.Select(offer => offer.Name).SequenceEqual(_shown.Select(offer => offer.Name)))
            Rebuild(offers);
        // Needed after a rebuild too, since Rebuild makes plain labels without their text.
        foreach (var offer in offers)
            Caption(_captions[offer.Name], offer);
    }

    /// <summary>As a view opens, the column moves off to the left by the canvas's width, and is then hidden.</summary>
    public void SlideAway(float seconds)
    {
        // Puts the column back at rest first, so a repeated call starts from there and not from
        // halfway.
        StopSliding();
        // With no time to move, or nothing visible to move, the column is simply hidden at once.
        if (seconds <= 0 || Node.GetOrAdd<OpacityGroup>().Alpha == 0)
        {
            Fader.To(Node, visible: false, 0);
            return;
        }
        // It takes no taps on its way.
        Node.GetOrAdd<OpacityGroup>().Interactable = false;
        _slide = Node.StartRoutine(Slide());

        IEnumerator Slide()
        {
            // On a canvas 480 wide the column rests at 415 and ends at -65, just past the left
            // edge, as it is 62 wide.
            yield return UIKit.animateLeft(_left - UIKit.GetCanvas().width(), seconds, Node);
            Fader.To(Node, visible: false, 0);
            // Moved back only once hidden, so the return is not seen and the next showing fades in
            // at the right place.
            Node.setLeft(_left);
        }
    }

    /// <summary>
    /// Resets the position as well, because a stopped routine never reaches its own last step.
    /// Harmless when no slide is running.
    /// </summary>
    void StopSliding()
    {
        _slide?.Stop();
        _slide = null;
        Node.setLeft(_left);
    }

    /// <summary>
    /// While a deadline lies ahead, the countdown label writes its own text and the method returns
    /// early. Once the deadline is reached, refreshing is switched off and the offer's caption
    /// takes its place. The deadline cannot be null here, since Rebuild makes countdown labels just
    /// for offers that have one.
    /// </summary>
    static void Caption(Label label, Offer offer)
    {
        if (label is ZKCountdownLabel countdown)
        {
            (countdown.targetDate, countdown.shouldRefresh) = (offer.Deadline!.Value, offer.Deadline > Clock.UtcNow);
            if (countdown.shouldRefresh)
                return;
        }
        label.Text = offer.Caption;
    }

    /// <summary>
    /// As with the other offer methods, null means that the row is left out.
    /// </summary>
    static Offer? ForestOffer() =>
        Forest.IsEnabled
            ? new(
                ForestTutorial.ButtonName,
                "SmallTree_Icon",
                Color.White,
                stringForKey("MY FOREST"),
                EcologiPopup.Open
            )
            : null;

    /// <summary>
    /// Needs both the remote setting and a rewarded video that can be offered at this moment, so
    /// the row may come and go between refreshes.
    /// </summary>
    static Offer? RadioOffer() =>
        KSUtils.GetValue(Remote.Ads, "radio_button_enabled", false) && AdManager.Instance.CanOfferRewardedVideo()
            ? new(
                "RadioButton",
                "Icon_Radio",
                UIKit.Glow,
                "",
                () => AdManager.Instance.ShowRewardPopup(AdLocation.RadioButton)
            )
            : null;

    static Offer? FastForwardOffer()
    {
        // A limited-time world obeys the event's own setting, and other worlds the general one.
        var allowed = Game.isLTE
            ? KSUtils.GetValue(Remote.LimitedTimeEvents, "is_fast_forward_allowed", true)
            : KSUtils.GetValue(Remote.FastForward, "fastforward_enabled", true);
        // No tokens gives an empty caption, but does not remove the row; one token has its own
        // singular text, and 3 fills the placeholder to give "3 Free Hours".
        var caption = OVArchiver.LoadInt(OVConstants.OVFastForwardTokens) switch
        {
            < 1 => "",
            1 => stringForKey("1 Free Hour"),
            var hours => stringForKey("%@ Free Hours", OVConstants.FormatNumber(hours)),
        };
        return allowed && !Game.paused
            ? new("FastForwardButton", "Icon_FastForward", UIKit.Glow, caption, FastForwardPopup.ShowFastForwardPopup)
            : null;
    }

    static Offer? EventOffer()
    {
        if (!KSUtils.GetValue(Remote.LimitedTimeEvents, "limited_time_events_enabled", true))
            return null;
        // Inside an event world the row stays even after the event ends; elsewhere the event must
        // be on offer and not yet expired.
        if (!Game.isLTE && (!OVLimitedTimeEvent.IsOffered() || OVLimitedTimeEvent.HasExpiredEvent()))
            return null;
        // The sprite's name is composed from the planet's, so its existence is checked and a
        // general picture used if there is none.
        var icon = $"Planet_{OVLimitedTimeEvent.PlanetName()}_icon";
        // This caption appears once the deadline has passed; until then the row shows the
        // countdown.
        return new(
            "LimitedTimeEventButton",
            Sprite.Exists(icon) ? icon : "Bundle_Random",
            Color.White,
            stringForKey("Event Complete"),
            OVLimitedTimeEvent.OnLimitedTimeEventIconClicked
        )
        {
            Deadline = Game.isLTE ? Game.limitedTimeEvent.endDate.value : OVLimitedTimeEvent.EndDate(),
        };
    }

    static List<Offer> CurrentOffers()
    {
        List<Offer> offers = [];
        if (KSUtils.GetValue(Remote.Store, "frontpage_icon_enabled", true))
            offers.Add(
                new(
                    "StoreButton",
                    "Icon_Store",
                    UIKit.Glow,
                    stringForKey("Store"),
                    () => ControlPanelManager.Instance.showStore(StorePage.Featured)
                )
            );
        // The order here is the order on screen, below the store. OfType drops the nulls of offers
        // that do not apply.
        offers.AddRange(new[] { ForestOffer(), RadioOffer(), FastForwardOffer(), GuardedEventOffer() }.OfType<Offer>());
        return offers;
    }

    /// <summary>The event's row reads the most outside data; should it fail, the other rows still show.</summary>
    static Offer? GuardedEventOffer()
    {
        try
        {
            return EventOffer();
        }
        catch (Exception exception)
        {
            // Returning null drops the row, so if it was on screen the next comparison of names
            // leads to a rebuild without it.
            Log.Exception(exception);
            return null;
        }
    }

    void Rebuild(List<Offer> offers)
    {
        Node.DestroyChildren();
        _shown.Clear();
        _captions.Clear();
        foreach (var offer in offers)
        {
            // The number of rows already added gives the position: 0, 52, 104 and so on, with a
            // gap of 4 between them. The offer must therefore be added to _shown after its row is
            // placed.
            var row = UIKit.addPanel(
                0,
                _shown.Count * RowHeight,
                Width,
                RowHeight - 4,
                Node,
                Color.Black.WithAlpha(0.78f),
                offer.Name
            );
            row.CornerRadius = 6;
            // Created without a size, because the caption can be measured only after its style is
            // set below.
            var caption = offer.Deadline is { } deadline
                ? Countdown(row.Node, deadline)
                : UIKit.addLabel(0, 0, 0, 0, row.Node);
            (caption.LetterSpacing, caption.Shadow) = (0, Shadow);
            caption.Styled(caption.Text, CaptionSize, Color.White, font: UIKit.RegularFont);
            // A caption too long for one line takes a second, and the icon makes room for it.
            var twoLines = offer.Deadline is null && TextLayout.Measure(offer.Caption, caption.Style).X > Width - 4;
            // Either way the caption ends at 47 within the row's 48: an icon of 32 with one line
            // of 12, or an icon of 22 with two lines taking 22.
            var iconSide = twoLines ? IconSide - SecondLine : IconSide;
            UIKit.setToRect(
                2,
                iconSide + 3,
                Width - 4,
                twoLines ? CaptionHeight + SecondLine : CaptionHeight,
                caption.Node
            );
            _captions[offer.Name] = caption;

            var icon = UIKit
                .addImage((Width - iconSide) / 2, 3, iconSide, iconSide, row.Node)
                .Showing(offer.Icon, offer.Tint);
            // The button sits on the row's node, so the whole row takes the tap, with the icon as
            // its target.
            row.Node.Add(new ZKButton { Target = icon }).Clicked += offer.Tapped;
            _shown.Add(offer);
        }
    }

    static ZKCountdownLabel Countdown(Node row, DateTime deadline)
    {
        var label = UIKit.addCountdownLabel(0, 0, 0, 0, row);
        label.shouldWorkWhenPaused = true;
        label.setBaseTextAndTargetDateWithStyle("@time", deadline, ZKDurationStringStyle.Clock);
        return label;
    }

    /// <summary>
    /// The name does three jobs: it names the row's node, keys its caption, and tells a refresh
    /// whether the rows still match.
    /// </summary>
    sealed record Offer(string Name, string Icon, Color Tint, string Caption, Action Tapped)
    {
        /// <summary>Until this moment the row counts down to it, in place of its caption.</summary>
        public DateTime? Deadline { get; init; }
    }
}
