using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Screens.Worlds;

/// <summary>Loading or deleting the game of a tapped card, which is the same in every list.</summary>
internal static class SavedGameActions
{
    const int DeletionFailedCode = 130;
    const float FiguresSize = 13;

    static readonly Vector2 PopupSize = new(560, 215);

    /// <param name="deleteTapped">Asks to delete the game.</param>
    public static void Offer(OVSavedGame saved, Action deleteTapped)
    {
        var columns = saved.planetDesc.Split("\n\n");
        var popup = MenuParts.Question(
            Prompts.Upper(stringForKey(saved.planetName)),
            columns[0],
            saved.factionID,
            PopupSize
        );
        if (columns.Length > 1)
            UIKit.setLabelSize(popup.AddSecondColumn(columns[1]), FiguresSize);
        UIKit.setLabelSize(popup.summaryLabel, FiguresSize);
        popup.addCancelButton();
        popup.setYesTitle(stringForKey("Load Game"));
        popup.setYesBlock(() => Load(saved));
        popup.setNoTitle(stringForKey("Delete"));
        popup.setNoBlock(deleteTapped);
        if (saved.isLimitedTimeEventGame && saved.TryGetGame(out var game) && game.limitedTimeEvent.IsActive(false))
            popup.hideNoButton();
        popup.show();
    }

    // The running game is newer than its file. A file that no longer reads has been kept aside, and the list will
    // leave the game out once it is shown again.
    static void Load(OVSavedGame saved)
    {
        if (CurrentGame.Value.gameID == saved.gameID)
            Presenter.Cue(new OpenWorld(CurrentGame.Value));
        else if (saved.TryGetGame(out var game))
            Presenter.Cue(new OpenWorld(game));
    }

    /// <param name="deleted">Called once the game is gone, to refresh the list.</param>
    public static void AskToDelete(OVSavedGame saved, Action deleted) =>
        MenuParts.Confirm(
            stringForKey("Delete Game"),
            stringForKey("Are you sure you want to delete this game?"),
            saved.factionID,
            () =>
            {
                if (!SavedGameStatsController.Instance.TryDeleteGame(saved.gameID))
                {
                    ErrorManager.ShowErrorPopup(
                        Key("The game could not be deleted, because the save folder cannot be written to."),
                        DeletionFailedCode
                    );
                    return;
                }
                deleted();
                SaveFolder.clearTexturesAndSaveFiles();
            }
        );
}
