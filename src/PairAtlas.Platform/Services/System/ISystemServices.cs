namespace PairAtlas.Platform;

public interface ISystemServices
{
    /// <summary>Opens an http or https address in the system browser; anything else is refused and logged.</summary>
    void OpenUrl(string url);

    void LeaveFullScreen();

    string AppVersion { get; }

    DateTime Now { get; }

    string ClipboardText { get; set; }
}
