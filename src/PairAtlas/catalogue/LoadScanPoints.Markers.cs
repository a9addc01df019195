/*
 * Gives the loader's users the parts of the marker kit as plain properties, without storing any of
 * them here. A read or write goes through Markers to the kit that Lists holds at that moment, so a
 * value set before Markers is replaced went to the earlier kit. The first access also creates
 * Lists, and with it the marker binder, from the component's World.
 */
using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Rendering;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Catalogue;

public sealed partial class LoadScanPoints
{
    /// <summary>The dropdown and description parts and the marker materials; the wiring hands the same one to the markers.</summary>
    public MarkerKit Markers { get => Lists.Kit; set => Lists.Kit = value; }

    public SceneObject? DescriptionPanel { get => Markers.DescriptionPanel; set => Markers.DescriptionPanel = value; }
    public SceneObject? DescriptionPanelBtn { get => Markers.DescriptionPanelBtn; set => Markers.DescriptionPanelBtn = value; }
    public SceneObject? DescriptionPanelChild { get => Markers.DescriptionPanelChild; set => Markers.DescriptionPanelChild = value; }
    public Template? ScanPointDesPref { get => Markers.ScanPointDesPref; set => Markers.ScanPointDesPref = value; }
    public Template? CorrespondingPairDesPref { get => Markers.CorrespondingPairDesPref; set => Markers.CorrespondingPairDesPref = value; }
    public UiButton? ResetButton { get => Markers.ResetButton; set => Markers.ResetButton = value; }
    public SceneObject? AccordionDropdown { get => Markers.AccordionDropdown; set => Markers.AccordionDropdown = value; }
    /// <summary>
    /// The search list takes its row template from SearchSpui instead; its rows get the kit through
    /// a delegate that reads Markers when called.
    /// </summary>
    public Template? Spui { get => Markers.Spui; set => Markers.Spui = value; }
    public Template? ScanpointtitleUI { get => Markers.ScanpointtitleUI; set => Markers.ScanpointtitleUI = value; }
    public Template? Cptitle { get => Markers.Cptitle; set => Markers.Cptitle = value; }
    public Template? CptitleCode { get => Markers.CptitleCode; set => Markers.CptitleCode = value; }
    public SceneObject? Blocker { get => Markers.Blocker; set => Markers.Blocker = value; }
    public SceneObject? DropDownForScanguide { get => Markers.DropDownForScanguide; set => Markers.DropDownForScanguide = value; }
    /// <summary>
    /// Changing these four materials does not affect what binding gives a marker without a
    /// renderer: that comes from spmaterial, which the binder holds.
    /// </summary>
    public Material? Blue { get => Markers.Blue; set => Markers.Blue = value; }
    public Material? Original { get => Markers.Original; set => Markers.Original = value; }
    public Material? RedHighlight { get => Markers.RedHighlight; set => Markers.RedHighlight = value; }
    public Material? RedOriginal { get => Markers.RedOriginal; set => Markers.RedOriginal = value; }
}
