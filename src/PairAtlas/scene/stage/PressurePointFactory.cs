using System.Numerics;
using PairAtlas.Body;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Rendering;
using PairAtlas.Scene.Figures;
using PairAtlas.Shell;

namespace PairAtlas.Scene.Stage;

/// <summary>
/// Makes the pressure points of one figure: an amber (or red) sphere half sunk into the skin with a pick box,
/// the side the camera looks at it from, and its targets, which stay hidden until the point is pressed. A
/// tap on a shown target brings the camera back to its point.
/// </summary>
internal sealed class PressurePointFactory
{
    public const float PointRadius = 3f;
    public const float TargetRadius = 2.4f;
    private const string DirectionCodes = "fblrc";

    private readonly World _world;
    private readonly Mesh _pointShape = Shape("Pressure point", PointRadius);
    private readonly Mesh _targetShape = Shape("Pressure point target", TargetRadius);
    private readonly Material _amber = PressurePointLook.Amber();
    private readonly Material _red = PressurePointLook.Red();
    private readonly Material _target = PressurePointLook.Target();

    public PressurePointFactory(World world) => _world = world;

    public SceneObject Create(PressurePointHint hint, BodyModel figure, Transform group)
    {
        var surface = figure.PlaceOnSurface(hint.Point);
        var point = Sphere("PP " + hint.Name, group, surface, _pointShape, hint.IsRed ? _red : _amber, PointRadius);
        var component = point.AddComponent<PressurePoints>();
        component.isRed = hint.IsRed;
        component.pivotDirection = FacingCode(surface.Normal);
        Describe(point, hint.Text, hint.IsRed);
        foreach (var (targetHint, text) in hint.Targets)
        {
            var target = Sphere($"PP {hint.Name} target {targetHint.Code}", group, figure.PlaceOnSurface(targetHint), _targetShape, _target, TargetRadius);
            Describe(target, text, hint.IsRed && text.Code == hint.Text.Code);
            var button = target.AddComponent<ColliderButton>();
            button.Target = point;
            button.Message = nameof(PressurePoints.OnFocus);
            target.SetActive(false);
            component.Targets.Add(target.Transform);
        }
        return point;
    }

    private static void Describe(SceneObject obj, PressurePointName text, bool caution)
    {
        var info = obj.AddComponent<PressurePointInfo>();
        (info.PointName, info.Code, info.Side, info.IsCaution) = (text.Name, text.Code, text.Side, caution);
    }

    /// <summary>The direction code whose camera side (the pivot's −z once turned) is closest to the skin normal.</summary>
    public static char FacingCode(Vector3 normal)
    {
        var best = DirectionCodes[0];
        var bestDot = float.NegativeInfinity;
        foreach (var code in DirectionCodes)
        {
            var side = Vector3.Transform(-Vector3.UnitZ, EulerMath.FromEuler(PressurePoints.PivotRotation(code)!.Value));
            var dot = Vector3.Dot(side, normal);
            if (dot <= bestDot) continue;
            bestDot = dot;
            best = code;
        }
        return best;
    }

    private SceneObject Sphere(string name, Transform group, SurfacePoint surface, Mesh shape, Material material, float radius)
    {
        var obj = _world.CreateObject(name, group);
        obj.Transform.Position = surface.Position + Vector3.Normalize(surface.Normal) * (radius * 0.5f);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = shape;
        renderer.Material = material;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = Vector3.One * (radius * 2.4f);
        box.MinimumScreenSize = MarkerPickBox.TargetPixels;
        box.TargetRadius = radius;

        return obj;
    }

    private static Mesh Shape(string name, float radius)
    {
        var sphere = PrimitiveMeshes.Sphere(radius, 20, 10);
        return new Mesh(name, sphere.Vertices, sphere.Normals, sphere.Indices);
    }
}
