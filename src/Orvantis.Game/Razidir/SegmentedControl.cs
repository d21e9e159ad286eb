/*
 * Makes a set of toggles act as a single choice. A toggle's Changed event leads to ControlChanged,
 * which sets all the toggles through SetIndex and then tells the delegate.
 */
namespace Orvantis.Game.RazidirKit;

public interface ISegmentedControlDelegate
{
    void SegmentedControlIndexChanged(SegmentedControl segmentedControl, int index);
}

/// <summary>A row of toggles that share the control's width, one of them on.</summary>
public sealed class SegmentedControl : Component
{
    public List<Toggle> buttons { get; } = [];
    public ISegmentedControlDelegate? controlDelegate { get; set; }

    /// <summary>-1 while none is on.</summary>
    public int selectedIndex => buttons.FindIndex(toggle => toggle.IsOn);

    public Toggle AddButton(string title) => AddButton(title, buttons.Count);

    public Toggle AddButton(string title, int index)
    {
        var toggle = Razidir.AddToggle(ScreenPosition.Fill, Node, title);
        // The index is looked up when the event fires, so it stays right after a later insert
        // moves this toggle along.
        toggle.Changed += _ => ControlChanged(buttons.IndexOf(toggle));
        buttons.Insert(index, toggle);

        var width = Node.Width() / buttons.Count;
        for (var i = 0; i < buttons.Count; i++)
            Razidir.SetToRect((i * width, 0, width, Node.Height()), buttons[i].Node);
        return toggle;
    }

    public void ControlChanged(int index)
    {
        // The toggles are set first, so selectedIndex already gives the new segment when the
        // delegate is called.
        SetIndex(index);
        controlDelegate?.SegmentedControlIndexChanged(this, index);
    }

    /// <summary>Selects a segment without telling the delegate.</summary>
    public void SetIndex(int index)
    {
        // An index that matches no button, such as -1, turns them all off.
        for (var i = 0; i < buttons.Count; i++)
            buttons[i].SetQuietly(i == index);
    }
}
