using PairAtlas.Platform.Services.Logging;
using PairAtlas.Scene.Figures;

namespace PairAtlas.Tests.Figures;

/// <summary>Both figures built once at a coarse grid (with the simplification the app uses) for the tests that need meshes.</summary>
public sealed class CoarseBodies
{
    public static readonly BodyMeshSettings Settings = new(3f, 30_000);

    public CoarseBodies()
    {
        var builder = new BodyModelBuilder(Settings, null, new DebugLog());
        Male = builder.Build(Gender.Male);
        Female = builder.Build(Gender.Female);
    }

    public BodyModel Male { get; }
    public BodyModel Female { get; }

    public BodyModel For(Gender gender) => gender == Gender.Male ? Male : Female;
}
