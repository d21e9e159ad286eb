namespace Orvantis.Model.Events;

/// <summary>What random events need to know of the app around the game. With none registered, nothing holds them back.</summary>
public interface IEventHost
{
    /// <summary>True in photo mode and while trees are being planted.</summary>
    bool IsPlayerOccupied { get; }

    /// <summary>Whether the player is signed in to cloud save; null while that is not known.</summary>
    bool? IsSignedIn { get; }

    /// <summary>Whether the store's Rewards page has anything on it.</summary>
    bool HasStoreRewards { get; }

    /// <summary>Reads one of the studio's remote switches, which are on until the studio says otherwise.</summary>
    bool IsSwitchedOn(string key);

    void ShowStoreRewards();
}
