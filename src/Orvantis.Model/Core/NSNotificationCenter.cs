namespace Orvantis.Model.Core;

/// <summary>The bus through which the model tells whichever screen is listening to refresh. Main thread only.</summary>
public static class NSNotificationCenter
{
    static List<Subscription> Subscriptions => AppScope.Get<Registry>().Subscriptions;

    /// <summary>Calls the handler on every post of the name until the result is disposed.</summary>
    public static IDisposable Subscribe(string notificationName, Action handler)
    {
        var subscription = new Subscription(Subscriptions, notificationName, handler);
        Subscriptions.Add(subscription);
        return subscription;
    }

    /// <summary>Runs the handlers before it returns. A failing screen does not break the rule that posted.</summary>
    public static void postNotification(string notificationName)
    {
        foreach (var subscription in Subscriptions.FindAll(s => s.Name == notificationName))
            Log.Guard(subscription.Handler);
    }

    sealed class Registry
    {
        public List<Subscription> Subscriptions { get; } = [];
    }

    sealed class Subscription(List<Subscription> owner, string name, Action handler) : IDisposable
    {
        public string Name => name;

        public Action? Handler { get; private set; } = handler;

        public void Dispose()
        {
            Handler = null;
            owner.Remove(this);
        }
    }
}
