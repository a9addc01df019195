namespace PairAtlas.Platform.Engine;

/// <summary>Frame timing. Waits and delayed calls run on the scaled clock.</summary>
public sealed class GameTime
{
    private float _timeScale = 1f;

    /// <summary>Duration of the last frame in game seconds (real seconds times the time scale).</summary>
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public double TimeSeconds { get; private set; }
    public double RealTimeSeconds { get; private set; }
    public int FrameCount { get; private set; }

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = Math.Max(0f, value);
    }

    internal void Advance(float realSeconds)
    {
        UnscaledDeltaTime = Math.Max(0f, realSeconds);
        DeltaTime = UnscaledDeltaTime * _timeScale;
        TimeSeconds += DeltaTime;
        RealTimeSeconds += UnscaledDeltaTime;
        FrameCount++;
    }
}
