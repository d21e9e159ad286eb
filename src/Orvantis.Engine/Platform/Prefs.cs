/*
 * Keeps string values in memory and writes the whole set to one JSON file after changes. The
 * static methods all go to the app's single Store, which loads the file when first used. A change
 * marks the store dirty and starts a background flush, which copies the values under one lock and
 * writes them to disk under another. Disposing the store flushes once more, and later changes are
 * then written by the thread that makes them.
 */
using System.Globalization;
using System.Text.Json;

namespace Orvantis.Engine.Platform;

/// <summary>Small values that the program remembers between runs, kept in "prefs.json" in the data folder.</summary>
public static class Prefs
{
    static Store Values => AppScope.Get<Store>();

    public static bool Has(string key) => Values.Read(key) is not null;

    public static string GetString(string key, string fallback = "") => Values.Read(key) ?? fallback;

    /// <summary>
    /// Numbers are stored as text, so "12" gives 12, while a missing key, "12.5" or a number too
    /// large for an int gives the fallback.
    /// </summary>
    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(Values.Read(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static void SetString(string key, string value) => Values.Write(key, value);

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Delete(string key) => Values.Write(key, null);

    public static void DeleteAll() => Values.Clear();

    /// <summary>Changes are written in the background; this waits until they are on disk.</summary>
    public static void Flush() => Values.Flush();

    sealed class Store : IDisposable
    {
        readonly string _path = Path.Combine(AppScope.DataFolder, "prefs.json");
        readonly Dictionary<string, string> _values = [];
        /// <summary>
        /// Held through a whole file write, so that an older copy of the values never lands on top
        /// of a newer one. It is taken before the lock on _values, never while that is held, or two
        /// threads could wait for each other.
        /// </summary>
        readonly Lock _writing = new();
        /// <summary>
        /// True while the values hold a change that no flush has picked up yet; guarded by the lock
        /// on _values.
        /// </summary>
        bool _dirty;
        bool _closed;

        public Store()
        {
            try
            {
                if (File.Exists(_path))
                    _values = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(_path)) ?? [];
            }
            catch (Exception exception) when (exception is JsonException || exception.IsFileError())
            {
                Log.Warning("The stored preferences could not be read and start afresh.", exception);
            }
        }

        public string? Read(string key)
        {
            lock (_values)
                return _values.GetValueOrDefault(key);
        }

        public void Write(string key, string? value)
        {
            bool closed;
            lock (_values)
            {
                // An unchanged value, or the removal of a missing key, causes no disk write.
                if (_values.GetValueOrDefault(key) == value)
                    return;
                if (value is null)
                    _values.Remove(key);
                else
                    _values[key] = value;
                closed = ScheduleFlush();
            }
            FlushIfClosed(closed);
        }

        public void Clear()
        {
            bool closed;
            lock (_values)
            {
                _values.Clear();
                closed = ScheduleFlush();
            }
            FlushIfClosed(closed);
        }

        public void Flush()
        {
            lock (_writing)
            {
                byte[] json;
                lock (_values)
                {
                    if (!_dirty)
                        return;
                    // Cleared before the file is written, so that a change made during the write
                    // starts another flush.
                    _dirty = false;
                    json = JsonSerializer.SerializeToUtf8Bytes(_values);
                }
                try
                {
                    AtomicFile.Write(_path, json);
                }
                catch (Exception exception) when (exception.IsFileError())
                {
                    Log.Warning("The preferences could not be written.", exception);
                }
            }
        }

        public void Dispose()
        {
            // Set under the lock, so each change either comes before the flush below and is in it,
            // or sees the flag and flushes itself.
            lock (_values)
                _closed = true;
            Flush();
        }

        /// <returns>Whether the app is closing, so that the caller must write at once, outside the lock.</returns>
        bool ScheduleFlush()
        {
            // Of three quick changes only the first starts a task, and its flush writes all three
            // if they come before it takes the lock. The task cannot see the flag too early, since
            // the caller still holds that lock.
            if (!_dirty && !_closed)
                Task.Run(Flush);
            _dirty = true;
            return _closed;
        }

        // A value set while the app closes is written before it has closed, never later over the next run's file.
        void FlushIfClosed(bool closed)
        {
            if (closed)
                Flush();
        }
    }
}
