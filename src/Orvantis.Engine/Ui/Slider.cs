/*
 * Turns a press or drag into a value between two bounds and shows it by moving anchors. Pointer
 * input becomes a fraction of the track, then goes through `Value` to `SetQuietly`, which limits
 * and stores it and places both nodes. Changes to the settings take the same last step but raise
 * no event.
 */
namespace Orvantis.Engine.Ui;

/// <summary>A value picked along a line. It moves the anchors of its fill and handle within their parents.</summary>
public class Slider : Selectable, IDragHandler
{
    float _value;

    public event Action<float>? Changed;

    public Node? Fill
    {
        get;
        set => Reconfigure(ref field, value);
    }
    public Node? Handle
    {
        get;
        set => Reconfigure(ref field, value);
    }
    public float Min
    {
        get;
        set => Reconfigure(ref field, value);
    }
    public float Max
    {
        get;
        set => Reconfigure(ref field, value);
    } = 1;
    public bool WholeNumbers
    {
        get;
        set => Reconfigure(ref field, value);
    }

    /// <summary>Bottom to top in place of left to right.</summary>
    public bool Vertical
    {
        get;
        set => Reconfigure(ref field, value);
    }

    public float Value
    {
        get => _value;
        // Compares what was stored, after rounding and limiting, so a drag within one whole step
        // raises nothing.
        set
        {
            var before = _value;
            SetQuietly(value);
            if (_value != before)
                Changed?.Invoke(_value);
        }
    }

    /// <summary>The value as 0..1 of the range.</summary>
    public float Fraction
    {
        get => Max > Min ? (_value - Min) / (Max - Min) : 0;
        set => Value = Min + value * (Max - Min);
    }

    int Axis => Vertical ? 1 : 0;

    /// <summary>Sets the value without raising <see cref="Changed"/>.</summary>
    public void SetQuietly(float value)
    {
        // `Min` is applied last and wins if the bounds cross: with `Min` 5 and `Max` 1 the result
        // is 5.
        _value = Math.Max(Min, Math.Min(WholeNumbers ? MathF.Round(value) : value, Max));
        var end = Vector2.One.WithElement(Axis, Fraction);
        if (Fill is not null)
            (Fill.AnchorMin, Fill.AnchorMax) = (Vector2.Zero, end);
        // Both anchors share the fraction along the axis: at 0.25 a horizontal handle gets (0.25,
        // 0) and (0.25, 1).
        if (Handle is not null)
            (Handle.AnchorMin, Handle.AnchorMax) = (Vector2.Zero.WithElement(Axis, Fraction), end);
    }

    public override void OnPress(PointerEvent pointer)
    {
        base.OnPress(pointer);
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        // Anchors are fractions of the parent, so the pointer is measured there too.
        var track = Handle?.Parent ?? Fill?.Parent ?? Node;
        if (Responds && track.Size[Axis] > 0)
            Fraction = (track.ScreenToLocal(pointer.Position) - track.Rect.Min)[Axis] / track.Size[Axis];
    }

    void Reconfigure<T>(ref T slot, T value)
    {
        slot = value;
        // A value cut by a narrower range stays cut when the range widens, so set the bounds
        // before the value.
        SetQuietly(_value);
    }
}
