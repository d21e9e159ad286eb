using System.Text;

namespace Orvantis.Game.CloudSave;

/// <summary>What the system's Apple sign-in gave for a successful login.</summary>
/// <param name="RealUserStatus">The system's estimate of whether a real person signed in.</param>
public sealed record AppleIdCredential(
    string User,
    int RealUserStatus,
    string? State,
    byte[] IdentityToken,
    byte[] AuthorizationCode,
    IReadOnlyList<string> AuthorizedScopes,
    string? Email,
    string? FullName
);

/// <summary>A user name and password that the system had stored, given in place of an Apple ID credential.</summary>
public sealed record PasswordCredential(string User, string Password);

public enum AppleCredentialState
{
    Revoked,
    Authorized,
    NotFound,
    Transferred,
}

/// <summary>
/// The system's Apple sign-in, where it has one. Its callbacks are held until <see cref="Update"/> delivers them, so
/// that they all arrive on the main thread.
/// </summary>
public interface IAppleSignIn
{
    /// <param name="credentialsRevoked">Called with the system's words when the user withdraws the app's access.</param>
    void Start(Action<string> credentialsRevoked);

    /// <param name="nonce">What the identity token is to carry: the SHA-256, in hex, of the nonce that is kept.</param>
    /// <param name="succeeded">Called with an <see cref="AppleIdCredential"/>, a <see cref="PasswordCredential"/> or whatever else the system gave.</param>
    /// <param name="failed">Called with the system's words, as when the user closes the sheet.</param>
    void LoginWithAppleId(string nonce, Action<object> succeeded, Action<string> failed);

    void GetCredentialState(string userId, Action<AppleCredentialState> succeeded, Action<string> failed);

    void Update();
}

/// <summary>
/// Signs in through the system's Apple sign-in, for the cloud save's lasting account. It exists only where the system
/// has one: <see cref="Create"/> makes it when an <see cref="IAppleSignIn"/> is installed.
/// </summary>
public sealed class AppleSignInHelper(IAppleSignIn manager) : Component
{
    public const string AppleUserIdKey = "AppleUserId";

    const int NonceLength = 32;

    /// <summary>The nonce of the latest login, which the cloud's sign-in is given with the identity token.</summary>
    public static string nonce { get; private set; } = "";

    public AppleIdCredential? appleIdCredential { get; private set; }

    public PasswordCredential? passwordCredential { get; private set; }

    public string? appleUserId { get; private set; }

    /// <summary>The identity token of the latest login as text, for the cloud's sign-in.</summary>
    public string? IdentityToken =>
        appleIdCredential is { } apple ? Encoding.UTF8.GetString(apple.IdentityToken) : null;

    /// <summary>The helper, on the app's lasting node, when the system can sign in with Apple; else null.</summary>
    public static AppleSignInHelper? Create(Node host) =>
        AppScope.Find<IAppleSignIn>() is { } manager ? host.Add(new AppleSignInHelper(manager)) : null;

    public void SignInWithApple(Action success, Action fail)
    {
        nonce = GraphicExtensions.RandomStringOfLength(NonceLength);
        AttemptRegularLogin(success, fail);
    }

    /// <summary>Apple is given the digest of the nonce, and the cloud the nonce itself, which ties the two together.</summary>
    public void AttemptRegularLogin(Action success, Action fail) =>
        manager.LoginWithAppleId(
            Archiver.CalculateSHA256Hash(nonce),
            credential =>
            {
                var user = credential switch
                {
                    AppleIdCredential apple => apple.User,
                    PasswordCredential password => password.User,
                    _ => "",
                };
                if (SetupAppleData(user, credential) < 0)
                {
                    fail();
                    return;
                }
                Prefs.SetString(AppleUserIdKey, user);
                success();
            },
            error =>
            {
                Log.Info($"Sign in with Apple failed {error}");
                fail();
            }
        );

    /// <summary>A credential that is no longer good makes way for a new login. An authorised one is only logged.</summary>
    public void CheckCredentialStatusForUserId(string userId, Action success, Action fail) =>
        manager.GetCredentialState(
            userId,
            state =>
            {
                if (state is AppleCredentialState.Revoked or AppleCredentialState.NotFound)
                {
                    Prefs.Delete(AppleUserIdKey);
                    AttemptRegularLogin(success, fail);
                }
                else if (state == AppleCredentialState.Authorized)
                    SetupAppleData(userId, null);
            },
            error => Log.Warning($"Error while trying to get credential state {error}")
        );

    /// <returns>-1 when there was no credential, else 0.</returns>
    public int SetupAppleData(string userId, object? credential)
    {
        if (credential is null)
        {
            Log.Info($"NO CREDENTIALS RECEIVED\nProbably credential status for {userId}was Authorized");
            return -1;
        }
        appleUserId = userId;
        switch (credential)
        {
            case AppleIdCredential apple:
                appleIdCredential = apple;
                Log.Info(Summary(apple));
                break;
            case PasswordCredential password:
                passwordCredential = password;
                // The password itself is written nowhere.
                Log.Info($"USERNAME/PASSWORD RECEIVED (iCloud?)\nUser: {password.User}");
                break;
            default:
                Log.Info($"Unknown credentials for user {userId}");
                break;
        }
        return 0;
    }

    protected override void OnCreate() =>
        manager.Start(reason =>
        {
            Log.Info($"Received revoked callback {reason}");
            Prefs.Delete(AppleUserIdKey);
        });

    protected override void OnUpdate() => manager.Update();

    static string Summary(AppleIdCredential credential)
    {
        var text = new StringBuilder("RECEIVED APPLE ID CREDENTIAL.\nA user can be created with it.\n")
            .Append("User ID: ")
            .Append(credential.User)
            .Append("\nReal user status: ")
            .Append(credential.RealUserStatus);
        if (credential.State is { } state)
            text.Append("\nState: ").Append(state);
        text.Append("\nIdentity token: ")
            .Append(credential.IdentityToken.Length)
            .Append(" bytes\nAuthorization code: ")
            .Append(credential.AuthorizationCode.Length)
            .Append(" bytes\nScopes: ")
            .Append(string.Join(", ", credential.AuthorizedScopes));
        if (credential.Email is { } email)
            text.Append("\nEmail: ").Append(email);
        if (credential.FullName is { } name)
            text.Append("\nName: ").Append(name);
        return text.ToString();
    }
}
