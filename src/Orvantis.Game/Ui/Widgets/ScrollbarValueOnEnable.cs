namespace Orvantis.Game.Ui;

/// <summary>Scrolls the view on the same node to a set place each time it is shown, once it has been laid out.</summary>
public sealed class ScrollbarValueOnEnable : Component
{
    /// <summary>Along the view's axis, from 0 at the top or left to 1 at the bottom or right.</summary>
    public float targetValue { get; set; }

    protected override void OnEnable() => After(0, SetValue);

    void SetValue()
    {
        if (Node.Get<ScrollView>() is not { } view)
            return;
        var progress = view.Progress;
        view.Progress = new(view.Horizontal ? targetValue : progress.X, view.Vertical ? targetValue : progress.Y);
    }
}
