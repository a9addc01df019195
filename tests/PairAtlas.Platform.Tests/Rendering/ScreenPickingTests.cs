/*
 * Tests the static ScreenPicking.At, which finds the collider for a screen position and gives
 * small boxes a minimum target in pixels. Fixture builds a world with a camera, creates boxes and
 * projects them to pixels, so tests can aim at a known offset from a drawn centre. Besides reach,
 * overlap and blocking, the cases cover boxes that can be hit only from the side they face.
 */
using System.Numerics;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Rendering;

namespace PairAtlas.Platform.Tests.Rendering;

/// <summary>Small boxes far from the camera, a few pixels across, with 28-pixel targets round their centres.</summary>
public sealed class ScreenPickingTests
{
    private const float Target = 28f;

    private sealed class Fixture
    {
        public World World { get; } = new() { ScreenSize = new Vector2(800, 600) };
        public Camera Camera { get; }

        public Fixture()
        {
            Camera = World.CreateObject(Camera.MainCameraName).AddComponent<Camera>();
            World.Tick(0.016f);
        }

        /// <summary>
        /// A null facing sets no facing axis, so only the test that passes one depends on the box's
        /// direction.
        /// </summary>
        public BoxCollider Box(string name, Vector3 position, float targetSize = Target, Vector3? facing = null, float size = 0.2f)
        {
            var obj = World.CreateObject(name);
            obj.Transform.Position = position;
            var box = obj.AddComponent<BoxCollider>();
            box.Size = Vector3.One * size;
            box.MinimumScreenSize = targetSize;
            box.FacingAxis = facing;
            return box;
        }

        public Vector2 Drawn(BoxCollider box)
        {
            var at = Camera.WorldToScreenPoint(box.Transform.Position);
            return new Vector2(at.X, at.Y);
        }

        /// <summary>
        /// Null when no collider is found, which the tests compare as a missing name.
        /// </summary>
        public string? At(Vector2 screen) => ScreenPicking.At(World, Camera, screen)?.Owner.Name;
    }

    /// <summary>
    /// The reach is 28 / 2 = 14 pixels in a circle: 10 across is a hit, but 10 across and 10 down
    /// is about 14.1 and a miss.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, "Small")]
    [InlineData(10f, 0f, "Small")]
    [InlineData(0f, -13.5f, "Small")]
    [InlineData(10f, 10f, null)]
    [InlineData(40f, 0f, null)]
    public void ASmallBox_IsHitWithinHalfItsTargetOfItsDrawnCentre(float dx, float dy, string? expected)
    {
        var f = new Fixture();
        var small = f.Box("Small", new Vector3(0, 0, 100));
        Assert.Equal(expected, f.At(f.Drawn(small) + new Vector2(dx, dy)));
    }

    [Fact]
    public void OverlappingTargets_TheCentreNearestThePointerWins_WhateverTheDepth()
    {
        var f = new Fixture();
        var near = f.Box("Near", new Vector3(0, 0, 100));
        var far = f.Box("Far", new Vector3(4f, 0, 140));
        var (a, b) = (f.Drawn(near), f.Drawn(far));
        // Confirms that the two discs overlap without sharing a centre; otherwise the picks below
        // would not test a choice.
        Assert.InRange(Vector2.Distance(a, b), 8f, Target - 1f);

        Assert.Equal("Near", f.At(Vector2.Lerp(a, b, 0.4f)));
        Assert.Equal("Far", f.At(Vector2.Lerp(a, b, 0.6f)));
        // On Far's own centre Far wins, although Near is 40 units closer to the camera.
        Assert.Equal("Far", f.At(b));
    }

    [Fact]
    public void APlainBoxInFront_CoversTargetsBehindIt_AndOneBehindDoesNot()
    {
        var f = new Fixture();
        var target = f.Box("Target", new Vector3(0, 0, 100));
        var pointer = f.Drawn(target) + new Vector2(8f, 0f);
        // Has no pixel target, so it covers the pointer by its real size alone: 2 units wide at a
        // depth of 5.
        var blocker = f.Box("Blocker", new Vector3(0, 0, 5), targetSize: 0f, size: 2f);
        Assert.Equal("Blocker", f.At(pointer));

        blocker.Owner.Transform.Position = new Vector3(0, 0, 300);
        // Made 40 wide so that it still lies behind the pointer at z = 300. Only its depth makes
        // it lose.
        blocker.Size = Vector3.One * 40f;
        Assert.Equal("Target", f.At(pointer));
    }

    [Fact]
    public void ABoxFacingAwayFromTheCamera_IsNotHit_NotEvenOnItself()
    {
        var f = new Fixture();
        // The camera looks along +Z, so an axis of -Z faces it and the +Z of the next box faces
        // away.
        var front = f.Box("Front", new Vector3(0, 0, 100), facing: -Vector3.UnitZ);
        var back = f.Box("Back", new Vector3(0, 0, 101), facing: Vector3.UnitZ);
        var at = f.Drawn(front);
        Assert.Equal("Front", f.At(at));

        front.Enabled = false;
        // Back is drawn at this very point, so the null comes from its facing and not from a lack
        // of reach.
        Assert.Null(f.At(at));
        // Half a turn about Y carries the +Z axis to -Z, towards the camera. The facing axis
        // therefore turns with the object.
        back.Owner.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        Assert.Equal("Back", f.At(at));
    }
}
