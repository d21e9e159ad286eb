/*
 * Supplies the scanner screen's controls: the bar that shows the map's reading, the focus slider
 * and the popup for choosing a resource. ReadingBar polls its ScannerMap on each update, so nobody
 * has to tell it of a change. The other two only build views and report back, the slider through
 * the Slider it returns and the chooser through the callback it is given.
 */
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Screens.Sites;

/// <summary>The scanner's reading, which flickers a little as an instrument's would.</summary>
internal sealed class ReadingBar(ScannerMap map) : Component
{
    /// <summary>
    /// In units of the bar's width, not in percent: a reading of 0.5 on a bar 180 wide wavers
    /// between 80 and 100.
    /// </summary>
    const float GreatestFlicker = 10;

    // The flicker is a walk of whole units, a step of -1, 0 or +1 (the middle one twice as likely) sixty times a
    // second, however often the window draws. It has a generator of its own, so that it takes no draw from the game's.
    const float StepsPerSecond = 60;

    readonly Random _noise = new();
    Image _bars = null!;
    float _flicker;
    /// <summary>
    /// Carries the unused part of a step to the next frame. At 40 frames a second each adds 1.5, so
    /// one step is taken, then two.
    /// </summary>
    float _stepsDue;

    protected override void OnCreate()
    {
        Node.Add<Image>().Showing("Scanner_Results_Empty");
        // Lies over the empty bar and is uncovered from the side by its fill amount, which
        // OnUpdate sets.
        _bars = new Node("Results", Node)
            .Stretch()
            .Add(
                new Image
                {
                    Type = ImageType.Filled,
                    FillMethod = FillMethod.Horizontal,
                    FillAmount = 0,
                }
            );
        _bars.Showing("Scanner_Results_Full");
        Node.AddOutline(UIKit.Glow.WithAlpha(0.4f));
    }

    protected override void OnUpdate()
    {
        for (_stepsDue += StepsPerSecond * (float)Frame.DeltaTime; _stepsDue >= 1; _stepsDue--)
            _flicker = Math.Clamp(_flicker + _noise.RoundedRange(0, 2) - 1, -GreatestFlicker, GreatestFlicker);
        var width = Node.width();
        // Clamped after the flicker is added, so that a reading near 0 or 1 cannot push the fill
        // outside its range.
        _bars.FillAmount = Math.Clamp(width * (float)map.Reading + _flicker, 0, width) / width;
    }
}

/// <summary>An upright slider over a beam that narrows towards the bottom.</summary>
internal static class FocusSlider
{
    const float HandleHeight = 20;

    /// <summary>
    /// Leaves range and starting value to the caller.
    /// </summary>
    public static Slider Add(Rect frame, Node parent)
    {
        var node = UIKit.addView(frame.X, frame.Y, frame.Width, frame.Height, parent, "Slider");
        node.Add<HitArea>();
        // Inset by half a handle, so that a handle centred on either end of the rail stops flush
        // with the frame.
        var rail = new Node("Rail", node).Stretch(top: HandleHeight / 2, bottom: HandleHeight / 2);
        rail.Add(new Image { RaycastTarget = false }).Showing("Scanner_Beam");
        var handle = new Node("Handle", rail) { SizeDelta = new(0, HandleHeight) };
        var grip = handle.Add(new Image { PreserveAspect = true }).Showing("Scanner_Handle");
        return node.Add(
            new Slider
            {
                Vertical = true,
                Handle = handle,
                Target = grip,
            }
        );
    }
}

/// <summary>The five resources side by side, of which only the researched ones can be chosen.</summary>
internal static class ResourceChooser
{
    const float Margin = 10;
    const float CardTop = 40;
    const float CardHeight = 135;

    public static void Show(Action<OVMineResource> chosen)
    {
        var popup = OVPopup.Create(
            stringForKey("Resource Type"),
            "",
            size: new(OVConstants.ScreenWidth() - 2 * Margin, CardTop + CardHeight + Margin)
        );
        popup.summaryLabel.Node.Active = popup.imageView.Node.Active = false;
        // For five cards in a popup 510 wide the step is 100: cards 90 wide start at 10, 110 and
        // so on, and the last ends at 500, a margin from the edge.
        var step = (popup.popupView.width() - Margin) / (int)OVMineResource.Count;
        // Leaves out the last value, Count, which is a total and no resource. The resources must
        // be numbered from 0 without gaps, as the number also places the card.
        foreach (var resource in Enum.GetValues<OVMineResource>()[..^1])
        {
            var isKnown = CurrentGame.Value.resourceLog.Contains(resource);
            var card = UIKit.addOVButton(
                Margin + (int)resource * step,
                CardTop,
                step - Margin,
                CardHeight,
                popup.popupView
            );
            Describe(card, resource, isKnown);
            // Unresearched cards still take clicks, to explain themselves; they neither call back
            // nor close the chooser.
            card.Clicked += isKnown ? () => Choose(resource) : () => Refuse(resource);
        }
        popup.showWithInstantDismissal();

        void Choose(OVMineResource resource)
        {
            chosen(resource);
            popup.dismissPopupAnimated(true);
        }
    }

    /// <summary>
    /// The fading is only for show. What a click does is settled in Show.
    /// </summary>
    static void Describe(ZKButton card, OVMineResource resource, bool isKnown)
    {
        var width = card.Node.width() - Margin;
        card.Node.AddText(new(Margin / 2, 8, width, 62), OVMine.symbolForResource(resource), 46, Color.White);
        card.Node.AddText(new(Margin / 2, 72, width, 20), OVMine.nameForResource(resource), 16, Color.White);
        card.Node.AddText(new(Margin / 2, 96, width, 30), OVMine.tagForResource(resource), 11);
        UIKit.setOpacity(card.Node, isKnown ? 1 : 0.4f);
    }

    static void Refuse(OVMineResource resource) =>
        Prompts.Tell(
            stringForKey("Resource Unavailable"),
            stringForKey(
                "Before you can start building %@ mines, you have to research the necessary technology. You can begin that research from the Main Menu.",
                OVMine.nameForResource(resource)
            ),
            "Icon_Science"
        );
}
