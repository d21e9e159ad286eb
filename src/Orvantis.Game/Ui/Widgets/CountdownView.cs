/*
 * Stacks a countdown label on a progress bar at construction; each run then hands both the same
 * end, so text and bar agree.
 */
namespace Orvantis.Game.Ui;

/// <summary>The time left to something, over a thin bar that fills towards it.</summary>
public sealed class CountdownView
{
    const float BarHeight = 3;

    readonly ZKCountdownLabel _label;
    readonly ZKCountdownProgressBar _bar;
    readonly TextAlignment _alignment;

    public CountdownView(Rect frame, Node parent, TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        _alignment = alignment;
        _label = UIKit.addCountdownLabel(frame.X, frame.Y, frame.Width, frame.Height - BarHeight - 2, parent);
        // With Y counted downwards, YMax is the lower edge: a frame at Y 10, 40 high, puts the
        // label at 10 to 45 and the bar at 47 to 50.
        _bar = UIKit.addCountdownProgressBar(frame.X, frame.YMax - BarHeight, frame.Width, BarHeight, parent);
    }

    /// <param name="text">Translated, with "@time" where the time goes.</param>
    public void Run(string text, DateTime start, DateTime end)
    {
        _label.setBaseTextAndTargetDateWithStyle(text, end, ZKDurationStringStyle.Abbreviated);
        // Styled must be given a text, so the label's current one is passed back unchanged.
        _label.Styled(_label.Text, 14, alignment: _alignment, font: UIKit.LightFont);
        _bar.setStartDateAndTargetDate(start, end);
    }

    /// <summary>
    /// The start is counted back from the next firing: 12:00 with an interval of 3600 seconds fills
    /// the bar from 11:00.
    /// </summary>
    public void Run(string text, ZKCountdown countdown) =>
        Run(text, countdown.nextFireDate().AddSeconds(-countdown.timeInterval), countdown.nextFireDate());
}
