/*
 * Lays toggle buttons side by side and selects one of them. Buttons and captions sit in two lists
 * that share their indices, so an insertion must reach both before the widths are shared out
 * again. A click goes through ControlChanged, which selects and then tells the delegate and the
 * event, while SetIndex alone selects in silence.
 */
namespace Orvantis.Game.Ui;

public interface OVSegmentedControlDelegate
{
    void SegmentedControlIndexChanged(OVSegmentedControl control, int index);
}

/// <summary>A row of equal toggle buttons, each with a small caption under it, of which one is selected.</summary>
public sealed class OVSegmentedControl : Component
{
    const float SublabelMargin = 5;
    const float SublabelHeight = 25;

    readonly List<OVToggleButton> _buttons = [];
    readonly List<Label> _sublabels = [];

    /// <summary>Raised, like the delegate's call, for the player's choices only.</summary>
    public event Action<int>? IndexChanged;

    /// <summary>-1 while none is selected.</summary>
    public int selectedIndex { get; private set; } = -1;

    public IReadOnlyList<OVToggleButton> buttons => _buttons;

    public IReadOnlyList<Label> sublabels => _sublabels;

    public OVSegmentedControlDelegate? controlDelegate { get; set; }

    /// <summary>Takes English keys, and translates them.</summary>
    public OVToggleButton AddButton(string title, string sublabel = "") =>
        AddButtonAtIndex(title, sublabel, _buttons.Count);

    public OVToggleButton AddButtonAtIndex(string title, string sublabel, int index)
    {
        var button = UIKit.addToggleButton(0, 0, 0, 0, Node);
        var caption = button.textLabel.Styled(OVLocalization.stringForKey(title), 13);
        (caption.LetterSpacing, caption.TightestLetterSpacing) = (5, 0);
        button.Node.addOutline();
        // The index is looked up at the click, since a later insertion may have shifted it. The
        // button's own listener has already flipped it, so a tap on the selected one turns it off,
        // and SetIndex turns it on again.
        button.Clicked += () => ControlChanged(_buttons.IndexOf(button));

        _buttons.Insert(index, button);
        _sublabels.Insert(index, UIKit.addLabel(0, 0, 0, 0, Node).Styled(OVLocalization.stringForKey(sublabel), 14));
        // Keeps the same button selected: with 1 selected, an insertion at 0 or 1 makes it 2, and
        // one at 2 leaves it.
        if (selectedIndex >= index)
            selectedIndex++;
        ShareWidth();
        return button;
    }

    /// <summary>Selects a segment without telling anyone.</summary>
    public void SetIndex(int index)
    {
        // An index that matches no button, such as -1, turns them all off.
        selectedIndex = index;
        for (var i = 0; i < _buttons.Count; i++)
            _buttons[i].setIsToggled(i == index);
    }

    public void ControlChanged(int index)
    {
        SetIndex(index);
        controlDelegate?.SegmentedControlIndexChanged(this, index);
        IndexChanged?.Invoke(index);
    }

    protected override void OnResized() => ShareWidth();

    void ShareWidth()
    {
        // In a width of 300, three buttons get 100 each, and the second caption starts at 105 and
        // is 90 wide.
        var (width, height) = (Node.width() / _buttons.Count, Node.height());
        for (var i = 0; i < _buttons.Count; i++)
        {
            _buttons[i].intTag = i;
            UIKit.setToRect(width * i, 0, width, height, _buttons[i].Node);
            UIKit.setToRect(
                width * i + SublabelMargin,
                height + SublabelMargin,
                width - 2 * SublabelMargin,
                SublabelHeight,
                _sublabels[i].Node
            );
        }
    }
}
