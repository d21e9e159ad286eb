using System.Collections;
using System.Security.Authentication;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.CloudSave;

// Accounts, and what to do with a cloud copy that an account already has.
public sealed partial class CloudSaveManager
{
    const int Yes = 0,
        No = 1,
        Cancel = 2;

    static string UploadingText => Key("Cloud Save is in the middle of an upload. Please wait and try again.");
    static string ResyncingText => Key("Cloud Save is in the middle of a resync. Please wait and try again.");
    static string GeneralErrorText =>
        Key(
            "There was a Cloud Save error. You can try again or if the issue persists please contact support. Thank you!"
        );

    /// <summary>Changes to the player's lasting account, and offers to restore the games that it holds.</summary>
    public void SignInProviderButtonClick(Action? ended = null)
    {
        if (Activity == CloudActivity.Idle && Service is not null && firebaseInitialized && EnabledInLeanplum)
        {
            _window = new(
                stringForKey("Sync In Progress - Do Not Turn Off Your Device"),
                $"{stringForKey("Syncing With Cloud. Please Wait.")}\n\n{stringForKey("FirebaseID: %@", firebaseLabel)}"
            );
            Run(CloudActivity.SigningIn, SignIn(), ended);
            return;
        }
        Log.Warning("Sign in button disabled due to invalid cloud save state. Please see logs.");
        PrintDebugVariables();
        ErrorManager.ShowErrorPopup(
            Activity switch
            {
                CloudActivity.Uploading => UploadingText,
                CloudActivity.Resyncing => ResyncingText,
                _ => null,
            },
            111
        );
    }

    static QuestionPopup RestoreQuestion(Action<int> answer) =>
        new(
            stringForKey("Cloud Data Found"),
            stringForKey("You Appear To Have Previous Save Game Data In The Cloud. Would You Like To Restore It?"),
            new(stringForKey("Yes"), () => answer(Yes)),
            new(stringForKey("No"), () => answer(No))
        )
        {
            Image = "Zone_1",
        };

    static QuestionPopup MergeQuestion(Action<int> answer) =>
        new(
            stringForKey("Choose An Option"),
            stringForKey(
                "Do You Want To Merge Your Save Data With Your Previous Save Data Or Only Use Your Previous Save Data?"
            ),
            new(stringForKey("Combine Data"), () => answer(Yes)),
            new(stringForKey("Use Cloud Data"), () => answer(No)),
            new(stringForKey("Cancel"), () => answer(Cancel))
        )
        {
            Image = "Warning",
        };

    static IEnumerator FirstStart()
    {
        if (User is null)
        {
            var request = Requested(Service!.SignInAnonymously, SignInThrew);
            yield return Answer(request);
            if (!request.IsCompleted)
            {
                // Signed in by the time anyone hears of it, the account would be one that this start gave up on.
                Log.Info("Trying to cancel sign in");
                yield return Answer(request);
                Instance.CompleteLogout();
                yield break;
            }
            if (request.IsCanceled)
                Log.Warning("SignInAnon was cancelled");
            else if (request.IsFaulted)
                Log.Warning($"SignInAnon encountered an error: {request.Exception?.GetBaseException().Message}");
            else
                Log.Info($"Anon user signed in successfully: {User?.DisplayName} {User?.Id}");
            HasPlayed = request.IsCompletedSuccessfully;
            Log.Info("Anon sign in process finished");
            yield break;
        }

        var download = new Download();
        yield return DownloadSavedGames(download);
        var answer = No;
        if (download.Copy is not null)
        {
            yield return Ask(RestoreQuestion, choice => answer = choice);
            if (answer == No)
                download.Take();
        }
        HasPlayed = answer == No || Restore(download);
    }

    IEnumerator SignIn()
    {
        var former = User;
        facebookAuthState = null;
        var request = Requested(Service!.SignIn, SignInThrew);
        yield return Answer(request);
        facebookAuthState = request.IsCompletedSuccessfully && User is { IsAnonymous: false };
        if (request.Exception?.GetBaseException() is AuthenticationException refusal)
        {
            Log.Warning($"Cloud save login failed: {refusal.Message}");
            ErrorManager.ShowErrorPopup(Key("Authentication failed."), 110);
            Log.Info("Toggling sync window");
            yield break;
        }
        if (!request.IsCompleted)
        {
            Log.Warning("Firebase login timeout");
            Log.Warning("Trying to cancel sign in task");
        }
        else if (request.IsCanceled)
            Log.Warning("Firebase Sign In Cancelled");
        else if (request.IsFaulted)
            Log.Warning($"Firebase Sign In Encountered An Error: {request.Exception?.GetBaseException().Message}");
        if (!request.IsCompletedSuccessfully || User is not { } user)
        {
            ErrorManager.ShowErrorPopup(
                Key(
                    "Failed to sign into the cloud. You can try again or if the issue persists please contact support. Thank you!"
                ),
                103
            );
            yield break;
        }
        HasPlayed = true;

        // Nobody can sign in to an anonymous account again, so its copy would lie there for ever.
        if (former is { IsAnonymous: true } && former.Id != user.Id)
            yield return DeleteCloudData(former.Id);

        var download = new Download();
        yield return DownloadSavedGames(download);
        if (download.Result == Fetch.TimedOut)
        {
            Log.Warning("Download save games timout");
            Log.Warning("Trying to cancel download task");
        }
        else if (download.Result == Fetch.Damaged)
        {
            Log.Warning("Failed To Unzip Save Data");
            AnalyticsController.Instance.LogCustom("Unzip Save Files Failed");
        }
        if (download.Result == Fetch.Done)
            yield return OfferRestore(download);
        else if (download.Result != Fetch.NoObject)
            GiveUp(download.Result, download.Info?.Size ?? 0);
    }

