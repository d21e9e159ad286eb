/*
 * Builds small scenes that each try out one or a few widgets made by Razidir.
 * RazidirViewController seals Build and passes it on to Demonstrate, which the other scenes
 * override to lay out their elements. Places are given either as a tuple of x, y, width and height
 * or as a ScreenPosition. Scenes with a segmented control or a table hand themselves over as its
 * delegate, data source or responder, so their interface methods are called back by the widget and
 * not from the scene's own code.
 */
namespace Orvantis.Dev.Gallery;

// One small scene for each part of the Razidir toolkit. Open one with `./dev scene NAME`.

/// <summary>
/// The base of the demo scenes. Opened by itself, in a development run, it names itself in its bottom right corner;
/// each demo builds its own elements instead.
/// </summary>
internal class RazidirViewController : ScreenController
{
    protected const string Picture = "Zone_0";

    /// <summary>
    /// Sealed so that a demo can't replace the build step itself; Demonstrate is the one place
    /// where it adds its elements.
    /// </summary>
    protected sealed override void Build() => Demonstrate();

    protected virtual void Demonstrate()
    {
        if (!Razidir.instance.isDebug)
            return;
        var width = Razidir.GetSafeArea().Width();
        // GetType gives the type at run time, so a subclass that leaves Demonstrate alone shows
        // its own name here, not that of this base.
        var name = Razidir.AddText((0, 0, width, 14), null, GetType().Name, TextAlignment.LowerRight);
        (name.Color, name.Shadow) = (Color.White, new TextShadow(Color.Black, new(1, -1)));
    }
}

internal sealed class CountDownTimerViewController : RazidirViewController
{
    protected override void Demonstrate()
    {
        Log.Info("I'm waking up");
        Razidir.AddCountingLabel((100, 100, 200, 50), null, 108_000, "@value");
    }
}

internal sealed class EnumPosotioningViewController : RazidirViewController
{
    protected override void Demonstrate()
    {
        Add("fillImage", ScreenPosition.Fill, Color.White);
        Add("tophalf", ScreenPosition.TopHalf, new(1, 0, 0));
        Add("cf", ScreenPosition.CenterFourthHeight, new(0, 0, 1));
    }

    /// <summary>
    /// AddEmpty gives a bare node at the position, and the Image added to it is what makes the area
    /// visible as a block of colour.
    /// </summary>
    static void Add(string name, ScreenPosition position, Color color) =>
        Razidir.AddEmpty(position, null, name).Add(new Image { Color = color });
}

internal sealed class ProgressBarViewController : RazidirViewController
{
    protected override void Demonstrate()
    {
        Razidir.AddProgressBar((100, 300, 300, 80), 0.6f);
        Razidir.AddCountDownProgressBar((100, 100, 300, 80), Clock.UtcNow, 60);
    }
}

internal sealed class Button1ViewController : RazidirViewController
{
    protected override void Demonstrate() => AddButton(50, 50);

    /// <summary>
    /// Each click destroys the button and calls this method again, so there is one button at a
    /// time. The handler captures the button of its own call, which is why it removes the right
    /// one.
    /// </summary>
    void AddButton(float x, float y)
    {
        var button = Razidir.AddButton((x, y, 100, 50), null, "Click Me");
        button.Clicked += () =>
        {
            button.Node.Destroy();
            // The button's own 100 by 50 is taken off the range to keep it wholly on the screen:
            // with a width of 800, x runs from 0 to 700.
            AddButton(PlayRandom.Range(0, ScreenWidth - 100), PlayRandom.Range(0, ScreenHeight - 50));
        };
    }
}

internal sealed class TextViewController : RazidirViewController
{
    protected override void Demonstrate() =>
        Razidir.AddText((0, 0, ScreenWidth, ScreenHeight / 3), null, "Click Me!", TextAlignment.LowerLeft);
}

internal sealed class ScrollViewViewController : RazidirViewController
{
    protected override void Demonstrate()
    {
        var content = Razidir.AddDialogueScrollView((0, 0, 200, ScreenHeight)).Content!;
        // The images below all ask for the same place, 0, 0, and rely on this layout of the
        // content node to stack them. At their full height, twelve of them with gaps of 2 take 12
        // * 100 + 11 * 2 = 1222, which is what gives the view something to scroll.
        content.Get<ColumnLayout>()!.Spacing = 2;
        for (var i = 0; i < 12; i++)
            Razidir.AddImage((0, 0, 100, 100), content).Color = new(
                PlayRandom.Value,
                PlayRandom.Value,
                PlayRandom.Value
            );
    }
}

