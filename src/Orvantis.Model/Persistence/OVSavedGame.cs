using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Serialization;

namespace Orvantis.Model.Persistence;

/// <summary>The content of a game's file: the game, and the summary that lists show without looking into it.</summary>
public sealed class OVSavedGame : IJsonOnDeserialized
{
    [JsonInclude, JsonPropertyName("game")]
    OVGame? _game;

    public double atmosphereLevel;
    public double atmosphereColor;
    public double biosphereLevel;
    public double bioSpraed = 1;
    public double civilizationLevel;
    public double cloudLevel;
    public double heatLevel;
    public double oceanLevel;
    public double scienceLevel;
    public double lavaLevel;
    public bool retrogradeRotation;
    public string gameID = "";
    public string planetName = "";
    public string localizedPlanetName = "";
    public string planetDesc = "";
    public bool isPaused;
    public OVFaction factionID;
    public double independence;
    public bool isLimitedTimeEventGame;
    public long savedDateTimestamp;

    /// <summary>See <see cref="OVGame.keptFrom"/>.</summary>
    public string? keptFrom;

    string? _fileId;

    /// <summary>
    /// An entry of a list reads its file at the first use, so prefer the summary's own fields where they do, and
    /// <see cref="TryGetGame"/> where the file may have become unreadable.
    /// </summary>
    /// <exception cref="InvalidDataException">The file and all its backups were lost after the list was made.</exception>
    [JsonIgnore]
    public OVGame game
    {
        get =>
            TryGetGame(out var game)
                ? game
                : throw new InvalidDataException($"The saved game '{gameID}' cannot be read.");
        set => _game = value;
    }

    /// <summary>
    /// The game, read from its file if this is an entry of a list. False when the file and all its backups have become
    /// unreadable since the list was made: the damaged files are kept aside, and the lists leave the game out from now on.
    /// </summary>
    public bool TryGetGame([NotNullWhen(true)] out OVGame? game)
    {
        game = _game ??= OVArchiver.LoadGame(_fileId ?? gameID)?.game;
        return game is not null;
    }

    /// <summary>In UTC.</summary>
    public DateTime savedDate
    {
        get => FileTimes.ToUtc(savedDateTimestamp);
        set => savedDateTimestamp = FileTimes.From(value);
    }

    internal bool HasGame => _game is not null;

    void IJsonOnDeserialized.OnDeserialized() => _game?.ReadWithin(this);

    /// <summary>A copy that holds no game until it is asked for one.</summary>
    internal OVSavedGame Summary(string fileId)
    {
        var copy = (OVSavedGame)MemberwiseClone();
        (copy._game, copy._fileId) = (null, fileId);
        return copy;
    }
}
