/*
 * Runs in two layers. The outer call starts this same tool in a mount namespace of its own, with a
 * 16 MB tmpfs as its temporary folder, and the inner call knows itself by DiskVariable and plays.
 * PlayThrough breaks the disk, expects the last good save to load, mends the disk and expects
 * saving to resume. A failed inner run exits with a nonzero code, which Shell turns into an
 * exception.
 */
using System.Diagnostics;
using Orvantis.Dev.Bench;

namespace Orvantis.Dev.Soak;

/// <summary>Plays on a small disk of its own, which fills up and then turns read-only. It needs Linux's unshare.</summary>
internal sealed class DiskTrial : ISoakTrial
{
    const string DiskVariable = "ORVANTIS_SMALL_DISK";

    public IEnumerable<Measurement> Run(double share)
    {
        if (Environment.GetEnvironmentVariable(DiskVariable) is { } disk)
        {
            // Filling the disk ends cat with an error, so the closing true keeps Shell from
            // throwing.
            PlayThrough(
                () => Shell("cat /dev/zero > \"$0/filler\" 2>/dev/null; true", disk),
                () => File.Delete(Path.Combine(disk, "filler"))
            );
            PlayThrough(
                () => Shell("mount -o remount,bind,ro \"$0\"", disk),
                () => Shell("mount -o remount,bind,rw \"$0\"", disk)
            );
            return [new("disk_faults_survived", 2, "faults")];
        }

        var folder = Directory.CreateTempSubdirectory("orvantis-");
        Shell(
            $"unshare -rm sh -c 'mount -t tmpfs -o size=16m none \"$0\" && TMPDIR=\"$0\" {DiskVariable}=\"$0\" dotnet \"$1\" soak Disk' \"$0\" \"$1\"",
            folder.FullName,
            OwnProcess.Tool
        );
        // The mount went away with its namespace, so the folder is empty here and a plain delete
        // is enough.
        folder.Delete();
        return [];
    }

    static void PlayThrough(Action breakDisk, Action mendDisk)
    {
        using var app = TestApp.With(() => Worlds.MarsWithCity("Ares"));
        app.Restart();
        app.Advance(1);
        // This flush puts a good save on the disk before it breaks; the check after the restart
        // relies on it.
        OVArchiver.Flush();
        breakDisk();
        app.Advance(90, frameSeconds: 2);
        OVArchiver.Flush();
        app.AdvanceUntil(() => app.Shows("Could Not Save"));

        app.Restart();
        app.Advance(10, frameSeconds: 2);
        if (app.Game.cities is not [{ name: "Ares" } city])
            throw new InvalidOperationException("The last good save did not load.");

        mendDisk();
        city.name = "Mended";
        app.Restart();
        if (app.Game.cities is not [{ name: "Mended" }])
            throw new InvalidOperationException("Saving did not resume.");
    }

    static void Shell(string script, params string[] arguments)
    {
        using var shell = Process.Start("sh", ["-c", script, .. arguments]);
        shell.WaitForExit();
        if (shell.ExitCode != 0)
            throw new InvalidOperationException($"This failed: {script}");
    }
}
