using System.Numerics;
using PairAtlas.Body;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Rendering;

namespace PairAtlas.Scene.Stage;

/// <summary>How a marker was put on the body: the side the camera looks at it from, the skin normal and its shape.</summary>
public sealed class MarkerPlacement : Component
{
    /// <summary>The pivot direction chosen from the skin normal; the marker's tap behaviour takes it as its own.</summary>
    public PivotDirection Direction;

    /// <summary>Outward skin normal at the marker, in world space as placed.</summary>
    public Vector3 Normal;

    /// <summary>The marker's drawn shape, for a renderer added after the teardown removed the first one.</summary>
    public Mesh? Mesh;
}
