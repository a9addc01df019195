using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Rendering;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Core;

/// <summary>
/// What the markers and the dictionary entries build their dropdown and description from and paint the
/// markers with: the scene's shared panels and templates and the four marker materials. The wiring makes
/// one and hands it to each of them; the catalogue loader shows the same one under its own names.
/// </summary>
public sealed class MarkerKit
{
    /// <summary>The input blocker, switched on while a dropdown is open.</summary>
    public SceneObject? Blocker { get; set; }

    /// <summary>The scan guide's title box; its first child's first child shows the focused point's name.</summary>
    public SceneObject? DropDownForScanguide { get; set; }

    // The scan point dropdown: its container, the element and title row, and a pair's row and code label.
    public SceneObject? AccordionDropdown { get; set; }
    public Template? Spui { get; set; }
    public Template? ScanpointtitleUI { get; set; }
    public Template? Cptitle { get; set; }
    public Template? CptitleCode { get; set; }

    // The description panel, its button and content container, and the entries it is filled with.
    public SceneObject? DescriptionPanel { get; set; }
    public SceneObject? DescriptionPanelBtn { get; set; }
    public SceneObject? DescriptionPanelChild { get; set; }
    public Template? ScanPointDesPref { get; set; }
    public Template? CorrespondingPairDesPref { get; set; }

    /// <summary>Made pressable again when a description title leaves the dictionary.</summary>
    public UiButton? ResetButton { get; set; }

    /// <summary>Focused scan point, normal scan point, focused pair, normal pair.</summary>
    public Material? Blue { get; set; }
    public Material? Original { get; set; }
    public Material? RedHighlight { get; set; }
    public Material? RedOriginal { get; set; }
}
