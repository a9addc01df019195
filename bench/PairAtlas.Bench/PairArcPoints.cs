using PairAtlas.Body;
using PairAtlas.Catalogue;
using PairAtlas.Platform.Engine;

namespace PairAtlas.Bench;

/// <summary>The male scan points of the main scene by how many arcs their focus draws, most first.</summary>
internal static class PairArcPoints
{
    public static IEnumerable<SceneObject> MostArcsFirst(World world)
    {
        var loader = LoadScanPoints.instance(world) ?? throw new InvalidOperationException("The main scene has no catalogue loader.");
        var pairs = world.Find("BodyModels/MaleCp")!.Transform;
        return world.Find("BodyModels/MaleScanpoints")!.Transform.Children
            .Select(c => c.Owner)
            .OrderByDescending(m => PairArcCodes.PairsOf(loader, m.Name).Count(code => pairs.Find(code + CorrespondingPointGameObject.NameSuffix) is not null));
    }
}
