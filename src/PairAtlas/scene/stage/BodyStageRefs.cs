using PairAtlas.Body;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Rendering;
using PairAtlas.Scene.Figures;

namespace PairAtlas.Scene.Stage;

/// <summary>The objects, materials and figures of the 3D stage, for the components that drive it.</summary>
public sealed class BodyStageRefs
{
    /// <summary>The camera's parent; the orbit camera moves it onto its focus target.</summary>
    public required SceneObject CameraRig { get; init; }

    /// <summary>The object named "Main Camera", child of the rig.</summary>
    public required SceneObject MainCamera { get; init; }

    public required Camera Camera { get; init; }
    public required SceneObject KeyLight { get; init; }

    /// <summary>The object that holds both body models and their marker groups; dragging moves it.</summary>
    public required SceneObject BodyHolder { get; init; }

    public required SceneObject Male { get; init; }
    public required SceneObject Female { get; init; }
    public required StageFigures Figures { get; init; }

    public required SceneObject MaleScanpoints { get; init; }
    public required SceneObject FemaleScanpoints { get; init; }
    public required SceneObject MaleCp { get; init; }
    public required SceneObject FemalCp { get; init; }

    /// <summary>The six region targets by region; each one's first child is its aim point.</summary>
    public required IReadOnlyDictionary<BodyRegion, Transform> Regions { get; init; }

    public Transform Head => Regions[BodyRegion.Head];
    public Transform Body => Regions[BodyRegion.Body];
    public Transform LHand => Regions[BodyRegion.LeftHand];
    public Transform RHand => Regions[BodyRegion.RightHand];
    public Transform LLeg => Regions[BodyRegion.LeftLeg];
    public Transform RLeg => Regions[BodyRegion.RightLeg];

    /// <summary>The body target the catalogue reload resets the view with: the whole-body region target.</summary>
    public Transform target => Body;

    public required Material BodyMaterial { get; init; }
    public required Material spmaterial { get; init; }
    public required Material Original { get; init; }
    public required Material Blue { get; init; }
    public required Material RedOriginal { get; init; }
    public required Material RedHighlight { get; init; }

    /// <summary>The spheres the scan point and the corresponding point markers are drawn with, in marker-local units.</summary>
    public required Mesh ScanPointMesh { get; init; }
    public required Mesh CorrespondingPointMesh { get; init; }

    /// <summary>Every scan point marker, male ones first.</summary>
    public required IReadOnlyList<SceneObject> ScanPoints { get; init; }

    /// <summary>Every corresponding point marker, male ones first.</summary>
    public required IReadOnlyList<SceneObject> CorrespondingPoints { get; init; }

    /// <summary>The pivot direction chosen for each marker, scan points and corresponding points alike.</summary>
    public required IReadOnlyDictionary<SceneObject, PivotDirection> PivotDirections { get; init; }

    /// <summary>The object named "ScanPlayer" that carries the scan guide player.</summary>
    public required SceneObject ScanPlayer { get; init; }

    /// <summary>The pressure points of both figures, male ones first; each model carries its own under a group.</summary>
    public required IReadOnlyList<SceneObject> PressurePoints { get; init; }
}
