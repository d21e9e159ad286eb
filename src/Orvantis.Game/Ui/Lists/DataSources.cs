namespace Orvantis.Game.Ui;

/// <summary>What a table asks of whoever fills it, row by row from the top; the base controller answers it.</summary>
public interface ITableViewDataSource
{
    int GetNumberOfRowsForTableView(TableView tableView);

    float GetHeightForRowInTableView(TableView tableView, int row);

    ListCell GetCellForRowInTableView(TableView tableView, int row);
}

/// <summary>What a collection asks of whoever fills it, card by card from the left.</summary>
public interface CollectionViewDataSource
{
    int GetNumberOfRowsForCollectionView(CollectionView collectionView);

    float GetWidthForRowInCollectionView(CollectionView collectionView, int row);

    ListCell GetCellForRowInCollectionView(CollectionView collectionView, int row);
}
