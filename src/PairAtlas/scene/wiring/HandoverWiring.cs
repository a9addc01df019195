/*
 * Sets up the point requested at start and the export of a point sheet, both on one object. Wire
 * adds StartPointFocus only when the settings hold a start point, but adds the exporter in either
 * case. The exporter gets its fonts and its body picture through two delegates that do their work
 * when called, not at wiring time. Each of them returns null when it cannot supply its part.
 */
using PairAtlas.Body;
using PairAtlas.Core;
using PairAtlas.Desktop.Ui;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Rendering;
using PairAtlas.Platform.Services.Logging;
using PairAtlas.Sheet;
using PairAtlas.Scene.Interface;
using PairAtlas.Scene.Stage;
using PairAtlas.Settings;

namespace PairAtlas.Scene.Wiring;

/// <summary>Handing a point over: the point the app was asked to open at start, and the point sheet export.</summary>
public static class HandoverWiring
{
    public const string ObjectName = "Handover";

    public static void Wire(World world, BodyStageRefs stage, InterfaceRefs ui, AppSettings settings)
    {
        var (notices, dialogs) = (ui.Notices, ui.Dialogs);
        var holder = world.CreateObject(ObjectName);
        notices.StartPointNoticeClose.OnClick.AddListener(() => notices.StartPointNotice.SetActive(false));
        notices.SheetNoticeClose.OnClick.AddListener(() => notices.SheetNotice.SetActive(false));

        // Only the presence of a start point is tested, not IsUsable as in KeepWiring, so one with
        // a problem still gets the component, which receives that problem along with the notice to
        // show.
        if (settings.StartPoint is { } start)
        {
            var focus = holder.AddComponent<StartPointFocus>();
            focus.Code = start.Code;
            focus.Problem = start.Problem;
            focus.Loading = dialogs.loading;
            focus.Notice = notices.StartPointNotice;
            focus.NoticeText = notices.StartPointNoticeText;
        }

        var export = holder.AddComponent<PointSheetExport>();
        export.Entries = ui.Dictionary.DescriptionPanelChild;
        export.Dialog = dialogs.SheetSaveDialog;
        export.PathField = dialogs.SheetPathField;
        export.SaveButton = dialogs.SheetSaveButton;
        export.CancelButton = dialogs.SheetCancelButton;
        export.Notice = notices.SheetNotice;
        export.NoticeText = notices.SheetNoticeText;
        export.FontFiles = () => SheetFonts(settings.FontPath, world.Log);
        // The model is read from AppState at each call, so the sheet follows the model chosen at
        // that moment.
        export.Body = sheet => SheetBodyOf(world, stage, sheet);
        export.FrontCaption = ui.Texts.SheetFrontCaption;
        export.BackCaption = ui.Texts.SheetBackCaption;
        export.NoPictureCaption = ui.Texts.SheetNoPictureCaption;
    }

    /// <summary>The current model with the sheet's point and the pairs of it that this model has; null when it lacks the point.</summary>
    private static SheetBody? SheetBodyOf(World world, BodyStageRefs stage, PointSheet sheet)
    {
        var male = AppState.Of(world).Model == ModelKind.Male;
        var (model, scanPoints, pairs) = male ? (stage.Male, stage.MaleScanpoints, stage.MaleCp) : (stage.Female, stage.FemaleScanpoints, stage.FemalCp);
        // Null also results when the model object has no MeshRenderer.
        if (model.GetComponent<MeshRenderer>() is not { } figure || Marker(scanPoints, sheet.Code, sheet.Code) is not { } point) return null;
        // A pair with code "X" is looked up as "X" plus the suffix, yet its marker carries plain
        // "X". OfType drops the nulls, so pairs this model lacks are left out without failing the
        // sheet.
        var pairMarkers = sheet.Pairs.Select(p => Marker(pairs, p.Code + MarkerTags.CorrespondingPointSuffix, p.Code)).OfType<SheetMarker>().ToList();
        return new SheetBody(figure, point, pairMarkers);
    }

    /// <summary>
    /// Null when the group has no child of that name or the child has no MarkerPlacement, which
    /// supplies the normal.
    /// </summary>
    private static SheetMarker? Marker(SceneObject group, string name, string code) =>
        group.Transform.Find(name)?.Owner is { } marker && marker.GetComponent<MarkerPlacement>() is { } placement
            ? new SheetMarker(code, marker.Transform.Position, placement.Normal)
            : null;

    /// <summary>The interface's own faces: the configured file (and the bold one beside it) or the system's sans-serif.</summary>
    private static (string Regular, string Bold)? SheetFonts(string configured, DebugLog log)
    {
        if (SystemFontLocator.Locate(configured, bold: false, log) is not { } regular) return null;
        // If the configured file was the one located, its bold is sought beside it so that the
        // faces match; otherwise the system's bold is located. When neither is found, the regular
        // file serves for both.
        var bold = regular == configured ? SystemFontLocator.BoldBeside(regular) : SystemFontLocator.Locate(null, bold: true, log);
        return (regular, bold ?? regular);
    }
}
