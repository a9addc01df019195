/*
 * Keeps full screen as a plain flag and takes the time from a replaceable delegate, so callers can
 * set the state and read back the requests.
 */
namespace PairAtlas.Platform.Services.System;

/// <summary>System services without a desktop: records what was asked.</summary>
public sealed class HeadlessSystemServices : ISystemServices
{
    private readonly List<string> _openedUrls = new();

    public IReadOnlyList<string> OpenedUrls => _openedUrls;
    public int LeaveFullScreenCalls { get; private set; }
    public string AppVersion { get; init; } = "0.1.0";
    public Func<DateTime> Clock { get; init; } = () => DateTime.Now;
    public DateTime Now => Clock();
    public string ClipboardText { get; set; } = "";

    public void OpenUrl(string url)
    {
        // A refused address is dropped without a trace.
        if (WebAddress.IsBrowsable(url)) _openedUrls.Add(url);
    }

    public bool IsFullScreen { get; private set; }

    public void LeaveFullScreen()
    {
        // Counts calls made while not in full screen too; leaving through ToggleFullScreen is not
        // counted.
        LeaveFullScreenCalls++;
        IsFullScreen = false;
    }

    public void ToggleFullScreen() => IsFullScreen = !IsFullScreen;
}
