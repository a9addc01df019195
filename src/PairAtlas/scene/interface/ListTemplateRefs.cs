using PairAtlas.Platform.Engine;

namespace PairAtlas.Scene.Interface;

/// <summary>The templates of the dictionary lists that <see cref="ListTemplates"/> makes.</summary>
public sealed class ListTemplateRefs
{
    public required Template SectionUI { get; init; }
    public required Template SectionTitleUI { get; init; }
    public required Template ScanPointUI { get; init; }
    public required Template SearchSpui { get; init; }
}
