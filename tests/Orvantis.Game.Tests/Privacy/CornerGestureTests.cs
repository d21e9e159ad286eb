/*
 * Presses the screen's corners in a given order and checks whether the device id lands on the
 * clipboard, which happens after a clockwise round from the top left made early in the run.
 */
namespace Orvantis.Game.Tests.Privacy;

public class CornerGestureTests
{
    /// <summary>
    /// A repeated corner spoils the round, while a press in the middle or a wrong corner before the
    /// start does not; 16 seconds is too late.
    /// </summary>
    [Theory]
    [InlineData("TL TR BR BL", 0, true)]
    [InlineData("TL TL TR BR BL", 0, false)]
    [InlineData("TL TR middle BR BL", 0, true)]
    [InlineData("BR TL TR BR BL", 0, true)]
    [InlineData("TL TR BR BL", 16, false)]
    public void The_corners_clicked_clockwise_soon_after_the_start_copy_the_device_id(
        string clicks,
        double secondsFirst,
        bool copies
    )
    {
        using var app = TestApp.With(() => Worlds.MarsWithCity("Ares"));
        KestruneSDK.States.Device[KSDataState.DEVICE_KSDID] = "device-7";
        Clipboard.Text = "";
        app.Advance(secondsFirst);

        // Each a little in from its corner, clear of the buttons that sit in them.
        foreach (var click in clicks.Split(' '))
        {
            app.Press(
                click switch
                {
                    "TL" => new(150, Screen.Size.Y - 150),
                    "TR" => new(Screen.Size.X - 150, Screen.Size.Y - 150),
                    "BR" => new(Screen.Size.X - 150, 150),
                    "BL" => new(150, 150),
                    _ => Screen.Size / 2,
                }
            );
            app.Release();
        }

        Assert.Equal(copies ? "device-7" : "", Clipboard.Text);
    }
}
