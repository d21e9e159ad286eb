namespace Orvantis.Model.Store;

/// <summary>The gifts that a campaign's link can carry.</summary>
public static class LinkGifts
{
    /// <returns>False, with nothing given, for an unknown kind or world or a count that is not positive.</returns>
    public static bool Deliver(string itemType, string itemName, int itemCount)
    {
        switch (itemType)
        {
            case "zp" when itemCount > 0:
                CurrentGame.Value.changeZorvanePoints(itemCount);
                return true;
            case "credits" when itemCount > 0 && CurrentGame.Exists:
                CurrentGame.Value.changeMoney(itemCount);
                return true;
            case "planet" when OVConstants.allPlanets.Contains(itemName):
                PurchaseController.Instance.AddPlanet(itemName);
                return true;
            default:
                Log.Warning("GiftAction Failed, reason: incorrect itemType: " + itemType);
                return false;
        }
    }
}
