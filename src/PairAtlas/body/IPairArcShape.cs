using System.Numerics;
using PairAtlas.Platform.Rendering;

namespace PairAtlas.Body;

/// <summary>Makes the mesh and material of one pair arc; the stage knows the figures the arc lies on.</summary>
public interface IPairArcShape
{
    /// <summary>A thin arc over the male or the female figure from one marker's skin point to another's, in the local space of the object that holds the markers.</summary>
    Mesh Build(string name, bool male, Vector3 from, Vector3 to, Vector4 fromColour, Vector4 toColour);

    /// <summary>A glowing material of its own for one arc, so each arc fades on its own.</summary>
    Material NewMaterial(string name);
}
