/*
 * Ties a notification handler to the life of a node: Listen subscribes and leaves a component on
 * the node, whose OnDestroy disposes of the subscription.
 */
namespace Orvantis.Game.Ui;

/// <summary>Subscriptions that end when a node does.</summary>
public static class Subscriptions
{
    public static void Listen(this Node owner, string notificationName, Action handler) =>
        owner.Add(new Holder(NSNotificationCenter.Subscribe(notificationName, handler)));

    sealed class Holder(IDisposable subscription) : Component
    {
        protected override void OnDestroy() => subscription.Dispose();
    }
}
