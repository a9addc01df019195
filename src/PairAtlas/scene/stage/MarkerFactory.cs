using System.Numerics;
using PairAtlas.Body;
using PairAtlas.Catalogue;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Rendering;
using PairAtlas.Scene.Figures;

namespace PairAtlas.Scene.Stage;

/// <summary>
/// Makes marker objects on a figure's skin: a small dome on the skin point, the pick box standing on it
/// along the skin normal, and the pivot direction that looks at the point from outside.
/// </summary>
internal sealed class MarkerFactory(World world)
{
    /// <summary>Radius of the scan point dome in local units; it fits the pick box across with room to spare.</summary>
    public const float SphereRadius = 0.00025f;

    /// <summary>
    /// Corresponding point domes are a little larger: most points are both, and where a pair marker is
    /// shown over a scan point marker it covers it cleanly instead of flickering with it.
    /// </summary>
    public const float PairSphereRadius = 0.00027f;

    private readonly Dictionary<SceneObject, PivotDirection> _directions = new();

    public Mesh ScanPointShape { get; } = CreateShape("Scan point marker", SphereRadius);
    public Mesh CorrespondingPointShape { get; } = CreateShape("Corresponding point marker", PairSphereRadius);

    public IReadOnlyDictionary<SceneObject, PivotDirection> Directions => _directions;

    public SceneObject ScanPoint(string code, Gender gender, Transform group, SurfacePoint point, Material material)
    {
        var marker = Place(code, MarkerTags.ScanPoints(gender), group, point, ScanPointShape, SphereRadius, material);
        marker.AddComponent<ScanPointID>();
        return marker;
    }

    public SceneObject CorrespondingPoint(string pairCode, Gender gender, Transform group, SurfacePoint point, Material material) =>
        Place(pairCode + MarkerTags.CorrespondingPointSuffix, MarkerTags.CorrespondingPoints(gender), group, point, CorrespondingPointShape, PairSphereRadius, material);

    private SceneObject Place(string name, string tag, Transform group, SurfacePoint point, Mesh shape, float radius, Material material)
    {
        var marker = world.CreateObject(name, group);
        marker.Tag = tag;
        marker.Transform.Position = point.Position;
        marker.Transform.Rotation = UpAlong(point.Normal);
        marker.Transform.LocalScale = Vector3.One * MarkerPickBox.MarkerScale;

        var renderer = marker.AddComponent<MeshRenderer>();
        renderer.Mesh = shape;
        renderer.Material = material;
        var box = marker.AddComponent<BoxCollider>();
        box.Size = MarkerPickBox.Size;
        box.Center = MarkerPickBox.Center;
        box.MinimumScreenSize = MarkerPickBox.TargetPixels;
        box.TargetCenter = SphereCentre;
        box.TargetRadius = radius;

        var direction = PivotDirectionTable.Facing(point.Normal);
        var placement = marker.AddComponent<MarkerPlacement>();
        placement.Direction = direction;
        placement.Normal = point.Normal;
        placement.Mesh = shape;
        _directions[marker] = direction;
        return marker;
    }

    /// <summary>The shortest turn that takes +y onto the normal.</summary>
    private static Quaternion UpAlong(Vector3 normal)
    {
        var n = Vector3.Normalize(normal);
        var dot = Vector3.Dot(Vector3.UnitY, n);
        if (dot < -0.9999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var axis = Vector3.Cross(Vector3.UnitY, n);
        return Quaternion.Normalize(new Quaternion(axis, 1f + dot));
    }

    /// <summary>
    /// The marker is a low dome: a sphere flattened along the skin normal to this share of its radius and
    /// centred on the skin point, so its lower half lies under the skin and only the dome stands out. A ball
    /// resting on the skin touched it at one point and, seen from the side (a deltoid or a wrist from the
    /// front), stood beside the limb's outline as if it floated there.
    /// </summary>
    public const float DomeHeight = 0.6f;

    /// <summary>Centre of both domes in local units: on the skin, on the pick box's floor, centred across it.</summary>
    public static readonly Vector3 SphereCentre = new(
        MarkerPickBox.Center.X, MarkerPickBox.Center.Y - MarkerPickBox.Size.Y * 0.5f, MarkerPickBox.Center.Z);

    private static Mesh CreateShape(string name, float radius)
    {
        var sphere = PrimitiveMeshes.Sphere(radius, 20, 10);
        var flatten = new Vector3(1f, DomeHeight, 1f);
        var vertices = sphere.Vertices.Select(v => SphereCentre + v * flatten).ToArray();
        var normals = sphere.Normals.Select(n => Vector3.Normalize(n / flatten)).ToArray();
        return new Mesh(name, vertices, normals, sphere.Indices);
    }
}
