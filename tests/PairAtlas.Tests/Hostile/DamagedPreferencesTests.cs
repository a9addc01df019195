/*
 * Starts the main scene headless on a preference file written beforehand, in two groups of damage.
 * Files in the first group yield no entries at all, so the app must behave as on a first start.
 * Files in the second are sound but for one entry, so the others must survive. Both tests write
 * the bytes, run two frames and share the same checks: the scene came up without a logged
 * exception, and the old bytes sit unchanged in a file beside the new one.
 */
using System.Text;
using System.Text.Json;
using PairAtlas.Catalogue;
using PairAtlas.Platform.Services.Preferences;
using PairAtlas.Tests.Figures;
using PairAtlas.Tests.CatalogueFlow;

namespace PairAtlas.Tests.Hostile;

/// <summary>The main scene started on a damaged preference file: it starts, and the damaged file is kept as it was.</summary>
public class DamagedPreferencesTests
{
    /// <summary>
    /// Left open on purpose: it ends in a comma, so each case must append one more entry and the
    /// closing brace. Its two entries are the good ones that have to survive.
    /// </summary>
    private const string Good = "{\"AppInstalled\": \"asdb\", \"Agreed\": 1, ";

    /// <summary>
    /// Each of these fails as a whole, because it is no complete UTF-8 JSON object. The last case
    /// opens 100 objects, more than the 64 levels System.Text.Json reads by default. The letter
    /// case ends on 0xC3, which needs a second byte to form a character.
    /// </summary>
    public static TheoryData<string, byte[]> UnusableFiles => new()
    {
        { "binary", [0x1F, 0x8B, 0x08, 0x00, 0xFF, 0x00, 0x7B, 0x80] },
        { "cut off", "{\"AppInstalled\": \"asdb\", \"Agr"u8.ToArray() },
        { "cut inside a multi-byte letter", [.. "{\"AppInstalled\": \"Z"u8, 0xC3] },
        { "bad bytes outside a text", [.. "{\"AppInstalled\": "u8, 0xFE, .. "}"u8] },
        { "saved as UTF-16", [0xFF, 0xFE, .. Encoding.Unicode.GetBytes("{\"AppInstalled\": \"asdb\"}")] },
        { "an array", "[\"AppInstalled\", \"asdb\"]"u8.ToArray() },
        { "a text", "\"asdb\""u8.ToArray() },
        { "a number", "1"u8.ToArray() },
        { "empty", [] },
        { "nested too deep", Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat("{\"a\":", 100)) + "1" + new string('}', 100)) },
    };

    /// <summary>
    /// The surrounding object stays readable here and a single name or value is bad. In the first
    /// case 0xC3 is followed by 0x28, which cannot continue a UTF-8 character, yet the quotes and
    /// braces still match.
    /// </summary>
    public static TheoryData<string, byte[]> PartlyUsableFiles => new()
    {
        { "bad bytes inside a text", [.. Encoding.UTF8.GetBytes(Good + "\"UserName\": \"an"), 0xC3, 0x28, .. "a\"}"u8] },
        { "bad bytes inside a name", [.. Encoding.UTF8.GetBytes(Good + "\"x"), 0xFF, .. "\": \"y\"}"u8] },
        { "an escaped lone surrogate", Encoding.UTF8.GetBytes(Good + "\"UserName\": \"\\uDC00\"}") },
        { "a flag", Encoding.UTF8.GetBytes(Good + "\"loginstatus\": true}") },
        { "a null", Encoding.UTF8.GetBytes(Good + "\"UserName\": null}") },
        { "a fraction", Encoding.UTF8.GetBytes(Good + "\"loginstatus\": 1.0}") },
        { "a huge integer", Encoding.UTF8.GetBytes(Good + "\"loginstatus\": 99999999999999999999}") },
        { "a nested object", Encoding.UTF8.GetBytes(Good + "\"UserName\": {\"first\": \"ana\"}}") },
        { "a list", Encoding.UTF8.GetBytes(Good + "\"UserName\": [\"ana\"]}") },
    };

    [Theory]
    [MemberData(nameof(UnusableFiles))]
    public void AnUnusableFile_StartsTheAppAsAFirstStart_AndIsSetAsideByteForByte(string what, byte[] content)
    {
        using var folder = new TempFolder();
        File.WriteAllBytes(PreferencesIn(folder), content);

        // Declared after the folder, so it is disposed first, while the folder it runs on still
        // exists.
        using var app = HeadlessApp.StartOn(folder.Path, Scenes.Service(), HeadlessApp.ServiceAddress, Scenes.Main);
        app.Run(2);

        // The open terms panel is the visible sign that no earlier agreement was read.
        Assert.True(app.Seed.TermsandConditionPanel!.ActiveSelf, what);
        AssertStartedCleanly(app);
        AssertSetAside(folder, app, content);
        // The preferences must also have been written anew under the usual name, not only moved
        // away.
        Assert.Equal(SeedApi.AppInstalledValue, Reread(folder).GetProperty(SeedApi.AppInstalledKey).GetString());
    }

    [Theory]
    [MemberData(nameof(PartlyUsableFiles))]
    public void APartlyUsableFile_KeepsItsGoodEntries_AndIsSetAsideBeforeItIsRewritten(string what, byte[] content)
    {
        using var folder = new TempFolder();
        File.WriteAllBytes(PreferencesIn(folder), content);

        using var app = HeadlessApp.StartOn(folder.Path, Scenes.Service(), HeadlessApp.ServiceAddress, Scenes.Main);
        app.Run(2);

        // The good entry Agreed = 1 keeps the terms panel closed, the opposite of the unusable
        // files.
        Assert.False(app.Seed.TermsandConditionPanel!.ActiveSelf, $"{what}: the agreement was kept");
        AssertStartedCleanly(app);
        AssertSetAside(folder, app, content);
        var rewritten = Reread(folder);
        Assert.Equal(1, rewritten.GetProperty(SeedApi.AgreedKey).GetInt32());
        // The bad entry may be missing or replaced, but if it is there it must have the right JSON
        // kind. A missing name makes TryGetProperty false and the check passes.
        Assert.False(rewritten.TryGetProperty("UserName", out var name) && name.ValueKind != JsonValueKind.String);
        Assert.False(rewritten.TryGetProperty("loginstatus", out var status) && status.ValueKind != JsonValueKind.Number);
    }

    private static string PreferencesIn(TempFolder folder) => Path.Combine(folder.Path, FilePreferences.FileName);

    private static void AssertStartedCleanly(HeadlessApp app)
    {
        // The loader component exists only if the main scene was built, so a run that stopped
        // early fails here.
        Assert.NotNull(app.World.FindObjectOfType<LoadScanPoints>());
        Assert.DoesNotContain(app.Log.Lines, l => l.Contains("Exception:"));
    }

    private static void AssertSetAside(TempFolder folder, HeadlessApp app, byte[] content)
    {
        // Exactly one copy may exist. The part of its name after the marker is left open, and the
        // log must mention the full path found here.
        var aside = Assert.Single(Directory.GetFiles(folder.Path, FilePreferences.FileName + ".corrupt-*"));
        Assert.Equal(content, File.ReadAllBytes(aside));
        Assert.True(app.Log.Contains(aside), string.Join("\n", app.Log.Lines));
    }

    /// <summary>The file the run wrote, read as a later start reads it.</summary>
    private static JsonElement Reread(TempFolder folder) =>
        JsonDocument.Parse(File.ReadAllBytes(PreferencesIn(folder))).RootElement.Clone();
}
