using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.ControlPanel;

/// <summary>The languages, each under its own name, in the list of the language popup. A tap asks for confirmation in that language.</summary>
public sealed class LanguageSelectionTable : Component, IRazidirTableDataController, IRazidirTableResponder
{
    const float RowHeight = 44;

    public IReadOnlyList<string> languages => OVLocalization.SupportedLanguages;

    public int NumberOfSections(RazidirTable table) => 1;

    public int NumberOfCellsInSection(RazidirTable table, int section) => languages.Count;

    public Vector2 SizeOfCells(RazidirTable table, int section) => new(table.Node.Width(), RowHeight);

    public Vector2 SizeOfHeader(RazidirTable table, int section) => Vector2.Zero;

    public RazidirTableCell PopulateHeaderForSection(RazidirTable table, int section, RazidirTableCell header) =>
        header;

    public RazidirTableCell PopulateCellAtIndexPath(RazidirTable table, IndexPath indexPath, RazidirTableCell cell)
    {
        var language = languages[indexPath.id];
        var name = language switch
        {
            Languages.ChineseSimplified => "Simplified Chinese",
            Languages.ChineseTraditional => "Traditional Chinese",
            _ => language,
        };
        var ownName = stringForKeyAndLanguage(language, language);
        cell.AddTitle(ownName == language ? name : ownName);
        cell.AddSubtitle(name);
        cell.AddOutline(UIKit.Glow);
        return cell;
    }

    public void DidSelectCellAtIndexPath(RazidirTable table, IndexPath indexPath)
    {
        Log.Info("New Language Table");
        var language = languages[indexPath.id];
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
