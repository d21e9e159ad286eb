using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Orvantis.Desktop.Windowing;

/// <summary>
/// Tells the player why the game cannot start, in a window of the system's own: a player who opened it from a file
/// manager has no console to read.
/// </summary>
internal static partial class Alert
{
    const uint WarningIcon = 0x30;

    // The first of these that is installed shows the message; each is handed it as plain text.
    static readonly (string Program, Func<string, string, string[]> Arguments)[] LinuxDialogs =
    [
        ("zenity", (title, text) => ["--warning", "--no-markup", "--title", title, "--text", text]),
        ("kdialog", (title, text) => ["--title", title, "--sorry", text]),
        ("xmessage", (_, text) => ["-center", text]),
    ];

    public static void Show(string title, string text)
    {
        try
        {
            if (OperatingSystem.IsWindows())
                _ = MessageBoxW(0, text, title, WarningIcon);
            else if (OperatingSystem.IsMacOS())
                Run(
                    "osascript",
                    [
                        "-e",
                        "on run argv",
                        "-e",
                        "display alert (item 1 of argv) message (item 2 of argv)",
                        "-e",
                        "end run",
                        title,
                        text,
                    ]
                );
            else if (Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 })
                ShowOnLinux(title, text);
        }
        catch (Exception exception)
            when (exception
                    is System.ComponentModel.Win32Exception
                        or DllNotFoundException
                        or EntryPointNotFoundException
            )
        {
            // The message is on the console as well.
        }
    }

    static void ShowOnLinux(string title, string text)
    {
        var folders = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(
            ':',
            StringSplitOptions.RemoveEmptyEntries
        );
        foreach (var (program, arguments) in LinuxDialogs)
        {
            if (folders.Select(folder => Path.Combine(folder, program)).FirstOrDefault(File.Exists) is { } path)
            {
                Run(path, arguments(title, text));
                return;
            }
        }
    }

    // The dialog stays open after the program has ended, until the player closes it.
    static void Run(string program, string[] arguments) =>
        Process.Start(new ProcessStartInfo(program, arguments) { UseShellExecute = false })?.Dispose();

    [LibraryImport("user32.dll", StringMarshalling = StringMarshalling.Utf16)]
    private static partial int MessageBoxW(nint owner, string text, string caption, uint type);
}
