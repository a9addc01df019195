namespace PairAtlas.Platform.Engine;

public enum FramePhase
{
    /// <summary>After input is read, before any component starts or updates: pointer routing lives here.</summary>
    Input,

    /// <summary>After late updates, before end-of-frame destruction: layout and animation settle here.</summary>
    LateFrame,
}

/// <summary>An engine service that runs at fixed points of every frame (interface events, picking, animation).</summary>
public interface IFrameSystem
{
    void Run(World world, FramePhase phase);
}
