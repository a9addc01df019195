namespace PairAtlas.Platform.Services.Preferences;

/// <summary>Where the app keeps its preferences and log: a "PairAtlas" folder in the user's data folder.</summary>
public static class DataFolder
{
    public const string AppFolderName = "PairAtlas";

    /// <summary>The configured folder when one is given, the platform's default otherwise; as a full path.</summary>
    public static string Resolve(string? configured) =>
        string.IsNullOrWhiteSpace(configured)
            ? DefaultPath(Environment.GetEnvironmentVariable, OperatingSystem.IsLinux())
            : Path.GetFullPath(configured.Trim());

    internal static string DefaultPath(Func<string, string?> environment, bool isLinux)
    {
        if (!isLinux)
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify), AppFolderName);

        // XDG says a relative XDG_DATA_HOME is invalid and must be ignored.
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, AppFolderName);

        var home = environment("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", AppFolderName);
    }

    /// <summary>Creates the folder if needed; returns a message for the user when that is not possible, null when it is there.</summary>
    public static string? Create(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"The data folder {folder} cannot be created: {e.Message}";
        }
    }
}
