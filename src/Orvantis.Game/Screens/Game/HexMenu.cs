namespace Orvantis.Game.Screens.Game;

/// <summary>The six hexagons: a honeycomb at home, and a row of small icons under the header while a view is open.</summary>
public sealed class HexMenu
{
    public const string Research = "leftButton";
    public const string Population = "centerButton";
    public const string Culture = "rightButton";
    public const string Satellites = "bottomLeftButton";
    public const string Biosphere = "bottomRightButton";
    public const string Governors = "bottomFarRightButton";

    /// <summary>The missions view has no hexagon, but is remembered by name as the others are.</summary>
    public const string Missions = "MissionsButton";

    /// <summary>How far down the screen the row of icons reaches; views begin there.</summary>
    public const float RowBottom = RowFoot + 2;

    /// <summary>The lower edge of the row of small hexagons.</summary>
    public const float RowFoot = RowTop + OVConstants.OVHexHeight * RowScale;

    /// <summary>The row hangs from the foot of the date pill.</summary>
    const float RowTop = HeaderBar.Height + HeaderBar.PillHeight;
    const float RowScale = 0.6f;
    const float CornerWidth = 44;
    const float CaptionInset = 5;
    const float LongCaptionInset = 3;

    // A caption that would shrink below this share of its size is a long word.
    const float LongWordShare = 0.85f;

    static readonly Rect HomeIcon = new(26, 14, 26, 26);
    static readonly Rect RowIcon = new(16, 22, 46, 46);

    /// <summary>Each one's place is in half-widths across and in rows down from the middle of the top row.</summary>
    static readonly (string Name, string Title, string Icon, int Across, int Down)[] Entries =
    [
        (Research, Key("RESEARCH"), "Icon_Science", -2, 0),
        (Population, Key("POPULATION"), "Zone_5", 0, 0),
        (Culture, Key("CULTURE"), "Icon_Culture", 2, 0),
        (Satellites, Key("SATELLITES"), "Icon_Satellites", -1, 1),
        (Biosphere, Key("BIOSPHERE"), "Icon_Genetics", 1, 1),
        (Governors, Key("GOVERNORS"), "Icon_Government", 3, 1),
    ];

    readonly List<(HexButton Button, Vector2 Home, Vector2 InRow)> _hexes = [];
    readonly Node _freePackBadge;
    Routine? _shift;
    int _lockCount;
    float _raised;

    public HexMenu(Node parent, Action<string> tapped)
    {
        var (width, height) = (parent.width(), parent.height());
        Node = UIKit.addView(0, 0, width, height, parent, "HexField");
        var centre = new Vector2(width / 4, Math.Min(2 * height / 3, height - 118));
        var step = (width - 2 * CornerWidth) / Entries.Length;
        foreach (var (name, title, icon, across, down) in Entries)
        {
            var hex = UIKit.addHexButton(centre.X + across * 39, -centre.Y - down * 67.5f, Node).Named(name);
            hex.Titled(
                OVLocalization.stringForKey(title),
                () =>
                {
                    if (!IsLocked)
                        tapped(name);
                }
            );
            FitCaption(hex.Caption.Styled(hex.Caption.Text, 9.5f, font: UIKit.RegularFont));
            hex.Icon.Showing(icon, UIKit.Glow);
            hex.ValueLabel.Color = OVConstants.OVParadiseGreen;
            var inRow = new Vector2(CornerWidth + step / 3 + _hexes.Count * step, -RowTop);
            _hexes.Add((hex, hex.Node.AnchoredPosition, inRow));
        }

        var badge = UIKit.addPanel(31, 62, 16, 16, this[Governors].Node, new(0.9f, 0.2f, 0.2f), "RedCircle");
        badge.CornerRadius = 8;
        UIKit.addLabel(0, 0, 16, 16, badge.Node).Styled("!", 12, Color.White, font: UIKit.RegularFont);
        _freePackBadge = badge.Node;
        Pose(0);
    }

    public Node Node { get; }

    /// <summary>
    /// A caption sits in the middle of its hexagon, clear of the edges. A word that would have to shrink well below
    /// its size there (a long one of twelve letters or more) takes the hexagon's whole width and closes its spacing,
    /// a little tighter than solid where it must, instead.
    /// </summary>
    static void FitCaption(Label caption)
    {
        var width = OVConstants.OVHexWidth - 2 * CaptionInset;
        if (TextLayout.Measure(caption.Text, caption.Style).X * LongWordShare > width)
        {
            width = OVConstants.OVHexWidth - 2 * LongCaptionInset;
            caption.TightestLetterSpacing = -5;
        }
        UIKit.setToRect((OVConstants.OVHexWidth - width) / 2, 42, width, 16, caption.Node);
    }

    /// <summary>The honeycomb ignores taps while a view is still on its way in.</summary>
    public bool IsLocked => _lockCount > 0;

    /// <summary>Ignores taps for a while; overlapping locks each end on their own time.</summary>
    public void ClickDelay(float seconds)
    {
        if (seconds <= 0)
            return;
        _lockCount++;
        Node.GetOrAdd<TapLock>().After(seconds, () => _lockCount--);
    }

    public HexButton this[string name] => _hexes.Find(hex => hex.Button.Node.Name == name).Button;

    /// <summary>Where a hexagon is or is on its way to, for the tutorial to point at.</summary>
    public Rect FrameOf(string name, bool inRow)
    {
        var (button, home, row) = _hexes.Find(hex => hex.Button.Node.Name == name);
        return new(inRow ? row : home, button.Node.Size * (inRow ? RowScale : 1));
    }

    /// <param name="open">The view that is open, or null to go home.</param>
    public void Shift(string? open, float seconds)
    {
        // The open view's hexagon is lit, and takes no clicks while its view is up.
        foreach (var (button, _, _) in _hexes)
        {
            button.Icon.Color = button.Node.Name == open ? Color.White : UIKit.Glow;
            button.setEnabled(button.Node.Name != open);
        }
        var (from, to) = (_raised, open is null ? 0 : 1);
        _shift?.Stop();
        _shift = Node.StartRoutine(Tween.Over(seconds, t => Pose(float.Lerp(from, to, t)), Ease.InOut));
    }

    public void RefreshBadges(OVGame game)
    {
        var roster = OVGovernorRoster.Current;
        var freePack = roster.CanBuyFreePack();
        this[Culture].ValueLabel.Text = Count(game.culturePointsAvailable());
        this[Governors].ValueLabel.Text = freePack ? "" : Count(roster.GovernorsAwaitingUpgrade(false));
        _freePackBadge.Active = freePack;

        static string Count(int count) => count > 0 ? OVConstants.OVAddPlusIfNecessary(count, 0) : "";
    }

    void Pose(float raised)
    {
        _raised = raised;
        var lettering = Color.White.WithAlpha(Math.Max(1 - 3 * raised, 0));
        var icon = new Rect(
            Vector2.Lerp(HomeIcon.Min, RowIcon.Min, raised),
            Vector2.Lerp(HomeIcon.Size, RowIcon.Size, raised)
        );
        foreach (var (button, home, inRow) in _hexes)
        {
            button.Node.AnchoredPosition = Vector2.Lerp(home, inRow, raised);
            button.Node.LocalScale = new(float.Lerp(1, RowScale, raised));
            button.Caption.Tint = button.ValueLabel.Tint = lettering;
            UIKit.setToRect(icon, button.Icon.Node);
        }
        _freePackBadge.GetOrAdd<OpacityGroup>().Alpha = lettering.A;
    }

    sealed class TapLock : Component;
}
