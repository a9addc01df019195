using System.Text.Json;
using PairAtlas.Platform.Services.Logging;

namespace PairAtlas.Platform.Services.Preferences;

/// <summary>
/// Texts and integers kept in one JSON file in the data folder. Changes stay in memory until Flush, which
/// replaces the file atomically, so a crash mid-write leaves the previous complete file in place.
/// </summary>
public sealed class FilePreferences : IPreferences
{
    public const string FileName = "preferences.json";

    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private readonly DebugLog _log;
    private readonly string _dataFolder;
    private readonly Action<string> _syncFolder;
    private readonly string _tempPath;
    private bool _dirty;
    private bool _saveDisabled;
    private bool _lastFlushFailed;
    private bool _folderSyncFailed;

    public FilePreferences(string dataFolder, DebugLog log) : this(dataFolder, log, FolderSync.Flush) { }

    /// <summary>syncFolder makes the rename of a written file durable; tests watch it.</summary>
    internal FilePreferences(string dataFolder, DebugLog log, Action<string> syncFolder)
    {
        _log = log;
        _dataFolder = dataFolder;
        _syncFolder = syncFolder;
        FilePath = Path.Combine(dataFolder, FileName);
        _tempPath = FilePath + ".tmp";
        Load();
    }

    public string FilePath { get; }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public string GetString(string key) => _values.TryGetValue(key, out var v) && v is string s ? s : "";

    public int GetInt(string key) => _values.TryGetValue(key, out var v) && v is int i ? i : 0;

    public void SetString(string key, string value) => Set(key, value ?? "");

    public void SetInt(string key, int value) => Set(key, value);

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) _dirty = true;
    }

    public void DeleteAll()
    {
        if (_values.Count == 0) return;
        _values.Clear();
        _dirty = true;
    }

    public void Flush()
    {
        if (!_dirty || _saveDisabled) return;
        try
        {
            WriteAtomically();
            _dirty = false;
            if (_lastFlushFailed) _log.Info("Preferences saved again.");
            _lastFlushFailed = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Stays dirty, so the next frame tries again; one line per run of failures, not one per frame.
            if (!_lastFlushFailed) _log.Warning($"Saving preferences to {FilePath} failed, will retry: {e.Message}");
            _lastFlushFailed = true;
        }
    }

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out var old) && old.Equals(value)) return;
        _values[key] = value;
        _dirty = true;
    }

    private void WriteAtomically()
    {
        using (var stream = new FileStream(_tempPath, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
            {
                writer.WriteStartObject();
                foreach (var (key, value) in _values)
                {
                    if (value is int i) writer.WriteNumber(key, i);
                    else writer.WriteString(key, (string)value);
                }
                writer.WriteEndObject();
            }
            stream.Flush(flushToDisk: true);
        }
        File.Move(_tempPath, FilePath, overwrite: true);
        SyncFolder();
    }

    private void SyncFolder()
    {
        try
        {
            _syncFolder(_dataFolder);
        }
        catch (IOException e)
        {
            // The file itself is written and in place; only its durability across a power cut is weaker.
            if (!_folderSyncFailed) _log.Warning($"Preferences saved, but the folder could not be flushed to disk: {e.Message}");
            _folderSyncFailed = true;
        }
    }

    private void Load()
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(FilePath)) return;
            bytes = File.ReadAllBytes(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SetAside($"cannot be read ({e.Message})");
            return;
        }

        var (problem, skipped) = PreferencesParser.Parse(bytes, _values, FilePath, _log);
        if (problem is not null) SetAside(problem);
        else if (skipped > 0) KeepCopyAside(skipped);
    }

    /// <summary>
    /// The usable entries are kept and the next save writes them alone, so the original is copied aside
    /// first; it stays in place until then in case this run ends before saving.
    /// </summary>
    private void KeepCopyAside(int skipped)
    {
        var aside = FreeAsidePath();
        var what = skipped == 1 ? "1 unusable entry" : $"{skipped} unusable entries";
        try
        {
            File.Copy(FilePath, aside);
            _dirty = true;
            _log.Error($"Preferences file {FilePath} had {what}; kept the rest, the original is copied to {aside}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _saveDisabled = true;
            _log.Error($"Preferences file {FilePath} had {what} and could not be copied aside ({e.Message}); " +
                       "kept the rest, which will not be saved this session.");
        }
    }

    /// <summary>Moves a bad file out of the way so it is kept for inspection and never overwritten.</summary>
    private void SetAside(string problem)
    {
        var aside = FreeAsidePath();
        try
        {
            File.Move(FilePath, aside);
            _log.Error($"Preferences file {FilePath} {problem}; moved to {aside}, starting with empty preferences.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _saveDisabled = true;
            _log.Error($"Preferences file {FilePath} {problem} and could not be moved aside ({e.Message}); " +
                       "starting with empty preferences that will not be saved this session.");
        }
    }

    private string FreeAsidePath()
    {
        var stem = $"{FilePath}.corrupt-{DateTime.UtcNow:yyyyMMdd-HHmmss}";
        var aside = stem;
        for (var n = 2; File.Exists(aside); n++) aside = $"{stem}-{n}";
        return aside;
    }
}
