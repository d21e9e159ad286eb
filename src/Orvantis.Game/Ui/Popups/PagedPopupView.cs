/*
 * Taps and, by default, the back key reach dismissPopup, which turns the page until the last and
 * then lets the base close the popup. Create must add the footer before showing page 0, because
 * ShowPage writes to the footer's counter.
 */
namespace Orvantis.Game.Ui;

/// <summary>A message in several pages. A tap turns the page, and closes the popup after the last.</summary>
public sealed class PagedPopupView : OVPopup
{
    const float HintHeight = 12;

    static readonly Vector2 PageSize = new(450, 200);

    IReadOnlyList<string> _pages = [];
    Label _counter = null!;
    int _page;

    /// <summary>
    /// Read during the base's layout, before Create sets the pages, so it cannot depend on them.
    /// </summary>
    protected override float FooterHeight => HintHeight;

    public static PagedPopupView Create(PagedPopup request)
    {
        // Sized for the longest page, so that no page reads smaller than the others.
        var longest = request.Pages.MaxBy(page => page.Length) ?? "";
        var popup = Create<PagedPopupView>(request.Title, longest, request.Image, request.Size ?? PageSize);
        popup._pages = request.Pages;
        popup.AddFooter();
        popup.ShowPage(0);
        return popup;
    }

    public override void dismissPopup()
    {
        // With three pages, index 2 closes; an empty list closes too. The base checks the
        // dismissal delay itself, so only page turns check it here.
        if (_page + 1 >= _pages.Count)
            base.dismissPopup();
        else if (AcceptsDismissal)
            ShowPage(_page + 1);
    }

    void AddFooter()
    {
        // At a height of 200, top is 200 - 12 - 5 = 183, just under the summary's column, which
        // ends at 178.
        var (top, width) = (popupView.height() - HintHeight - Margin / 2, popupView.width() - 2 * Margin);
        UIKit
            .addLabel(Margin, top, width, HintHeight, popupView)
            .Styled(OVLocalization.stringForKey("(Tap to Continue)"), 8);
        _counter = UIKit
            .addLabel(Margin, top, width, HintHeight, popupView)
            .Styled("", 8, alignment: TextAlignment.MiddleRight);
    }

    void ShowPage(int page)
    {
        _page = page;
        setSummary(_pages.ElementAtOrDefault(page) ?? "");
        summaryLabel.ScrollTo(0);
        _counter.Text = $"{page + 1} / {_pages.Count}";
    }
}
