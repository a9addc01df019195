using PairAtlas.Protocol;

namespace PairAtlas.ContentService.Content;

/// <summary>Everything the service answers in one language.</summary>
public sealed record LanguageContent(
    string Code,
    IReadOnlyList<BioMagneticPoint> Rows,
    IReadOnlyList<genericsearchviewmodels> Labels,
    IReadOnlyList<ConfigurationsL> Configuration);
