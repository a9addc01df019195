using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Services.Json;
using PairAtlas.Platform.Ui;
using PairAtlas.Shell;

namespace PairAtlas.Catalogue;

/// <summary>
/// A view over the dictionary's lists of points kept by code (the favourites, the recent points): each entry shows
/// the point's name and location in whatever catalogue is loaded, and a tap on it focuses the point on the body.
/// </summary>
public abstract class KeptPointsView : Behaviour
{
    // The notes of an entry whose point the catalogue lacks, by label key with their English text.
    public const string GoneNoteKey = "3d_favouritegone", GoneNote = "No longer in the catalogue";
    public const string WaitingNoteKey = "3d_favouritewaiting", WaitingNote = "Waiting for the catalogue";

    /// <summary>While the view is open its entries are compared with the catalogue this often, so a reload shows.</summary>
    public const float RefreshSeconds = 0.5f;

    /// <summary>Longer stored codes are taken for damage; the catalogue's codes are a few letters.</summary>
    public const int MaxCodeLength = 40;

    /// <summary>The history's owner, and the catalogue the names are looked up in.</summary>
    public LoadScanPoints? Loader;

    public SceneObject? View;
    public SceneObject? Heading;
    public SceneObject? List;

    /// <summary>Shown in the view instead of entries while it lists nothing.</summary>
    public SceneObject? EmptyNote;

    /// <summary>
    /// Child 0: the focus button (with the marker focus on it), child 1: the code chip, child 2: a button of the
    /// list's own, child 3: the note under the name, child 4: the name.
    /// </summary>
    public Template? EntryTemplate;

    public bool Shown { get; private set; }

    private string _shownEntries = "";
    private float _sinceRefresh;

    /// <summary>The codes the view lists, in order.</summary>
    protected abstract IReadOnlyList<string> ListedCodes { get; }

    protected override void OnUpdate()
    {
        if (!Shown) return;
        _sinceRefresh += World.Time.UnscaledDeltaTime;
        if (_sinceRefresh < RefreshSeconds) return;
        _sinceRefresh = 0;
        if (EntriesText(Names()) != _shownEntries) Rebuild();
    }

    /// <summary>Opens the view over the lists and the history, or closes it again.</summary>
    public void ToggleView()
    {
        if (Shown)
        {
            HideView();
            return;
        }
        if (Loader is { HistoryBool: true }) Loader.HistoryButton();
        Shown = true;
        View?.SetActive(true);
        Heading?.SetActive(true);
        Loader?.DictionaryHeading?.SetActive(false);
        Loader?.DescriptionPanelBtn?.SetActive(false);
        Rebuild();
    }

    /// <summary>Closes the view; the dictionary's heading comes back unless the history took its place.</summary>
    public void HideView()
    {
        if (!Shown) return;
        Shown = false;
        View?.SetActive(false);
        Heading?.SetActive(false);
        if (Loader is null || Loader.HistoryBool) return;
        Loader.DictionaryHeading?.SetActive(true);
        if (Loader.DescriptionPanel is { ActiveInHierarchy: true } && UniversalClass.Of(World).IsDictionaryEnabled)
            Loader.DescriptionPanelBtn?.SetActive(true);
    }

    protected void ShowChanges()
    {
        if (Shown) Rebuild();
    }

    /// <summary>What the entry's button of the list's own (child 2) does; nothing unless the list says.</summary>
    protected virtual void AddControls(SceneObject entry, string code) { }

    /// <summary>Writes the codes under the key, as <see cref="ReadCodes"/> reads them back.</summary>
    protected void SaveCodes(string key, List<string> codes) =>
        World.Preferences.SetString(key, JsonMapper.ToJson(new SavedPointCodes { Codes = codes }));

