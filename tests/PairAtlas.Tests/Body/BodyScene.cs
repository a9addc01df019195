using System.Numerics;
using PairAtlas.Body;
using PairAtlas.Catalogue;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Rendering;
using PairAtlas.Platform.Ui;
using PairAtlas.Scene.Figures;
using PairAtlas.Scene.Stage;
using PairAtlas.Tests.View;

namespace PairAtlas.Tests.Body;

/// <summary>The real main scene with the demo catalogue, and the lookups the marker tests share.</summary>
internal static class BodyScene
{
    public const float Frame = MainSceneView.Frame;

    public static HeadlessApp Start() => MainSceneView.Start(DemoMatrix.Text);

    extension(HeadlessApp scene)
    {
        public gendertog Switch => gendertog.genderToggleObject(scene.World)!;

        public IEnumerable<SceneObject> Markers(string tag) => scene.World.AllObjects().Where(o => o.CompareTag(tag));

        /// <summary>Markers whose renderer draws: enabled, in the active hierarchy, and with its figure shown.</summary>
        public IEnumerable<SceneObject> Drawn(string tag) =>
            scene.Markers(tag).Where(m => m.GetComponent<MeshRenderer>() is { IsActiveAndEnabled: true } r && r.ShownWith is not { ActiveInHierarchy: false });

        /// <summary>Markers a ray can hit: an enabled collider in the active hierarchy, with its figure shown.</summary>
        public IEnumerable<SceneObject> Pickable(string tag) =>
            scene.Markers(tag).Where(m => m.GetComponent<BoxCollider>() is { IsPickable: true });

        public void Idle(float seconds) => scene.Mouse.Idle(seconds, Frame);

        /// <summary>Where the camera draws the centre of a marker's target: the middle of its sphere.</summary>
        public Vector2 DrawnAt(SceneObject marker) => scene.ScreenOf(ScreenPicker.DrawnCentre(marker.GetComponent<BoxCollider>()!));

        /// <summary>What a press at a window pixel lands on.</summary>
        public SceneObject? PickedAt(Vector2 at) => new ScreenPicker().At(scene.World, scene.View, at)?.Owner;

        /// <summary>A real left click where the camera draws the marker; false when something else takes the press there.</summary>
        public bool ClickLandsOn(SceneObject marker)
        {
            var at = scene.DrawnAt(marker);
            var hit = scene.PickedAt(at);
            // A frame without the button first, so a click right after another one is a new press.
            scene.Mouse.Frame(Frame, at);
            scene.ClickAt(at);
            return hit == marker && !scene.World.IsOverInterface(at);
        }

        /// <summary>Bound, drawn male markers in the middle of the reset view that a click where they are drawn lands on.</summary>
        public List<SceneObject> TappableMaleMarkers()
        {
            var size = scene.World.ScreenSize;
            return scene.Drawn(LoadScanPoints.MaleMarkerTag)
                .Where(m => m.GetComponent<ScanPointID>()!.ScanPointName != "" && scene.Loader.Scanpoint_cPair_Dict.ContainsKey(m.Name))
                .Where(m =>
                {
                    var at = scene.DrawnAt(m);
                    if (at.X < size.X * 0.3f || at.X > size.X * 0.7f || at.Y < size.Y * 0.2f || at.Y > size.Y * 0.8f) return false;
                    return scene.PickedAt(at) == m && !scene.World.IsOverInterface(at);
                })
                .ToList();
        }

        /// <summary>The aim point of a region target, where the camera looks when the region is focused.</summary>
        public Transform RegionAim(BodyRegion region) => scene.World.Find("RegionTargets/" + RegionTargetLayout.NameOf(region))!.Transform.GetChild(0);

        public SceneObject Dropdown => scene.Named("Scanpoint Drowpdown");

        /// <summary>Texts of the current dropdown card: its title's name, then each pair row's name.</summary>
        public List<string> DropdownTexts()
        {
            var card = scene.Dropdown.Transform.Children.Select(c => c.Owner).Where(c => !c.IsDestroyed).Single();
            var rows = card.Transform.Children.Select(c => c.Owner).Where(o => o.Name is "ScanpointtitleUI" or "Cptitle").ToList();
            return rows.Select(r => r.Name == "Cptitle" ? r.GetComponent<TextLabel>()!.Text : r.GetComponentInChildren<TextLabel>(includeInactive: true)!.Text).ToList();
        }

        public Material? MaterialOf(SceneObject marker) => marker.GetComponent<MeshRenderer>()?.Material;
    }
}
