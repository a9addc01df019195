using PairAtlas.Platform.Engine;

namespace PairAtlas.Shell;

/// <summary>
/// The account screens' notices share one place under the top bar, so one shows at a time: a notice that appears
/// hides the ones already up, and when the user moves to another screen the notices of the one left go.
/// </summary>
public sealed class StaleNotices : Behaviour
{
    public readonly List<SceneObject> Notices = new();

    /// <summary>The screen the user is on now.</summary>
    public Func<string> Screen = () => "";

    private readonly HashSet<SceneObject> _up = new();
    private string? _screen;

    protected override void OnLateUpdate()
    {
        var screen = Screen();
        var moved = _screen is not null && screen != _screen;
        _screen = screen;
        var appeared = false;
        foreach (var notice in Notices)
            appeared |= notice.ActiveSelf && !_up.Contains(notice);
        if (moved || appeared)
            foreach (var notice in _up)
                notice.SetActive(false);
        _up.Clear();
        foreach (var notice in Notices)
            if (notice.ActiveSelf) _up.Add(notice);
    }
}
