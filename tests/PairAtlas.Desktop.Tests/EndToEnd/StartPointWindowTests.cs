using System.Diagnostics;

namespace PairAtlas.Desktop.Tests;

/// <summary>
/// The real app started on a point of the other model, checked in a scene dump, then the point's sheet
/// exported with real clicks and typing: the PDF holds the body's pictures drawn off the window, at their own
/// sizes, with none of the interface in them and the codes of the point and its pairs over them.
/// </summary>
[Collection(DesktopCollection.Name)]
public sealed class StartPointWindowTests(DesktopFixture desktop)
{
    private static readonly TimeSpan StartLimit = TimeSpan.FromMinutes(3);
    private static readonly TimeSpan StepLimit = TimeSpan.FromSeconds(30);
    private const string ShotsVariable = "PAIRATLAS_UI_SCREENSHOTS";

    [SkippableFact]
    public void PointOption_OpensOnTheFemaleOnlyPoint_AndItsSheetExportsWithCleanMarkedPictures()
    {
        desktop.RequireInputTool();
        var data = AppProcess.FreshDataFolder("start-point");
        File.WriteAllText(Path.Combine(data, "preferences.json"), AppProcess.SignedInPastTheTour);
        var dump = Path.Combine(data, "scene.json");
        var shot = Path.Combine(data, "screen.png");
        using var app = LiveApp.Start(desktop.Display, "--data-dir", data, "--window", "1280x800", "--dump-scene", dump, "--screenshot", shot,
            "--point", "utr");
        app.WaitForLine("Opened on point UTR", StartLimit);
        AppProcess.KeepMeshes(data);
        Thread.Sleep(1500);

        var opened = Capture(app, dump, 1);
        Keep(shot, "start-point.png");
        Assert.True(SceneDumpReader.Active(opened.Named("FemaleModel")));
        Assert.False(SceneDumpReader.Active(opened.Named("MaleModel")));
        Assert.EndsWith("/UTR/ UTR", SceneDumpReader.Fields(opened.Named("Main Camera"), "AccuCamera").GetProperty("TargetLookAt").GetString());
        var card = SceneDumpReader.Below(opened.Named("DescriptionPanelChild")).First(o => SceneDumpReader.NameOf(o) == "ScanPointDesPref");
        Assert.True(SceneDumpReader.Active(card));
        Assert.Contains(SceneDumpReader.Below(card), o => SceneDumpReader.Text(o) == "UTR");
        Assert.InRange(SceneDumpReader.Rect(card).X, 640, 1280);

        var input = new XdoTool(desktop.Display!, "PairAtlas");
        input.Click(SceneDumpReader.Rect(opened.Named("ExportSheetButton")));
        Thread.Sleep(800);
        var dialog = Capture(app, dump, 2);
        Assert.True(SceneDumpReader.Active(dialog.Named("SheetSaveDialog")));
        var sheet = Path.Combine(data, "handed-over.pdf");
        input.Click(SceneDumpReader.Rect(dialog.Named("SheetPathField")));
        // Apart, as keys and typed characters that land in one slow frame are not kept in order.
        Thread.Sleep(500);
        input.Key("ctrl+a");
        Thread.Sleep(500);
        input.Key("BackSpace");
        Thread.Sleep(500);
        input.Type(sheet);
        Thread.Sleep(500);
        var typed = Capture(app, dump, 3);
        Assert.Equal(sheet, SceneDumpReader.Fields(typed.Named("SheetPathField"), "UiInputField").GetProperty("Text").GetString());
        input.Click(SceneDumpReader.Rect(typed.Named("SheetSaveButton")));
        app.WaitForLine("Point sheet saved to " + sheet, StepLimit);

        var images = Run("pdfimages", "-list", sheet).Split('\n').Skip(2)
            .Select(l => l.Split(' ', StringSplitOptions.RemoveEmptyEntries)).Where(c => c.Length > 4 && c[2] == "image").ToList();
        Assert.Equal([["1000", "800"], ["300", "1000"], ["300", "1000"]], images.Select(c => c[3..5]));
        var words = Run("pdftotext", sheet, "-").Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries).Select(w => w.Trim('(', ')')).ToList();
        Assert.Contains("Uterus", words);
        // Each code once in the texts and once more as a label over a picture.
        foreach (var code in new[] { "UTR", "OVR", "OVL", "SAC" })
            Assert.True(words.Count(w => w == code) >= 2, $"{code} labels no picture");
        Run("pdfimages", "-f", "1", "-l", "1", sheet, Path.Combine(data, "picture"));
        var closeUp = Ppm.Read(Path.Combine(data, "picture-000.ppm"));
        Assert.Equal((1000, 800), (closeUp.Width, closeUp.Height));
        // The panels and the dock are white; the body's picture has no white of its own (its light background stops short of it).
        Assert.True(closeUp.ShareWhere(p => Math.Min(p.R, Math.Min(p.G, p.B)) >= 251) < 0.005, "the close-up has the interface's white in it");
        Assert.True(closeUp.ShareWhere(p => Math.Abs(p.R - p.B) > 25) > 0.2, "the close-up shows too little skin for a picture of the body");
        if (Environment.GetEnvironmentVariable(ShotsVariable) is { Length: > 0 } folder)
            Run("pdftoppm", "-png", "-r", "90", "-f", "1", "-l", "1", "-singlefile", sheet, Path.Combine(folder, "point-sheet"));

        app.Signal(NativeEnvironment.SigTerm);
        Assert.Equal(0, app.WaitForExit(TimeSpan.FromSeconds(30)));
    }

    private static SceneDumpReader Capture(LiveApp app, string dump, int count)
    {
        app.Signal(NativeEnvironment.SigUsr1);
        app.WaitForLine("Scene dump written to", StepLimit, count);
        return SceneDumpReader.Read(dump);
    }

    private static void Keep(string shot, string name)
    {
        if (Environment.GetEnvironmentVariable(ShotsVariable) is { Length: > 0 } folder)
            File.Copy(shot, Path.Combine(folder, name), overwrite: true);
    }

    private static string Run(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"{program} failed: {process.StandardError.ReadToEnd()}");
        return output;
    }
}
