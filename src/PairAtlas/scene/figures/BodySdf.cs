using System.Numerics;
using System.Security.Cryptography;
using PairAtlas.Scene.Meshing;

namespace PairAtlas.Scene.Figures;

/// <summary>
/// The signed distance of one figure in world units. The figure stands on y = −240, faces −z and has its
/// own left at +x; it is built at 480 units and scaled about the soles to the shape's height.
/// </summary>
public sealed class BodySdf : ISignedDistance
{
    private const float SoleSmoothness = 1.5f;
    private readonly PartGroup[] _parts;
    private readonly DetailLayer _details;
    private readonly float _scale;

    public BodySdf(BodyShape shape)
    {
        Shape = shape;
        _scale = shape.Scale;
        _parts = BodyFigure.Compose(shape).ToArray();
        var plain = new PlainParts(this);
        (_details, var landmarks) = LandmarkDetails.Build(shape, new SkinProbe(plain));
        Landmarks = new FigureLandmarks(landmarks.ToDictionary(l => l.Key, l => ToWorld(l.Value)));
    }

    public BodyShape Shape { get; }

    /// <summary>The named landmarks of this figure, on the skin of its parts, in world units.</summary>
    public FigureLandmarks Landmarks { get; }

    /// <summary>
    /// A digest of everything the mesh depends on: every part of the figure, its height, the mesh settings
    /// and the mesher's revision. A cached mesh is only reused when it matches.
    /// </summary>
    public byte[] Fingerprint(BodyMeshSettings settings)
    {
        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream))
        {
            writer.Write(BodyMeshGenerator.Revision);
            writer.Write(settings.CellSize);
            writer.Write(settings.TargetTriangles);
            writer.Write((int)Shape.Gender);
            writer.Write(Shape.Height);
            writer.Write(_parts.Length);
            foreach (var part in _parts) part.WriteTo(writer);
            _details.WriteTo(writer);
        }
        return SHA256.HashData(stream.ToArray());
    }

    public float Distance(Vector3 p)
    {
        var q = ToModel(p);
        return Sdf.SmoothMax(_details.Apply(PartsDistance(q), q), BodyShape.SoleY - q.Y, SoleSmoothness) * _scale;
    }

    private float PartsDistance(Vector3 q)
    {
        var d = float.MaxValue;
        foreach (var part in _parts)
        {
            if (part.BoundDistance(q) >= d + part.Blend) continue;
            d = Sdf.SmoothMin(d, part.Distance(q), part.Blend);
        }
        return d;
    }

    /// <summary>The joined parts without their details, in model units, for laying the details out.</summary>
    private sealed class PlainParts(BodySdf body) : ISignedDistance
    {
        public float Distance(Vector3 q) => Sdf.SmoothMax(body.PartsDistance(q), BodyShape.SoleY - q.Y, SoleSmoothness);
    }

    /// <summary>World point to model units: scaled about the centre of the soles.</summary>
    public Vector3 ToModel(Vector3 p) =>
        _scale == 1f ? p : new Vector3(p.X / _scale, BodyShape.SoleY + (p.Y - BodyShape.SoleY) / _scale, p.Z / _scale);

    public Vector3 ToWorld(Vector3 q) =>
        _scale == 1f ? q : new Vector3(q.X * _scale, BodyShape.SoleY + (q.Y - BodyShape.SoleY) * _scale, q.Z * _scale);
}
