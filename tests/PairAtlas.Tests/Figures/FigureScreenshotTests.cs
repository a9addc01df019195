/*
 * Renders each entry of Views to a PNG through a real desktop window. The test builds one world
 * and stage, then for each view shows the matching figure with its points, turns the body, places
 * the camera, runs a few frames and saves the picture. World, stage and window are shared by all
 * views, so every pass must set all the state that it depends on.
 */
using System.Numerics;
using PairAtlas.Desktop;
using PairAtlas.Platform.Engine;
using PairAtlas.Scene;
using PairAtlas.Scene.Figures;
using PairAtlas.Scene.Stage;
using PairAtlas.Settings;
using PairAtlas.Tests.Interface;

namespace PairAtlas.Tests.Figures;

/// <summary>
/// Draws the shipped figures in a real window for the documentation: both figures from the front and the
/// back at the reset distance, the chest and a hand close up. Runs only when PAIRATLAS_FIGURE_SCREENSHOTS
/// names a folder and a display is there (xvfb-run); the full meshes are cached between runs.
/// </summary>
[Collection(DesktopWindowCollection.Name)]
public class FigureScreenshotTests
{
    public const string FolderVariable = "PAIRATLAS_FIGURE_SCREENSHOTS";

    /// <summary>Turn: degrees the figure is turned about the vertical through the aim point (180 shows its back, 90 its left side).</summary>
    private sealed record View(string Name, Gender Gender, float Turn, Func<BodyStageRefs, BodyModel, Vector3> Aim, float Distance);

    /// <summary>
    /// Aim is a function because the stage and the landmarks it reads exist only once the stage is
    /// built. Whole figures aim at the first child of the body, close-ups at a landmark or, for the
    /// hand, at a point of the arm converted to world space.
    /// </summary>
    private static readonly View[] Views =
    [
        new("figure-male-front", Gender.Male, 0f, (stage, _) => stage.Body.GetChild(0).Position, StageCamera.ResetDistance),
        new("figure-male-back", Gender.Male, 180f, (stage, _) => stage.Body.GetChild(0).Position, StageCamera.ResetDistance),
        new("figure-female-front", Gender.Female, 0f, (stage, _) => stage.Body.GetChild(0).Position, StageCamera.ResetDistance),
        new("figure-female-back", Gender.Female, 180f, (stage, _) => stage.Body.GetChild(0).Position, StageCamera.ResetDistance),
        new("figure-male-chest", Gender.Male, 0f, (_, f) => f.Sdf.Landmarks["breastbone middle"] with { Z = 0f }, -150f),
        new("figure-female-chest", Gender.Female, 0f, (_, f) => f.Sdf.Landmarks["breastbone middle"] with { Z = 0f }, -150f),
        new("figure-male-face", Gender.Male, 0f, (_, f) => f.Sdf.Landmarks["bridge of the nose"] with { Z = 0f, Y = f.Sdf.Landmarks["bridge of the nose"].Y - 6f }, -75f),
        new("figure-male-hand", Gender.Male, 90f, (_, f) => f.Sdf.ToWorld(ArmPart.LeftWrist + new Vector3(3f, -22f, 0f)), -70f),
        new("figure-male-back-close", Gender.Male, 180f, (_, f) => f.Sdf.Landmarks["spine between blades"] with { X = 0f, Z = 0f }, -200f),
    ];

    [SkippableFact]
    public void DocumentedViewsAreDrawn()
    {
        var folder = Environment.GetEnvironmentVariable(FolderVariable);
        // Skip.If ends the test here, so the code below can rely on a folder name that is not
        // empty.
        Skip.If(string.IsNullOrEmpty(folder), $"Set {FolderVariable} to a folder to draw the figure screenshots.");
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "No display: run under xvfb-run to draw the screenshots.");
        var assets = new SceneAssets
        {
            Settings = AppSettings.Load([], AppContext.BaseDirectory, "PAIRATLAS_FIGURESHOTS_"),
            DataFolder = Path.Combine(Path.GetTempPath(), "pairatlas-figure-screenshots"),
        };
        var world = new World { ScreenSize = new Vector2(1280, 800) };
        var stage = BodyStage.Build(world, assets);
        using var window = DesktopWindow.Open(new DesktopOptions { Title = "figures", Width = 1280, Height = 800 }, world.Log);

        foreach (var view in Views)
        {
            // Both sets are switched on every pass, since the previous view may have left the
            // other figure visible.
            var male = view.Gender == Gender.Male;
            stage.Male.SetActive(male);
            stage.MaleScanpoints.SetActive(male);
            stage.MaleCp.SetActive(male);
            stage.Female.SetActive(!male);
            stage.FemaleScanpoints.SetActive(!male);
            stage.FemalCp.SetActive(!male);
            var figure = stage.Figures.For(view.Gender);
            var aim = view.Aim(stage, figure);
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, view.Turn * MathF.PI / 180f);
            // Dropping z puts the turning axis through the middle of the body and not through a
            // point on its skin.
            var pivot = aim with { Z = 0f };
            stage.BodyHolder.Transform.Rotation = turn;
            // Turning alone would swing the body around the world origin; this offset brings the
            // pivot back to where it was. With a half turn and a pivot at (10, 50, 0), the turned
            // pivot is (-10, 50, 0), so the holder moves by (20, 0, 0).
            stage.BodyHolder.Transform.Position = pivot - Vector3.Transform(pivot, turn);
            stage.CameraRig.Transform.Position = aim;
            // Distances are negative, which puts the camera on the -z side, where an unturned
            // figure shows its front.
            stage.MainCamera.Transform.LocalPosition = new Vector3(0f, 0f, view.Distance);
            var path = Path.Combine(folder!, view.Name + ".png");
            // Three frames run in the new pose before the one that is captured.
            for (var i = 0; i < 3; i++) window.RunFrame(world);
            // The screenshot is taken in a callback of RunFrame, as part of that frame, and a
            // failed save fails the test.
            window.RunFrame(world, () => Assert.True(window.SaveScreenshot(path), $"{path} was not written"));
            // A file of 10,000 bytes or less is taken as a picture with nothing drawn in it.
            Assert.True(new FileInfo(path).Length > 10_000, $"{path} is empty");
        }
    }
}
