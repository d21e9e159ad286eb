/*
 * Lays out samples of the toolkit's widgets in three columns of equal width over a starfield:
 * buttons and inputs, then readouts and text, then lists. Build makes each column as a view on the
 * main canvas and passes it to a method that fills it. Positions inside a column are fixed numbers
 * relative to that column, so making a widget taller means moving those below it by hand.
 */
namespace Orvantis.Dev.Gallery;

/// <summary>Every widget of the view toolkit on one screen, to be looked at.</summary>
internal sealed class WidgetGallery : ScreenController
{
    public const string Paragraph =
        "The first clouds gathered over the northern basin this morning. Our climatologists expect rain within the year, "
        + "and ask that nothing of value be left in the old river beds. ";

    const float ColumnWidth = 220;
    const float Gap = 15;

    static readonly string[] Scripts =
    [
        "北の盆地に最初の雲が現れました。",
        "북쪽 분지에 첫 구름이 나타났습니다.",
        "北部盆地上空出现了第一片云。",
        "Над котловиной появились первые облака.",
        "İlk bulutlar kuzey çukurluğunda göründü.",
    ];

    protected override void Build()
    {
        var backdrop = new Node("Backdrop", screenCanvas).Stretch();
        backdrop.Add<Image>().Showing("starfield");
        // The backdrop covers the whole screen canvas, so it is sent behind everything else there
        // to keep it from hiding the columns.
        backdrop.SendToBack();
        AddButtons(Column(0));
        AddReadouts(Column(1));
        AddLists(Column(2));
    }

    /// <summary>
    /// The gap stands before each column as well as at the edge: the columns start at 15, 250 and
    /// 485, and the last one ends at 705.
    /// </summary>
    Node Column(int index) =>
        UIKit.addView(Gap + index * (ColumnWidth + Gap), Gap, ColumnWidth, ScreenHeight - 2 * Gap, mainCanvas);

    static void AddButtons(Node column)
    {
        var hex = UIKit.addLargeHexButton(52, -60, column);
        (hex.Caption.Text, hex.ValueLabel.Text) = ("RESEARCH", "+2");
        hex.Icon.Showing("Bio_SupportCircle", UIKit.Glow);
        UIKit.addHexButton(155, -60, column).Titled("CITIES");

        UIKit.addOVButton(0, 128, 105, 28, column).Titled("Build");
        UIKit.addOVButton(115, 128, 105, 28, column).Titled("Hurry").setEnabled(false);
        UIKit.addButton(0, 162, 90, 20, column).Titled("RETURN");
        UIKit.addIconButton(96, 162, 20, 20, column).Image.Showing("Slider_Handle");
        var toggle = UIKit.addToggleButton(122, 162, 98, 20, column);
        toggle.isGenericText = true;
        toggle.Node.addOutline();

        var segments = UIKit.addSegmentControl(0, 190, ColumnWidth, 24, column);
        // The notes exist as sublabels once the buttons have been added, so the loop that restyles
        // them has to follow this one.
        foreach (
            var (title, note) in new[]
            {
                ("Beginner", "A gentle start"),
                ("Normal", "As intended"),
                ("Expert", "No mercy"),
            }
        )
            segments.AddButton(title, note);
        // Styled as the new game's choices are, where a note takes two lines.
        foreach (var note in segments.sublabels)
        {
            note.Styled(note.Text, 11.5f).LetterSpacing = 2;
            note.Node.setHeight(30);
        }
        segments.SetIndex(1);

        UIKit.addSlider(0, 250, ColumnWidth, 20, column).Value = 0.4f;
        UIKit.addInputField(0, 276, ColumnWidth, 26, column);
        UIKit.AddFacebookLoginButton(Badge(Color.White), 0, 310, ColumnWidth, 28, column).Titled("Sign in");
        UIKit.AddAppleLoginButton(Badge(Color.Black), 0, 346, ColumnWidth, 28, column).Titled("Sign in");

        // Makes the icon that a login button takes as its first argument. The icon starts out as a
        // child of the column.
        Image Badge(Color color) => UIKit.addImage(0, 0, 16, 16, column).Showing("Bio_SupportCircle", color);
    }

    static void AddReadouts(Node column)
    {
        UIKit.addCountingLabel(0, 0, ColumnWidth, 22, column).newMoneyValue(12_345.678);
        UIKit.addProgressBar(0, 28, ColumnWidth, 4, column).setProgress(0.65);
        // 3725 seconds are 1 hour, 2 minutes and 5 seconds, which gives the label hours, minutes
        // and seconds to format. The progress bar below uses the same moment as its end and starts
        // 1.5 hours before it, so it opens with 1675 of 5400 seconds gone, about 31 percent.
        var due = Clock.UtcNow.AddSeconds(3725);
        UIKit
            .addCountdownLabel(0, 38, ColumnWidth, 16, column)
            .setBaseTextAndTargetDateWithStyle("Ready in @time", due, ZKDurationStringStyle.Abbreviated);
        UIKit.addCountdownProgressBar(0, 58, ColumnWidth, 4, column).setStartDateAndTargetDate(due.AddHours(-1.5), due);

        // The frame is wider than the column on purpose of its numbers: it starts 30 to the left
        // and ends 10 past the right edge.
        Node.With<OVToleranceView>(parent: column)
            .initWithFrameAndToleranceAndZone(new(-30, 66, ColumnWidth + 40, 44), new(150_000, 300_000), 0);
        var single = Node.With<OVSingleToleranceView>(parent: column);
        single.initWithFrameAndToleranceAndZone(new(-10, 108, ColumnWidth + 25, 40), new(10_000, 100_000), 1);
        single.adjustForStatsPage();

        // The five lines start at 154, 174, 194, 214 and 234. The last ends at 252, exactly where
        // the next label begins, so a sixth script would need everything below moved down.
        foreach (var (index, line) in Scripts.Index())
            UIKit.addLabel(0, 154 + index * 20, ColumnWidth, 18, column).Styled(line, 12, Color.White).LetterSpacing =
                0;

        // Three lines, as the consent takes in the longer languages.
        UIKit.addLabel(0, 252, ColumnWidth, 38, column).Styled("", 10, Color.White).Node.Add<SetHyperlinks>();
        UIKit.addScrollTextView(0, 294, ColumnWidth, 80, column).Text = Paragraph + Paragraph;
    }

    static void AddLists(Node column)
    {
        // The table keeps its default of 20 entries, whose rows alone are 24 + 20 * 44 = 904 high
        // in a view of 270, so it can be scrolled.
        Node.With<SampleTable>().SetupTableView(0, 0, ColumnWidth, 270, column).spacing = 3;
        Node.With<SampleCards>().SetupCollectionView(0, 280, ColumnWidth, 60, column).spacing = 4;
        // One label for each tier, 32 apart and 26 wide, with values of 3.4, 6.8 and so on. Seven
        // tiers would end at 6 * 32 + 26 = 218, just inside the column's 220.
        foreach (var (index, tier) in Enum.GetValues<OVOrganismTier>().Index())
            UIKit.addSupportLabel(index * 32, 348, 26, 26, tier, 3.4 * (index + 1), column);
    }
}
