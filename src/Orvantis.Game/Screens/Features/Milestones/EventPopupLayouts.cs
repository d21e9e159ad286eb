using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Screens.Features;

/// <summary>The popups of a limited-time event: its host speaking, and the list of its milestones.</summary>
internal sealed class EventPopupLayouts
    : IPopupLayout<HostPopup>,
        IPopupLayout<MilestonesPopup>,
        ICueHandler<RefreshMilestones>
{
    const string ListName = "MilestoneListPopup";
    const float Margin = 10;
    const float SummaryHeight = 48;
    const float PortraitTop = 44;
    const float ClockWidth = 210;
    const float ClockHeight = 22;
    const float ClockCentreY = 245;
    const float SummarySize = 14;

    /// <summary>The list of milestones, narrowed only for a window that has not the room.</summary>
    public static Vector2 Size => new(Math.Min(600, OVConstants.ScreenWidth() - 2 * Margin), 300);

    /// <summary>The host's popup fills most of the window, so that a long story needs little scrolling.</summary>
    static Vector2 HostSize => new(0.9f * OVConstants.ScreenWidth(), 0.8f * OVConstants.ScreenHeight());

    /// <returns>Whether the list was open.</returns>
    public static bool CloseList()
    {
        var list = Stage.FindAll<ZKPopupView>().Find(popup => popup.Node.Name == ListName && !popup.IsClosing);
        list?.dismissPopupAnimated(false);
        return list is not null;
    }

    /// <summary>
    /// The portrait is an image of its own over the image view, which keeps its room: as tall as the view, as wide as the
    /// portrait's shape asks, centred on the view and standing at the portrait line.
    /// </summary>
    public ZKPopupView Build(HostPopup request)
    {
        var popup = StandardPopups
            .Question(request with { Size = HostSize }, overrideScrollView: true)
            .Named(request.Name);
        var view = popup.imageView;
        if (view.Sprite is { } portrait)
        {
            var height = view.Node.height();
            var width = height * portrait.Size.X / portrait.Size.Y;
            var image = UIKit
                .addView(view.Node.center().X - width / 2, PortraitTop, width, height, popup.popupView, "Portrait")
                .Add<Image>();
            (image.Sprite, image.PreserveAspect, view.Sprite) = (portrait, true, null);
        }
        return popup;
    }

    public ZKPopupView Build(MilestonesPopup request)
    {
        var popup = StandardPopups.Question(request with { Size = Size }, overrideScrollView: true).Named(ListName);
        var (panel, summary) = (popup.popupView, popup.summaryLabel.Node);
        // The summary is a band across the popup, just under its title bar.
        summary.setWidth(panel.width() - 2 * Margin);
        summary.setHeight(SummaryHeight);
        summary.AnchoredPosition = new(Margin, popup.titleBar.bottom() - Margin);
        // One size in every language: the band scrolls rather than shrinks.
        popup.summaryLabel.Styled(request.Text, SummarySize, alignment: TextAlignment.MiddleCenter).MinSize =
            SummarySize;

        var strip = UIKit.addView(
            Margin,
            summary.bottom() - 6,
            summary.width(),
            LimitedTimeEventViewController.CellSize,
            panel,
            "TableContainer"
        );
        strip.Add(new LimitedTimeEventViewController(request.Event));

        var clock = UIKit.addCountdownLabel(0, 0, ClockWidth, ClockHeight, panel);
        clock.Node.setCenter(panel.width() / 2, ClockCentreY);
        clock.shouldWorkWhenPaused = true;
        // The event ends by the server's clock, and the label counts by this machine's.
        clock.setBaseTextAndTargetDateWithStyle(
            stringForKey("Time Left: @time"),
            Clock.UtcNow + (request.Event.endDate.value - Epoch.UtcNow()),
            ZKDurationStringStyle.Clock
        );
        clock.Styled(clock.Text, 15, Color.White).LetterSpacing = 5;
        clock.Shadow = new(Color.Black, new(0.5f, -0.5f));
        return popup;
    }

    public void Handle(RefreshMilestones cue)
    {
        if (CloseList() || cue.OpenIfClosed)
            Presenter.Show(cue.Event.CreateMilestonesPopup());
    }
}
