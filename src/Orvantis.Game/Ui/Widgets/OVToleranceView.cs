namespace Orvantis.Game.Ui;

/// <summary>
/// A gauge for one zone of the planet: its icon, a bar for a window of tolerance, a marker where the current game's
/// value lies in it, and the score. It shows the values of the moment it was built.
/// </summary>
public class OVToleranceView : Component
{
    protected const int BiomassZone = 4;
    protected const float LimitHeight = 15;

    const float BarHeight = 3;
    const float IndicatorSide = 12;
    const float ScoreHeight = 30;

    // Room for a score of two decimals at its full size, which a square label of the score's height is not.
    const float ScoreWidth = 46;
    const float ScoreInset = 10;
    const float BarScoreGap = 10;
    const float ArrowsWidth = 30;

    // Each further arrow stands for a change this many times as fast.
    const double ArrowFactor = 6;

    /// <summary>0 heat, 1 air pressure, 2 oxygen, 3 water, 4 biomass.</summary>
    public int zoneID { get; private set; }

    /// <summary>The least value in X and the greatest in Y.</summary>
    public Vector2 tolerance { get; private set; }

    public double currentValue { get; private set; }

    /// <summary>Per minute.</summary>
    public double currentChange { get; protected set; }

    public Image icon { get; private set; } = null!;
    public Image bar { get; private set; } = null!;
    public Image indicator { get; private set; } = null!;
    public Label minLabel { get; private set; } = null!;
    public Label maxLabel { get; private set; } = null!;
    public Label resultLabel { get; private set; } = null!;

    protected virtual bool IsTolerable => ZKConstants.ZKIsBetween(tolerance.X, currentValue, tolerance.Y);

    /// <summary>Builds the gauge, in place of any that the view held.</summary>
    public virtual void initWithFrameAndToleranceAndZone(Rect frame, Vector2 tolerance, int zoneID)
    {
        Node.DestroyChildren();
        UIKit.setToRect(frame, Node);
        (this.tolerance, this.zoneID) = (tolerance, zoneID);
        (currentValue, currentChange) = ReadZone(CurrentGame.Value, zoneID);

        var iconSide = frame.Height - 20;
        icon = AddPicture("icon", 30, 10, iconSide)
            .Showing($"Zone_{zoneID}", IsTolerable ? UIKit.Glow : OVConstants.OVBarrenRed);
        bar = AddPicture("bar", 0, 0, 0).Showing("toleranceBar");
        bar.PreserveAspect = false;
        indicator = AddPicture("indicator", 0, 0, IndicatorSide).Showing("Bio_Indicator", UIKit.Glow);
        minLabel = AddText(OVConstants.FormatNumber(tolerance.X), TextAlignment.MiddleLeft);
        maxLabel = AddText(OVConstants.FormatNumber(tolerance.Y), TextAlignment.MiddleRight);
        resultLabel = AddText(OVConstants.FormatNumber(currentScore(), 2), TextAlignment.MiddleRight);
        resultLabel.LetterSpacing = 0;
        var scoreLeft = frame.Width - ScoreWidth - ScoreInset;
        UIKit.setToRect(scoreLeft, (frame.Height - ScoreHeight) / 2, ScoreWidth, ScoreHeight, resultLabel.Node);
        PlaceBar(icon.Node.right() + 10, right: scoreLeft - BarScoreGap);
    }

    public void setCurrentPosition(double value)
    {
        currentValue = value;
        indicator.Node.setLeft(bar.Node.left() + bar.Node.width() * currentPosition() - IndicatorSide / 2);
        indicator.Node.setBottom(bar.Node.top());
    }

    /// <summary>Where the value lies in the window, from 0 to 1.</summary>
    public float currentPosition() =>
        (currentValue - tolerance.X) / (tolerance.Y - tolerance.X) is var position && double.IsNaN(position)
            ? 0.5f
            : (float)Math.Clamp(position, 0, 1);

    /// <summary>1 in the middle of the window, falling to 0 at its limits.</summary>
    public float currentScore() => 1 - MathF.Abs(2 * currentPosition() - 1);

    /// <summary>The compact form: no score, a longer bar, and arrows that show which way and how fast the value moves.</summary>
    public virtual void adjustForStatsPage()
    {
        // The bar takes over the score's place, and half the gap before it.
        var growth = resultLabel.Node.width() + (resultLabel.Node.left() - bar.Node.right()) / 2;
        var width = bar.Node.width() + growth;
        var side = Math.Min(40, Node.height() - 10);
        UIKit.setToRect(icon.Node.left() - 20, (Node.height() - side) / 2, side, side, icon.Node);
        var left = icon.Node.right() + 10;
        PlaceBar(left, right: left + width);
        AddArrows();
        resultLabel.Node.DestroyNow();
        minLabel.Color = maxLabel.Color = indicator.Color = Color.White;
    }

