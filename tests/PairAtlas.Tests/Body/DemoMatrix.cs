using PairAtlas.Core;
using PairAtlas.Platform;
using PairAtlas.Tests.CatalogueFlow;
using PairAtlas.Tests.Interface;

namespace PairAtlas.Tests.Body;

/// <summary>The bundled demo matrix as the service answers it in English.</summary>
internal static class DemoMatrix
{
    private static readonly Lazy<string> Answer = new(() =>
        MatrixText.Of(DemoCatalogue.Load().Rows.Select(r => JsonMapper.FromJson<BioMagneticPoint>(JsonMapper.ToJson(r))).ToArray()));

    public static string Text => Answer.Value;
}
