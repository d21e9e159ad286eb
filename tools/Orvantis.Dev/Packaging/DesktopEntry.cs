namespace Orvantis.Dev.Packaging;

/// <summary>What the Linux download gives a desktop: an entry that starts the game, and a script that adds it to the menu.</summary>
internal static class DesktopEntry
{
    const string Common = """
        Type=Application
        Name=Orvantis
        Comment=Make a dead world a home
        Icon=orvantis
        Terminal=false
        Categories=Game;StrategyGame;Simulation;
        StartupWMClass=Orvantis
        """;

    // An entry may not name its own folder, so this one finds the game beside itself when opened from the folder (its
    // command is escaped once for the file and once for the quotes).
    public const string InFolder = $"""
        [Desktop Entry]
        {Common}
        Exec=sh -c "exec \\"\\$(dirname \\"\\$0\\")/Orvantis\\"" %k

        """;

    // The folder goes into the command line in double quotes, where " ` $ and \ take a backslash and % is doubled;
    // then every backslash is doubled again, as the file's strings ask. A name with a line break cannot be written.
    public const string MenuScript = $$"""
        #!/bin/sh
        # Adds Orvantis, from the folder that this script is in, to the menu of applications.
        set -eu
        folder=$(cd "$(dirname "$0")" && pwd)
        case $folder in
        *'
        '*)
            echo "The folder's name has a line break, which a menu entry cannot hold: move or rename it first." >&2
            exit 1
            ;;
        esac
        command=$(printf '%s/Orvantis' "$folder" | sed -e 's/[\\"`$]/\\&/g' -e 's/%/%%/g' -e 's/\\/\\\\/g')
        data=${XDG_DATA_HOME:-$HOME/.local/share}
        mkdir -p "$data/applications" "$data/icons/hicolor/256x256/apps"
        cp "$folder/Orvantis.png" "$data/icons/hicolor/256x256/apps/orvantis.png"
        cat >"$data/applications/orvantis.desktop" <<ENTRY
        [Desktop Entry]
        {{Common}}
        Exec="$command"
        ENTRY
        echo "Orvantis is in the menu of applications."

        """;
}
