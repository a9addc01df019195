using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Rendering;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Sheet;

/// <summary>
/// Exports the described point as a PDF sheet: its pictures are drawn off the window when asked, the save
/// dialog offers a path in the documents folder, and a notice says where the sheet went or why it could not
/// be written.
/// </summary>
public sealed class PointSheetExport : Behaviour
{
    /// <summary>The description panel's entries, which the sheet is read from.</summary>
    public SceneObject? Entries;
    public SceneObject? Dialog;
    public UiInputField? PathField;
    public UiButton? SaveButton;
    public UiButton? CancelButton;
    public SceneObject? Notice;
    public TextLabel? NoticeText;

    /// <summary>The body the sheet's pictures show, with the described point's markers; null when the body shown has no marker for the point.</summary>
    public Func<PointSheet, SheetBody?>? Body;

    /// <summary>The interface's words for the pictures' captions and for pictures that could not be made; English without them.</summary>
    public TextLabel? FrontCaption;
    public TextLabel? BackCaption;
    public TextLabel? NoPictureCaption;

    public const string DefaultFrontCaption = "Front";
    public const string DefaultBackCaption = "Back";
    public const string DefaultNoPictureCaption = "The pictures of the body could not be made, so no sheet was written.";

    /// <summary>Finds TrueType files for the sheet's text, asked at the first save; null when there are none.</summary>
    public Func<(string Regular, string Bold)?>? FontFiles;

    private (string Regular, string Bold)? _fonts;

    /// <summary>The folder the dialog offers; the documents folder unless set.</summary>
    public string? Folder;

    private (PointSheet Sheet, SheetPictures Pictures)? _pending;

    protected override void OnCreate()
    {
        SaveButton?.OnClick.AddListener(Save);
        CancelButton?.OnClick.AddListener(Cancel);
    }

    /// <summary>Takes the sheet of the description shown and has its pictures drawn, then asks where to put it.</summary>
    public void Begin()
    {
        if (Entries is null || DescriptionReader.Read(Entries.Transform) is not { } sheet)
        {
            Tell("No point is described, so there is nothing to export.", warning: true);
            return;
        }
        if (Body?.Invoke(sheet) is not { } body)
        {
            NoPictures($"the body shown has no marker for {sheet.Code}");
            return;
        }
        SheetPictureMaker.Make(ViewRendering.For(World), body, pictures =>
        {
            if (IsDestroyed) return;
            _pending = (sheet, pictures);
            if (PathField is not null) PathField.Text = Path.Combine(Folder ?? SheetLocation.DefaultFolder(), SheetLocation.FileName(sheet.Code));
            Dialog?.SetActive(true);
        }, problem =>
        {
            if (!IsDestroyed) NoPictures(problem);
        });
    }

    public void Cancel()
    {
        _pending = null;
        Dialog?.SetActive(false);
    }

    public void Save()
    {
        if (_pending is not { } pending) return;
        var typed = PathField?.Text ?? "";
        if (SheetLocation.Resolve(typed, pending.Sheet.Code, Folder ?? SheetLocation.DefaultFolder(), out var problem) is not { } path)
        {
            Tell($"\"{typed.Trim()}\" is not a usable file path ({problem}). Nothing was written.", warning: true);
            return;
        }
        if ((_fonts ??= FontFiles?.Invoke()) is not { } fonts)
        {
            Tell("No TrueType font was found to write the sheet with; set one with --font.", warning: true);
            return;
        }
        try
        {
            var captions = new SheetCaptions(Caption(FrontCaption, DefaultFrontCaption), Caption(BackCaption, DefaultBackCaption));
            var bytes = PointSheetWriter.Write(pending.Sheet, pending.Pictures, captions, World.System.Now, fonts);
            File.WriteAllBytes(path, bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or InvalidOperationException)
        {
            Tell($"The sheet could not be written to {path}: {e.Message}", warning: true);
            return;
        }
        _pending = null;
        Dialog?.SetActive(false);
        Tell($"Point sheet saved to {path}", warning: false);
    }

    private void NoPictures(string problem)
    {
        World.Log.Warning($"The point sheet's pictures could not be made: {problem}.");
        Tell(Caption(NoPictureCaption, DefaultNoPictureCaption), warning: true);
    }

    private static string Caption(TextLabel? label, string fallback) => label is { Text.Length: > 0 } ? label.Text : fallback;

    private void Tell(string message, bool warning)
    {
        if (warning) World.Log.Warning(message);
        else World.Log.Info(message);
        if (NoticeText is not null) NoticeText.Text = message;
        Notice?.SetActive(true);
    }
}
