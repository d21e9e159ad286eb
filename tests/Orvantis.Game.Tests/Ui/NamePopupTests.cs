/*
 * Builds the naming popup with several prompt and field heights, lets it open for half a second,
 * and measures where its parts landed on the screen. Distances are divided by the panel's scale so
 * that they compare with the units given to the popup. A tap on the suggestion button must then
 * put the supplied name into the field.
 */
namespace Orvantis.Game.Tests.Ui;

public class NamePopupTests : UiTest
{
    /// <summary>A rename, a new site and an organism: each lays its lines one under another, 10 apart.</summary>
    [Theory]
    [InlineData(30, 30, false)]
    [InlineData(35, 35, true)]
    [InlineData(30, 35, false)]
    public void The_prompt_field_and_note_follow_one_another_and_another_name_comes_from_inside_the_field(
        float promptHeight,
        float fieldHeight,
        bool noted
    )
    {
        var popup = new NamePopup(
            "Name",
            "Input Name:",
            "Ares",
            32,
            "OK",
            _ => { },
            promptHeight,
            fieldHeight
        ).Suggesting(() => "Nova");
        if (noted)
            popup.Noting("Somewhere");
        popup.Show();
        Ui.Advance(0.5);

        var panel = ZKPopupView.Top!.popupView;
        // ScreenRect is in screen units and width() in layout units, so this ratio turns the later
        // differences back into layout units.
        var scale = panel.ScreenRect.Width / panel.width();
        var prompt = LabelReading("Input Name:").Node.ScreenRect;
        var field = Stage.FindAll<TextField>().Single();
        var box = field.Node.ScreenRect;
        var button = Stage.Find("Another Name")!.ScreenRect;

        // Screen Y grows upward, so YMax is a top edge: the prompt starts a quarter of the panel's
        // height below the panel's top.
        Assert.Equal(panel.height() / 4, (panel.ScreenRect.YMax - prompt.YMax) / scale, 0.5f);
        Assert.Equal(promptHeight, prompt.Height / scale, 0.5f);
        Assert.Equal(10, (prompt.Y - box.YMax) / scale, 0.5f);
        Assert.Equal(fieldHeight, box.Height / scale, 0.5f);
        Assert.Equal((50, panel.width() - 100), ((box.X - panel.ScreenRect.X) / scale, box.Width / scale), Near);
        Assert.Equal(fieldHeight - 8, button.Width / scale, 0.5f);
        // For a field 30 high the button is 22 wide, starts 30 before the field's right end, which
        // leaves 8 beyond it, and sits 4 below the field's top.
        var inside = ((button.X - box.X) / scale, (box.YMax - button.YMax) / scale);
        Assert.Equal((box.Width / scale - fieldHeight, 4), inside, Near);
        if (noted)
            Assert.Equal(10, (box.Y - LabelReading("Somewhere").Node.ScreenRect.YMax) / scale, 0.5f);

        Ui.Tap("Another Name");
        Assert.Equal("Nova", field.Text);
    }

    /// <summary>
    /// Equal within half a unit in both members. The hash is constant because two values that count
    /// as equal could otherwise hash differently.
    /// </summary>
    static readonly IEqualityComparer<(float, float)> Near = EqualityComparer<(float, float)>.Create(
        (a, b) => MathF.Abs(a.Item1 - b.Item1) < 0.5f && MathF.Abs(a.Item2 - b.Item2) < 0.5f,
        _ => 0
    );

    static Label LabelReading(string text) => Stage.FindAll<Label>().Single(label => label.PlainText == text);
}
