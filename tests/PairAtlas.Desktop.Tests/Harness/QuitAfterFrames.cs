using PairAtlas.Platform.Engine;

namespace PairAtlas.Desktop.Tests;

/// <summary>Asks the world to quit from code after some frames, and notes the quit notification.</summary>
public sealed class QuitAfterFrames : Behaviour
{
    public int Frames { get; set; } = 5;
    public int Updates { get; private set; }
    public bool QuitNotified { get; private set; }

    protected override void OnUpdate()
    {
        if (++Updates == Frames) World.RequestQuit();
    }

    protected override void OnQuit() => QuitNotified = true;
}
