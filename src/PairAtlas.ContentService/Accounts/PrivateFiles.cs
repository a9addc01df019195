namespace PairAtlas.ContentService.Accounts;

/// <summary>
/// The state folder holds password hashes and mails with temporary passwords, so on Unix its files are
/// readable by the service's own user only. Windows keeps its default access rules (the user's profile).
/// </summary>
public static class PrivateFiles
{
    private const UnixFileMode FolderMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private const UnixFileMode FileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>Creates the folder and any missing parents as owner-only; an existing folder keeps its mode.</summary>
    public static void CreateFolder(string path)
    {
        if (OperatingSystem.IsWindows()) Directory.CreateDirectory(path);
        else Directory.CreateDirectory(path, FolderMode);
    }

    /// <summary>Options for a new file: it must not exist yet and is owner-only from its first byte.</summary>
    public static FileStreamOptions NewFile()
    {
        var options = new FileStreamOptions { Mode = System.IO.FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = FileMode;
        return options;
    }

    /// <summary>Creates an empty owner-only file when there is none, so whatever opens it later does not pick the mode.</summary>
    public static void CreateEmptyIfMissing(string path)
    {
        if (File.Exists(path)) return;
        try
        {
            using var _ = new FileStream(path, NewFile());
        }
        catch (IOException) when (File.Exists(path))
        {
            // Created by someone else in between; Restrict takes care of its mode.
        }
    }

    /// <summary>Makes an existing file or folder owner-only, such as one an earlier version left readable; absent is fine.</summary>
    public static void Restrict(string path, Action<string> log)
    {
        if (OperatingSystem.IsWindows()) return;
        try
        {
            if (Directory.Exists(path)) File.SetUnixFileMode(path, FolderMode);
            else if (File.Exists(path)) File.SetUnixFileMode(path, FileMode);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"{path} could not be made readable by its owner only: {e.Message}");
        }
    }
}
