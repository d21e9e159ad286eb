namespace Orvantis.Game.App;

/// <summary>Tells the random events about the parts of the app that the model cannot see.</summary>
internal sealed class EventHost : IEventHost
{
    public bool IsPlayerOccupied => AppDelegate.Instance.isInPhotoMode || EcologiPopup.IsPlantingTrees;

    public bool? IsSignedIn => CloudSaveManager.Service is null ? null : CloudSaveManager.User is not null;

    public bool HasStoreRewards => StoreCatalogue.Rewards().Count > 0;

    public bool IsSwitchedOn(string key) => Derave.Instance.GetValue(key, true);

    public void ShowStoreRewards() => ControlPanelManager.Instance.showStore(StorePage.Rewards);
}
