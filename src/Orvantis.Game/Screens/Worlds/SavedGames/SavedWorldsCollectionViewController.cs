using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Screens.Worlds;

/// <summary>The generated worlds: for each, a card that starts a new game there, followed by its saved games.</summary>
public sealed class SavedWorldsCollectionViewController : OVBaseCollectionViewController
{
    const float CardWidth = 225;

    List<(OVGeneratedWorld World, List<OVSavedGame> Games)> _sections = [];

    public void RefreshCache()
    {
        var stats = SavedGameStatsController.Instance;
        stats.DeleteEmptyGeneratedWorlds();
        _sections = stats.GeneratedPlanets().ConvertAll(world => (world, stats.SavedGamesFromPlanet(world.planetName)));
        collectionView?.ReloadData();
    }

    public override int GetNumberOfSectionsForCollectionView(CollectionView collectionView) => _sections.Count;

    public override int GetNumberOfRowsForCollectionViewInSection(CollectionView collectionView, int section) =>
        1 + _sections[section].Games.Count;

    public override float GetWidthForRowInCollectionView(CollectionView collectionView, int row) => CardWidth;

    public override ListCell GetCellForCollectionViewAtIndexPath(CollectionView collectionView, TBIndexPath indexPath)
    {
        var (world, games) = _sections[indexPath.section];
        if (indexPath.row > 0)
            return DequeueCell<SavedGameCard>(indexPath).Show(games[indexPath.row - 1], plain: true);
        var card = DequeueCell<WorldCard>(indexPath);
        // A generated name belongs to no language.
        card.title.Text = Prompts.Upper(world.planetName);
        return card;
    }

    public override void didSelectRowInCollectionViewAtIndexPath(CollectionView collectionView, TBIndexPath indexPath)
    {
        if (indexPath.row > 0)
            SavedGameActions.Offer(SavedGameAt(indexPath), () => deleteGameTapped(indexPath));
        else
            NewGameRoad.Begin(WorldGenerator.NewGame(_sections[indexPath.section].World));
    }

    /// <summary>Asks to delete a saved game of a generated world; the world goes with its last game.</summary>
    public void deleteGameTapped(TBIndexPath indexPath) =>
        SavedGameActions.AskToDelete(SavedGameAt(indexPath), RefreshCache);

    /// <summary>Row 0 of a section is its world, and each row after it one of the world's games, newest first.</summary>
    OVSavedGame SavedGameAt(TBIndexPath indexPath) => _sections[indexPath.section].Games[indexPath.row - 1];

    protected override void OnCreate() => RefreshCache();

    sealed class WorldCard : OVBaseCollectionViewCell
    {
        protected override void Build()
        {
            Node.Name = nameof(WorldCard);
            SetBackgroundColor(Color.Clear);
            UIKit.setToRect(5, 8, Node.width() - 10, 22, title.Node);
            UIKit.setToRect(50, 34, Node.width() - 100, 20, subtitle.Node);
            title.Styled("", 17, UIKit.Glow, TextAlignment.MiddleCenter);
            subtitle.Styled(stringForKey("New Game"), 11, Color.White, TextAlignment.MiddleCenter).Node.addOutline();
        }
    }
}
