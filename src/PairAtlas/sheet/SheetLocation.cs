namespace PairAtlas.Sheet;

/// <summary>Where a sheet goes: the documents folder by default, and the file a typed path names.</summary>
internal static class SheetLocation
{
    /// <summary>The documents folder when there is one, else the home folder.</summary>
    public static string DefaultFolder()
    {
        var documents = Environment.GetFolderPath(Environment.SpecialFolder.MyDocuments);
        if (documents.Length > 0 && Directory.Exists(documents)) return documents;
        return Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
    }

    public static string FileName(string code) => $"{PointSheet.AppName}-{code}.pdf";

    /// <summary>
    /// The full path of the file the text names: a relative path is taken from the given folder, a folder gets
    /// the default file name in it, a name without an extension gets ".pdf". Null, with the reason, when the
    /// text is no usable path.
    /// </summary>
    public static string? Resolve(string text, string code, string folder, out string? problem)
    {
        problem = null;
        var typed = text.Trim();
        if (typed.Length == 0 || typed.IndexOfAny(Path.GetInvalidPathChars()) >= 0 || typed.Any(char.IsControl))
        {
            problem = "the path is empty or holds characters a path cannot have";
            return null;
        }
        if (typed.StartsWith('~')) typed = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile) + typed[1..];
        string full;
        try
        {
            full = Path.GetFullPath(typed, folder);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            problem = e.Message;
            return null;
        }
        if (Directory.Exists(full) || typed.EndsWith(Path.DirectorySeparatorChar) || typed.EndsWith(Path.AltDirectorySeparatorChar))
            return Path.Combine(full, FileName(code));
        return Path.HasExtension(full) ? full : full + ".pdf";
    }
}
