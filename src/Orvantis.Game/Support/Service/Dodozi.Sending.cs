using System.Collections;

namespace Orvantis.Game.Support;

/// <summary>A message on its way to the studio.</summary>
public sealed record OutgoingMessage(string Body)
{
    /// <summary>For the support staff alone: it is hidden from the player, left untranslated, and carries the log.</summary>
    public bool IsReport { get; init; }

    /// <summary>A JPEG picture.</summary>
    public byte[]? ScreenShot { get; init; }

    public static OutgoingMessage Picture(byte[] jpeg) =>
        new(OVLocalization.stringForKey("Attachment Uploaded!")) { ScreenShot = jpeg };
}

public sealed partial class Dodozi
{
    /// <summary>Sends the first message of a thread. The callback gets the server's thread, or null on failure.</summary>
    public void CreateThread(DodoziThread draft, OutgoingMessage first, Action<DodoziThread?> done) =>
        Routine.Start(
            SendMessageToServer(
                first,
                draft,
                reply =>
                {
                    var thread = DodoziThread.FromReply(reply);
                    if (thread is not null && !first.IsReport)
                    {
                        support.UpdateThread(thread);
                        Save();
                    }
                    done(thread);
                }
            )
        );

    /// <summary>Sends a message, which shows in its thread once it is accepted. It outlives the screen that sent it.</summary>
    public void Send(OutgoingMessage message, DodoziThread thread, Action<bool> done) =>
        Routine.Start(
            SendMessageToServer(
                message,
                thread,
                reply =>
                {
                    if (reply is not null && !message.IsReport)
                        Echo(message, thread);
                    done(reply is not null);
                }
            )
        );

    /// <summary>Shows a sent message until the server's copy of the thread takes its place.</summary>
    void Echo(OutgoingMessage message, DodoziThread copyWhenSent)
    {
        if (support.ThreadByID(copyWhenSent.threadID) is not { } thread)
            return;

        // A reply check may have overtaken the answer, and brought the message back already.
        if (thread != copyWhenSent && thread.LastMessage is { isFromPlayer: true } last && last.body == message.Body)
            return;
        thread.messages.Add(new(message.Body, isFromPlayer: true));
        Save();
    }

    static IEnumerator SendMessageToServer(OutgoingMessage message, DodoziThread thread, Action<string?> answered)
    {
        if (!StudioServer.MayContact)
        {
            answered(null);
            yield break;
        }

        const string path = "/server_newDodoziMessage.php";
        var fields = FormFields(message, thread);
        var request =
            message.IsReport || message.ScreenShot is not null
                ? StudioServer.Post(path, WithFiles(fields, message))
                : StudioServer.Post(path, fields);
        yield return request;
        var reply = request.FinishedResult();
        if (reply.Ok)
            Log.Info("Dodozi Message Return: " + reply.Text);
        else
            Log.Warning(reply.Error == Http.TimeoutError ? "SendMessage timeout" : "Dodozi Error: " + reply.Error);
        answered(reply.Ok ? reply.Text : null);
    }

    static List<(string Name, string Value)> FormFields(OutgoingMessage message, DodoziThread thread)
    {
        List<(string, string)> fields =
        [
            ("trackID", $"{StudioServer.supportTrackID}"),
            ("playerID", Archiver.PlayerID()),
            ("threadID", $"{thread.threadID}"),
            ("body", message.Body),
            ("requiresTranslation", message.IsReport ? "0" : "1"),
            ("hiddenFromPlayer", message.IsReport ? "1" : "0"),
            ("AppVersion", AppInfo.Version),
            ("DeviceType", AppInfo.DeviceModel),
            ("OSVersion", AppInfo.SystemDescription),
            ("Platform", AppInfo.Platform),
        ];
        if (CloudSaveManager.User is { } user)
            fields.Add(("FirebaseID", user.Id));
        if (thread.threadID == 0)
            fields.AddRange(
                ("Language", OVLocalization.CurrentLanguage()),
                ("IssueCategory", thread.category),
                ("Subject", thread.subject),
                ("Nickname", thread.nickname)
            );
        return fields;
    }

    static MultipartFormDataContent WithFiles(List<(string Name, string Value)> fields, OutgoingMessage message)
    {
        var form = new MultipartFormDataContent();
        foreach (var (name, value) in fields)
            form.Add(new StringContent(value), name);
        if (message.ScreenShot is { } picture)
            form.Add(FilePart(picture, "image/jpg"), "screenshot", "upload.jpg");
        if (message.IsReport)
            form.Add(FilePart(LogRecorder.Instance.GetTextFile(), "text/plain"), "logs", "log.txt");
        return form;

        static ByteArrayContent FilePart(byte[] bytes, string type) =>
            new(bytes) { Headers = { ContentType = new(type) } };
    }
}
