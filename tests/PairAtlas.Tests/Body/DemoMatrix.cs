using PairAtlas.Core;
using PairAtlas.Platform.Services.Json;
using PairAtlas.Tests.CatalogueFlow;
using PairAtlas.Tests.Interface;

namespace PairAtlas.Tests.Body;

/// <summary>The bundled demo matrix as the service answers it, in English or in another bundled language.</summary>
internal static class DemoMatrix
{
    private static readonly Lazy<string> Answer = new(() => In("en"));

    public static string Text => Answer.Value;

    public static string In(string language) =>
        MatrixText.Of([.. DemoCatalogue.Load(language).Rows]);
}
