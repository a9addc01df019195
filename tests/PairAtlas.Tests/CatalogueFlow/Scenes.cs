using PairAtlas.Catalogue;
using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Services.Http;
using PairAtlas.Platform.Services.Preferences;
using PairAtlas.Shell;

namespace PairAtlas.Tests.CatalogueFlow;

/// <summary>The scene the flow tests start, and the catalogue they serve.</summary>
internal static class Scenes
{
    private const string Male = LoadScanPoints.MaleMarkerTag;
    private const string Female = LoadScanPoints.FemaleMarkerTag;

    public static Action<World> Main { get; } = MainScene.Build;

    /// <summary>A few markers of known names, for counting what the binding and the teardown do to them.</summary>
    public static Action<World> Small { get; } = FixtureScene.With(
        new("VTX", Male), new("FRN", Male), new("NAP", Male), new("OCC", Male),
        new("VTX", Female), new("FRN", Female), new("NAP", Female));

    /// <summary>Two sections, a scan point with two pairs, and a point with germs of its own.</summary>
    public static readonly string Catalogue = MatrixText.Of(
        MatrixText.Row("Head and face", "VTX", "OCC", name: "Vertex"),
        MatrixText.Row("Head and face", "VTX", "SAC", name: "Vertex"),
        MatrixText.Row("Head and face", "FRN", "OCC", name: "Forehead"),
        MatrixText.Row("Neck and throat", "NAP", "THY", name: "Nape", germs: "Streptococcus demo group"));

    public static readonly string OtherCatalogue = MatrixText.Of(
        MatrixText.Row("Back and spine", "SAC", "NAP", name: "Sacrum"));

    public static void Installed(IPreferences p) => p.SetString(SeedApi.AppInstalledKey, SeedApi.AppInstalledValue);

    /// <summary>A store as a signed-in run leaves it: installed, agreed, signed in, the coach marks seen, the catalogue cached with its seed.</summary>
    public static Action<IPreferences> SignedIn(string? cache = null, int storedSeed = 7) => p =>
    {
        Installed(p);
        p.SetInt(SeedApi.AgreedKey, 1);
        p.SetString(EventManager.CoachmarksKey, EventManager.DefaultCoachMarksMessage);
        p.SetInt(PreferenceKeys.LoginStatus, 1);
        p.SetString(PreferenceKeys.UserId, "10034");
        p.SetString(PreferenceKeys.ApplicableVersionCode, "ED01");
        p.SetInt(SeedApi.AnatomicalValueKey, storedSeed);
        if (cache is not null) p.SetString(LoadScanPoints.DictionaryCacheKey, cache);
    };

    /// <summary>A service that answers the seed, the catalogue and the side requests.</summary>
    public static ScriptedTransport Service(string? matrix = null, int seed = 7) =>
        SideRequests(seed).Answer(Endpoints.Matrix, 200, matrix ?? Catalogue);

    public const string Configuration =
        "{\"aaData\":{\"Success\":true,\"GenericSearchViewModels\":[{\"Code\":\"HPUR01\",\"ValueFrom\":\"<p>Turn the body.</p>\"}]}}";

    public const string Languages =
        "{\"aaData\":{\"Success\":true,\"GenericSearchViewModels\":[{\"Code\":\"en\",\"Name\":\"English\",\"Status\":true}]}}";

    /// <summary>The seed and the side requests only; the test scripts the matrix.</summary>
    public static ScriptedTransport SideRequests(int seed = 7) => new ScriptedTransport()
        .Answer(Endpoints.Seed, 200, MatrixText.Seed(seed))
        .Answer(Endpoints.Configuration, 200, Configuration)
        .Answer(Endpoints.Language, 200, Languages);

    /// <summary>Section titles with their entries, as shown: "Head and face[Vertex, Forehead] Neck and throat[Nape]".</summary>
    public static string Lists(LoadScanPoints loader) => string.Join(" ", loader.Accordion!.Transform.Children
        .Where(b => !b.Owner.IsDestroyed)
        .Select(block =>
        {
            var labels = block.Owner.GetComponentsInChildren<Platform.Ui.TextLabel>(includeInactive: true).Select(l => l.Text.Trim()).ToArray();
            return labels[0] + "[" + string.Join(", ", labels.Skip(1)) + "]";
        }));

    public static string Pairs(LoadScanPoints loader) =>
        string.Join(" ", loader.Scanpoint_cPair_Dict.Select(kv => kv.Key + ":" + string.Join(",", kv.Value.Select(p => p.Code))));

    public static string Sections(LoadScanPoints loader) =>
        string.Join(" ", loader.Section_Scanpoint_Dict.Select(kv => kv.Key + ":" + string.Join(",", kv.Value.Select(p => p.Code))));
}
