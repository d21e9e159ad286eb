namespace Orvantis.Game.Screens.Stats;

/// <summary>The report on the current world: a summary, and a card for each figure that says what is moving it.</summary>
public sealed class StatsPageViewController : ScreenController
{
    const string PageKey = "StatsPageViewController.statsSheetNumber";
    const float ButtonWidth = 44;
    const float PageIconSide = 20;
    const float PageRowFoot = 25;

    readonly List<Image> _pageIcons = [];

    /// <summary>The cards of the statistics, a page each.</summary>
    internal StatsPageCollectionViewController statsCollection { get; private set; } = null!;

    /// <summary>The page on show, which a visit to a site or a resized window comes back to.</summary>
    internal static int statsSheetNumber
    {
        get => AppDelegate.Instance.segueObjectValues.GetValueOrDefault(PageKey) as int? ?? 0;
        set => AppDelegate.Instance.segueObjectValues[PageKey] = value;
    }

    public static void goBack() => Scene.Load(SceneNames.Main);

    /// <summary>Slides the cards to a page, as its icon under them or a link on a card asks.</summary>
    public void pageTapped(int index) => statsCollection.collectionView.ButtonClickScrollTo(index * ScreenWidth);

    protected override void Build()
    {
        AppDelegate.Instance.segueObjectValues[BKAppDelegate.LastViewController] = SceneNames.Stats;
        Worlds.MenuParts.AddStarryCamera();
        statsCollection = new Node("Cards").Add(new StatsPageCollectionViewController(CurrentGame.Value));
        statsCollection.controller = this;
        var view = statsCollection.SetupCollectionView(0, 0, ScreenWidth, ScreenHeight);
        view.shouldSnap = true;
        view.ReloadData();
        view.DirectTileOpen(statsSheetNumber * ScreenWidth);

        AddPageControl();
        var close = UIKit
            .addButton(ScreenWidth - ButtonWidth, 0, ButtonWidth, ButtonWidth, mainCanvas)
            .Titled("X", goBack);
        UIKit.setLabelSize(close.Caption, 20);
        Tutorial.showTutorialStep(
            TutorialStep.StatsPage,
            Key("Statistics"),
            [
                Key(
                    "On this page, you'll be able to track each of the zones of interest for your terraforming efforts, to make sure your efforts are on-track to turn this planet into a paradise."
                ),
                Key(
                    "This page is a rich resource, so examine it closely and get to know it well. When you're done, exit this page with the 'X' button in the top right corner."
                ),
            ],
            close.Node.FrameIn(mainCanvas)
        );
    }

    protected override void OnBack() => goBack();

    // While the guide points at "X", the key is not a second way out, nor a way to put the guide's box away.
    protected override bool TakesBackKey => CurrentGame.Value.hasCompletedTutorial();

    protected override void OnLateUpdate()
    {
        statsSheetNumber = statsCollection.Page;
        for (var page = 0; page < _pageIcons.Count; page++)
            _pageIcons[page].Color = page == statsCollection.Page ? Color.White : UIKit.Glow.WithAlpha(0.6f);
    }

    /// <summary>A row of page icons across the middle half of the foot of the screen.</summary>
    void AddPageControl()
    {
        var row = UIKit.addView(
            ScreenWidth / 4,
            ScreenHeight - PageRowFoot,
            ScreenWidth / 2,
            PageIconSide,
            mainCanvas,
            "PageControl"
        );
        foreach (var (page, icon) in statsCollection.Icons.Index())
            PageControlButton(page, icon, row);
    }

    void PageControlButton(int index, string iconName, Node container)
    {
        var width = container.width() / statsCollection.Icons.Count;
        var button = UIKit
            .addButton(index * width, 0, width, PageIconSide, container)
            .Titled("", () => pageTapped(index))
            .Named($"Page {index}");
        _pageIcons.Add(
            UIKit.addImage((width - PageIconSide) / 2, 0, PageIconSide, PageIconSide, button.Node).Showing(iconName)
        );
    }
}
