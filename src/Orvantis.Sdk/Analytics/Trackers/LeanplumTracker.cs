using System.Collections;

namespace Kestrune;

/// <summary>Forwards to the CRM, which takes flat values only.</summary>
sealed class LeanplumTracker : BaseTracker
{
    protected override IBinOnce TrackerSetup() => KestruneSDK.LeanplumInitialized;

    protected override void OnStrippedSingletonState(Dictionary<string, object?> data) =>
        KestruneSDK.Crm.SetUserAttributes(data);

    protected override void OnEvent(string eventName, Dictionary<string, object?> data) =>
        KestruneSDK.Crm.Track(eventName, data);

    protected override void OnPurchase(double price, string currencyCode, Dictionary<string, object?> data) =>
        KestruneSDK.Crm.TrackPurchase("Purchase", price, currencyCode, data);

    protected override object? AttributeModification(object? value) =>
        value is IList or IDictionary ? Json.Serialize(value) : value;
}
