/*
 * Texts and integers share one dictionary, so a key holds one value of either kind and the last
 * write replaces it.
 */
namespace PairAtlas.Platform.Services.Preferences;

/// <summary>A store that keeps nothing on disk.</summary>
public sealed class MemoryPreferences : IPreferences
{
    private readonly Dictionary<string, object> _values = new();

    public bool HasKey(string key) => _values.ContainsKey(key);
    /// <summary>
    /// After SetInt("a", 5) this returns "", as for a missing key, though HasKey("a") is true.
    /// </summary>
    public string GetString(string key) => _values.TryGetValue(key, out var v) && v is string s ? s : "";
    public int GetInt(string key) => _values.TryGetValue(key, out var v) && v is int i ? i : 0;
    public void SetString(string key, string value) => _values[key] = value ?? "";
    public void SetInt(string key, int value) => _values[key] = value;
    public void DeleteKey(string key) => _values.Remove(key);
    public void DeleteAll() => _values.Clear();
    public void Flush() { }
}
