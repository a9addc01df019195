using PairAtlas.Platform.Rendering;

namespace PairAtlas.Desktop;

/// <summary>
/// View shots drawn by the window's renderer into textures of their own. Shots wait for the host, which draws
/// them between two frames, so the window's picture is neither touched nor shown half-made.
/// </summary>
public sealed class DesktopViewRenderer : IViewRenderer
{
    private readonly List<(ViewShot Shot, Action<ViewPicture> Done)> _waiting = new();

    public bool HasRequests => _waiting.Count > 0;

    public void Render(ViewShot shot, Action<ViewPicture> done) => _waiting.Add((shot, done));

    /// <summary>Draws every waiting shot with the host's drawing and hands each its picture.</summary>
    public void Deliver(Func<ViewShot, ViewPicture> draw)
    {
        var waiting = _waiting.ToArray();
        _waiting.Clear();
        foreach (var (shot, done) in waiting) done(draw(shot));
    }
}
