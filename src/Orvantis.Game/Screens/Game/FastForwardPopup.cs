/*
 * Sells a jump forward in time, paid for with points or by watching a video. ShowFastForwardPopup
 * is the way in; the constructor takes a standard permission popup, fits a slider under its
 * summary and puts six estimates where its picture was. Each move of the slider runs refreshPopup,
 * which rewrites the prices, the video button and the estimates from Hours. The yes button runs
 * Pay, and the no button asks for a video.
 */
using static Orvantis.Model.Core.OVConstants;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Screens.Game;

/// <summary>Lets the player pick a number of hours, shows where they would leave the planet, and takes the payment.</summary>
public sealed class FastForwardPopup
{
    // The summary's height that the slider takes under it, and the slider's gap below what is left of the summary.
    const float SliderRoom = 30;
    const float SliderGap = 5;
    const float SliderHeight = 20;

    // The captions keep one size, rather than each shrinking to its own text.
    const float CaptionSize = 14;

    readonly OVPermissionPopup _popup;
    readonly Slider _slider;
    /// <summary>
    /// A row's position is its zone's number; refreshPopup looks rows up by it, so they must be
    /// added in zone order.
    /// </summary>
    readonly List<(Image Icon, Label Value)> _rows = [];

    FastForwardPopup()
    {
        _popup = OVPermissionPopup.Create(
            stringForKey("Fast-Forward"),
            stringForKey(
                "Need to hurry things along? Fast-forward your world to your next threshold!\n\nThis won't impact research or construction, but your planet stats will increase immediately."
            ),
            // The picture only holds the summary's column beside it: the estimates take its place.
            "Icon_FastForward",
            growForSummary: true,
            roomUnderSummary: SliderRoom
        );
        _popup.addCancelButton();
        _popup.setYesBlock(Pay);
        _popup.setNoBlock(() => Videos?.ShowFastForwardVideo(Hours));
        // A setting below 1 for either limit takes the video offer away altogether.
        if (MaxVideosPerDay < 1 || MaxHoursPerVideo < 1)
            _popup.hideNoButton();
        foreach (var button in new[] { _popup.yesButton, _popup.noButton, _popup.cancelButton! })
            (button.Caption.BestFit, button.Caption.FontSize) = (false, CaptionSize);

        var panel = _popup.popupView;
        var picture = _popup.imageView.Node;
        // Tops are negative further down, while the labels added below count downward from zero,
        // hence the changed sign.
        var (x, y, width, height) = (picture.left(), -picture.top(), picture.width(), picture.height());
        var summary = _popup.summaryLabel.Node;
        // Shortened before the slider is placed, since the slider's position is read from the
        // summary's new bottom.
        summary.setHeight(summary.height() - SliderRoom);
        _slider = UIKit.addSlider(summary.left(), summary.bottom() - SliderGap, summary.width(), SliderHeight, panel);
        (_slider.WholeNumbers, _slider.Min, _slider.Max) = (true, 1, Setting("max_hours", 24));
        // The handler needs the six rows added below, so nothing may move the slider before they
        // are there.
        _slider.Changed += _ => refreshPopup();

        // One seventh is for the heading and six are for the zones. With a height of 140 a row is
        // 20, the results start 20 down, and zone 3 lies 60 into them.
        var row = height / 7;
        UIKit
            .addLabel(x, y, width, row, panel)
            .Styled(stringForKey("ESTIMATES:"), 11, Color.White, TextAlignment.MiddleLeft);
        var results = UIKit.addView(x, y + row, width, height * 6 / 7, panel, "resultsFrame");
        for (var zone = 0; zone < 6; zone++)
        {
            var value = UIKit
                .addLabel(row, row * zone, width - row, row, results)
                .Styled("", 12, Color.White, TextAlignment.MiddleLeft);
            value.LetterSpacing = 0;
            _rows.Add((UIKit.addImage(0, row * zone + 2, row - 2, row, results).Showing($"Zone_{zone}"), value));
        }
        picture.DestroyNow();
        refreshPopup();
    }

    static OVGame Game => CurrentGame.Value;
    static IRewardedVideos? Videos => AppScope.Find<IRewardedVideos>();
    static int MaxHoursPerVideo => Setting("max_hours_per_ad", 1);
    static int MaxVideosPerDay => Setting("max_ff_ads_per_day", 5);

    int Hours => (int)_slider.Value;

    public static void ShowFastForwardPopup()
    {
        if (Prompts.MayAct())
            new FastForwardPopup()._popup.show();
    }

    static int Setting(string key, int fallback) =>
        KSUtils.GetValue(OQRemoteResources.Instance.FastForward, key, fallback);

    void refreshPopup()
    {
        _popup.setYesTitle(
            stringForKey("%@hr for %@ ZP", FormatNumber(Hours), FormatNumber(Game.FastForwardZPCost(Hours)))
        );
        // The reason a video is refused, or null; the day's limit goes first. With limits of 5
        // videos and 1 hour, a fifth video watched gives "Max 5/Day" at any hours; after two, 3
        // hours give "Max 1hr for Transmission" and 1 hour gives null. Without a video service the
        // day's test is false, and the button is disabled further down.
        var limit =
            Videos?.fastForwardAdsWatchedToday >= MaxVideosPerDay
                ? stringForKey("Max %@/Day", FormatNumber(MaxVideosPerDay))
            : Hours > MaxHoursPerVideo ? stringForKey("Max %@hr for Transmission", FormatNumber(MaxHoursPerVideo))
            : null;
        _popup.setNoTitle(limit ?? stringForKey("%@hr for Transmission", FormatNumber(Hours)));
        _popup.noButton.setEnabled(limit is null && Videos?.CanOfferRewardedVideo() == true);

        foreach (var (index, estimate) in Game.EstimateFastForward(Hours).Index())
        {
            var (zone, (icon, value)) = ((OVFacilityZone)index, _rows[index]);
            var unmeasured = zone == OVFacilityZone.Biomass && Game.isUsingBiospheres;
            value.Text = unmeasured ? stringForKey("Biospheres Enabled") : FormatNumber(estimate);
            // Paradise is tested first, then whatever must not turn red: a biomass that is not
            // measured, the population, and habitable zones.
            icon.Color =
                !unmeasured && Game.isZoneParadise(estimate, zone) ? OVParadiseGreen
                : unmeasured || zone == OVFacilityZone.Population || Game.isZoneHabitable(estimate, zone) ? UIKit.Glow
                : OVBarrenRed;
        }
    }

    void Pay()
    {
        // Serves only the message of refusal; TryBuyFastForward decides whether the player can
        // pay.
        var cost = Game.FastForwardZPCost(Hours);
        if (!Game.TryBuyFastForward(Hours))
        {
            Prompts.NotEnoughPoints(
                Key("Fast-forwarding for this long would cost %d %@, while you currently only have %d."),
                cost,
                "Icon_Science"
            );
            return;
        }
        // Opens a new popup with a slider of its own. Hours below still reads this popup's slider,
        // so the message names the hours that were bought.
        ShowFastForwardPopup();
        var unit = stringForCount("hours", Hours);
        // A plain word of success, with no picture beside it.
        Presenter.Show(
            new MessagePopup(
                stringForKey("Fast-Forward"),
                stringForKey(
                    "Congratulations! You have successfully fast-forwarded your world by %@ %@.",
                    FormatNumber(Hours),
                    unit
                )
            )
        );
    }
}
