/*
 * Shows the forest with its points, next prize and planting button, and plants one tree at a time.
 * Open sizes the popup, builds it, shows it and hands out rewards left over from before. From then
 * on ShowPresent draws the current state when points rise, while PlantTrees draws the steps that
 * Forest.Plant yields. The _isPlanting flag divides the two: while it is set, new points do not
 * redraw the view, and the close button, the back key and a tap outside do nothing.
 */
using System.Collections;
using static Orvantis.Model.Core.OVConstants;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.LiveOps;

/// <summary>The player's forest, beside the points that plant it and the prize that it is growing towards.</summary>
public sealed class EcologiPopup : ZKPopupView
{
    const float SideWidth = 190;
    const float Margin = 12;
    const float InnerWidth = SideWidth - 2 * Margin;

    readonly ObfuscatedFloat _points = OVArchiver.AppData().ci;
    ForestView _forest = null!;
    Label _count = null!;
    Label _countCaption = null!;
    Meter _carbon = null!;
    Meter _objective = null!;
    DailyReward _prize = null!;
    ZKButton _plant = null!;
    bool _isPlanting;

    public static bool IsPlantingTrees => Stage.Find<EcologiPopup>() is { _isPlanting: true };

    public static void Open()
    {
        // The forest tutorial's invitation pauses these refreshes and leaves them paused after its
        // message, so opening the forest starts them again.
        GameViewController.pauseRefreshingOfferTable = false;
        var popup = Node.With<EcologiPopup>();
        // Build measures popupView, so the size must be set first.
        popup.initWithSize(Vector2.Min(UIKit.GetCanvas().Size - new Vector2(28), new(692, 400)));
        popup.Build();
        popup.show();
        popup.GiveRewardsRecursively();
        if (Forest.NeedsIntroduction)
            ForestTutorial.ExplainPlanting(popup, popup._plant);
    }

    /// <summary>Closes the forest, unless trees are growing in it.</summary>
    public void CloseEcologiPopup()
    {
        // Goes through base, because this class's own dismissPopup calls this method and the two
        // would call each other without end.
        if (!_isPlanting)
            base.dismissPopup();
    }

