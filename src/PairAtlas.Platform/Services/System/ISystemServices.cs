namespace PairAtlas.Platform.Services.System;

public interface ISystemServices
{
    /// <summary>Opens an http or https address in the system browser; anything else is refused and logged.</summary>
    void OpenUrl(string url);

    void LeaveFullScreen();

    /// <summary>Puts the window in full screen, or back in its frame when it is already.</summary>
    void ToggleFullScreen();

    bool IsFullScreen { get; }

    string AppVersion { get; }

    DateTime Now { get; }

    string ClipboardText { get; set; }
}
