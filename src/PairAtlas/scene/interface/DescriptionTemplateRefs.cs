using PairAtlas.Platform.Engine;

namespace PairAtlas.Scene.Interface;

/// <summary>The cards of the description view that <see cref="DescriptionTemplates"/> makes.</summary>
public sealed class DescriptionTemplateRefs
{
    public required Template ScanPointDesPref { get; init; }
    public required Template CorrespondingPairDesPref { get; init; }
}
