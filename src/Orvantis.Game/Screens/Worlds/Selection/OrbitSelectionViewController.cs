using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Screens.Worlds;

/// <summary>The worlds of one bundle, turning in a row. A tap on one closes in on it and tells of it.</summary>
public sealed class OrbitSelectionViewController : ScreenController
{
    const float ZoomSeconds = 1;
    const float NameRowHeight = 20;
    const float NameFadeSeconds = 0.5f;

    List<string> planets = [];
    OrbitRow _row = null!;
    Node _overview = null!;
    Node _corners = null!;
    Label headerLabel = null!;
    Label? completionLabel;
    WorldDetail? _detail;
    readonly List<Label> nameLabels = [];
    readonly List<ZKButton> _worldButtons = [];

    // On a first visit the screen opens on Mars at once, and the names wait until the player comes back to the row.
    bool _namesHidden;

    /// <summary>The world whose detail is open, or was last; the first world before any tap.</summary>
    int indexTapped;
    bool _isZooming;

    /// <summary>The <see cref="OVWorldBundle"/> to show.</summary>
    public static int selectedSection
    {
        get => AppScope.Get<Selection>().Bundle;
        set => AppScope.Get<Selection>().Bundle = value;
    }

    static OVWorldBundle Bundle => (OVWorldBundle)selectedSection;

    protected override bool CanRebuild => _detail is null;

    /// <summary>Brings the completion line and the start button up to date after a delivery.</summary>
    public void updateForPurchase()
    {
        completionLabel?.Node.Destroy();
        var percent = OVConstants.FormatNumber(
            SavedGameStatsController.Instance.PercentCompleteForBundle(selectedSection)
        );
        completionLabel = UIKit
            .addLabel(0, ScreenHeight - 50, ScreenWidth, 40, _overview)
            .Styled(stringForKey("COMPLETED: %.0f%%", percent), 21, font: UIKit.ThinFont)
            .Spaced(50);
        _detail?.updateForPurchase();
        // A running event game makes the bundle's progress beside the point while it lasts.
        if (SavedGameStatsController.Instance.LTEExistsOnPlanet(planets[indexTapped]))
            StartRoutine(UIKit.FadeOut(completionLabel.Node, 1));
    }

    public void sceneTapped(int worldIndex)
    {
        if (_detail is not null || _isZooming)
            return;
        indexTapped = worldIndex;
        _detail = new(planets[worldIndex], MenuParts.AddLayer(mainCanvas, "Detail"), newGameTapped);
        _corners.BringToFront();
        StartRoutine(UIKit.FadeOut(_overview, ZoomSeconds));
        StartRoutine(UIKit.FadeIn(_detail.View, ZoomSeconds));
        Zoom(worldIndex, 0, 1);
    }

    /// <summary>A new game on the world whose detail is open, which keeps the count of the world's earlier victories.</summary>
    public void newGameTapped()
    {
        var world = planets[indexTapped];
        var victoryCount = SavedGameStatsController.Instance.VictoryCountCarriedTo(world);
        NewGameRoad.BeginOn(world, victoryCount);
    }

    protected override bool BacksOutDuringTutorial => true;

    protected override void Build()
    {
        SavedGameStatsController.Instance.PurgeExpiredLTEGames();
        AppDelegate.Instance.fromRandomPlanet = false;
        AppDelegate.Instance.showFactionBackButton = true;
        AnalyticsController.Instance.LogCustom("Visited Bundle", new() { ["Bundle"] = Bundle.ToString() });
        planets = PurchaseController.PlanetsInBundleAtIndex(selectedSection);
        _row = new(Bundle, planets, ScreenWidth / ScreenHeight);

        _overview = MenuParts.AddLayer(mainCanvas, "Overview");
        headerLabel = MenuParts.AddTitle(_overview, stringForKey("SELECT WORLD"));
        (indexTapped, completionLabel) = (0, null);
        updateForPurchase();
        nameLabels.Clear();
        _worldButtons.Clear();
        for (var i = 0; i < planets.Count; i++)
            AddWorldButton(i);
        _corners = MenuParts.AddLayer(mainCanvas, "Corners");
        MenuParts.AddBackButton(_corners, OnBack);
        MenuParts.AddShareButton(_corners, sharePlanet);

        _namesHidden = Bundle == OVWorldBundle.Terrestrial && OVArchiver.CountGames() == 0;
        for (var k = 0; k < nameLabels.Count; k++)
            if (_namesHidden)
                UIKit.setOpacity(nameLabels[k].Node, 0);
            else
                StartRoutine(UIKit.FadeIn(nameLabels[k].Node, NameFadeSeconds, delay: 0.5f + 0.4f * k));
        if (_namesHidden)
        {
            foreach (var button in _worldButtons)
                button.setEnabled(false);
            After(0.5, highlightMars);
        }
    }

