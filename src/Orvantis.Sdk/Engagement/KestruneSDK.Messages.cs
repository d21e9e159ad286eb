using System.Globalization;

namespace Kestrune;

/// <summary>The answers of an app-review dialog.</summary>
public enum AppReviewResponses
{
    Closed,
    Fail,
    Feedback,
    Success,
    Other,
}

/// <summary>The source of in-app messages. It tells of each one that it shows, on any thread.</summary>
public interface IInAppMessages
{
    void Subscribe(OnMessageDisplayedHandler shown);
}

public delegate void OnMessageDisplayedHandler(
    string messageId,
    string messageBody,
    string recipientId,
    long deliveryTimeStamp
);

// Notifications, in-app messages and customer support. The methods that raise the events are the system's to call.
public sealed partial class KestruneSDK
{
    const string NotificationsOnKey = "KSPushNotificationOn";

    /// <summary>The payload is null when it was not a JSON object.</summary>
    public event Action<Dictionary<string, object?>?>? OnPushNotificationReceived,
        OnPushNotificationOpened;

    public event OnMessageDisplayedHandler? OnMessageDisplayed;
    public event Action? OnMessageClosed,
        OnCsSessionBegan,
        OnCsSessionEnded;
    public event Action<int>? OnCsNotificationCountReceived;

    public static bool IsNotificationSuppressionOn => Prefs.GetInt(NotificationsOnKey, 1) == 0;

    /// <summary>Whether an in-app message is on screen.</summary>
    public bool IsDisplayingIAM { get; private set; }

    /// <summary>Push tokens of other systems; nothing here fills them.</summary>
    public byte[]? IosPushToken => null;

    public string? GcmRegistrationId => null;

    /// <summary>Written at once, so that it holds even if the app is killed.</summary>
    public static void SuppressNotifications(bool suppress)
    {
        Prefs.SetInt(NotificationsOnKey, suppress ? 0 : 1);
        Prefs.Flush();
    }

    public static void SetCustomNotificationIcon(string resourceName) =>
        NativeUtils.SetCustomNotificationIconResource(resourceName);

    public static void SetCustomLocalNotificationSound(string resourceName) =>
        NativeUtils.SetCustomLocalNotificationSoundResource(resourceName);

    public static void SetCustomPushNotificationSound(string channelId, string channelName, string resourceName) =>
        NativeUtils.SetCustomPushNotificationSoundResource(channelId, channelName, resourceName);

    /// <param name="soundName">Not used on a desktop.</param>
    /// <param name="badgeIconNumber">Not used on a desktop.</param>
    /// <param name="threadId">Not used on a desktop.</param>
    /// <param name="subtitle">Not used on a desktop.</param>
    /// <returns>The id to cancel it by.</returns>
    public int ScheduleLocalNotification(
        string title,
        string message,
        int delayInSeconds,
        string? soundName = null,
        int badgeIconNumber = 0,
        string? threadId = null,
        string? subtitle = null
    ) => NativeUtils.ScheduleLocalNotification(title, message, delayInSeconds);

    /// <summary>Takes back the notifications already shown, where the system lets it.</summary>
    public void ClearAllLocalNotifications() => NativeUtils.ClearAllLocalNotifications();

    public void CancelLocalNotification(int notifId) => NativeUtils.CancelLocalNotification(notifId);

    public void CancelAllLocalNotifications() => NativeUtils.CancelAllLocalNotifications();

    // A desktop has no badge on its icon and no tiles.
    public static void SetBadgeGlyph(string badgeGlyphValue) { }

    public static void ClearBadgeNumber() { }

    public static void SetBadgeNumber(int num) { }

    public static void SetTileNotification(string title, string message) { }

    public static void ClearTileNotification() { }

    public void OnPushReceived(string payload) => OnPushNotificationReceived?.Invoke(Json.DeserializeObject(payload));

    public void OnPushOpened(string payload) => OnPushNotificationOpened?.Invoke(Json.DeserializeObject(payload));

    /// <summary>May be called on any thread.</summary>
    public void OnMessageReceived(string messageId, string messageBody, string recipientId, long deliveryTimeStamp) =>
        MainThread.Post(() =>
        {
            OnMessageDisplayed?.Invoke(messageId, messageBody, recipientId, deliveryTimeStamp);
            IsDisplayingIAM = true;
        });

    /// <summary>May be called on any thread.</summary>
    public void MessageClosed() =>
        MainThread.Post(() =>
        {
            if (IsDisplayingIAM)
                OnMessageClosed?.Invoke();
            IsDisplayingIAM = false;
        });

    /// <summary>Where the in-app messages come from; with none registered, none come.</summary>
    static void SubscribeToInAppMessages() => AppScope.Find<IInAppMessages>()?.Subscribe(Instance.OnMessageReceived);

    /// <returns>False: no support service of the publisher's is connected.</returns>
    public bool PrepareCustomerSupport() => false;

    /// <returns>False: no support service of the publisher's is connected.</returns>
    public bool ShowCustomerSupport() => false;

    /// <summary>Does nothing: with no support service, there is no count to report.</summary>
    public void RequestCustomerSupportNotificationCount() { }

    public static void AddCustomerSupportTags(List<string> tags) { }

    public static void RemoveCustomerSupportTags(List<string> tags) { }

    /// <summary>Does nothing, and never calls the handler: no review prompt is connected.</summary>
    public void ShowAppRatingDialog(string reviewUrl, Action<AppReviewResponses> reponseHandler) { }

    public void RequestInAppReviewIOS() { }

    internal void InitCSManager() { }

    public void didReceiveUnreadMessagesCount(string count)
    {
        if (int.TryParse(count, NumberStyles.Integer, CultureInfo.InvariantCulture, out var unread))
            OnCsNotificationCountReceived?.Invoke(unread);
    }

    public void userRepliedToConversation(string reply) { }

    public void alertToRateAppAction(string message) { }

    public void updateMetaData() { }

    public void helpshiftSessionBegan()
    {
        _events.TrackCustomerServiceAction(CustomerServiceAction.SessionBegin);
        OnCsSessionBegan?.Invoke();
    }

    public void helpshiftSessionEnded()
    {
        _events.TrackCustomerServiceAction(CustomerServiceAction.SessionEnd);
        OnCsSessionEnded?.Invoke();
    }

    public void newConversationStarted(string message) =>
        _events.TrackCustomerServiceAction(CustomerServiceAction.ConversationStarted, message);

    public void conversationEnded() => _events.TrackCustomerServiceAction(CustomerServiceAction.ConversationEnded);

    public void userCompletedCustomerSatisfactionSurvey(string json)
    {
        if (Json.DeserializeObject(json) is not { } survey)
            return;
        // A rating that is not a whole number from 0 up counts as none.
        var rating = uint.TryParse(
            KSUtils.TryGetString(survey, "rating"),
            NumberStyles.None,
            CultureInfo.InvariantCulture,
            out var given
        )
            ? given
            : 0;
        _events.TrackCustomerServiceAction(
            CustomerServiceAction.CompletedSurvey,
            null,
            rating,
            KSUtils.TryGetString(survey, "feedback")
        );
    }
}
