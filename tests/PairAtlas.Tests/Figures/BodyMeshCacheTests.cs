/*
 * Tests the file cache behind BodyModelBuilder: a build first tries the stored mesh of the figure
 * and otherwise generates one and stores it. Which way a build went is read from its log, as
 * generating writes a line and a clean load writes none. Each test therefore gives a fresh
 * DebugLog to the build it watches, and works in its own temporary folder. Damaged files, files
 * from other settings and a folder that cannot be written must all still end in a usable mesh.
 */
using PairAtlas.Platform.Services.Logging;
using PairAtlas.Scene.Figures;

namespace PairAtlas.Tests.Figures;

public class BodyMeshCacheTests
{
    // Coarse enough to build in a blink; the cache does not care how fine the mesh is.
    private static readonly BodyMeshSettings Quick = new(8f, 0);

    [Fact]
    public void SecondStartLoadsTheSameMeshInsteadOfGenerating()
    {
        using var folder = new TempFolder();
        var log = new DebugLog();
        var built = new BodyModelBuilder(Quick, folder.Path, log).Build(Gender.Female).Mesh;

        var loadLog = new DebugLog();
        var loaded = new BodyModelBuilder(Quick, folder.Path, loadLog).Build(Gender.Female).Mesh;

        // The file name carries the figure and a format version but not the settings, so builds
        // with different settings meet at the same path.
        Assert.True(File.Exists(Path.Combine(folder.Path, "body-female-v2.bin")));
        Assert.True(log.Contains("Generated the female body mesh"));
        // An empty log shows that the second build loaded the file, since generating would have
        // logged a line.
        Assert.Empty(loadLog.Lines);
        Assert.Equal(built.Vertices, loaded.Vertices);
        Assert.Equal(built.Normals, loaded.Normals);
        Assert.Equal(built.Indices, loaded.Indices);
        Assert.Equal(built.Colors, loaded.Colors);
        Assert.Equal("body-female", loaded.Name);
    }

    public static TheoryData<string> Damages => new() { "truncated", "flipped byte", "empty", "foreign file", "bad index" };

    [Theory]
    [MemberData(nameof(Damages))]
    public void DamagedFileIsReportedAndRebuilt(string damage)
    {
        using var folder = new TempFolder();
        var original = new BodyModelBuilder(Quick, folder.Path, new DebugLog()).Build(Gender.Male).Mesh;
        // This cache object serves to find the path; the file was written by the builder above.
        var path = new BodyMeshCache(folder.Path, new DebugLog()).PathFor(Gender.Male);
        Damage(path, damage);

        var log = new DebugLog();
        var rebuilt = new BodyModelBuilder(Quick, folder.Path, log).Build(Gender.Male).Mesh;

        Assert.True(log.Contains($"Body mesh cache {path} is damaged"), string.Join("\n", log.Lines));
        Assert.True(log.Contains("Generated the male body mesh"));
        Assert.Equal(original.Indices, rebuilt.Indices);
        // A third build with an empty log proves that the rebuilt mesh also replaced the damaged
        // file on disk.
        var reloadLog = new DebugLog();
        new BodyModelBuilder(Quick, folder.Path, reloadLog).Build(Gender.Male);
        Assert.Empty(reloadLog.Lines);
    }

    [Fact]
    public void FileBuiltWithOtherSettingsIsReplaced()
    {
        using var folder = new TempFolder();
        new BodyModelBuilder(Quick, folder.Path, new DebugLog()).Build(Gender.Male);

        var log = new DebugLog();
        var finer = new BodyModelBuilder(new BodyMeshSettings(6f, 0), folder.Path, log).Build(Gender.Male).Mesh;
        // TryLoad is given the fingerprint of the 6f settings, so a result that is not null shows
        // that the file now holds the finer mesh and not the one built with Quick.
        var again = new BodyMeshCache(folder.Path, new DebugLog()).TryLoad(Gender.Male, new BodySdf(BodyShape.Male).Fingerprint(new BodyMeshSettings(6f, 0)));

        Assert.True(log.Contains("was built with other parameters"));
        Assert.True(log.Contains("Generated the male body mesh"));
        Assert.NotNull(again);
        Assert.Equal(finer.Indices, again.Indices);
    }

    [Fact]
    public void UnwritableFolderStillGivesTheModel()
    {
        using var folder = new TempFolder();
        var blocked = Path.Combine(folder.Path, "not-a-folder");
        // A plain file occupies the path meant for the folder, so no cache file can be created
        // beneath it.
        File.WriteAllText(blocked, "a file where the cache folder should be");
        var log = new DebugLog();

        var model = new BodyModelBuilder(Quick, blocked, log).Build(Gender.Female);

        Assert.True(model.Mesh.TriangleCount > 0);
        Assert.True(log.Contains("could not be written"), string.Join("\n", log.Lines));
    }

    /// <summary>
    /// The fingerprint decides whether a stored mesh may be reused. A shape or mesh value left out
    /// of it would let a stale mesh load after that value changed.
    /// </summary>
    [Fact]
    public void FingerprintChangesWithTheFigureAndTheSettings()
    {
        byte[] Of(BodyShape shape, BodyMeshSettings settings) => new BodySdf(shape).Fingerprint(settings);
        var reference = Of(BodyShape.Male, Quick);

        // An empty with expression copies the record, so equal values in separate objects must
        // give equal fingerprints.
        Assert.Equal(reference, Of(BodyShape.Male with { }, Quick with { }));
        Assert.NotEqual(reference, Of(BodyShape.Female, Quick));
        Assert.NotEqual(reference, Of(BodyShape.Male with { NeckRadius = 16.5f }, Quick));
        // Changes one component of a nested vector, which must count as much as a plain number
        // does.
        Assert.NotEqual(reference, Of(BodyShape.Male with { PelvisRadii = BodyShape.Male.PelvisRadii with { Y = 30f } }, Quick));
        Assert.NotEqual(reference, Of(BodyShape.Male with { Height = 470f }, Quick));
        Assert.NotEqual(reference, Of(BodyShape.Male, Quick with { CellSize = 7.5f }));
        Assert.NotEqual(reference, Of(BodyShape.Male, Quick with { TargetTriangles = 1000 }));
    }

    /// <summary>
    /// Spoils a valid cache file in one of the ways listed in Damages; the names must match,
    /// because an unknown one would leave the file intact.
    /// </summary>
    private static void Damage(string path, string damage)
    {
        var data = File.ReadAllBytes(path);
        switch (damage)
        {
            case "truncated":
                File.WriteAllBytes(path, data[..(data.Length / 2)]);
                break;
            case "flipped byte":
                // Flips a single bit a third of the way in, so the length stays right and the
                // content does not.
                data[data.Length / 3] ^= 0x40;
                File.WriteAllBytes(path, data);
                break;
            case "empty":
                File.WriteAllBytes(path, []);
                break;
            case "foreign file":
                File.WriteAllText(path, "{ \"not\": \"a mesh\" }");
                break;
            case "bad index":
                // A sound checksum over a mesh that points past its vertices.
                var mesh = BodyMeshGenerator.Generate(new BodySdf(BodyShape.Male), Quick);
                // The last valid index is Length - 1, so this one points four places beyond it.
                mesh.Indices[7] = mesh.Vertices.Length + 3;
                // Encoding with the matching fingerprint keeps the file from being turned away as
                // built with other parameters, so the bad index itself has to be noticed.
                File.WriteAllBytes(path, BodyMeshCache.Encode(new BodySdf(BodyShape.Male).Fingerprint(Quick), mesh));
                break;
        }
    }
}
