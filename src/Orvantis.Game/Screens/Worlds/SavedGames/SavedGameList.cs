namespace Orvantis.Game.Screens.Worlds;

/// <summary>A strip of saved games, newest first. A tap on a card offers to load or delete its game.</summary>
public abstract class SavedGameList : OVBaseCollectionViewController
{
    public override int GetNumberOfSectionsForCollectionView(CollectionView collectionView) => 1;

    List<OVSavedGame>? _games;

    public int numberOfCurrentGames => games.Count;

    protected virtual bool NamesWorlds => false;

    protected virtual float CardWidth => 250;

    List<OVSavedGame> games => _games ??= SavedGameStatsController.Instance.SavedGamesList().FindAll(Includes);

    public void RefreshData()
    {
        _games = null;
        collectionView?.ReloadData();
    }

    public override int GetNumberOfRowsForCollectionViewInSection(CollectionView collectionView, int section) =>
        games.Count;

    public override float GetWidthForRowInCollectionView(CollectionView collectionView, int row) => CardWidth;

    public override ListCell GetCellForCollectionViewAtIndexPath(
        CollectionView collectionView,
        TBIndexPath indexPath
    ) => DequeueCell<SavedGameCard>(indexPath).Show(games[indexPath.row], NamesWorlds);

    public override void didSelectRowInCollectionViewAtIndexPath(
        CollectionView collectionView,
        TBIndexPath indexPath
    ) => SavedGameActions.Offer(games[indexPath.row], () => deleteGameTapped(indexPath.row));

    /// <summary>Asks to delete a card's game; once it is gone, the strip drops its card.</summary>
    public void deleteGameTapped(int index)
    {
        var saved = games[index];
        SavedGameActions.AskToDelete(
            saved,
            () =>
            {
                RemoveSaveGameFromCache(saved.gameID);
                collectionView?.ReloadData();
            }
        );
    }

    /// <summary>Forgets a game that has been deleted, without reading the saved games again.</summary>
    public void RemoveSaveGameFromCache(string gameId)
    {
        var index = games.FindIndex(saved => saved.gameID == gameId);
        if (index >= 0)
            games.RemoveAt(index);
    }

    protected abstract bool Includes(OVSavedGame saved);
}

/// <summary>The saved games of one world.</summary>
public sealed class SavedGamesCollectionViewController : SavedGameList
{
    public string planetName { get; set; } = "";

    protected override float CardWidth => 245;

    protected override bool Includes(OVSavedGame saved) => saved.planetName == planetName;
}

/// <summary>Every saved game but the one being played, for switching between them.</summary>
public sealed class QuickGameSelectViewController : SavedGameList
{
    protected override bool NamesWorlds => true;

    protected override void OnCreate() => SavedGameStatsController.Instance.PurgeExpiredLTEGames();

    protected override bool Includes(OVSavedGame saved) => saved.gameID != CurrentGame.Value.gameID;
}
