/*
 * Fills the bundle menu's table from a fixed set of rows, in which a row's index doubles as its
 * bundle's number. Each cell takes its icon and translated texts from that set and its completion
 * figure from the saved game statistics. BundleListViewController handles the taps by casting the
 * row index to OVWorldBundle, so the two classes depend on the same order. A cloud sign-in comes
 * in by two ways: a coroutine that waits and reloads the table, and a flag, polled on update, that
 * loads the whole screen again.
 */
using System.Collections;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Screens.Worlds;

/// <summary>A row for each bundle, in the order of <see cref="OVWorldBundle"/>, and last the generator's.</summary>
public sealed class BundleListTableViewController : OVBaseTableViewController
{
    public override int GetNumberOfSectionsForTableView(TableView tableView) => 1;

    const float RowHeight = 70;
    const double SignInSeconds = 120;

    // csharpier-ignore
    static readonly (string Icon, string Title, string Description)[] Rows =
    [
        ("Bundle_Terrestrial", Key("TERRESTRIAL PLANETS"), Key("the first four planets of our solar system, plus the moon")),
        ("Bundle_Jupiter", Key("MOONS OF JUPITER"), Key("four moons found by galileo and named for the loves of zeus")),
        ("Bundle_Saturn", Key("MOONS OF SATURN"), Key("five moons named for the titans of greek mythology")),
        ("Bundle_Uranus", Key("MOONS OF URANUS"), Key("five moons named for characters of classical english literature")),
        ("Bundle_Neptune", Key("MOON OF NEPTUNE"), Key("the main moon of neptune named for one of the gods of the sea")),
        ("Bundle_Dwarf", Key("DWARF PLANETS"), Key("six dwarf planets from throughout the solar system")),
        ("Bundle_Trappist", Key("TRAPPIST-1"), Key("a seven-world story campaign based on the real TRAPPIST-1 system")),
        ("Bundle_HistoricalEarths", Key("HISTORICAL EARTHS"), Key("explore the cradle of humanity at seven different eras in its history")),
        ("Bundle_Fictional", Key("FICTIONAL PLANETS"), Key("five worlds designed to show off various aspects of gameplay")),
        ("Bundle_Random", Key("RANDOM PLANET"), Key("generate a completely random world to settle and transform")),
    ];

    /// <summary>Set by a sign-in that changed what the player owns: the list is then opened again from the start.</summary>
    public bool signedInCloudTest { get; set; }

    /// <summary>Waits for the cloud's sign-in to end, and then shows the rows again with what it brought.</summary>
    public IEnumerator ReloadTableWhenCloudSaveFinished()
    {
        // Gives up after 120 seconds; the reload below follows either way, and asks for the
        // completion figures again.
        yield return Wait.Until(() => CloudSaveManager.Instance.Activity != CloudActivity.SigningIn, SignInSeconds);
        tableView.ReloadData();
    }

    protected override void OnUpdate()
    {
        if (!signedInCloudTest)
            return;
        // Cleared before the load, so that another update before the scene changes does not load
        // it a second time.
        signedInCloudTest = false;
        Scene.Load(nameof(BundleListViewController));
    }

    public override int GetNumberOfRowsForTableViewInSection(TableView tableView, int section) => Rows.Length;

    public override float GetHeightForIndexPathInTableView(TableView tableView, TBIndexPath indexPath) => RowHeight;

    public override ListCell GetCellForTableViewAtIndexPath(TableView tableView, TBIndexPath indexPath)
    {
        var (icon, title, description) = Rows[indexPath.row];
        var cell = DequeueCell<BundleCell>(indexPath);
        cell.icon.Showing(icon);
        (cell.title.Text, cell.subtitle.Text) = (stringForKey(title), stringForKey(description));
        // The generator's row has the index Count, which is no bundle, so it gets 0 without asking
        // the statistics.
        var percent =
            indexPath.row < (int)OVWorldBundle.Count
                ? SavedGameStatsController.Instance.PercentCompleteForBundle(indexPath.row)
                : 0;
        // A dequeued cell may have served another row, so the empty text is needed to wipe an old
        // figure. The test comes before the rounding: 0.3 still gets a figure, rounded to 0, while
        // an untouched bundle's 0 leaves the label blank.
        cell.Completion.Text = percent > 0 ? stringForKey("%@%%", OVConstants.FormatNumber(Math.Round(percent))) : "";
        return cell;
    }

    sealed class BundleCell : OVBaseTableViewCell
    {
        const float TextLeft = 88;
        const float CompletionWidth = 100;

        public Label Completion { get; private set; } = null!;

        protected override void Build()
        {
            // The texts take what the icon column, the completion column and a right margin of 15
            // leave over. In a cell 600 wide that is 397, so the completion label runs from 485 to
            // 585.
            var textWidth = Node.width() - TextLeft - CompletionWidth - 15;
            UIKit.setToRect(12, 5, 60, 60, icon.Node);
            UIKit.setToRect(TextLeft, 10, textWidth, 27, title.Node);
            UIKit.setToRect(TextLeft, 39, textWidth, 28, subtitle.Node);
            title.Styled("", 20).Spaced(12);
            subtitle.Styled("", 12.5f, alignment: TextAlignment.UpperLeft).Spaced(1);
            Completion = UIKit
                .addLabel(TextLeft + textWidth, 10, CompletionWidth, 50, Node)
                .Spaced(5)
                .Named("CompletionLabel");
            Completion.Styled("", 30, OVConstants.OVParadiseGreen, TextAlignment.MiddleRight, UIKit.ExtraLightFont);
            SetBackgroundColor(MenuParts.Shade);
            Node.AddOutline(UIKit.Glow.WithAlpha(0.25f));
        }
    }
}
