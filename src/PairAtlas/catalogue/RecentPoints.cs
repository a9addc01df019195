using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Shell;

namespace PairAtlas.Catalogue;

/// <summary>
/// The scan points focused last, by any way of focusing one (a tap on the body, the dictionary, the quick find, the
/// scan guide, a link): newest first, each point once, a fixed number kept, and kept between runs. It hears of each
/// focus from the event hub, which the marker's focus raises.
/// </summary>
public sealed class RecentPoints : KeptPointsView
{
    public const int Capacity = 20;

    private readonly List<string> _codes = new();
    private EventManager? _hub;

    public IReadOnlyList<string> Codes => _codes;

    protected override IReadOnlyList<string> ListedCodes => _codes;

    protected override void OnCreate() => Load();

    protected override void OnStart()
    {
        _hub = EventManager.instance(World);
        if (_hub is null) World.Log.Warning("The recent points found no event hub to hear of focused points from.");
        else _hub.pointFocusEvent += Add;
    }

    protected override void OnDestroyed()
    {
        if (_hub is not null) _hub.pointFocusEvent -= Add;
    }

    /// <summary>Puts the point first, moving it up when it is listed already; the oldest beyond the capacity goes.</summary>
    public void Add(string? code)
    {
        var trimmed = code?.Trim() ?? "";
        if (!IsUsableCode(trimmed))
        {
            World.Log.Warning($"A recent point needs a scan point code; '{code}' is none.");
            return;
        }
        if (_codes.Count > 0 && _codes[0] == trimmed) return;
        _codes.Remove(trimmed);
        _codes.Insert(0, trimmed);
        if (_codes.Count > Capacity) _codes.RemoveRange(Capacity, _codes.Count - Capacity);
        SaveCodes(PreferenceKeys.RecentCodes, _codes);
        ShowChanges();
    }

    private void Load()
    {
        _codes.Clear();
        _codes.AddRange(ReadCodes(PreferenceKeys.RecentCodes, "recent point", Capacity));
    }
}
