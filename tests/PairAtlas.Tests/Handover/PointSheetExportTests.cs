/*
 * Drives the export the way a user would, in a headless run of the main scene: open on a point,
 * press Export, edit the path field, press Save, then look at the disk and the notice. Each test
 * opens its own scene through OpenOnPoint and ends on the dialog's state, the files written or the
 * log. The first test also runs the external programs pdftotext and pdfimages, so these have to be
 * installed where the process can find them.
 */
using System.Diagnostics;
using PairAtlas.Catalogue;
using PairAtlas.Platform.Ui;
using PairAtlas.Sheet;
using PairAtlas.Tests.AppState;

namespace PairAtlas.Tests.Handover;

/// <summary>The Export button of a description writes a PDF sheet to the path the dialog holds; read back with poppler's tools.</summary>
public class PointSheetExportTests : IDisposable
{
    /// <summary>
    /// The default file name expected below, PairAtlas-FRN.pdf, is spelled out with this code, so
    /// both have to change together.
    /// </summary>
    private const string Code = "FRN";
    /// <summary>
    /// xunit creates a new instance of the class for each test case, so every case starts with a
    /// folder of its own and Dispose removes it afterwards.
    /// </summary>
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Export_WritesTheSheet_WithThePictures_ThePointAndEveryPairsTexts_AndSaysWhere()
    {
        using var scene = OpenOnPoint();
        var export = scene.World.FindObjectOfType<PointSheetExport>()!;
        // Set before Export is pressed, because the path the dialog offers is compared with this
        // folder as soon as it opens.
        export.Folder = _folder.Path;

        scene.PressExport();
        var dialog = scene.Named("SheetSaveDialog");
        Assert.True(dialog.ActiveInHierarchy, "no save dialog");
        var field = scene.Named("SheetPathField").GetComponent<UiInputField>()!;
        Assert.Equal(Path.Combine(_folder.Path, "PairAtlas-FRN.pdf"), field.Text);
        // The captions come from the interface's labels, as a language's labels fill them.
        scene.Named("SheetFrontCaption").GetComponent<TextLabel>()!.Text = "Delante";
        // Both captions change after the dialog has opened and before Save, so finding them in the
        // PDF shows that the sheet takes the labels as they stand then. The accent also needs the
        // UTF-8 output asked of pdftotext.
        scene.Named("SheetBackCaption").GetComponent<TextLabel>()!.Text = "Detrás";
        scene.Press("SheetSaveButton");

        var file = field.Text;
        Assert.True(File.Exists(file), "no sheet written");
        Assert.False(dialog.ActiveSelf);
        Assert.Contains(file, scene.SheetNoticeText());
        var text = Squeezed(Run("pdftotext", "-enc", "UTF-8", file, "-"));
        var loader = scene.World.FindObjectOfType<LoadScanPoints>()!;
        var point = loader.Section_Scanpoint_Dict.Values.SelectMany(p => p).First(p => p.Code == Code);
        var expected = new List<string> { "PairAtlas", DateTime.Now.ToString("yyyy-MM-dd"), point.Name!, Code, point.Location! };
        // OfType drops the fields that are null and the length check those that are empty; an
        // empty string is contained in any text and would prove nothing.
        foreach (var pair in loader.Scanpoint_cPair_Dict[Code])
            expected.AddRange(new[] { pair.Name, pair.Code, pair.Location, pair.Description, pair.Germs, pair.AutherName }.OfType<string>().Where(t => t.Length > 0));
        foreach (var part in expected) Assert.Contains(Squeezed(part), text);
        // The codes come once more as the pictures' labels, and the whole-body views have their captions.
        foreach (var code in loader.Scanpoint_cPair_Dict[Code].Select(p => p.Code!).Append(Code))
            Assert.True(text.Split(' ').Count(word => word.Trim('(', ')') == code) >= 2, $"{code} labels no picture");
        Assert.Contains("Delante", text);
        Assert.Contains("Detrás", text);

        // Columns: page, num, type, width, height, ...; a picture's alpha may come as a second "smask" row.
        var images = Run("pdfimages", "-list", file).Split('\n').Skip(2)
            .Select(l => l.Split(' ', StringSplitOptions.RemoveEmptyEntries)).Where(c => c.Length > 4 && c[2] == "image").ToList();
        // The range 3..5 takes columns 3 and 4, so a row "1 0 image 1000 800 ..." becomes 1000 and
        // 800. The order counts too: the wide picture first, then the two tall ones.
        Assert.Equal([["1000", "800"], ["300", "1000"], ["300", "1000"]], images.Select(c => c[3..5]));
    }

