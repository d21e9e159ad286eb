/*
 * Sends singleton state to the CRM as user attributes, and variant state, events and purchases as
 * tracked events.
 */
using System.Collections;

namespace Kestrune;

/// <summary>Forwards to the CRM, which takes flat values only.</summary>
sealed class LeanplumTracker : BaseTracker
{
    protected override IBinOnce TrackerReady => KestruneSDK.LeanplumInitialized;

    protected override void OnStrippedSingletonState(string stateName, Dictionary<string, object?> strippedData) =>
        KestruneSDK.Crm.SetUserAttributes(strippedData);

    /// <summary>
    /// State "level" is tracked as "update_level", in the same set of event names that OnEvent
    /// uses.
    /// </summary>
    protected override void OnStrippedVariantState(string stateName, Dictionary<string, object?> strippedData) =>
        KestruneSDK.Crm.Track("update_" + stateName, strippedData);

    /// <summary>
    /// The economy change is not forwarded; the CRM gets only what strippedData holds.
    /// </summary>
    protected override void OnEvent(
        string eventName,
        Dictionary<string, object?> strippedData,
        EconomyChange? change
    ) => KestruneSDK.Crm.Track(eventName, strippedData);

    protected override void OnPurchase(double price, string currencyCode, Dictionary<string, object?> strippedData) =>
        KestruneSDK.Crm.TrackPurchase("Purchase", price, currencyCode, strippedData);

    /// <summary>
    /// A list of 1 and 2 becomes the text "[1,2]"; strings, numbers and null are neither IList nor
    /// IDictionary and pass unchanged.
    /// </summary>
    protected override object? AttributeModification(string keyName, object? keyValue) =>
        keyValue is IList or IDictionary ? Json.Serialize(keyValue) : keyValue;
}
