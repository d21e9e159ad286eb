namespace Orvantis.Model.Store;

/// <summary>Goods given from outside the game: by a link, or by the remote list of free worlds.</summary>
public static class LinkGift
{
    /// <returns>Whether the gift was one that can be given.</returns>
    public static bool OnGiftAction(string itemType, string itemName, int itemCount)
    {
        switch (itemType)
        {
            case "zp" when itemCount > 0:
                CurrentGame.Value.changeZorvanePoints(itemCount);
                return true;
            case "credits" when itemCount > 0:
                CurrentGame.Value.changeMoney(itemCount);
                return true;
            case "planet" when IsWorld(itemName):
                PurchaseController.Instance.AddPlanet(itemName);
                return true;
            default:
                Log.Warning($"GiftAction Failed, reason: incorrect itemType: {itemType}");
                return false;
        }
    }

    public static void UnlockFreeWorlds()
    {
        var names = KSUtils.GetValue(OQRemoteResources.Instance.IAP, "free_planets", "").Split(',');
        foreach (var world in names.Where(IsWorld))
            PurchaseController.Instance.AddPlanetAndShowPopup(world, showPopup: true, alwaysShowPopup: true);
    }

    static bool IsWorld(string name) => PurchaseController.BundleForPlanet(name) != OVWorldBundle.Count;
}
