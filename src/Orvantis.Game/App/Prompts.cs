using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.App;

/// <summary>The messages and questions that every screen has, with a glowing icon. Texts come already translated.</summary>
public static class Prompts
{
    public static int PointsBalance => OVArchiver.AppData().zp.total;

    public static string PointsUnit(int amount) => stringForCount("Zorvane Points", amount);

    public static string Duration(double seconds, bool hideZeroes = false) =>
        ZKConstants.stringWithDurationAndStyle((int)Math.Round(seconds), ZKDurationStringStyle.Abbreviated, hideZeroes);

    public static string Upper(string text) => OVLocalization.Upper(text);

    /// <summary>False, after telling the player why, while the game is paused.</summary>
    public static bool MayAct()
    {
        if (CurrentGame.Value.paused)
            ControlPanelManager.Instance.showPausedPopup();
        return !CurrentGame.Value.paused;
    }

    /// <summary>The action, guarded by <see cref="MayAct"/> at the moment it is called.</summary>
    public static Action Unpaused(Action action) =>
        () =>
        {
            if (MayAct())
                action();
        };

    /// <param name="icon">The faction's emblem unless another is named.</param>
    /// <param name="size">Where the standard size of a message will not do; the popup may still grow for a long text.</param>
    public static void Tell(string title, string text, string? icon = null, Vector2? size = null) =>
        Show(new MessagePopup(title, text) { Size = size }, icon);

    /// <param name="size">Where the standard size of a question will not do; the popup may still grow for a long text.</param>
    public static void Ask(
        string title,
        string text,
        string? icon,
        PopupAnswer yes,
        PopupAnswer? no = null,
        PopupAnswer? cancel = null,
        Vector2? size = null
    ) => Show(new QuestionPopup(title, text, yes, no, cancel) { Size = size }, icon);

    /// <summary>The world ticks on under the question, so the action must check again what it relies on.</summary>
    /// <inheritdoc cref="Ask" path="/param[@name='size']"/>
    public static void Confirm(
        string title,
        string text,
        string? icon,
        Action confirmed,
        string? refusal = null,
        Vector2? size = null
    ) =>
        Ask(
            title,
            text,
            icon,
            new(stringForKey("Confirm"), confirmed),
            new(refusal ?? stringForKey("Cancel")),
            size: size
        );

    /// <summary>Whether to close the game.</summary>
    /// <param name="popupName">The name of the popup's object, by which the screen that asks knows it.</param>
    /// <param name="icon">Shown in the glow beside the question; without one the question takes the popup's width.</param>
    public static void AskToQuit(string popupName, string? icon) =>
        Presenter.Show(
            new ExitQuestion(
                stringForKey("Are You Sure?"),
                stringForKey("Are you sure you want to exit Orvantis?"),
                new(stringForKey("Confirm"), AppDelegate.QuitGame),
                new(stringForKey("Cancel")),
                popupName
            )
            {
                Image = icon,
                ImageTint = icon is null ? null : UIKit.Glow,
            }
        );

    /// <summary>False, after telling the player so, when the credits do not cover the price.</summary>
    /// <param name="refusalKey">With places for the price and the credits.</param>
    public static bool Affords(double price, string refusalKey, string icon)
    {
        if (!SiteLedger.CanPay(price))
            NotEnoughCredits(
                stringForKey(
                    refusalKey,
                    OVConstants.OVFormatCurrency(price),
                    OVConstants.OVFormatCurrency(CurrentGame.Value.money)
                ),
                icon
            );
        return SiteLedger.CanPay(price);
    }

    public static void NotEnoughCredits(string text, string? icon) =>
        OfferStore(stringForKey("Not Enough Credits"), text, icon, stringForKey("Get More Credits"), StorePage.Credits);

    /// <param name="textKey">With places for the cost, its unit and the player's balance.</param>
    /// <param name="storePage">Where "Get More Zorvane Points" opens the store.</param>
    public static void NotEnoughPoints(
        string textKey,
        int cost,
        string? icon,
        StorePage storePage = StorePage.ZorvanePoints
    ) =>
        NotEnoughPoints(
            stringForKey(
                textKey,
                OVConstants.FormatNumber(cost),
                PointsUnit(cost),
                OVConstants.FormatNumber(PointsBalance)
            ),
            icon,
            storePage
        );

    public static void NotEnoughPoints(string text, string? icon, StorePage storePage = StorePage.ZorvanePoints) =>
        OfferStore(
            stringForKey("Not Enough Zorvane Points"),
            text,
            icon,
            stringForKey("Get More Zorvane Points"),
            storePage
        );

    static void OfferStore(string title, string text, string? icon, string caption, StorePage page) =>
        Ask(
            title,
            text,
            icon,
            new(stringForKey("Ok")),
            new(caption, () => ControlPanelManager.Instance.showStore(page))
        );

    static void Show(PopupRequest popup, string? icon) =>
        Presenter.Show(
            popup with
            {
                Image = icon ?? CurrentGame.Value.factionIcon(),
                ImageTint = icon is null ? null : UIKit.Glow,
            }
        );
}

/// <summary>The question before the game closes.</summary>
/// <param name="PopupName">The name of the popup's object.</param>
public sealed record ExitQuestion(string Title, string Text, PopupAnswer Yes, PopupAnswer No, string PopupName)
    : QuestionPopup(Title, Text, Yes, No);

internal sealed class ExitQuestionLayout : IPopupLayout<ExitQuestion>
{
    const float SummaryMiddle = 100;

    public ZKPopupView Build(ExitQuestion request)
    {
        var popup = StandardPopups.Question(request);
        popup.Node.Name = request.PopupName;
        if (request.Image is null)
        {
            // Without a picture the question is centred across the whole panel, its middle 100 below the top, unless a
            // long translation has made it too tall to stand clear of the title bar there.
            var summary = popup.summaryLabel;
            var height = summary.Node.height();
            summary.Alignment = TextAlignment.MiddleCenter;
            UIKit.setToRect(
                0,
                Math.Max(SummaryMiddle - height / 2, popup.titleBar.height()),
                popup.popupView.width(),
                height,
                summary.Node
            );
        }
        return popup;
    }
}
