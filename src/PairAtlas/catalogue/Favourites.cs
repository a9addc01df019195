using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Services.Json;
using PairAtlas.Platform.Services.Preferences;

namespace PairAtlas.Catalogue;

/// <summary>
/// The points the user marked, kept by code so that they outlast a reload of the catalogue in another
/// language; names are looked up in whatever catalogue is loaded. The view half is in the other file.
/// </summary>
public sealed partial class Favourites : Behaviour
{
    /// <summary>Longer stored codes are taken for damage; the catalogue's codes are a few letters.</summary>
    public const int MaxCodeLength = 40;

    private readonly List<string> _codes = new();

    public IReadOnlyList<string> Codes => _codes;

    private IPreferences Prefs => World.Preferences;

    protected override void OnCreate() => Load();

    public bool Contains(string? code) => code is not null && _codes.Contains(code.Trim());

    /// <summary>Marks an unmarked point (it goes first) and unmarks a marked one; the store follows at once.</summary>
    public void Toggle(string? code)
    {
        var trimmed = code?.Trim() ?? "";
        if (!IsUsableCode(trimmed))
        {
            World.Log.Warning($"A favourite needs a scan point code; '{code}' is none.");
            return;
        }
        if (!_codes.Remove(trimmed)) _codes.Insert(0, trimmed);
        Save();
        ShowChanges();
    }

    private void Save() => Prefs.SetString(PreferenceKeys.FavouriteCodes, JsonMapper.ToJson(new SavedFavourites { Codes = _codes }));

    /// <summary>A stored text that does not decode is dropped with a line; so is each entry that is no code.</summary>
    private void Load()
    {
        _codes.Clear();
        if (!Prefs.HasKey(PreferenceKeys.FavouriteCodes)) return;
        var saved = JsonAnswer.Read<SavedFavourites>(Prefs.GetString(PreferenceKeys.FavouriteCodes), World.Log, "The saved favourites");
        if (saved?.Codes is not { } codes)
        {
            if (saved is not null) World.Log.Warning("The saved favourites have no codes; the favourites start empty.");
            return;
        }
        foreach (var code in codes)
        {
            var trimmed = code?.Trim() ?? "";
            if (!IsUsableCode(trimmed)) World.Log.Warning($"A saved favourite is no scan point code and is dropped: '{code}'.");
            else if (!_codes.Contains(trimmed)) _codes.Add(trimmed);
        }
    }

    private static bool IsUsableCode(string code) =>
        code.Length is > 0 and <= MaxCodeLength && !code.Any(char.IsControl);
}
