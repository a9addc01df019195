namespace PairAtlas.Platform.Services.Preferences;

/// <summary>Persistent texts and integers by key. A missing key reads as "" or 0.</summary>
public interface IPreferences
{
    bool HasKey(string key);
    string GetString(string key);
    int GetInt(string key);
    void SetString(string key, string value);
    void SetInt(string key, int value);
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>Writes pending changes; called by the engine at most once per frame and at quit.</summary>
    void Flush();
}