    const string SignInThrew = "Caught exception while signing in to firebase";

    /// <summary>A request that throws, rather than failing its task, fails all the same.</summary>
    static Task Requested(Func<Task> request, string thrown)
    {
        try
        {
            return request();
        }
        catch (Exception exception)
        {
            Log.Error(thrown, exception);
            return Task.FromException(exception);
        }
    }

    /// <summary>
    /// Deletes a user's cloud copy. A failure is only logged: the caller goes on. With cloud save switched off it says so,
    /// and leaves the player signed in, since the account that is signed in by then is the new one.
    /// </summary>
    static IEnumerator DeleteCloudData(string userId)
    {
        if (!EnabledInLeanplum)
        {
            ErrorManager.ShowErrorPopup(Key("Failed to delete cloud data."), 102);
            yield break;
        }
        Log.Info($"Deleting Cloud Data for user: {userId}");
        var deletion = Requested(() => Service!.Delete(userId), "Caught exception while deleting cloud data");
        yield return Answer(deletion);
        if (!deletion.IsCompleted)
        {
            Log.Warning("Network timeout");
            Log.Warning("Trying to cancel delete task");
        }
        else if (deletion.IsCanceled)
            Log.Warning("Task was canceled");
        if (Succeeded(deletion, "Fault occured when deleting save file"))
            Log.Info("Successfully deleted redundant cloud data");
    }

    IEnumerator OfferRestore(Download download)
    {
        var answer = No;
        yield return Ask(RestoreQuestion, choice => answer = choice == Yes ? Yes : Cancel);
        var choseNo = answer == Cancel;
        if (answer == Yes)
            yield return Ask(MergeQuestion, choice => answer = choice);

        if (answer == Yes)
        {
            try
            {
                Merge(download);
            }
            catch (Exception exception)
            {
                // What the merge managed stays; the games that are there are still the player's to play.
                Log.Error("Caught exception while merging cloud data", exception);
            }
            if (OVArchiver.CountGames() > 0)
                Log.Info("Save Game Restoration Complete");
        }
        else if (answer == No)
            Restore(download);
        else
        {
            Log.Info(choseNo ? "Cloud Save Restoration Cancelled" : "Cloud Restore Cancelled");
            download.Take();
        }
    }

    void GiveUp(Fetch result, long size)
    {
        if (result == Fetch.TooLarge)
        {
            ShowTooLarge(CloudTooLargeText, size);
            // Signed in, this computer's next upload would write over the games that it could not read.
            CompleteLogout();
            return;
        }
        var (text, code) = result switch
        {
            Fetch.Damaged => (Key("Cloud Save detected corrupted save files."), 105),
            Fetch.TimedOut => (
                Key(
                    "A network error occured when downloading your saved games. You can try again or if the issue persists please contact support. Thank you!"
                ),
                104
            ),
            _ => (GeneralErrorText, 109),
        };
        ErrorManager.ShowErrorPopup(text, code);

        // A copy that could not be fetched may be sound; signed in, the next upload would write over it.
        if (result != Fetch.Damaged)
            CompleteLogout();
    }

    /// <summary>A notice that holds the screen while the player waits for the cloud.</summary>
    sealed class SyncWindow
    {
        // Wide enough for its long title to read at the size of the others in every language.
        static readonly Vector2 Size = new(480, 150);

        readonly OVPopup _popup;

        public SyncWindow(string title, string text)
        {
            _popup = OVPopup.Create(title, text, size: Size);
            _popup.Node.Name = "SyncPopup";
            _popup.summaryLabel.Alignment = TextAlignment.MiddleCenter;
            _popup.setDismissable(false);
            _popup.setTapToDismiss(false);
            _popup.show();
        }

        public void Close()
        {
            if (!_popup.IsDestroyed)
                _popup.dismissPopupAnimated(true);
        }
    }
}
