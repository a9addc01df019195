/*
 * Tests picking by screen position, where a collider may ask for a minimum size in pixels so that
 * tiny, distant boxes can still be hit. Fixture holds a world, its camera and a ScreenPicker;
 * tests place boxes, project them to pixels with Drawn, and ask At for the name found at or near
 * that point. The cases cover reach, overlapping targets, blocking by boxes and meshes, shifted
 * centres and targets sized in world units.
 */
using System.Numerics;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Rendering;

namespace PairAtlas.Platform.Tests.Rendering;

/// <summary>Small boxes far from the camera, a few pixels across, with 28-pixel targets round their centres.</summary>
public sealed class ScreenPickerTests
{
    private const float Target = 28f;

    private sealed class Fixture
    {
        public World World { get; } = new() { ScreenSize = new Vector2(800, 600) };
        public Camera Camera { get; }
        public ScreenPicker Picker { get; } = new();

        public Fixture()
        {
            Camera = World.CreateObject(Camera.MainCameraName).AddComponent<Camera>();
            World.Tick(0.016f);
        }

        /// <summary>
        /// A targetSize of 0 makes a plain box, hit only where it is itself drawn.
        /// </summary>
        public BoxCollider Box(string name, Vector3 position, float targetSize = Target, float size = 0.2f)
        {
            var obj = World.CreateObject(name);
            obj.Transform.Position = position;
            var box = obj.AddComponent<BoxCollider>();
            box.Size = Vector3.One * size;
            box.MinimumScreenSize = targetSize;
            return box;
        }

        /// <summary>
        /// Projects the object's position and drops the depth. A shifted TargetCenter is not taken
        /// into account.
        /// </summary>
        public Vector2 Drawn(BoxCollider box)
        {
            var at = Camera.WorldToScreenPoint(box.Transform.Position);
            return new Vector2(at.X, at.Y);
        }

        public string? At(Vector2 screen) => Picker.At(World, Camera, screen)?.Owner.Name;
    }

    /// <summary>
    /// Half the target is 14 pixels. An offset of 13.5 is inside, while (10, 10) is about 14.1 away
    /// and misses, which shows that the target is a disc and not a square.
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
        // Makes sure that the centres are clearly apart and yet closer than one target size, so
        // that the discs overlap.
        Assert.InRange(Vector2.Distance(a, b), 8f, Target - 1f);

        // At 0.4 of the way the pointer is closer to Near, at 0.6 to Far, although Far is the
        // deeper one.
        Assert.Equal("Near", f.At(Vector2.Lerp(a, b, 0.4f)));
        Assert.Equal("Far", f.At(Vector2.Lerp(a, b, 0.6f)));
        Assert.Equal("Far", f.At(b));
    }

    [Fact]
    public void APlainBoxInFront_CoversTargetsBehindIt_AndOneBehindDoesNot()
    {
        var f = new Fixture();
        var target = f.Box("Target", new Vector3(0, 0, 100));
        // Within the 14-pixel reach, but off the centre.
        var pointer = f.Drawn(target) + new Vector2(8f, 0f);
        var blocker = f.Box("Blocker", new Vector3(0, 0, 5), targetSize: 0f, size: 2f);
        Assert.Equal("Blocker", f.At(pointer));

        blocker.Owner.Transform.Position = new Vector3(0, 0, 300);
        // Enlarged so that it still lies under the pointer from z = 300; depth is then the reason
        // it loses.
        blocker.Size = Vector3.One * 40f;
        Assert.Equal("Target", f.At(pointer));
    }

    /// <summary>
    /// The target is at depth 100. A wall at 50 blocks it only when HidesTargets is set, and one at
    /// 150 never does, being behind it.
    /// </summary>
    [Theory]
    [InlineData(50f, true, null)]
    [InlineData(50f, false, "Target")]
    [InlineData(150f, true, "Target")]
    public void AMeshThatHidesTargets_InFrontOfOne_KeepsItFromBeingHit(float wallDepth, bool hides, string? expected)
    {
        var f = new Fixture();
        var target = f.Box("Target", new Vector3(0, 0, 100));
        var wall = f.World.CreateObject("Wall");
        wall.Transform.Position = new Vector3(0, 0, wallDepth);
        var renderer = wall.AddComponent<MeshRenderer>();
        // A square of 100 by 100 made of two triangles, with normals towards the camera. It has no
        // collider, so any blocking comes from the mesh.
        renderer.Mesh = new Mesh("Wall",
            [new(-50, -50, 0), new(50, -50, 0), new(50, 50, 0), new(-50, 50, 0)],
            [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ], [0, 1, 2, 0, 2, 3]);
        renderer.HidesTargets = hides;
        var at = f.Drawn(target);

        Assert.Equal(expected, f.At(at));
        // Tests the disc around the box as well, since both must be covered by the wall.
        Assert.Equal(expected, f.At(at + new Vector2(10f, 0f)));
        Assert.Equal(expected is null, f.Picker.IsHidden(f.World, f.Camera, target));
    }

    [Fact]
    public void ATargetCentreOffTheBox_CentresTheDiscThere()
    {
        var f = new Fixture();
        var box = f.Box("Offset", new Vector3(0, 0, 100));
        var boxCentre = f.Drawn(box);
        box.TargetCenter = new Vector3(0, 8f, 0);
        var targetCentre = new Vector2(boxCentre.X, f.Camera.WorldToScreenPoint(new Vector3(0, 8f, 100)).Y);
        // Guards the set-up: if the centres were closer, a hit could belong to either place.
        Assert.True(targetCentre.Y - boxCentre.Y > Target, "the two centres are less than a target apart");

        Assert.Equal("Offset", f.At(targetCentre + new Vector2(10f, 0f)));
        // The box itself can still be hit where it is drawn, even though its disc is elsewhere.
        Assert.Equal("Offset", f.At(boxCentre));
        // About 10.8 pixels from the box, which a disc centred there would cover. The null shows
        // that the disc has moved.
        Assert.Null(f.At(boxCentre + new Vector2(10f, 4f)));
    }

    [Fact]
    public void BetweenTwoTargets_TheOneDrawnLargerReachesFurther_AndWhereBothCoverThePixelTheFrontOneWins()
    {
        var f = new Fixture();
        var small = f.Box("Small", new Vector3(-1.5f, 0, 100));
        var large = f.Box("Large", new Vector3(1.5f, 0, 100));
        large.TargetRadius = 1.2f;
        var (s, l) = (f.Drawn(small), f.Drawn(large));
        // The centres are 3 units apart, so this point is 1.2 from Small and 1.8 from Large. Large
        // wins although Small's centre is nearer, because the larger drawn radius counts.
        Assert.Equal("Large", f.At(Vector2.Lerp(s, l, 0.4f)));
        Assert.Equal("Small", f.At(Vector2.Lerp(s, l, 0.1f)));

        var behind = f.Box("Behind", new Vector3(1.5f, 0, 104));
        // Drawn slightly larger than Large, as 1.3 / 104 exceeds 1.2 / 100, yet it must lose
        // because Large is in front and both cover the pixel.
        behind.TargetRadius = 1.3f;
        Assert.Equal("Large", f.At(l + new Vector2(2f, 1f)));
    }
}
