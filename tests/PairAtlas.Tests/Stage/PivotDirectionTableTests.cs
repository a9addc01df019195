/*
 * Checks the six pivot directions against their numbers and camera rotations, and the way back
 * from a surface normal to a direction. Table and Normals feed the two data-driven tests. The last
 * test derives where the camera stands for the tilted top view, a position that also explains one
 * of the Normals rows.
 */
using System.Numerics;
using PairAtlas.Body;
using PairAtlas.Platform.Engine;
using PairAtlas.Scene.Stage;

namespace PairAtlas.Tests.Stage;

public class PivotDirectionTableTests
{
    public static TheoryData<PivotDirection, int, float, float, float> Table() => new()
    {
        { PivotDirection.front, 0, 0f, 0f, 0f },
        { PivotDirection.back, 1, 0f, 180f, 0f },
        { PivotDirection.left, 2, 0f, 90f, 0f },
        { PivotDirection.right, 3, 0f, 270f, 0f },
        { PivotDirection.top, 4, 60f, 0f, 0f },
        { PivotDirection.bottom, 5, 300f, 180f, 0f },
    };

    [Theory]
    [MemberData(nameof(Table))]
    public void EachDirectionHasItsNumberAndPivotRotation(PivotDirection direction, int number, float x, float y, float z)
    {
        Assert.True(PivotRotations.TryGetRotation(direction, out var rotation));

        Assert.Equal(number, (int)direction);
        // The raw angles are compared, so ToEuler has to return 300 for bottom; an equivalent −60
        // would fail.
        var angles = EulerMath.ToEuler(rotation);
        Assert.True(Vector3.Distance(new Vector3(x, y, z), angles) < 0.01f, $"{direction} turns to {angles}.");
    }

    [Theory]
    [InlineData(6)]
    [InlineData(-1)]
    public void ANumberOutsideTheTableHasNoRotation(int number)
    {
        Assert.False(PivotRotations.TryGetRotation((PivotDirection)number, out _));
    }

    /// <summary>
    /// The normal (0, 0.6, −0.8) points more forward than up, yet belongs to top: its dot product
    /// with top's camera side (0, 0.866, −0.5) is 0.92, against 0.8 with front's (0, 0, −1).
    /// </summary>
    public static TheoryData<float, float, float, PivotDirection> Normals() => new()
    {
        // The figure faces −z: its chest looks at the camera, its back away from it.
        { 0f, 0f, -1f, PivotDirection.front },
        { 0.2f, 0.1f, 0.97f, PivotDirection.back },
        { 1f, 0f, 0f, PivotDirection.right },
        { -0.9f, 0.1f, -0.3f, PivotDirection.left },
        { 0f, 1f, 0f, PivotDirection.top },
        { 0f, 0.6f, -0.8f, PivotDirection.top },
        { 0f, -1f, 0f, PivotDirection.bottom },
    };

    [Theory]
    [MemberData(nameof(Normals))]
    public void FacingPicksTheDirectionWhoseCameraIsOnTheNormalsSide(float x, float y, float z, PivotDirection expected)
    {
        var normal = Vector3.Normalize(new Vector3(x, y, z));

        Assert.Equal(expected, PivotDirectionTable.Facing(normal));
    }

    /// <summary>
    /// A pitch of 60 degrees looks along (0, −sin 60, cos 60), and the camera stands on the
    /// opposite side: (0, 0.866, −0.5).
    /// </summary>
    [Fact]
    public void CameraSideOfTopIsAboveAndInFront()
    {
        var side = PivotDirectionTable.CameraSide(PivotDirection.top);

        Assert.True(Vector3.Distance(new Vector3(0f, MathF.Sqrt(3f) / 2f, -0.5f), side) < 1e-5f, $"{side}");
    }
}