internal sealed class PopupsViewController : RazidirViewController
{
    protected override void Demonstrate()
    {
        var popup = Razidir.AddPopup(screenCanvas, "Permission", "its happening?", Picture);
        popup.AddButton("Ok", null, changeButtonSize: false);
        popup.AddButton("Ok", null, changeButtonSize: false);
        popup.AddButton(Sprite.Load(Picture), () => { });
    }
}

internal sealed class InfoPanelViewController : RazidirViewController
{
    protected override void Demonstrate()
    {
        var panel = Razidir.AddInfoPanel(ScreenPosition.RightHalf);
        // The text is a child of the panel, so its frame is relative to the panel and it moves
        // along when the panel is shown. Starting at 10 and taking 20 off the width leaves a
        // margin of 10 on both sides.
        Razidir.AddText(
            (10, 10, panel.panel.Node.Width() - 20, ScreenHeight - 20),
            panel.panel.Node,
            "A side panel",
            TextAlignment.UpperLeft,
            false
        );
        panel.Show(0.3f);
    }
}

internal sealed class UIAnimationViewController : RazidirViewController
{
    protected override void Demonstrate()
    {
        var image = Razidir.AddImage(ScreenPosition.TopRightQuarter);
        image.Color = new(0, 1, 0);
        // The two delays add up: the call is made after 1, and its own delay of 2 then has to
        // pass, so the image starts to change about 3 after the scene opens.
        Razidir.DelayedAction(1, () => Razidir.AnimateHeightMultiplyer(image.Node, 2, 1, delay: 2));
    }
}

internal sealed class ImageViewController : RazidirViewController
{
    const float Side = 200;

    protected override void Demonstrate()
    {
        // The two loops pair each x with each y, which puts one picture in each corner. On a
        // screen of 800 by 600 the places are (0, 0), (0, 400), (600, 0) and (600, 400).
        foreach (var x in (float[])[0, ScreenWidth - Side])
        foreach (var y in (float[])[0, ScreenHeight - Side])
            Razidir.AddImage((x, y, Side, Side), null, Picture);
    }
}

internal sealed class InputFieldViewController : RazidirViewController, ISegmentedControlDelegate
{
    /// <summary>
    /// Called by the segmented control, which gets this scene as its delegate in Demonstrate. The
    /// index counts from zero, so "Two" is logged as segment 1.
    /// </summary>
    public void SegmentedControlIndexChanged(SegmentedControl segmentedControl, int index) =>
        Log.Info($"segment {index}");

    protected override void Demonstrate()
    {
        Razidir.AddToggle((10, 10, 200, 35), null, "Toggle");
        Razidir.AddInputField((10, 55, 200, 35));
        Razidir.AddSlider((10, 100, 200, 30)).Value = 0.4f;
        Razidir.AddCountdownLabel((10, 185, 200, 35), null, 90);
        Razidir.AddProgressBar((10, 230, 80, 80), 0.7f, null, FillMethod.Radial).AddIcon(Picture);
        var segments = Razidir.AddSegmentedControl((10, 140, 200, 35), this);
        foreach (var title in (string[])["One", "Two", "Three"])
            segments.AddButton(title);
        // Comes after the loop, so that the segment it selects, "Two", has already been added.
        segments.SetIndex(1);
    }
}

internal sealed class MultipleMessagePopupViewController : RazidirViewController
{
    static readonly string[] Pages =
    [
        "At first, your planet's culture will be determined entirely by the faction who first landed upon it.",
        "But as the population grows and the planet develops a history of its own, your culture will begin to grow and change.",
        "At certain population thresholds you will earn Culture Points, which can be spent here in one of five sections.",
        "Each gives its own benefits, and comes with its own penalties, so choose wisely.",
        "This is also where you'll work toward victory, by spending Culture Points to declare yourself an independent civilization.",
        "Go ahead and spend your first Culture Point on Independence, by tapping on that section.",
    ];

