/*
 * Builds a mesh of two separate balls, makes a skin graph from it and asks for a path from the top
 * of one ball to the top of the other. The balls share no vertices, so any route between them must
 * hop the gap. A narrow gap must give a path with one hop between the facing sides, and a gap
 * beyond the graph's reach must give no route.
 */
using System.Numerics;
using PairAtlas.Platform.Rendering;
using PairAtlas.Scene.Figures;

namespace PairAtlas.Tests.Figures;

/// <summary>Paths over a small fixture of two balls side by side: over the skin, and across the gap only where it is narrow.</summary>
public class SkinGraphTests
{
    private const float Radius = 10f;

    private static Mesh TwoBalls(float gap)
    {
        var ball = PrimitiveMeshes.Sphere(Radius, 24, 12);
        // Centres lie at plus and minus this offset, so the facing sides are exactly the gap
        // apart: for a gap of 4 the centres are at ±12 and the sides at ±2.
        var offset = new Vector3(Radius + gap / 2f, 0f, 0f);
        var vertices = ball.Vertices.Select(v => v - offset).Concat(ball.Vertices.Select(v => v + offset)).ToArray();
        var normals = ball.Normals.Concat(ball.Normals).ToArray();
        // The second ball's vertices follow the first's, so its indices shift by the first ball's
        // vertex count.
        var indices = ball.Indices.Concat(ball.Indices.Select(i => i + ball.Vertices.Length)).ToArray();
        return new Mesh("two balls", vertices, normals, indices);
    }

    /// <summary>
    /// Signed distance to the nearer ball: zero on its surface, negative inside.
    /// </summary>
    private static float OffBothBalls(Vector3 p, float gap)
    {
        var centre = Radius + gap / 2f;
        return MathF.Min(Vector3.Distance(p, new Vector3(-centre, 0, 0)), Vector3.Distance(p, new Vector3(centre, 0, 0))) - Radius;
    }

    [Theory]
    [InlineData(4f, true)]
    [InlineData(SkinGraph.GapReach + 6f, false)]
    public void APathFromTheTopOfOneBallToTheOther_StaysOnTheSkin_AndHopsTheGapOnlyWhereItIsNarrow(float gap, bool hops)
    {
        var graph = SkinGraph.FromMesh(TwoBalls(gap));
        var centre = Radius + gap / 2f;
        var (from, to) = (new Vector3(-centre, Radius, 0), new Vector3(centre, Radius, 0));

        var path = graph.Path(graph.Nearest(from, Vector3.UnitY), graph.Nearest(to, Vector3.UnitY));

        if (!hops)
        {
            // Without a route the path holds just two points, with no skin points between them.
            Assert.Equal(2, path.Count);
            return;
        }
        Assert.All(path, p => Assert.True(MathF.Abs(OffBothBalls(p, gap)) < 0.5f, $"{p} is off the skin"));
        // A step crosses the gap when its ends have opposite signs of x.
        var crossings = path.Zip(path.Skip(1)).Count(s => MathF.Sign(s.First.X) != MathF.Sign(s.Second.X));
        Assert.Equal(1, crossings);
        var hop = path.Zip(path.Skip(1)).Single(s => MathF.Sign(s.First.X) != MathF.Sign(s.Second.X));
        // Across the gap between the balls' facing sides, within the hop's reach.
        Assert.InRange(Vector3.Distance(hop.First, hop.Second), gap, SkinGraph.GapReach);
        // An x nearer the middle than the ball's centre is on its facing half.
        Assert.True(MathF.Abs(hop.First.X) < centre && MathF.Abs(hop.Second.X) < centre, $"the hop {hop} leaves from the far sides");
    }
}
