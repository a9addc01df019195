using System.Runtime.InteropServices;
using PairAtlas.Platform.Services.Logging;

namespace PairAtlas.Desktop;

/// <summary>
/// Process signals turned into requests that the frame loop picks up on its own thread: SIGTERM and
/// SIGINT ask the app to close as if its window were closed, SIGUSR1 asks for a capture. The
/// runtime calls these handlers on a thread of its own, never inside the signal, so they may log.
/// </summary>
public sealed class HostSignals : IDisposable
{
    private readonly DebugLog _log;
    private readonly bool _capturesOnRequest;
    private readonly List<PosixSignalRegistration> _registrations = new();
    private int _quitRequested;
    private int _captureRequests;

    private HostSignals(DebugLog log, bool capturesOnRequest)
    {
        _log = log;
        _capturesOnRequest = capturesOnRequest;
    }

    public bool QuitRequested => Volatile.Read(ref _quitRequested) == 1;

    /// <param name="capturesOnRequest">Whether SIGUSR1 asks for a capture; otherwise it is logged and ignored.</param>
    public static HostSignals Listen(DebugLog log, bool capturesOnRequest)
    {
        var signals = new HostSignals(log, capturesOnRequest);
        signals.Register(PosixSignal.SIGTERM, "SIGTERM", signals.OnQuitSignal);
        signals.Register(PosixSignal.SIGINT, "SIGINT", signals.OnQuitSignal);
        if (UserSignalOne is { } usr1) signals.Register(usr1, "SIGUSR1", signals.OnCaptureSignal);
        else if (capturesOnRequest) log.Warning("This system has no SIGUSR1, so no scene dump can be asked for while the app runs.");
        return signals;
    }

    /// <summary>True once for any number of capture requests since the last call.</summary>
    public bool TakeCaptureRequest() => Interlocked.Exchange(ref _captureRequests, 0) > 0;

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
        _registrations.Clear();
    }

    // The runtime takes raw signal numbers cast to PosixSignal; SIGUSR1 is not among its named ones.
    private static PosixSignal? UserSignalOne =>
        OperatingSystem.IsLinux() ? (PosixSignal)10 :
        OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD() ? (PosixSignal)30 :
        null;

    private void Register(PosixSignal signal, string name, Action<PosixSignalContext, string> handler)
    {
        try
        {
            _registrations.Add(PosixSignalRegistration.Create(signal, context => handler(context, name)));
        }
        catch (PlatformNotSupportedException)
        {
            _log.Warning($"{name} cannot be handled on this system.");
        }
    }

    private void OnQuitSignal(PosixSignalContext context, string name)
    {
        // A second one while the app is closing is not held back, so a stuck shutdown can still be ended.
        if (Interlocked.Exchange(ref _quitRequested, 1) == 1) return;
        context.Cancel = true;
        _log.Info($"{name} received; closing as if the window were closed.");
    }

    private void OnCaptureSignal(PosixSignalContext context, string name)
    {
        context.Cancel = true;
        if (_capturesOnRequest) Interlocked.Increment(ref _captureRequests);
        else _log.Info($"{name} received; start the app with --dump-scene FILE and without --after to write a scene dump on request.");
    }
}
