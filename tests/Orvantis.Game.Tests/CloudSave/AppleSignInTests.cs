/*
 * Drives AppleSignInHelper against a fake system whose answers wait in a queue. A test gets its
 * helper from Helper, starts a login, queues an answer with Succeed, Fail or Revoke, and calls
 * Ui.Step so that the helper's frame hands it over. Results, stored user and log entries can be
 * checked only after that step. The stored user id lives in Prefs, outside the helper.
 */
using Orvantis.Game.Tests.Ui;

namespace Orvantis.Game.Tests.CloudSave;

public sealed class AppleSignInTests : UiTest
{
    readonly FakeAppleSignIn _system = new();

    [Fact]
    public void The_helper_is_made_only_where_the_system_signs_in_with_Apple()
    {
        // Create answers null until an IAppleSignIn is registered, so this check has to come
        // before the Set below.
        Assert.Null(AppleSignInHelper.Create(Safe));
        AppScope.Set<IAppleSignIn>(_system);
        Assert.NotNull(AppleSignInHelper.Create(Safe));
    }

    [Fact]
    public void Each_login_gives_Apple_the_digest_of_a_new_nonce_and_keeps_the_user()
    {
        var helper = Helper();
        var results = new List<bool>();
        var nonces = new List<string>();
        for (var attempt = 0; attempt < 2; attempt++)
        {
            helper.SignInWithApple(() => results.Add(true), () => results.Add(false));
            // The nonce is static and the next login replaces it, so each round copies it out
            // before it is lost.
            nonces.Add(AppleSignInHelper.nonce);
            _system.Succeed(
                new AppleIdCredential("apple-user", 1, null, "token"u8.ToArray(), [1, 2], ["email"], null, null)
            );
            Ui.Step();
        }

        Assert.Equal([true, true], results);
        Assert.NotEqual(nonces[0], nonces[1]);
        Assert.Equal(32, nonces[1].Length);
        // LastNonce holds the second login's value, hence nonces[1]. The helper keeps the raw 32
        // characters, and the system sees only their SHA-256 digest, 64 lower-case hex digits.
        Assert.Equal(Archiver.CalculateSHA256Hash(nonces[1]), _system.LastNonce);
        Assert.Matches("^[0-9a-f]{64}$", _system.LastNonce);
        Assert.Equal(
            ("apple-user", "token"),
            (Prefs.GetString(AppleSignInHelper.AppleUserIdKey), helper.IdentityToken)
        );
        Assert.Contains(
            Ui.Scope.Logged,
            entry => entry.Message.StartsWith("RECEIVED APPLE ID CREDENTIAL.", StringComparison.Ordinal)
        );
    }

    [Fact]
    public void A_closed_sheet_fails_and_keeps_the_user_of_before_and_a_revoked_one_is_forgotten()
    {
        var helper = Helper();
        // A stored user shows the difference between the two answers: a failed login must leave
        // the key, while the revocation further down removes it.
        Prefs.SetString(AppleSignInHelper.AppleUserIdKey, "earlier");
        var failed = false;
        helper.SignInWithApple(() => { }, () => failed = true);
        _system.Fail("The user canceled the sheet.");
        Ui.Step();

        Assert.True(failed);
        Assert.Equal("earlier", Prefs.GetString(AppleSignInHelper.AppleUserIdKey));
        Assert.Contains(
            Ui.Scope.Logged,
            entry => entry.Message == "Sign in with Apple failed The user canceled the sheet."
        );

        _system.Revoke("Access withdrawn");
        Ui.Step();
        Assert.False(Prefs.Has(AppleSignInHelper.AppleUserIdKey));
    }

    [Fact]
    public void A_password_is_kept_for_the_caller_and_written_to_no_log()
    {
        var helper = Helper();
        helper.SignInWithApple(() => { }, () => { });
        _system.Succeed(new PasswordCredential("keychain-user", "hunter22"));
        Ui.Step();

        Assert.Equal("hunter22", helper.passwordCredential?.Password);
        Assert.DoesNotContain(Ui.Scope.Logged, entry => entry.Message.Contains("hunter22", StringComparison.Ordinal));
        // A null second argument gives -1 rather than an exception.
        Assert.Equal(-1, helper.SetupAppleData("someone", null));
    }

    /// <summary>
    /// Registers the fake before Create, which would otherwise return null and break the
    /// null-forgiving operator's promise. The step lets the new helper run one frame before the
    /// test acts.
    /// </summary>
    AppleSignInHelper Helper()
    {
        AppScope.Set<IAppleSignIn>(_system);
        var helper = AppleSignInHelper.Create(Safe)!;
        Ui.Step();
        return helper;
    }

    /// <summary>Holds each answer until the helper's frame delivers it, as the system does.</summary>
    sealed class FakeAppleSignIn : IAppleSignIn
    {
        readonly Queue<Action> _pending = [];
        Action<string>? _revoked;
        Action<object>? _succeeded;
        Action<string>? _failed;

        public string LastNonce { get; private set; } = "";

        public void Start(Action<string> credentialsRevoked) => _revoked = credentialsRevoked;

        public void LoginWithAppleId(string nonce, Action<object> succeeded, Action<string> failed) =>
            (LastNonce, _succeeded, _failed) = (nonce, succeeded, failed);

        /// <summary>
        /// Reports every user as authorized, through the queue like the other answers, and never
        /// calls failed.
        /// </summary>
        public void GetCredentialState(string userId, Action<AppleCredentialState> succeeded, Action<string> failed) =>
            _pending.Enqueue(() => succeeded(AppleCredentialState.Authorized));

        public void Update()
        {
            // Callbacks queued by a running callback are delivered in this same call, because the
            // loop ends only on an empty queue.
            while (_pending.TryDequeue(out var callback))
                callback();
        }

        /// <summary>
        /// The login's callback is looked up when the queue is drained, not here, so a login must
        /// have started by then.
        /// </summary>
        public void Succeed(object credential) => _pending.Enqueue(() => _succeeded!(credential));

        public void Fail(string error) => _pending.Enqueue(() => _failed!(error));

        public void Revoke(string reason) => _pending.Enqueue(() => _revoked!(reason));
    }
}
