namespace Orvantis.Game.Ui;

/// <summary>A horizontal list of cards, made by <see cref="OVBaseCollectionViewController.SetupCollectionView"/>.</summary>
public sealed class CollectionView() : RecyclingView(axis: 0)
{
    // A wheel or a touch pad sends a burst of turns for one flick of the finger.
    const double SecondsBetweenPageTurns = 0.25;

    const float SnapSpeed = 10;
    const float ButtonSpeed = 6;
    const float DirectSpeed = 100;

    double _turnedAt = double.NegativeInfinity;
    float _targetX;

    /// <summary>Whether the view comes to rest only on whole pages, each as wide as the first card.</summary>
    public bool shouldSnap { get; set; }

    public float scrollX
    {
        get => Position;
        set => Position = value;
    }

    public float scrollableWidth => ScrollableLength;

    /// <summary>The scroll that brings a card's right edge, or with <paramref name="above"/> its left edge, to the left.</summary>
    public float GetScrollXForRow(int row, bool above) => ScrollOffsetOfRow(row, above);

    float PageWidth => Enumerable.Range(1, RowCount).Select(OffsetOfRow).FirstOrDefault(offset => offset > 0);

    /// <summary>How fast a scripted scroll closes in on its target: the share of the way left covered each second.</summary>
    public float scrollSpeed { get; set; } = SnapSpeed;

    /// <summary>Glides gently to a card.</summary>
    public void ButtonClickScrollTo(float tileXposition) => GlideToTile(tileXposition, ButtonSpeed);

    /// <summary>Reaches a card within a few frames.</summary>
    public void DirectTileOpen(float tileXposition) => GlideToTile(tileXposition, DirectSpeed);

    void GlideToTile(float tileXposition, float speed)
    {
        ReloadIfNeeded();
        scrollSpeed = speed;
        GlideTo(new(_targetX = Math.Clamp(tileXposition, 0, Range.X), 0), scrollSpeed);
    }

    public override void OnRelease(PointerEvent pointer)
    {
        // The press stopped any glide, perhaps between two pages.
        if (!IsDragging)
            SnapNear(scrollX, pages: 0);
    }

    public override void OnDragEnd(PointerEvent pointer)
    {
        base.OnDragEnd(pointer);
        SnapNear(scrollX, pointer.PressPosition.X >= pointer.Position.X ? 0.5f : -0.5f);
    }

    public override bool OnWheel(PointerEvent pointer, float notches)
    {
        if (!shouldSnap)
            return base.OnWheel(pointer, notches);
        var sinceLastTurn = Frame.Time - _turnedAt;
        if (sinceLastTurn < SecondsBetweenPageTurns)
            return true;
        _turnedAt = Frame.Time;
        SnapNear(sinceLastTurn < 2 * SecondsBetweenPageTurns ? _targetX : scrollX, -MathF.Sign(notches));
        return true;
    }

    void SnapNear(float position, float pages)
    {
        if (shouldSnap && PageWidth is > 0 and var width)
            GlideToTile(MathF.Round(position / width + pages) * width, SnapSpeed);
    }
}
