using System.Security.Cryptography;
using PairAtlas.Platform.Services.Logging;
using PairAtlas.Scene.Figures;

namespace PairAtlas.Tests.Figures;

/// <summary>
/// The cache files of coarse figures, byte for byte as the generator wrote them before it was made to use
/// less memory. A cached mesh is reused while its fingerprint matches, so output that changes without the
/// fingerprint would leave first and later starts showing different bodies. Changing the figures or the
/// meshing on purpose changes the fingerprint too; record the new files then.
/// </summary>
public class RecordedBodyMeshTests
{
    private static readonly BodyMeshSettings Coarse = new(3f, 30_000) { LowDetailTriangles = 5_000 };

    public static TheoryData<string, string> Recorded => new()
    {
        { "body-male-v2.bin", "EBE72D65D51FE494433A7A4103834D2BF21172D60D737012A66EF3DB3E639069" },
        { "body-male-low-v2.bin", "62A8310D0C4C70C815DE37829593DA56861B8A277D12324BA06A861598BE0823" },
        { "body-female-v2.bin", "BB01F22229640E9B9AAA05A1246841D449913EC3EC7C31598EF6E911DF3333E4" },
        { "body-female-low-v2.bin", "56C5A37817A7A8786184F9A4A8E74D7B176F0940587876F3E8593F9D0C8FA781" },
    };

    [Theory]
    [MemberData(nameof(Recorded))]
    public void GeneratedCacheFileIsTheRecordedOne(string fileName, string sha256)
    {
        using var folder = new TempFolder();
        var gender = fileName.Contains("female") ? Gender.Female : Gender.Male;

        new BodyModelBuilder(Coarse, folder.Path, new DebugLog()).Build(gender);

        Assert.Equal(sha256, Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(Path.Combine(folder.Path, fileName)))));
    }
}
