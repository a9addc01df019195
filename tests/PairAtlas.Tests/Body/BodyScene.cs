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

        /// <summary>Markers whose renderer draws: enabled and in the active hierarchy.</summary>
        public IEnumerable<SceneObject> Drawn(string tag) =>
            scene.Markers(tag).Where(m => m.GetComponent<MeshRenderer>() is { IsActiveAndEnabled: true });

        /// <summary>Markers a ray can hit: an enabled collider in the active hierarchy.</summary>
        public IEnumerable<SceneObject> Pickable(string tag) =>
            scene.Markers(tag).Where(m => m.GetComponent<BoxCollider>() is { IsActiveAndEnabled: true });

        public void Idle(float seconds) => scene.Mouse.Idle(seconds, Frame);

        /// <summary>A real left click at the point the camera shows the marker at; false when another collider is in front of it.</summary>
        public bool ClickLandsOn(SceneObject marker)
        {
            var at = scene.ScreenOf(marker.Transform.Position);
            var hit = Physics.Raycast(scene.World, scene.View.ScreenPointToRay(at))?.Collider.Owner;
            // A frame without the button first, so a click right after another one is a new press.
            scene.Mouse.Frame(Frame, at);
            scene.ClickAt(at);
            return hit == marker && !scene.World.IsOverInterface(at);
        }

        /// <summary>Bound, drawn male markers in the middle of the reset view that a click at their origin reaches first.</summary>
        public List<SceneObject> TappableMaleMarkers()
        {
            var size = scene.World.ScreenSize;
            return scene.Drawn(LoadScanPoints.MaleMarkerTag)
                .Where(m => m.GetComponent<ScanPointID>()!.ScanPointName != "" && scene.Loader.Scanpoint_cPair_Dict.ContainsKey(m.Name))
                .Where(m =>
                {
                    var at = scene.ScreenOf(m.Transform.Position);
                    if (at.X < size.X * 0.3f || at.X > size.X * 0.7f || at.Y < size.Y * 0.2f || at.Y > size.Y * 0.8f) return false;
                    return Physics.Raycast(scene.World, scene.View.ScreenPointToRay(at))?.Collider.Owner == m && !scene.World.IsOverInterface(at);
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
