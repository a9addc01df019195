using System.Numerics;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Rendering;
using PairAtlas.Scene.Figures;

namespace PairAtlas.Scene.Stage;

/// <summary>
/// Builds the 3D stage of the main scene: the camera rig in its reset pose, the key light, the two body
/// models with their scan point and corresponding point markers, the six region targets and the scan
/// guide's object. The scene starts on the male model; every marker group is active so that the catalogue
/// binding reaches the markers of both models.
/// </summary>
public static class BodyStage
{
    public const string CameraRigName = "CameraRig";
    public const string BodyHolderName = "BodyModels";
    public const string ScanPlayerName = "ScanPlayer";

    public static BodyStageRefs Build(World world, SceneAssets assets)
    {
        var figures = assets.Stage.Get(world.Log);
        BodyStageRefs? refs = null;
        world.Build(() => refs = Create(world, figures));
        return refs!;
    }

    private static BodyStageRefs Create(World world, StageFigures figures)
    {
        var regions = CreateRegionTargets(world, figures);
        var (rig, camera) = CreateCamera(world, regions[BodyRegion.Body]);
        var light = world.CreateObject("Key Light");
        light.Transform.EulerAngles = StageLook.LightAngles;
        light.AddComponent<DirectionalLight>().Color = StageLook.LightColour;

        var holder = world.CreateObject(BodyHolderName);
        var skin = StageLook.Skin();
        var male = CreateModel(world, holder, "MaleModel", figures.Male, skin);
        var female = CreateModel(world, holder, "FemaleModel", figures.Female, skin);
        var groups = new Dictionary<Gender, (SceneObject ScanPoints, SceneObject CorrespondingPoints)>
        {
            [Gender.Male] = (world.CreateObject("MaleScanpoints", holder), world.CreateObject("MaleCp", holder)),
            [Gender.Female] = (world.CreateObject("FemaleScanpoints", holder), world.CreateObject("FemalCp", holder)),
        };

        var original = StageLook.Original();
        var redOriginal = StageLook.RedOriginal();
        var markers = new MarkerFactory(world);
        var scanPoints = new List<SceneObject>();
        var correspondingPoints = new List<SceneObject>();
        foreach (var gender in new[] { Gender.Male, Gender.Female })
        {
            var figure = figures.For(gender);
            var (scanGroup, pairGroup) = groups[gender];
            foreach (var hint in figures.Hints.ScanPoints.Concat(SpareMarkers.Hints).Where(h => h.AppliesTo(gender)))
                scanPoints.Add(markers.ScanPoint(hint.Code, gender, scanGroup.Transform, figure.PlaceOnSurface(hint), original));
            foreach (var hint in figures.Hints.CorrespondingPoints.Where(h => h.AppliesTo(gender)))
                correspondingPoints.Add(markers.CorrespondingPoint(hint.Code, gender, pairGroup.Transform, figure.PlaceOnSurface(hint), redOriginal));
        }
        var pressurePoints = PressurePointStage.Create(world, figures, male, female);
        // The figures share the world origin; only one is shown at a time, and its markers with it.
        female.SetActive(false);
        foreach (var (gender, (scanGroup, pairGroup)) in groups)
            ShowWith(gender == Gender.Male ? male : female, scanGroup, pairGroup);

        return new BodyStageRefs
        {
            CameraRig = rig,
            MainCamera = camera.Owner,
            Camera = camera,
            KeyLight = light,
            BodyHolder = holder,
            Male = male,
            Female = female,
            Figures = figures,
            MaleScanpoints = groups[Gender.Male].ScanPoints,
            FemaleScanpoints = groups[Gender.Female].ScanPoints,
            MaleCp = groups[Gender.Male].CorrespondingPoints,
            FemalCp = groups[Gender.Female].CorrespondingPoints,
            Regions = regions,
            BodyMaterial = skin,
            spmaterial = StageLook.SpMaterial(),
            Original = original,
            Blue = StageLook.Blue(),
            RedOriginal = redOriginal,
            RedHighlight = StageLook.RedHighlight(),
            ScanPointMesh = markers.ScanPointShape,
            CorrespondingPointMesh = markers.CorrespondingPointShape,
            ScanPoints = scanPoints,
            CorrespondingPoints = correspondingPoints,
            PivotDirections = markers.Directions,
            ScanPlayer = world.CreateObject(ScanPlayerName),
            PressurePoints = pressurePoints,
        };
    }

    /// <summary>The rig on the whole-body aim point, the camera in front of it looking at the body.</summary>
    private static (SceneObject Rig, Camera Camera) CreateCamera(World world, Transform bodyTarget)
    {
        var rig = world.CreateObject(CameraRigName);
        rig.Transform.Position = bodyTarget.GetChild(0).Position;
        var cameraObject = world.CreateObject(Camera.MainCameraName, rig);
        cameraObject.Transform.LocalPosition = new Vector3(0f, 0f, StageCamera.ResetDistance);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = StageCamera.FieldOfView;
        camera.NearClip = StageCamera.NearClip;
        camera.FarClip = StageCamera.FarClip;
        camera.BackgroundTop = StageLook.BackgroundTop;
        camera.BackgroundBottom = StageLook.BackgroundBottom;
        return (rig, camera);
    }

    /// <summary>A marker of a hidden figure is neither drawn nor hit, whatever its group's state.</summary>
    private static void ShowWith(SceneObject model, params SceneObject[] markerGroups)
    {
        foreach (var group in markerGroups)
            foreach (var marker in group.Transform.Children)
            {
                if (marker.Owner.GetComponent<MeshRenderer>() is { } renderer) renderer.ShownWith = model;
                if (marker.Owner.GetComponent<BoxCollider>() is { } collider) collider.ShownWith = model;
            }
    }

    private static SceneObject CreateModel(World world, SceneObject holder, string name, BodyModel figure, Material skin)
    {
        var model = world.CreateObject(name, holder);
        var renderer = model.AddComponent<MeshRenderer>();
        renderer.Mesh = figure.Mesh;
        renderer.LowDetailMesh = figure.LowDetailMesh;
        renderer.Material = skin;
        // A marker on the far side of the body is not a target, however near the pointer its centre is drawn.
        renderer.HidesTargets = true;
        return model;
    }

    /// <summary>
    /// Region targets stand at fixed places in the world, outside the body holder, so that dragging the
    /// body moves it in front of the camera instead of taking the camera along.
    /// </summary>
    private static Dictionary<BodyRegion, Transform> CreateRegionTargets(World world, StageFigures figures)
    {
        var root = world.CreateObject("RegionTargets");
        var regions = new Dictionary<BodyRegion, Transform>();
        foreach (var region in Enum.GetValues<BodyRegion>())
        {
            var (min, max) = RegionTargetLayout.Box(region, figures);
            var target = world.CreateObject(RegionTargetLayout.NameOf(region), root);
            target.Transform.Position = (min + max) * 0.5f;
            var aim = world.CreateObject(RegionTargetLayout.NameOf(region) + " Aim", target);
            aim.Transform.Position = RegionTargetLayout.AimPoint(region, figures);
            regions[region] = target.Transform;
        }
        return regions;
    }
}
