using System.Globalization;
using System.Runtime.InteropServices;
using HaloHorns.Engine.Hosting;
using Microsoft.Data.Sqlite;

namespace HaloHorns.Engine.Storage;

/// <summary>
/// Saved keys: int, float and string values by key, kept in "saves.db" in the persistent data
/// folder. Reads come from a table loaded at open; every set writes through at once as its own
/// durable transaction, so a killed process loses nothing that was set.
/// A key holds the type it was last written with: reading it as another type gives the
/// reader's default, as the component engines' stores do (an int written to a float key and
/// read with <see cref="GetFloat"/> reads as absent).
/// With <see cref="Ranges"/> set, a value outside its key's rule reads as the reader's default,
/// with one error line per key and run.
/// A damaged file is moved aside and a fresh one started; a file that cannot be opened at all
/// is left alone and the keys live in memory for this run. Neither stops the game.
/// </summary>
public sealed class SaveStore : IDisposable
{
    public const string FileName = "saves.db";

    private const int ShownTextLength = 40;

    private readonly Dictionary<string, SavedValue> _values = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reportedOutOfRange = new(StringComparer.Ordinal);
    private SaveDatabase? _database;
    private bool _disposed;

    public SaveStore(string folder)
    {
        Folder = folder;
        DatabasePath = Path.Combine(folder, FileName);
        _database = OpenOrRecover();
    }

    public string Folder { get; }

    public string DatabasePath { get; }

    /// <summary>False when the file could not be opened and writes reach only memory.</summary>
    public bool IsPersistent => _database is not null;

    /// <summary>The rules every read goes through; none by default.</summary>
    public SavedRanges? Ranges { get; set; }

    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, SaveKind.Int, out var value) ? value.Bits : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, SaveKind.Float, out var value) ? value.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, SaveKind.String, out var value) ? value.Text! : defaultValue;

    public void SetInt(string key, int value) => Set(key, SavedValue.FromInt(value));

    public void SetFloat(string key, float value) => Set(key, SavedValue.FromFloat(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, SavedValue.FromString(value));
    }

    /// <summary>Sets several int keys in one durable write: a crash keeps all of the new values or none.</summary>
    public void SetInts(ReadOnlySpan<(string Key, int Value)> values)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        var changed = new List<(string Key, SavedValue Value)>(values.Length);
        foreach (var (key, value) in values)
        {
            ArgumentNullException.ThrowIfNull(key);
            var saved = SavedValue.FromInt(value);
            if (!_values.TryGetValue(key, out var old) || old != saved)
            {
                _values[key] = saved;
                changed.Add((key, saved));
            }
        }

        if (_database is null || changed.Count == 0)
        {
            return;
        }

        try
        {
            _database.WriteAll(CollectionsMarshal.AsSpan(changed));
        }
        catch (SqliteException e)
        {
            Log.Error($"Saved keys: could not write \"{changed[0].Key}\" and {changed.Count - 1} more to {DatabasePath}: {e.Message}");
        }
    }

    /// <summary>True when the key holds a value of any type.</summary>
    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_values.Remove(key))
        {
            WriteThrough(key, null);
        }
    }

    public void Dispose()
    {
        _disposed = true;
        _database?.Dispose();
        _database = null;
    }

    private bool TryGet(string key, SaveKind kind, out SavedValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!_values.TryGetValue(key, out value) || value.Kind != kind)
        {
            return false;
        }

        if (Ranges is null || Ranges.Allows(key, value))
        {
            return true;
        }

        // Reads come every frame; the damage is told once.
        if (_reportedOutOfRange.Add(key))
        {
            Log.Error($"Saved keys: \"{key}\" in {DatabasePath} holds {Shown(value)}, outside what it may hold; reading the default instead.");
        }

        return false;
    }

    private static string Shown(SavedValue value) => value.Kind switch
    {
        SaveKind.Int => value.Bits.ToString(CultureInfo.InvariantCulture),
        SaveKind.Float => value.Float.ToString("R", CultureInfo.InvariantCulture),
        _ => "\"" + (value.Text!.Length > ShownTextLength ? value.Text[..ShownTextLength] + "…" : value.Text) + "\"",
    };

    private void Set(string key, SavedValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ObjectDisposedException.ThrowIf(_disposed, this);

        // The file already holds an unchanged value durably; skip the sync.
        if (_values.TryGetValue(key, out var old) && old == value)
        {
            return;
        }

        _values[key] = value;
        WriteThrough(key, value);
    }

    /// <summary>Writes the key's new value, or its removal when there is none.</summary>
    private void WriteThrough(string key, SavedValue? value)
    {
        if (_database is null)
        {
            return;
        }

        try
        {
            if (value is { } v)
            {
                _database.Write(key, v);
            }
            else
            {
                _database.Delete(key);
            }
        }
        catch (SqliteException e)
        {
            // Disk full or the file gone bad under us: the value stays in memory for this run.
            Log.Error($"Saved keys: could not write \"{key}\" to {DatabasePath}: {e.Message}");
        }
    }

    private SaveDatabase? OpenOrRecover()
    {
        try
        {
            Directory.CreateDirectory(Folder);
            return SaveDatabase.Open(DatabasePath, _values);
        }
        catch (Exception e) when (SaveDatabase.IsUnreadable(e))
        {
            _values.Clear();
            string aside;
            try
            {
                aside = MoveAside();
            }
            catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Saved keys: {DatabasePath} is unreadable ({e.Message}) and could not be moved aside ({moveError.Message}); keeping keys in memory only.");
                return null;
            }

            Log.Error($"Saved keys: {DatabasePath} is unreadable ({e.Message}); moved it to {aside} and started a fresh one.");
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            // Locked, no permission, not a file: the saved keys may be fine, so leave them be.
            _values.Clear();
            Log.Error($"Saved keys: cannot open {DatabasePath} ({e.Message}); keeping keys in memory only.");
            return null;
        }

        try
        {
            return SaveDatabase.Open(DatabasePath, _values);
        }
        catch (Exception e) when (e is SqliteException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            _values.Clear();
            Log.Error($"Saved keys: cannot start a fresh {DatabasePath} ({e.Message}); keeping keys in memory only.");
            return null;
        }
    }

    /// <summary>Renames the bad file (and its journal) to "saves.db.corrupt-&lt;UTC time&gt;"; returns the new name.</summary>
    private string MoveAside()
    {
        var aside = DamagedFile.MoveAside(DatabasePath);

        // A journal left beside the fresh file would be replayed into it.
        if (File.Exists(DatabasePath + "-wal"))
        {
            File.Move(DatabasePath + "-wal", aside + "-wal");
        }

        File.Delete(DatabasePath + "-shm");
        return aside;
    }
}