    /// <summary>On a first visit the worlds take no click until the row opens on Mars, as if the player had clicked it.</summary>
    public void highlightMars()
    {
        foreach (var button in _worldButtons)
            button.setEnabled(true);
        sceneTapped(planets.IndexOf("Mars"));
    }

    protected override void OnBack()
    {
        if (_isZooming)
            return;
        if (_detail is null)
        {
            Open<BundleListViewController>();
            return;
        }
        StartRoutine(UIKit.FadeOut(_detail.View, ZoomSeconds, shouldDestroy: true));
        StartRoutine(UIKit.FadeIn(_overview, ZoomSeconds));
        if (completionLabel is not null)
            StartRoutine(UIKit.FadeIn(completionLabel.Node, ZoomSeconds));
        if (_namesHidden)
            foreach (var name in nameLabels)
                StartRoutine(UIKit.FadeIn(name.Node, ZoomSeconds));
        _namesHidden = false;
        Zoom(planets.IndexOf(_detail.World), 1, 0);
        _detail = null;
    }

    void Zoom(int worldIndex, float from, float to)
    {
        _isZooming = true;
        StartRoutine(
            Tween.Sequence(
                Tween.Over(ZoomSeconds, t => _row.CloseIn(worldIndex, float.Lerp(from, to, t)), Ease.InOut),
                () =>
                {
                    _isZooming = false;
                }
            )
        );
    }

    /// <summary>The globe and its name are one target, which is as wide for a small moon as for a planet.</summary>
    void AddWorldButton(int index)
    {
        var unit = ScreenHeight / 2;
        var (centre, width) = (ScreenWidth / 2 + _row.PlaceOf(index) * unit, Math.Min(_row.Spacing * unit, 160));
        var reach = _row.WidestDiameter * unit / 2 + 10;
        var isCrowded = planets.Count > 5;
        var nameTop = 2 * reach + (isCrowded && index % 2 == 0 ? NameRowHeight : 0);
        var target = UIKit.addPanel(
            centre - width / 2,
            unit - reach,
            width,
            nameTop + NameRowHeight,
            _overview,
            Color.Clear,
            planets[index]
        );

        var nameWidth = Math.Min(isCrowded ? 1.6f * width : width, 2 * (ScreenWidth - centre));
        var name = UIKit.addLabel((width - nameWidth) / 2, nameTop, nameWidth, NameRowHeight, target.Node).Spaced(1);
        name.Styled(stringForKey(planets[index]), 15).Shadow = MenuParts.TextShadow;
        name.Wrap = false;
        var button = target.Node.Add<ZKButton>();
        button.StateChanged += state => name.Color = state == ControlState.Normal ? UIKit.Glow : Color.White;
        button.Clicked += () => sceneTapped(index);
        nameLabels.Add(name);
        _worldButtons.Add(button);
    }

    void sharePlanet()
    {
        var bundleName = stringForKey(PurchaseController.BundleDisplayNames()[selectedSection]);
        var title = headerLabel.Text;
        (headerLabel.Text, _corners.Active) = (Prompts.Upper(bundleName), false);
        AppDelegate.shouldHideWelcomePopup = true;
        Sharing.ShareScreenshot(bundleName, Sharing.Album);
        (headerLabel.Text, _corners.Active) = (title, true);
    }

    sealed class Selection
    {
        public int Bundle { get; set; }
    }
}