    // The back key and a tap outside close it as the close button does.
    public override void dismissPopup() => CloseEcologiPopup();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The points belong to the app's data, not to this popup, so a handler left on them would
        // go on calling into a destroyed view.
        _points.onValueIncrease -= PointsArrived;
    }

    void Build()
    {
        var (width, height) = (popupView.width() - SideWidth, popupView.height());
        _forest = ForestView.Create(new(0, 0, width, height), popupView, Forest.State.Trees);
        var title = UIKit
            .addLabel(Margin + 4, Margin, width - 40, 28, popupView)
            .Styled(stringForKey("MY FOREST"), 22, Color.White, TextAlignment.MiddleLeft, UIKit.LightFont);
        title.Shadow = new(Color.Black.WithAlpha(0.5f), new(0.6f, -0.6f));

        var side = UIKit.addView(width, 0, SideWidth, height, popupView);
        _count = UIKit.addLabel(34, 8, SideWidth - 68, 40, side).Styled("", 34, OVParadiseGreen, font: UIKit.LightFont);
        _countCaption = UIKit
            .addLabel(Margin, 47, InnerWidth, 16, side)
            .Styled("", 12, Color.White, font: UIKit.LightFont);
        var close = UIKit.addIconButton(SideWidth - 28, 8, 20, 20, side).Named("CloseForest");
        close.Image.Showing("Icon_Close", UIKit.Glow);
        close.Clicked += CloseEcologiPopup;

        _objective = new(side, 76, stringForKey("Next Objective"), "SmallTree_Icon", UIKit.Glow);
        // The height is what the two meters and the button leave. At 400 high the tile is 170,
        // from 122 to 292, and the carbon meter begins 12 below, at 304.
        _prize = new(new(Margin, 122, InnerWidth, height - 230), side, stringForKey("Reward"));
        _carbon = new(side, height - 96, stringForKey("Carbon Impact"), "CI_Icon", OVParadiseGreen);
        _plant = UIKit
            .addOVButton(Margin, height - Margin - 34, InnerWidth, 34, side)
            .Titled(stringForKey("Plant a Tree"), () => StartRoutine(PlantTrees()));
        UIKit.setLabelSize(_plant.Caption, 15);
        _objective.Node.Active = _prize.Node.Active = Forest.TreesPerObjective > 0;

        _points.onValueIncrease += PointsArrived;
        ShowPresent();
    }

    void PointsArrived()
    {
        if (!_isPlanting)
            ShowPresent();
    }

    void ShowPresent()
    {
        Show(Forest.State, seconds: 0);
        _plant.setEnabled(Forest.CanPlant);
    }

    void Show(ForestState state, float seconds)
    {
        _count.Text = FormatNumber(state.Trees);
        _countCaption.Text = stringForCount("Trees Planted", state.Trees);
        _carbon.Show(state.Points, Forest.PointsPerTree, seconds);
        _objective.Show(state.ObjectiveProgress, Forest.TreesPerObjective, seconds);
        _prize.SetReward(Forest.PrizeFor(state.Objectives));
    }

    // What a planting that was cut short still owes.
    void GiveRewardsRecursively()
    {
        // Passes itself as the callback, so each reward taken leads to the next, until the popup
        // closes or no callback comes.
        if (!IsDestroyed && !IsClosing && !Scene.IsLoading)
            Forest.GiveObjectiveReward(GiveRewardsRecursively);
    }

    IEnumerator PlantTrees()
    {
        _isPlanting = true;
        _plant.setEnabled(false);
        ForestTutorial.StopPointing(this);
        foreach (var step in Forest.Plant())
        {
            Show(step, ForestView.GrowSeconds);
            yield return _forest.GrowTree();

            var isTaken = false;
            // A reward is asked for only on a step that completes an objective. If the call
            // returns false, the loop goes on to the next tree, as waiting for isTaken would hold
            // up the planting.
            if (!step.CompletesObjective || !Forest.GiveObjectiveReward(() => isTaken = true))
                continue;
            yield return Wait.Until(() => isTaken);
            // The step still counts the objective as unfinished; adding one moves the tile on to
            // the next prize.
            Show(step with { Objectives = step.Objectives + 1 }, seconds: 0);
            yield return Wait.Seconds(ForestView.GrowSeconds / 2);
        }
        _isPlanting = false;
        // Catches up with points that arrived during planting, and sets the button by what can be
        // planted now.
        ShowPresent();
        ForestTutorial.Conclude();
    }

    /// <summary>A named bar with its figures beside the name.</summary>
    sealed class Meter
    {
        readonly Label _figures;
        readonly ZKProgressBar _bar;
        Routine? _filling;

        public Meter(Node parent, float y, string name, string icon, Color color)
        {
            Node = UIKit.addView(Margin, y, InnerWidth, 38, parent);
            UIKit.addImage(0, 2, 32, 32, Node).Showing(icon);
            UIKit
                .addLabel(38, 0, InnerWidth - 38, 13, Node)
                .Styled(name, 10, null, TextAlignment.MiddleLeft, UIKit.RegularFont)
                .LetterSpacing = 2;
            _figures = UIKit
                .addLabel(38, 13, InnerWidth - 38, 15, Node)
                .Styled("", 12, Color.White, TextAlignment.MiddleLeft, UIKit.RegularFont);
            _bar = UIKit.addProgressBar(38, 30, InnerWidth - 38, 6, Node);
            _bar.setBarColor(color);
            _bar.setTrackColor(color.WithAlpha(0.18f));
        }

        public Node Node { get; }

        public void Show(int value, int full, float seconds)
        {
            _figures.Text = $"{FormatNumber(value)} / {FormatNumber(full)}";
            // The cast keeps the fraction: 30 of 40 gives 0.75, not 0. More than full stops at 1,
            // though the figures still show 50 of 40, and a full of 0 gives an empty bar instead
            // of a division by zero.
            var (from, to) = (_bar.progress, full > 0 ? Math.Min(1, value / (float)full) : 0);
            // An earlier fill must end first, or both would move the bar; the new one sets out
            // from wherever the bar stands.
            _filling?.Stop();
            _filling = _bar.StartRoutine(Tween.Over(seconds, share => _bar.setProgress(float.Lerp(from, to, share))));
        }
    }
}
