using PairAtlas.Platform.Engine;

namespace PairAtlas.Scene.Interface;

/// <summary>The card, title row, pair row and code chip of the scan point drop-down that <see cref="DropdownTemplates"/> makes.</summary>
public sealed class DropdownTemplateRefs
{
    public required Template Spui { get; init; }
    public required Template ScanpointtitleUI { get; init; }
    public required Template Cptitle { get; init; }
    public required Template CptitleCode { get; init; }
}
