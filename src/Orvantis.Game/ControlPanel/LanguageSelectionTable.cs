using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.ControlPanel;

/// <summary>The languages, each under its own name. A tap asks for confirmation in that language.</summary>
public sealed class LanguageSelectionTable : OVBaseTableViewController
{
    public override int GetNumberOfSectionsForTableView(TableView tableView) => 1;

    public static void Open()
    {
        var area = ListPopup.Show(stringForKey("Select Language"), 360, 520, stringForKey("Cancel"));
        Node.With<LanguageSelectionTable>().SetupTableView(0, 0, area.width(), area.height(), area);
    }

    public override int GetNumberOfRowsForTableViewInSection(TableView tableView, int section) =>
        Languages.Offered.Count;

    public override float GetHeightForRowInTableView(TableView tableView, int row) => 44;

    public override ListCell GetCellForTableViewAtIndexPath(TableView tableView, TBIndexPath indexPath)
    {
        var language = Languages.Offered[indexPath.row];
        var cell = DequeueCell(indexPath);
        cell.Node.addOutline();
        cell.subtitle.Text = language switch
        {
            Languages.ChineseSimplified => "Simplified Chinese",
            Languages.ChineseTraditional => "Traditional Chinese",
            _ => language,
        };
        var ownName = stringForKeyAndLanguage(language, language);
        cell.title.Text = ownName == language ? cell.subtitle.Text : ownName;
        return cell;
    }

    public override void didSelectRowInTableViewAtIndexPath(TableView tableView, TBIndexPath indexPath)
    {
        Log.Info("New Language Table");
        var language = Languages.Offered[indexPath.row];
        Presenter.Show(
            new QuestionPopup(
                stringForKey(language),
                stringForKeyAndLanguage("Are you sure you want to change the in-game language?", language),
                new(stringForKeyAndLanguage("Confirm", language), Choose),
                new(stringForKeyAndLanguage("Cancel", language))
            )
            {
                Image = CurrentGame.Value.factionIcon(),
                // A choice that reloads the screen is made with a button, never by a click beside it.
                Dismissable = false,
            }
        );

        void Choose()
        {
            SetSelectedLanguage(language);
            Scene.Reload();
        }
    }
}
