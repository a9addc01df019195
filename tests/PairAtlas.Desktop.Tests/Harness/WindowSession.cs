/*
 * Runs a world in a window on a dedicated background thread and lets test threads work with it.
 * The constructor starts the thread and blocks until the window has opened. From then on callers
 * put work into one of two queues, which the loop empties between frames or just before
 * presenting, and wait for the result. A failure of the loop is stored and rethrown to callers
 * that are waiting, and Dispose stops the loop and joins the thread.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using PairAtlas.Platform.Engine;

namespace PairAtlas.Desktop.Tests;

/// <summary>
/// A real window running a world on its own thread, frame after frame, as the desktop host would.
/// Tests hand it work that runs between frames or just before a frame is shown.
/// </summary>
internal sealed class WindowSession : IDisposable
{
    /// <summary>
    /// Upper limit for opening the window, for an answer to queued work, for WaitFrames and for the
    /// join in Dispose.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly ConcurrentQueue<Action<DesktopWindow>> _betweenFrames = new();
    private readonly ConcurrentQueue<Action<DesktopWindow>> _beforePresent = new();
    /// <summary>
    /// Continuations run elsewhere, so that completing the task never runs a waiter's code on the
    /// window thread.
    /// </summary>
    private readonly TaskCompletionSource _opened = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly Thread _thread;
    /// <summary>
    /// Written by the disposing thread and read by the loop, hence volatile.
    /// </summary>
    private volatile bool _stop;
    private long _frames;
    private Exception? _failure;

    private WindowSession(World world, DesktopOptions options)
    {
        World = world;
        Options = options;
        _thread = new Thread(() => Loop(world, options)) { IsBackground = true, Name = "window " + options.Title };
        _thread.Start();
        if (!_opened.Task.Wait(Patience)) throw new TimeoutException("The window did not open.");
        if (_opened.Task.IsFaulted) throw _opened.Task.Exception!.InnerException!;
    }

    public World World { get; }
    public DesktopOptions Options { get; }
    /// <summary>
    /// Read atomically, since the window thread increments the 64-bit counter meanwhile.
    /// </summary>
    public long Frames => Interlocked.Read(ref _frames);
    public bool Ended => !_thread.IsAlive;

    public static WindowSession Open(World world, string title, int width = 1100, int height = 700) =>
        new(world, new DesktopOptions { Title = title, Width = width, Height = height });

    /// <summary>Runs on the window's thread between two frames and returns its result.</summary>
    public T Invoke<T>(Func<DesktopWindow, T> work) => Enqueue(_betweenFrames, work);

    /// <summary>The window's pixels of the next frame, optionally also written as a PNG.</summary>
    public ScreenPixels Capture(string? pngPath = null) => Enqueue(_beforePresent, window =>
    {
        if (pngPath is not null && !window.SaveScreenshot(pngPath)) throw new IOException($"Screenshot {pngPath} failed.");
        return window.ReadPixels();
    });

    /// <summary>
    /// A frame already under way counts: called at 10 with a count of 3, this returns once the
    /// counter reaches 13.
    /// </summary>
    public void WaitFrames(int count)
    {
        var target = Frames + count;
        var clock = Stopwatch.StartNew();
        while (Frames < target)
        {
            ThrowIfFailed();
            if (clock.Elapsed > Patience) throw new TimeoutException($"Only {Frames} of {target} frames ran.");
            Thread.Sleep(5);
        }
    }

    /// <summary>Waits until the condition, checked on the window thread between frames, holds.</summary>
    public void WaitUntil(Func<bool> condition, string what, double seconds = 5)
    {
        // The condition is checked at least once, and the time limit only after it was false.
        var clock = Stopwatch.StartNew();
        while (!Invoke(_ => condition()))
        {
            if (clock.Elapsed.TotalSeconds > seconds) throw new TimeoutException($"Timed out waiting for {what}.");
            Thread.Sleep(10);
        }
    }

    public void Dispose()
    {
        _stop = true;
        _thread.Join(Patience);
    }

    /// <summary>
    /// Must not be called from the window thread, which would then wait for work that only it can
    /// run. An exception in the work goes to the waiting caller and leaves the loop running.
    /// </summary>
    private T Enqueue<T>(ConcurrentQueue<Action<DesktopWindow>> queue, Func<DesktopWindow, T> work)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        queue.Enqueue(window =>
        {
            try { done.SetResult(work(window)); }
            catch (Exception e) { done.SetException(e); }
        });
        var clock = Stopwatch.StartNew();
        // Waiting in slices of 50 ms lets a dead loop be noticed long before the time limit.
        while (!done.Task.Wait(50))
        {
            ThrowIfFailed();
            if (clock.Elapsed > Patience) throw new TimeoutException("The window thread did not answer.");
        }
        return done.Task.GetAwaiter().GetResult();
    }

    private void ThrowIfFailed()
    {
        // Checked first, because a failed loop has usually ended too and the stored cause says
        // more.
        if (_failure is not null) throw new InvalidOperationException("The window loop failed.", _failure);
        if (Ended) throw new InvalidOperationException("The window loop has ended.");
    }

    private void Loop(World world, DesktopOptions options)
    {
        DesktopWindow window;
        try
        {
            // Opened on the thread that also draws and closes it, as an OpenGL context is current
            // on one thread.
            window = DesktopWindow.Open(options, world.Log);
        }
        catch (Exception e)
        {
            _opened.SetException(e);
            return;
        }
        _opened.SetResult();
        try
        {
            using (window)
            {
                while (!_stop && !world.QuitRequested && !window.CloseRequested)
                {
                    while (_betweenFrames.TryDequeue(out var work)) work(window);
                    window.RunFrame(world, () =>
                    {
                        while (_beforePresent.TryDequeue(out var work)) work(window);
                    });
                    Interlocked.Increment(ref _frames);
                }
                // Runs while the window is still open, and only when the loop ended without an
                // exception.
                world.Shutdown();
            }
        }
        catch (Exception e)
        {
            // Stored, because an exception escaping a thread would end the whole test process.
            _failure = e;
        }
    }
}
