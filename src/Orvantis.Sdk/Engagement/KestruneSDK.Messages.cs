namespace Kestrune;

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

    public static void SuppressNotifications(bool suppress) => Prefs.SetInt(NotificationsOnKey, suppress ? 0 : 1);

    public int ScheduleLocalNotification(string title, string message, int delayInSeconds) =>
        NativeUtils.Bridge.ScheduleLocalNotification(title, message, delayInSeconds);

    public void CancelLocalNotification(int notifId) => NativeUtils.Bridge.CancelLocalNotification(notifId);

    public void CancelAllLocalNotifications() => NativeUtils.Bridge.CancelAllLocalNotifications();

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

    /// <returns>False: no support service of the publisher's is connected.</returns>
    public bool ShowCustomerSupport() => false;

    public void didReceiveUnreadMessagesCount(string count)
    {
        if (int.TryParse(count, out var unread))
            OnCsNotificationCountReceived?.Invoke(unread);
    }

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
        var rating = uint.TryParse(KSUtils.TryGetString(survey, "rating"), out var given) ? given : 0;
        _events.TrackCustomerServiceAction(
            CustomerServiceAction.CompletedSurvey,
            null,
            rating,
            KSUtils.TryGetString(survey, "feedback")
        );
    }
}