    protected override void Demonstrate() => Razidir.AddMultipleMessagePopup((10, 30, 300, 80), "hit me", Pages);
}

internal sealed class TablesViewControllerDemo
    : RazidirViewController,
        IRazidirTableDataController,
        IRazidirTableResponder
{
    static readonly string[] Pictures = ["Zone_1", "Zone_0", "Zone_2"];

    // Counted over every visit to the demo, so only the first three cells ever filled are dressed.
    static int _filled = 1;

    public int NumberOfSections(RazidirTable table) => 1;

    public int NumberOfCellsInSection(RazidirTable table, int section) => 3;

    public Vector2 SizeOfCells(RazidirTable table, int section) => new(200, 50);

    /// <summary>
    /// The size of zero goes together with the null from PopulateHeaderForSection: this table has
    /// no headers. To give it one, change both.
    /// </summary>
    public Vector2 SizeOfHeader(RazidirTable table, int section) => Vector2.Zero;

    public RazidirTableCell? PopulateHeaderForSection(RazidirTable table, int section, RazidirTableCell header) => null;

    public RazidirTableCell PopulateCellAtIndexPath(RazidirTable table, IndexPath indexPath, RazidirTableCell cell)
    {
        cell.SetBackground(TableColors.Blue);
        // The counter starts at 1, so the picture's index is one less: the first three fills take
        // Pictures[0], [1] and [2] and leave it at 4, which fails this test from then on. Cells
        // filled later get the blue background alone.
        if (_filled <= Pictures.Length)
        {
            cell.AddSubtitle("Test subtitle");
            cell.AddImage(Pictures[_filled++ - 1]);
            cell.AddTitle("Test title");
        }
        return cell;
    }

    public void DidSelectCellAtIndexPath(RazidirTable table, IndexPath indexPath) =>
        Log.Info($"you pressed cell {indexPath.section} {indexPath.id}");

    // Left empty until something reloads it.
    protected override void Demonstrate() =>
        Razidir.AddVerticalTable((50, 50, 200, 300), this, this, null, true, TextAlignment.UpperLeft);
}

internal sealed class GridLayoutViewController
    : RazidirViewController,
        IRazidirTableDataController,
        IRazidirTableResponder
{
    /// <summary>
    /// With 10 cells in each, the 20 sections come to 200 cells, far more than fit on a screen, so
    /// the grid has to scroll. Cells 100 wide in a grid 400 wide leave room for at most four in a
    /// row.
    /// </summary>
    public int NumberOfSections(RazidirTable table) => 20;

    public int NumberOfCellsInSection(RazidirTable table, int section) => 10;

    public Vector2 SizeOfCells(RazidirTable table, int section) => new(100);

    public Vector2 SizeOfHeader(RazidirTable table, int section) => new(200, 30);

    /// <summary>
    /// Fills the header it is handed and returns that same object, unlike the vertical table's
    /// demo, which returns null to go without.
    /// </summary>
    public RazidirTableCell PopulateHeaderForSection(RazidirTable table, int section, RazidirTableCell header)
    {
        header.AddSubtitle("Test subtitle");
        header.SetBackground(TableColors.Blue);
        header.AddTitle("Test title");
        return header;
    }

    public RazidirTableCell PopulateCellAtIndexPath(RazidirTable table, IndexPath indexPath, RazidirTableCell cell)
    {
        cell.AddSubtitle("Test subtitle");
        cell.AddTitle("Test title");
        cell.AddImage(Picture);
        cell.SetBackground(TableColors.Yellow);
        return cell;
    }

    public void DidSelectCellAtIndexPath(RazidirTable table, IndexPath indexPath) =>
        Log.Info($"you pressed cell {indexPath.section} {indexPath.id}");

    // Left empty until something reloads it.
    protected override void Demonstrate() =>
        Razidir.AddGridTable((0, 0, 400, ScreenHeight), this, this, null, TextAlignment.UpperLeft);
}

/// <summary>
/// Shared by the two table demos, so a change here recolours both.
/// </summary>
static class TableColors
{
    public static readonly Color Blue = new(0.1f, 0.25f, 0.75f);
    public static readonly Color Yellow = new(0.95f, 0.8f, 0.15f);
}
