namespace Orvantis.Model.Seams;

/// <summary>The studio's pages on the web, whose addresses are settings.</summary>
public static class OutsidePages
{
    /// <summary>Opens the page, or tells the player why it cannot.</summary>
    public static void Open(string addressSetting)
    {
        var address = AppSettings.GetAddress(addressSetting);
        if (address is null || !Links.Open(address))
            ExplainUnavailable(address);
    }

    /// <summary>Tells the player that a page could not be opened, and why.</summary>
    /// <param name="address">The page's address; null when none has been set.</param>
    public static void ExplainUnavailable(string? address)
    {
        Presenter.Show(
            new MessagePopup(
                OVLocalization.stringForKey("Page Unavailable"),
                address is null
                    ? OVLocalization.stringForKey("No address has been set for this page.")
                    : OVLocalization.stringForKey("We could not open a browser. The page is at %@", address)
            )
        );
    }
}
