namespace Orvantis.Game.Store;

/// <summary>One page of the store as a row of cards, which keeps itself up to date.</summary>
public sealed class StorePageCollectionViewController : OVBaseCollectionViewController
{
    public override int GetNumberOfSectionsForCollectionView(CollectionView collectionView) => 1;

    const float WidestCard = 174;
    const int CardsInView = 4;

    /// <summary>Raised whenever the entries have been looked at again, changed or not.</summary>
    public event Action? Refreshed;

    public IReadOnlyList<StoreEntry> contentArray { get; private set; } = [];

    public StorePage sectionIndex { get; private set; }

    float Room => collectionView.Node.width();

    // A longer page lets its next card peep in, to show that it scrolls.
    float CardWidth =>
        Math.Min(WidestCard, Room / (contentArray.Count > CardsInView ? CardsInView + 0.35f : CardsInView));

    public static StorePageCollectionViewController AddTo(Node area, StorePage page)
    {
        var cards = Node.With<StorePageCollectionViewController>();
        cards.SetupCollectionView(0, 0, area.width(), area.height(), area).spacing = 0;
        cards.Show(page);
        cards.Every(1, 1, cards.Refresh);
        return cards;
    }

    public void Show(StorePage page)
    {
        sectionIndex = page;
        Refresh();
        collectionView.scrollX = 0;
    }

    public override int GetNumberOfRowsForCollectionViewInSection(CollectionView collectionView, int section) =>
        contentArray.Count + 1;

    // The header row is the margin that centres a short page.
    public override float GetWidthForRowInCollectionView(CollectionView collectionView, int row) =>
        row == 0 ? Math.Max(0, (Room - contentArray.Count * CardWidth) / 2) : CardWidth;

    public override ListCell GetCellForCollectionViewAtIndexPath(CollectionView collectionView, TBIndexPath indexPath)
    {
        if (indexPath.row == 0)
            return DequeueHeader(indexPath);
        var entry = contentArray[indexPath.row - 1];
        var card = DequeueCell<StoreCard>(indexPath);
        card.Show(entry, () => Take(entry));
        StoreCard.Harmonise([
            card,
            .. collectionView
                .Node.Subtree()
                .Where(node => node.IsActiveInTree)
                .Select(node => node.Get<StoreCard>())
                .OfType<StoreCard>()
                .Where(other => other != card),
        ]);
        return card;
    }

    /// <summary>Takes the page's entries afresh, and lays the cards out again when they changed.</summary>
    internal void Refresh()
    {
        var entries = StorePageViewController.ContentArrayForIndex(sectionIndex);
        if (!entries.SequenceEqual(contentArray))
        {
            contentArray = entries;
            collectionView.ReloadData();
        }
        Refreshed?.Invoke();
    }

    void Take(StoreEntry entry)
    {
        if (BKAppDelegate.HasInternetConnection())
            new StoreCheckout(Taken).Take(entry);
        else
            ControlPanelManager.NoInternetPopup();
    }

    void Taken(StoreEntry entry)
    {
        if (entry is PackEntry { Price: 0 })
            Tutorial.showTutorialStep(
                TutorialStep.GovernorUnlock,
                Key("Unlocking Governors"),
                [
                    Key("Congratulations, you've got some Governors ready to unlock!"),
                    Key("Tap on them to open the detail screen, and hit Unlock to reveal the Governor's details."),
                ]
            );
        if (!IsDestroyed)
            Refresh();
    }
}