    /// <summary>
    /// The codes stored under the key, each once and at most "limit" of them. A stored text that does not decode is
    /// dropped with a line; so is each entry that is no code. "What" names the list in those lines ("favourite").
    /// </summary>
    protected List<string> ReadCodes(string key, string what, int limit = int.MaxValue)
    {
        var codes = new List<string>();
        if (!World.Preferences.HasKey(key)) return codes;
        var saved = JsonAnswer.Read<SavedPointCodes>(World.Preferences.GetString(key), World.Log, $"The saved {what}s");
        if (saved?.Codes is not { } stored)
        {
            if (saved is not null) World.Log.Warning($"The saved {what}s have no codes; the list starts empty.");
            return codes;
        }
        foreach (var code in stored)
        {
            var trimmed = code?.Trim() ?? "";
            if (!IsUsableCode(trimmed)) World.Log.Warning($"A saved {what} is no scan point code and is dropped: '{code}'.");
            else if (!codes.Contains(trimmed) && codes.Count < limit) codes.Add(trimmed);
        }
        return codes;
    }

    protected static bool IsUsableCode(string code) =>
        code.Length is > 0 and <= MaxCodeLength && !code.Any(char.IsControl);

    protected static UiButton? ButtonOn(SceneObject entry, int child) =>
        child < entry.Transform.ChildCount ? entry.Transform.GetChild(child).Owner.GetComponent<UiButton>() : null;

    /// <summary>Each listed point's name in the loaded catalogue, or null for a code it does not hold.</summary>
    private List<(string Code, ScanPoint? Point)> Names()
    {
        var byCode = new Dictionary<string, ScanPoint>();
        foreach (var points in Loader?.Section_Scanpoint_Dict.Values ?? Enumerable.Empty<List<ScanPoint>>())
            foreach (var point in points)
                if (point.Code is { } code) byCode.TryAdd(code, point);
        return ListedCodes.Select(code => (code, byCode.GetValueOrDefault(code))).ToList();
    }

    private static string EntriesText(List<(string Code, ScanPoint? Point)> entries) =>
        string.Join("\n", entries.Select(e => e.Code + "\t" + e.Point?.Name + "\t" + e.Point?.Location));

    private void Rebuild()
    {
        var entries = Names();
        _shownEntries = EntriesText(entries);
        EmptyNote?.SetActive(entries.Count == 0);
        if (List is null || EntryTemplate is null)
        {
            World.Log.Warning($"The {Name} view has no list or entry to fill.");
            return;
        }
        foreach (var child in List.Transform.Children.ToArray()) World.Destroy(child.Owner);
        var catalogueEmpty = Loader is null || Loader.Section_Scanpoint_Dict.Count == 0;
        foreach (var (code, point) in entries) AddEntry(code, point, catalogueEmpty ? LabelTexts.Of(World).Text(WaitingNoteKey, WaitingNote) : LabelTexts.Of(World).Text(GoneNoteKey, GoneNote));
    }

    private void AddEntry(string code, ScanPoint? point, string missingNote)
    {
        var entry = World.Instantiate(EntryTemplate!);
        var name = EntryLabels.OnChild(entry, 4);
        EntryLabels.Write(name, point?.Name ?? code);
        EntryLabels.Write(EntryLabels.OnChild(entry, 1), code);
        EntryLabels.Write(EntryLabels.OnChild(entry, 3), point is null ? missingNote : point.Location);
        var focus = ButtonOn(entry, 0);
        if (point is null)
        {
            if (focus is not null) focus.Interactable = false;
            if (name is not null) name.Color = UiTheme.Placeholder;
        }
        else if (focus is not null)
        {
            // After the marker focus the template put on the button: then the dictionary makes way for the body.
            focus.OnClick.AddListener(() => AnimatorAssembly.AnimatorController(World)?.DisableDictionaryAnimation());
            focus.OnClick.AddListener(() => Loader?.point?.cpointDisablingReset());
        }
        AddControls(entry, code);
        entry.Transform.SetParent(List!.Transform, keepWorld: false);
    }
}
