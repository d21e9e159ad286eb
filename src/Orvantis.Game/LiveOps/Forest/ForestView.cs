using System.Collections;

namespace Orvantis.Game.LiveOps;

/// <summary>
/// The forest in perspective: the newest row stands in front, and older ones recede to the horizon. Only the rows in
/// sight exist, so a forest of any size costs the same.
/// </summary>
public sealed class ForestView : Component
{
    public const float GrowSeconds = 1;

    const int RowsInSight = 7;
    const float ScrollPerRow = 50;

    /// <summary>Where the farthest and the nearest row stand, as shares of the height from the top.</summary>
    const float FarGround = 0.56f,
        NearGround = 0.94f;
    const float FarScale = 0.42f;

    readonly Dictionary<int, EcologiTreesSection> _rows = [];
    ScrollView _scroll = null!;
    Node _scenery = null!;
    Node _ground = null!;
    int _backdrop;
    int _trees;

    // There is always a place for the next tree.
    int LastRow => _trees / EcologiTreesSection.Slots;

    public static ForestView Create(Rect frame, Node parent, int trees)
    {
        var view = UIKit
            .addView(frame.X, frame.Y, frame.Width, frame.Height, parent, nameof(ForestView))
            .Add<Clip>()
            .Node.Add<ForestView>();
        view.Build(trees);
        return view;
    }

    /// <summary>Grows the next tree where the shovel stands, and lets the land change if that tree has earned it.</summary>
    public IEnumerator GrowTree()
    {
        var (row, slot) = Math.DivRem(_trees, EcologiTreesSection.Slots);
        _scroll.JumpTo(new(0, row * ScrollPerRow));
        Arrange();
        _trees++;
        FitScrollRange();
        if (ShowBackdrop() is { } backdrop)
            StartRoutine(UIKit.FadeIn(backdrop, GrowSeconds));
        _rows[row].Grow(slot);
        yield return Tween.Over(
            GrowSeconds,
            share => _scroll.JumpTo(new(0, float.Lerp(row, LastRow, share) * ScrollPerRow)),
            Ease.InOut
        );
    }

    void Build(int trees)
    {
        _trees = trees;
        _scenery = UIKit.addView(0, 0, Node.width(), Node.height(), Node);
        _ground = UIKit.addView(0, 0, Node.width(), Node.height(), Node);
        ShowBackdrop();
        _scroll = ScrollView.Create(Node);
        _scroll.Node.Stretch();
        _scroll.Elastic = false;
        _scroll.Scrolled += Arrange;
        FitScrollRange();
        _scroll.JumpTo(new(0, LastRow * ScrollPerRow));
        Arrange();
    }

    void FitScrollRange()
    {
        UIKit.setToRect(0, 0, Node.width(), Node.height() + LastRow * ScrollPerRow, _scroll.Content!);
        Node.LayOutNow();
    }

    Node? ShowBackdrop()
    {
        if (Forest.BackdropFor(_trees) == _backdrop)
            return null;
        _backdrop = Forest.BackdropFor(_trees);
        var picture = UIKit
            .addImage(0, 0, Node.width(), Node.height(), _scenery)
            .Showing($"Forest_Backdrop_{_backdrop}");
        picture.PreserveAspect = false;
        return picture.Node;
    }

    void Arrange()
    {
        var front = Math.Clamp(_scroll.Offset.Y / ScrollPerRow, 0, LastRow);
        var (first, last) = (Math.Max(0, (int)front - RowsInSight + 1), (int)MathF.Ceiling(front));
        foreach (var gone in _rows.Keys.Where(row => row < first || row > last).ToList())
        {
            _rows[gone].Node.DestroyNow();
            _rows.Remove(gone);
        }
        for (var index = first; index <= last; index++)
        {
            if (!_rows.TryGetValue(index, out var row))
                _rows[index] = row = new(index, _trees, _ground);
            Place(row.Node, front - index);
        }
    }

    /// <param name="depth">In rows behind the front one; a row that is passing the viewer is at less than 0.</param>
    void Place(Node row, float depth)
    {
        const float Shrink = (1 / FarScale - 1) / RowsInSight;
        var scale = 1 / (1 + depth * Shrink);
        var ground = float.Lerp(FarGround, NearGround, (scale - FarScale) / (1 - FarScale));
        row.AnchoredPosition = new(0, Node.height() * (1 - ground));
        row.LocalScale = new(scale, scale, 1);
        row.BringToFront();
        UIKit.setOpacity(row, Math.Clamp(Math.Min(1 + depth, RowsInSight - depth), 0, 1));
    }
}
