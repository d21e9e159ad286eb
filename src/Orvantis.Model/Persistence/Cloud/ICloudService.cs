namespace Orvantis.Model.Persistence;

public sealed record CloudUser(string Id, bool IsAnonymous)
{
    /// <summary>The name that the account goes by; an anonymous one has none.</summary>
    public string DisplayName { get; init; } = "";
}

/// <summary>What the store knows of a user's object without sending it.</summary>
public sealed record CloudObjectInfo(long Size, IReadOnlyDictionary<string, string> Metadata)
{
    /// <summary>The metadata as it was found, when it could not be read; the <see cref="Metadata"/> are then empty.</summary>
    public byte[]? UnreadableMetadata { get; init; }
}

/// <summary>Accounts, and a store that keeps one object for each. A request that fails faults its task.</summary>
public interface ICloudService
{
    /// <summary>Who is signed in. It outlasts the run.</summary>
    CloudUser? User { get; }

    /// <summary>A sentence for the player on what signing in means with this service, already translated.</summary>
    string Explanation { get; }

    /// <summary>Null when the store can be reached; otherwise what it lacks, for the log.</summary>
    string? MissingDependency { get; }

    /// <summary>Whether the player's lasting account is one that can be signed in to at all.</summary>
    bool CanSignIn { get; }

    /// <summary>Raised, on any thread, whenever <see cref="User"/> changes, whoever changed it.</summary>
    event Action? UserChanged;

    Task SignInAnonymously();

    /// <summary>Changes to the player's lasting account, which other devices can reach.</summary>
    /// <remarks>Faults with an <see cref="System.Security.Authentication.AuthenticationException"/> when the account itself is refused.</remarks>
    Task SignIn();

    void SignOut();

    /// <returns>Null when, and only when, the user has no object.</returns>
    Task<CloudObjectInfo?> Describe(string userId);

    Task<byte[]> Download(string userId, long maxBytes);

    Task Upload(string userId, byte[] content, IReadOnlyDictionary<string, string> metadata);

    Task Delete(string userId);
}
