using System.Security.Authentication;
using System.Text.Json;

namespace Orvantis.Desktop.Services;

/// <summary>
/// Cloud save over a folder that the player names, such as one on a synced drive. An account is a profile name, and
/// each has a subfolder with its object and that object's metadata.
/// </summary>
public sealed class FolderCloudService(string folder, string profile) : ICloudService
{
    const string UserKey = "CloudUser";
    const string AnonymousPrefix = "anonymous-";
    const string ObjectName = "Saves.zip";
    const string MetadataName = "Saves.json";

    public CloudUser? User =>
        Prefs.GetString(UserKey) is var id && (id == profile || IsAnonymous(id)) && AtomicFile.IsSafeName(id)
            ? new(id, IsAnonymous(id)) { DisplayName = IsAnonymous(id) ? "" : id }
            : null;

    public string Explanation =>
        OVLocalization.stringForKey(
            "Signing in uses the local profile \"%@,\" not an online account. Its saves are kept in %@.",
            RichText.Escape(profile),
            RichText.Escape(folder)
        );

    public string? MissingDependency => Directory.Exists(folder) ? null : $"the cloud folder {folder} is not there";

    public bool CanSignIn => AtomicFile.IsSafeName(profile);

    public event Action? UserChanged;

    /// <summary>Offers cloud save to the current app, if the settings name a folder.</summary>
    public static void Install()
    {
        if (AppSettings.GetString("cloudFolder") is { Length: > 0 } folder && !folder.Contains('\0'))
            AppScope.Set<ICloudService>(
                new FolderCloudService(
                    Path.GetFullPath(folder, AppScope.DataFolder),
                    AppSettings.GetString("cloudProfile", "player")
                )
            );
    }

    public Task SignInAnonymously() => SignInAs(AnonymousPrefix + GraphicExtensions.RandomStringOfLength(16));

    public Task SignIn() => SignInAs(profile);

    public void SignOut()
    {
        var signedIn = User is not null;
        Prefs.Delete(UserKey);
        if (signedIn)
            UserChanged?.Invoke();
    }

    public Task<CloudObjectInfo?> Describe(string userId) =>
        Task.Run(() =>
        {
            var (content, metadata) = (new FileInfo(PathOf(userId, ObjectName)), PathOf(userId, MetadataName));
            if (!content.Exists)
                return null;
            var bytes = File.Exists(metadata) ? File.ReadAllBytes(metadata) : null;
            try
            {
                var values = bytes is null ? null : JsonSerializer.Deserialize<Dictionary<string, string>>(bytes);
                return new CloudObjectInfo(content.Length, values ?? []);
            }
            catch (JsonException)
            {
                // A synced drive can hand over a file that another device was still writing.
                return new CloudObjectInfo(content.Length, new Dictionary<string, string>())
                {
                    UnreadableMetadata = bytes,
                };
            }
        });

    public Task<byte[]> Download(string userId, long maxBytes) =>
        Task.Run(() =>
        {
            var path = PathOf(userId, ObjectName);
            return new FileInfo(path).Length <= maxBytes
                ? File.ReadAllBytes(path)
                : throw new IOException($"{path} is too large.");
        });

    public Task Upload(string userId, byte[] content, IReadOnlyDictionary<string, string> metadata) =>
        Task.Run(() =>
        {
            // The metadata announces the object, so it goes second.
            AtomicFile.Write(PathOf(userId, ObjectName), content);
            AtomicFile.Write(PathOf(userId, MetadataName), JsonSerializer.SerializeToUtf8Bytes(metadata));
        });

    public Task Delete(string userId) =>
        Task.Run(() =>
        {
            if (!File.Exists(PathOf(userId, ObjectName)))
                return;
            File.Delete(PathOf(userId, MetadataName));
            File.Delete(PathOf(userId, ObjectName));
        });

    static bool IsAnonymous(string id) => id.StartsWith(AnonymousPrefix, StringComparison.Ordinal);

    Task SignInAs(string id) =>
        Task.Run(() =>
        {
            // A profile that cannot name a folder is refused as an account, not reported as a broken store.
            if (!AtomicFile.IsSafeName(id))
                throw new AuthenticationException($"The profile \"{id}\" cannot be signed in.");
            _ = PathOf(id, ObjectName);
            var changed = User?.Id != id;
            Prefs.SetString(UserKey, id);
            if (changed)
                UserChanged?.Invoke();
        });

    // A drive that is not mounted must read as a failure, never as an empty cloud.
    string PathOf(string userId, string file) =>
        !Directory.Exists(folder) ? throw new DirectoryNotFoundException($"The cloud folder {folder} is not there.")
        : AtomicFile.IsSafeName(userId) ? Path.Combine(folder, userId, file)
        : throw new IOException($"\"{userId}\" cannot name a folder.");
}
