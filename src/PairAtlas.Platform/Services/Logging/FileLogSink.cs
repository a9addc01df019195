using System.Text;

namespace PairAtlas.Platform.Services.Logging;

/// <summary>
/// Appends log lines to a file in the data folder. When the file would grow past its cap it becomes
/// "name.1" (older ones shift to "name.2" …) and a fresh file starts, so the log never fills the disk.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string DefaultFileName = "pairatlas.log";
    public const long DefaultMaxBytes = 1024 * 1024;

    private readonly object _gate = new();
    private readonly long _maxBytes;
    private readonly int _keptOldFiles;
    private readonly Func<DateTime> _clock;
    private FileStream? _stream;

    public FileLogSink(string folder, long maxBytes = DefaultMaxBytes, int keptOldFiles = 2, Func<DateTime>? clock = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxBytes, 1);
        ArgumentOutOfRangeException.ThrowIfNegative(keptOldFiles);
        FilePath = Path.Combine(folder, DefaultFileName);
        _maxBytes = maxBytes;
        _keptOldFiles = keptOldFiles;
        _clock = clock ?? (() => DateTime.Now);
    }

    public string FilePath { get; }

    public void Write(LogLevel level, string line)
    {
        var bytes = Encoding.UTF8.GetBytes(LogLine.Format(_clock(), level, line) + "\n");
        lock (_gate)
        {
            try
            {
                var stream = _stream ??= Open();
                if (stream.Length > 0 && stream.Length + bytes.Length > _maxBytes)
                {
                    Rotate();
                    stream = _stream = Open();
                }
                stream.Write(bytes);
                stream.Flush();
            }
            catch
            {
                // Start over with a fresh handle on the next line; the caller decides what a failure means.
                _stream?.Dispose();
                _stream = null;
                throw;
            }
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _stream?.Dispose();
            _stream = null;
        }
    }

    private FileStream Open() => new(FilePath, FileMode.Append, FileAccess.Write, FileShare.Read);

    private void Rotate()
    {
        _stream?.Dispose();
        _stream = null;
        if (_keptOldFiles == 0)
        {
            File.Delete(FilePath);
            return;
        }
        for (var k = _keptOldFiles; k >= 1; k--)
        {
            var source = k == 1 ? FilePath : $"{FilePath}.{k - 1}";
            if (File.Exists(source)) File.Move(source, $"{FilePath}.{k}", overwrite: true);
        }
    }
}
