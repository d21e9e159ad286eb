/*
 * Loads the record once at construction and then works from memory, where a reported achievement
 * or score replaces the stored value only when it is higher. Both kinds of report mark the record
 * as changed; an achievement is written at once, a score only when the interval has passed since
 * the last write. Dispose writes what is still pending, so skipping it loses the latest scores.
 */
using System.Text.Json;

namespace Orvantis.Desktop.Services;

/// <summary>Keeps achievements and best scores in "achievements.json" in the data folder.</summary>
public sealed class LocalGameServices : IGameServices, IDisposable
{
    // A score is reported with every save; it is written now and then, and at the end.
    static readonly TimeSpan ScoreWriteInterval = TimeSpan.FromMinutes(5);

    readonly string _path = Path.Combine(AppScope.DataFolder, "achievements.json");
    readonly Record _record = new();
    DateTime _writtenAt = Clock.UtcNow;
    bool _changed;

    public LocalGameServices()
    {
        try
        {
            // A file that holds only a JSON null deserializes to null, and the empty record stays
            // in use.
            if (File.Exists(_path))
                _record = JsonSerializer.Deserialize<Record>(File.ReadAllBytes(_path)) ?? _record;
        }
        catch (Exception exception) when (exception is JsonException || exception.IsFileError())
        {
            Log.Warning("The achievements could not be read and start afresh.", exception);
        }
    }

    public void ReportAchievement(string id, double percent)
    {
        // An id not seen before counts as 0, so zero and negative values are never stored. NaN and
        // infinity are refused because the JSON serializer throws on them by default.
        if (!double.IsFinite(percent) || percent <= _record.Achievements.GetValueOrDefault(id))
            return;
        _record.Achievements[id] = percent;
        _changed = true;
        Write();
    }

    public void ReportScore(string leaderboard, long score)
    {
        if (score <= _record.Scores.GetValueOrDefault(leaderboard))
            return;
        _record.Scores[leaderboard] = score;
        _changed = true;
        // Duration drops the sign, so a clock set back by an hour counts as 60 minutes and still
        // triggers a write.
        if ((Clock.UtcNow - _writtenAt).Duration() > ScoreWriteInterval)
            Write();
    }

    public void Dispose() => Write();

    void Write()
    {
        if (!_changed)
            return;
        (_changed, _writtenAt) = (false, Clock.UtcNow);
        try
        {
            AtomicFile.Write(_path, JsonSerializer.SerializeToUtf8Bytes(_record));
        }
        catch (Exception exception) when (exception.IsFileError())
        {
            Log.Warning("The achievements could not be written.", exception);
        }
    }

    sealed class Record
    {
        public Dictionary<string, double> Achievements
        {
            get;
            // An explicit null in the JSON becomes an empty dictionary, so the lookups above need
            // no null check.
            set => field = value ?? [];
        } = [];
        public Dictionary<string, long> Scores
        {
            get;
            set => field = value ?? [];
        } = [];
    }
}
