/*
 * Checks the geometry and hierarchy rules of Transform: Euler angles in degrees, reparenting,
 * sibling order and LookAt. Objects are made in a fresh World and their transforms are set and
 * read back directly, with no tick between. Comparisons go through helpers that allow for
 * rounding, and the angle helper also treats values on either side of the 0/360 seam as equal.
 */
using System.Numerics;
using PairAtlas.Platform.Engine;

namespace PairAtlas.Platform.Tests.Engine;

public class TransformTests
{
    private const float Tolerance = 1e-3f;

    /// <summary>
    /// Pairs of written and read angles. Whole turns drop out and negatives wrap upwards: -60 reads
    /// as 300, 370 as 10, -5 as 355 and 720 as 0.
    /// </summary>
    public static TheoryData<Vector3, Vector3> EulerReadBack => new()
    {
        { new Vector3(-60, 180, 0), new Vector3(300, 180, 0) },
        { new Vector3(30, 45, 10), new Vector3(30, 45, 10) },
        { new Vector3(0, -90, 0), new Vector3(0, 270, 0) },
        { new Vector3(0, 0, 720), new Vector3(0, 0, 0) },
        { new Vector3(10, 370, -5), new Vector3(10, 10, 355) },
    };

    [Theory]
    [MemberData(nameof(EulerReadBack))]
    public void EulerAngles_ReadBackInZeroTo360(Vector3 written, Vector3 expected)
    {
        var world = new World();
        var t = world.CreateObject("T").Transform;
        t.EulerAngles = written;
        AssertAngles(expected, t.EulerAngles);
    }

    [Fact]
    public void Euler_ComposesZThenXThenY()
    {
        // Z first turns +x onto +y; X then tips +y onto +z; Y then turns +z onto +x.
        var q = EulerMath.FromEuler(90, 90, 90);
        var v = Vector3.Transform(Vector3.UnitX, q);
        AssertVector(Vector3.UnitX, v);

        // A single turn about Y fixes the direction of rotation on its own: +90 degrees takes +z
        // to +x.
        var yOnly = Vector3.Transform(Vector3.UnitZ, EulerMath.FromEuler(0, 90, 0));
        AssertVector(Vector3.UnitX, yOnly);
    }

    [Fact]
    public void SetParent_KeepWorldOrLocal()
    {
        var world = new World();
        var parent = world.CreateObject("P").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.EulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);

        var kept = world.CreateObject("Kept").Transform;
        kept.Position = new Vector3(0, 5, 0);
        kept.SetParent(parent, keepWorld: true);
        AssertVector(new Vector3(0, 5, 0), kept.Position);
        // (0,5,0) sits 10 units along -x from the parent; undoing its turn and scale gives (0, 2.5, -5).
        AssertVector(new Vector3(0, 2.5f, -5), kept.LocalPosition);

        var local = world.CreateObject("Local").Transform;
        // Set while there is no parent, so it is the world position too. Reparenting with
        // keepWorld false keeps these local numbers and lets the world position jump.
        local.LocalPosition = new Vector3(0, 0, 1);
        local.SetParent(parent, keepWorld: false);
        AssertVector(new Vector3(0, 0, 1), local.LocalPosition);
        // Parent turned +z onto +x and scales by 2.
        AssertVector(new Vector3(12, 0, 0), local.Position);
    }

    [Fact]
    public void SetParent_RefusesACycle()
    {
        var world = new World();
        var a = world.CreateObject("A").Transform;
        // B is created under A, so putting A under B would make A its own ancestor.
        var b = world.CreateObject("B", a).Transform;
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }

    [Fact]
    public void ChildOrder_IsKeptAndCanBeChanged()
    {
        var world = new World();
        var list = world.CreateObject("List").Transform;
        var a = world.CreateObject("A", list);
        var b = world.CreateObject("B", list);
        var c = world.CreateObject("C", list);

        // Moving C to the front shifts the others up by one: A goes from 0 to 1 and B from 1 to 2.
        c.Transform.SetSiblingIndex(0);

        Assert.Equal(new[] { c, a, b }, list.Children.Select(t => t.Owner));
        Assert.Equal(2, b.Transform.GetSiblingIndex());
    }

    [Fact]
    public void LookAt_PointsForwardAtTheTarget()
    {
        var world = new World();
        var t = world.CreateObject("Eye").Transform;
        t.Position = new Vector3(0, 0, -10);
        // The target differs from the eye only in x, by +10, so forward must become +x. The eye is
        // off the origin, which tells a target point from a direction.
        t.LookAt(new Vector3(10, 0, -10));
        AssertVector(Vector3.UnitX, t.Forward);
    }

    private static void AssertAngles(Vector3 expected, Vector3 actual)
    {
        Assert.True(AngleClose(expected.X, actual.X) && AngleClose(expected.Y, actual.Y) && AngleClose(expected.Z, actual.Z),
            $"expected {expected}, got {actual}");
        Assert.InRange(actual.X, 0f, 360f - 1e-6f);
        Assert.InRange(actual.Y, 0f, 360f - 1e-6f);
        Assert.InRange(actual.Z, 0f, 360f - 1e-6f);
    }

    private static bool AngleClose(float a, float b)
    {
        // Two angles near the seam differ by almost a full turn after wrapping. For 359.995 and
        // 0.001 the difference is 359.994, which the second condition accepts as close.
        var d = MathF.Abs(EulerMath.Wrap360(a) - EulerMath.Wrap360(b));
        return d < 0.01f || d > 359.99f;
    }

    private static void AssertVector(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");
}