    /// <summary>
    /// With the folder offered, "notes" gains the extension, "notes.pdf" does not gain a second
    /// one, "." names the folder itself and so gets the default name, and blanks around a name are
    /// cut off.
    /// </summary>
    [Theory]
    [InlineData("notes", "notes.pdf")]
    [InlineData("notes.pdf", "notes.pdf")]
    [InlineData(".", "PairAtlas-FRN.pdf")]
    [InlineData("  for-anna  ", "for-anna.pdf")]
    public void TypedPath_IsTakenFromTheOfferedFolder_AFolderGettingTheDefaultName(string typed, string written)
    {
        using var scene = OpenOnPoint();
        scene.World.FindObjectOfType<PointSheetExport>()!.Folder = _folder.Path;
        scene.PressExport();
        scene.Named("SheetPathField").GetComponent<UiInputField>()!.Text = typed;

        scene.Press("SheetSaveButton");

        // Compares the whole list of names, so a second file left beside the sheet fails the test
        // as well.
        Assert.Equal([written], _folder.Names());
        Assert.Contains(Path.Combine(_folder.Path, written), scene.SheetNoticeText());
    }

    /// <summary>
    /// Nothing, only blanks, and a NUL character, which file systems do not accept in a name.
    /// </summary>
    public static TheoryData<string> UnusablePaths => new()
    {
        "",
        "   ",
        "bad\0name.pdf",
    };

    [Theory]
    [MemberData(nameof(UnusablePaths))]
    public void UnusablePath_SaysSo_WritesNothing_AndKeepsTheDialogOpen(string path)
    {
        using var scene = OpenOnPoint();
        scene.PressExport();
        scene.Named("SheetPathField").GetComponent<UiInputField>()!.Text = path;

        scene.Press("SheetSaveButton");

        Assert.Contains("is not a usable file path", scene.SheetNoticeText());
        Assert.True(scene.Named("SheetSaveDialog").ActiveSelf);
        // Errors holds lines of error level, among them exceptions let out by a handler, so the
        // bad path has to be answered by the notice alone.
        Assert.Empty(scene.Errors);
    }

    [Fact]
    public void FolderThatCannotBeWritten_SaysWhyAndWritesNothing()
    {
        using var scene = OpenOnPoint();
        // A plain file used as the parent folder makes the write fail whatever rights the test
        // runs with, which a read-only folder would not do for an administrator.
        var notAFolder = Path.Combine(_folder.Path, "plain-file");
        File.WriteAllText(notAFolder, "x");
        scene.PressExport();
        var target = Path.Combine(notAFolder, "sheet.pdf");
        scene.Named("SheetPathField").GetComponent<UiInputField>()!.Text = target;

        scene.Press("SheetSaveButton");

        Assert.Contains($"The sheet could not be written to {target}", scene.SheetNoticeText());
        Assert.True(scene.World.Log.Contains("could not be written"), "no log line");
        Assert.True(scene.Named("SheetSaveDialog").ActiveSelf);
        // Together with the log check above, this requires the failed write to be logged below
        // error level.
        Assert.Empty(scene.Errors);
    }

    /// <summary>
    /// PressExport looks for its button inside the description, so the start point has to be
    /// handled before a test goes on. The caller disposes the scene.
    /// </summary>
    private static HeadlessApp OpenOnPoint()
    {
        var scene = HandoverScene.Start("--point", Code);
        scene.UntilStartPointDone();
        return scene;
    }

    /// <summary>Text with every run of blanks and line breaks as one space, as wrapping puts breaks anywhere.</summary>
    private static string Squeezed(string text) => string.Join(' ', text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));

    /// <summary>
    /// Returns the program's standard output; an exit code other than zero fails the test with what
    /// the program wrote to standard error.
    /// </summary>
    private static string Run(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        // Read to the end before waiting: a program with more output than the pipe holds would
        // otherwise block on writing while this side waits for its exit.
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"{program} failed: {process.StandardError.ReadToEnd()}");
        return output;
    }
}
