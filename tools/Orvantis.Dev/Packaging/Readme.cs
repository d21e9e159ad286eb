/*
 * Builds the readme text for three kinds of download from shared paragraphs. The Linux and Windows
 * texts are constants, put together at compile time; the macOS text is a method because it needs
 * the oldest supported system as an argument. A change to About reaches all three, but a change to
 * Licences reaches only Linux and Windows.
 */
namespace Orvantis.Dev.Packaging;

/// <summary>The short text at the top of each download.</summary>
internal static class Readme
{
    const string About = """
        Orvantis: take a dead world and make it a home. A single-player game of terraforming planets and running their
        colonies. It needs nothing installed, opens no network connection unless you give it a server's address, and
        saves itself every two seconds, with backups.
        """;

    const string Licences = """
        The libraries and fonts that the game carries are each under their own terms: their texts, and a list of which
        is under which, are in the folder "licences".
        """;

    /// <summary>
    /// This can be const because both holes are constant strings themselves. The blank line before
    /// the closing quotes makes the text end with a line break.
    /// </summary>
    public const string Linux = $"""
        {About}

        To play, run "Orvantis" in this folder. To put it in the menu of applications, run "add-to-menu.sh" once.
        It needs OpenGL 3.3 (software rendering will do), fontconfig and FreeType, and for Chinese, Japanese and Korean
        a font that has them (on Debian, fonts-noto-cjk).

        Saves and settings are kept in ~/.local/share/Orvantis (or under $XDG_DATA_HOME). To keep them elsewhere, start
        the game with --data FOLDER.

        {Licences}

        """;

    /// <summary>
    /// A raw string keeps the backslash in the path as it stands.
    /// </summary>
    public const string Windows = $"""
        {About}

        To play, open Orvantis.exe in this folder. The program is not signed, so at the first start Windows may say
        that it protected your PC: choose "More info", then "Run anyway".

        Saves and settings are kept in %LOCALAPPDATA%\Orvantis. To keep them elsewhere, start the game with
        --data FOLDER.

        {Licences}

        """;

    /// <summary>
    /// Leaves out Licences because that folder lies inside the app bundle here. A Version prints
    /// the parts it was given: new Version(12, 0) reads "macOS 12.0".
    /// </summary>
    public static string MacOS(Version oldestSystem) =>
        $"""
            {About}

            To play, open Orvantis.app; you may move it to Applications first. It needs macOS {oldestSystem} or later.
            The app is not signed, so the first time macOS will not open it: open System Settings, then Privacy &
            Security, and choose "Open Anyway" beside the message about Orvantis.

            Saves and settings are kept in ~/Library/Application Support/Orvantis.

            The licences are in Orvantis.app/Contents/Resources/licences: the libraries and fonts that the game carries
            are each under their own terms, listed there.

            """;
}
