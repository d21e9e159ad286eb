using static Orvantis.Game.Screens.Sites.SiteViews;
using static Orvantis.Model.Core.OVConstants;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Screens.Sites;

/// <summary>A page of the city screen's side panel. It draws itself again when what it was drawn from has changed.</summary>
internal abstract class SitePage(ExamineCityViewController screen)
{
    protected const float Margin = 10;
    protected const float ButtonHeight = 34;
    protected const float BodyTop = 101;

    const float CountdownHeight = 30;

    object? _drawnState;

    protected enum Slot
    {
        Left,
        Right,
        Whole,
    }

    /// <summary>What the page is about no longer exists.</summary>
    public virtual bool IsGone => false;

    protected static OVGame Game => CurrentGame.Value;

    protected ExamineCityViewController Owner => screen;

    protected Node View { get; private set; } = null!;

    protected float InnerWidth => View.width() - 2 * Margin;

    /// <summary>Everything that the page shows and that time can change, as one value that can be compared.</summary>
    protected abstract object State { get; }

    public virtual void ShowIn(Node panel)
    {
        View = UIKit.addView(0, 0, panel.width(), panel.height(), panel, "ContentContainer");
        Redraw();
    }

    public void Refresh()
    {
        if (!Equals(State, _drawnState))
            Redraw();
    }

    protected abstract void Draw();

    protected void Redraw()
    {
        View.DestroyChildren();
        AcceptState();
        Draw();
    }

    /// <summary>For a page that has updated its views in place.</summary>
    protected void AcceptState() => _drawnState = State;

    /// <summary>Gives an order, unless the game has been paused meanwhile, and shows what came of it.</summary>
    protected Action Order(Action order) =>
        Prompts.Unpaused(() =>
        {
            order();
            screen.refreshFacilities();
        });

    /// <param name="row">Counted from the bottom.</param>
    protected float RowTop(int row) => View.height() - (row + 1) * (ButtonHeight + Margin);

    protected ZKButton AddButton(int row, Slot slot, string caption, Action? tapped)
    {
        var frame = FrameOf(row, slot);
        var button = UIKit.addOVButton(frame.X, frame.Y, frame.Width, frame.Height, View).Titled(caption, tapped);
        UIKit.setLabelSize(button.Caption, 15);
        return button;
    }

    protected void AddFullyUpgraded() =>
        View.AddText(FrameOf(0, Slot.Left), stringForKey("Fully Upgraded"), 15, OVParadiseGreen);

    /// <returns>The label of the level.</returns>
    protected Label AddHeading(string title, string level)
    {
        View.AddText(new(Margin, 47, InnerWidth, 28), Prompts.Upper(title), 22, Color.White);
        return View.AddText(new(Margin, 75, InnerWidth, 16), level, 13);
    }

    protected void AddEmblem(string icon) =>
        UIKit.addImage(View.width() / 2 - 16, 13, 32, 32, View).Showing(icon, UIKit.Glow);

    protected ScrollingLabel AddParagraph(float top, float bottom, string text) =>
        UIKit.addScrollTextView(1.5f * Margin, top, InnerWidth - Margin, bottom - top, View).Styled(text);

    /// <summary>Just above the bottom row of buttons.</summary>
    protected CountdownView AddCountdown() =>
        new(new(Margin, RowTop(0) - CountdownHeight - 6, InnerWidth, CountdownHeight), View);

    /// <summary>A question that also offers to do the same to all of the site's entries, when there are several.</summary>
    protected static void ConfirmOneOrAll(
        string title,
        string text,
        string icon,
        Action one,
        int candidates,
        PopupAnswer all
    )
    {
        if (candidates > 1)
            Prompts.Ask(title, text, icon, new(stringForKey("Confirm"), one), all, new(stringForKey("Cancel")));
        else
            Prompts.Confirm(title, text, icon, one);
    }

    protected static bool AffordsUpgrade(double price, string icon) =>
        Prompts.Affords(price, Key("Upgrading this facility would cost %@, while you currently only have %@."), icon);

    /// <summary>Both texts take the count and the price, and the refusal the credits too.</summary>
    protected void OfferUpgradeAll(int count, double price, string refusalKey, string questionKey, Action upgrade)
    {
        var (number, cost) = (FormatNumber(count), OVFormatCurrency(price));
        if (SiteLedger.CanPay(price))
            Prompts.Confirm(
                stringForKey("Upgrade All"),
                stringForKey(questionKey, number, cost),
                OutpostIcon,
                Order(upgrade)
            );
        else
            Prompts.NotEnoughCredits(stringForKey(refusalKey, number, cost, OVFormatCurrency(Game.money)), OutpostIcon);
    }

    Rect FrameOf(int row, Slot slot)
    {
        var width = slot == Slot.Whole ? InnerWidth : (InnerWidth - Margin) / 2;
        return new(slot == Slot.Right ? width + 2 * Margin : Margin, RowTop(row), width, ButtonHeight);
    }
}
