using System.Runtime.InteropServices;

namespace PairAtlas.Platform.Services.Preferences;

/// <summary>
/// Flushes a folder's own entries to disk. On Unix a rename lives in the folder, not in the file, so
/// without this a power cut can bring back the old name after the new file was written and synced.
/// </summary>
internal static class FolderSync
{
    private const int ReadOnly = 0;

    /// <summary>Throws IOException when the folder cannot be opened or flushed; does nothing on Windows.</summary>
    public static void Flush(string folder)
    {
        if (OperatingSystem.IsWindows()) return;
        var handle = open(folder, ReadOnly);
        if (handle < 0) throw Failure("opened", folder);
        try
        {
            if (fsync(handle) != 0) throw Failure("flushed", folder);
        }
        finally
        {
            close(handle);
        }
    }

    private static IOException Failure(string what, string folder) =>
        new($"The folder {folder} could not be {what}: {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}");

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int handle);

    [DllImport("libc")]
    private static extern int close(int handle);
}