    protected Label AddText(string text, TextAlignment alignment)
    {
        var label = UIKit.addLabel(0, 0, 0, 0, Node).Styled(text, alignment: alignment);
        label.LetterSpacing = 0.5f;
        return label;
    }

    static (double Value, double Change) ReadZone(OVGame game, int zone) =>
        zone switch
        {
            0 => (game.heat(), game.heatGrowthStatus()),
            1 => (game.airPressure, game.pressureGrowthStatus()),
            2 => (game.oxygenContent, game.oxygenGrowthStatus()),
            3 => (game.seaLevel(), game.waterGrowthStatus()),
            _ => (game.isUsingBiospheres ? game.biomassRatioValue() : game.biomass, game.biomassGrowthStatus()),
        };

    Image AddPicture(string name, float x, float y, float side) =>
        UIKit.addView(x, y, side, side, Node, name).Add(new IconImage { RaycastTarget = false });

    void PlaceBar(float left, float right)
    {
        var half = (right - left) / 2;
        UIKit.setToRect(left, (Node.height() - BarHeight) / 2, 2 * half, BarHeight, bar.Node);
        UIKit.setToRect(left, bar.Node.bottom(), half, LimitHeight, minLabel.Node);
        UIKit.setToRect(left + half, bar.Node.bottom(), half, LimitHeight, maxLabel.Node);
        setCurrentPosition(currentValue);
    }

    void AddArrows()
    {
        if (!double.IsFinite(currentChange) || Math.Round(currentChange) == 0)
            return;
        var count = 0;
        for (var bound = 1.0; bound < Math.Abs(currentChange); bound *= ArrowFactor)
            count++;
        var (rising, marker) = (currentChange > 0, indicator.Node);
        var arrows = AddText(
            new string(rising ? '>' : '<', count),
            rising ? TextAlignment.MiddleLeft : TextAlignment.MiddleRight
        );
        (arrows.Color, arrows.RichText, arrows.Wrap) = (Color.White, false, false);
        UIKit.setToRect(
            rising ? marker.right() + 2 : marker.left() - 2 - ArrowsWidth,
            marker.top(),
            ArrowsWidth,
            IndicatorSide,
            arrows.Node
        );
    }
}

/// <summary>The gauge for a window in which only the least value matters.</summary>
public sealed class OVSingleToleranceView : OVToleranceView
{
    const float BadgeSide = 15;

    public Label? centerLabel { get; private set; }

    protected override bool IsTolerable => currentValue >= tolerance.X;

    public override void initWithFrameAndToleranceAndZone(Rect frame, Vector2 tolerance, int zoneID)
    {
        base.initWithFrameAndToleranceAndZone(frame, tolerance, zoneID);
        bar.Showing("toleranceBarSingle");
    }

    public void addCenterLabel(string text)
    {
        centerLabel ??= AddText("", TextAlignment.MiddleCenter);
        centerLabel.Styled(text, color: Color.White);
        UIKit.setToRect(bar.Node.left(), bar.Node.bottom(), bar.Node.width(), LimitHeight, centerLabel.Node);
    }

    /// <summary>Builds the gauge for a share from 0 to 1 that has nothing to do with the planet's zones.</summary>
    public void ShowShare(Rect frame, string iconName, string caption, float share)
    {
        initWithFrameAndToleranceAndZone(frame, Vector2.UnitY, 0);
        currentChange = 0;
        adjustForStatsPage();
        icon.Showing(iconName, UIKit.Glow);
        minLabel.Node.Active = maxLabel.Node.Active = false;
        addCenterLabel(caption);
        setCurrentPosition(share);
    }

    public override void adjustForStatsPage()
    {
        base.adjustForStatsPage();
        if (zoneID != BiomassZone || !CurrentGame.Value.isUsingBiospheres)
            return;
        addCenterLabel(OVLocalization.stringForKey("(terrestrial plant support)"));
        var top = bar.Node.bottom() - 3;
        UIKit.addSupportLabel(bar.Node.left(), top, BadgeSide, BadgeSide, OVOrganismTier.Plant, tolerance.X, Node);
        UIKit.addSupportLabel(
            bar.Node.right() - BadgeSide,
            top,
            BadgeSide,
            BadgeSide,
            OVOrganismTier.Plant,
            tolerance.Y,
            Node
        );
        minLabel.Node.DestroyNow();
        maxLabel.Node.DestroyNow();
    }
}
