/*
 * Pins down what a ray cast against box colliders returns: the collider, distance and point of the
 * nearest hit, or null. Each test builds its own World, places boxes through the Box helper and
 * usually casts Forward, a ray from the origin along +Z, so expected distances can be read off the
 * z positions. The cases cover rotation, scale, parenting, disabled objects, distance limits and
 * degenerate boxes.
 */
using System.Numerics;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Rendering;

namespace PairAtlas.Platform.Tests.Rendering;

public sealed class PhysicsTests
{
    /// <summary>
    /// Arguments left out give an unrotated unit box centred on its object, so its front face lies
    /// 0.5 before the object's z.
    /// </summary>
    private static BoxCollider Box(World world, string name, Vector3 position, Vector3? euler = null, Vector3? scale = null, Vector3? size = null, Vector3? center = null)
    {
        var obj = world.CreateObject(name);
        obj.Transform.Position = position;
        obj.Transform.EulerAngles = euler ?? Vector3.Zero;
        obj.Transform.LocalScale = scale ?? Vector3.One;
        var collider = obj.AddComponent<BoxCollider>();
        collider.Size = size ?? Vector3.One;
        collider.Center = center ?? Vector3.Zero;
        return collider;
    }

    private static readonly Ray Forward = new(Vector3.Zero, Vector3.UnitZ);

    [Fact]
    public void Hit_ReportsTheFrontFaceDistanceAndPoint()
    {
        var world = new World();
        var box = Box(world, "Box", new Vector3(0, 0, 10), size: new Vector3(2, 2, 2));

        var hit = Physics.Raycast(world, Forward);

        Assert.NotNull(hit);
        Assert.Same(box, hit.Value.Collider);
        // The box is 2 deep and centred at z = 10, so its front face is at 10 - 1 = 9.
        Assert.Equal(9f, hit.Value.Distance, 0.0001f);
        Assert.Equal(new Vector3(0, 0, 9), hit.Value.Point);
    }

    [Theory]
    [InlineData(0.6f, 0f, false)]
    [InlineData(0.6f, 45f, true)]
    [InlineData(0.6f, 90f, false)]
    public void Boxes_TurnWithTheirObject(float offsetX, float turnZ, bool expectHit)
    {
        // A unit box turned 45 degrees about z reaches sqrt(0.5) ~ 0.707 sideways.
        var world = new World();
        // The box moves sideways rather than the ray, which then passes 0.6 from its centre.
        // Unturned, or turned by 90 degrees, the box reaches only 0.5 and is missed.
        Box(world, "Box", new Vector3(-offsetX, 0, 5), euler: new Vector3(0, 0, turnZ));
        var hit = Physics.Raycast(world, Forward);
        Assert.Equal(expectHit, hit is not null);
    }

    [Fact]
    public void Boxes_ScaleAndOffsetWithTheirObject_AndParents()
    {
        var world = new World();
        var parent = world.CreateObject("Parent");
        parent.Transform.Position = new Vector3(0, 0, 20);
        parent.Transform.LocalScale = new Vector3(4, 4, 4);
        var child = Box(world, "Child", Vector3.Zero, center: new Vector3(0, 0, -1));
        // With keepWorld false the child's local position stays zero, so it lands on the parent at
        // z = 20 and takes its scale of 4. The centre offset of -1 is scaled too and becomes -4.
        child.Transform.SetParent(parent.Transform, keepWorld: false);

        var hit = Physics.Raycast(world, Forward);

        // Centre at z = 20 - 4, half size 0.5 * 4 = 2: front face at 14.
        Assert.Equal(14f, hit!.Value.Distance, 0.001f);
    }

    [Fact]
    public void NearestColliderWins_WhateverTheOrderOfCreation()
    {
        var world = new World();
        Box(world, "Far", new Vector3(0, 0, 30));
        // Created second of three, so neither the first nor the last collider can win by position
        // in a list.
        var near = Box(world, "Near", new Vector3(0, 0, 4));
        Box(world, "Middle", new Vector3(0, 0, 12));

        Assert.Same(near, Physics.Raycast(world, Forward)!.Value.Collider);
    }

    [Fact]
    public void DisabledCollidersAndInactiveObjects_AreNotHit()
    {
        var world = new World();
        var disabled = Box(world, "Disabled", new Vector3(0, 0, 3));
        var inactive = Box(world, "Inactive", new Vector3(0, 0, 5));
        var hidden = world.CreateObject("Hidden Parent");
        var child = Box(world, "Child Of Hidden", new Vector3(0, 0, 7));
        child.Transform.SetParent(hidden.Transform);
        var live = Box(world, "Live", new Vector3(0, 0, 9));
        disabled.Enabled = false;
        inactive.Owner.SetActive(false);
        hidden.SetActive(false);

        // The three boxes at z = 3, 5 and 7 are all nearer, so each way of switching off has to
        // work for the one at 9 to be returned.
        Assert.Same(live, Physics.Raycast(world, Forward)!.Value.Collider);
    }

    /// <summary>
    /// The third value does two jobs: a negative one turns the ray to -Z with no limit, any other
    /// is the maximum distance. The front face is at 15 - 0.5 = 14.5, so a limit of 10 falls short
    /// and 20 reaches it. An offset of 0.4 is still within the half size of 0.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, -1f, false)]
    [InlineData(0f, 0f, 10f, false)]
    [InlineData(0f, 3f, 1f, false)]
    [InlineData(0f, 0f, 20f, true)]
    [InlineData(0.4f, -0.4f, 1000f, true)]
    public void MissesAndLimits(float ox, float oy, float maxDistanceOrDirection, bool expectHit)
    {
        var world = new World();
        Box(world, "Box", new Vector3(0, 0, 15));
        var ray = maxDistanceOrDirection < 0 ? new Ray(new Vector3(ox, oy, 0), -Vector3.UnitZ) : new Ray(new Vector3(ox, oy, 0), Vector3.UnitZ);
        var limit = maxDistanceOrDirection < 0 ? float.PositiveInfinity : maxDistanceOrDirection;
        Assert.Equal(expectHit, Physics.Raycast(world, ray, limit) is not null);
    }

    [Fact]
    public void RayStartingInsideABox_HitsItAtDistanceZero()
    {
        var world = new World();
        Box(world, "Around", Vector3.Zero, size: new Vector3(4, 4, 4));
        // The result is 0, not the distance of 2 to the face where the ray leaves the box.
        Assert.Equal(0f, Physics.Raycast(world, Forward)!.Value.Distance);
    }

    [Fact]
    public void FlattenedBox_IsSkippedNotCrashing()
    {
        var world = new World();
        // A scale of 0 on y gives a transform that can't be inverted. The ray runs straight
        // through the box's centre, and the expected answer is still a miss.
        Box(world, "Flat", new Vector3(0, 0, 5), scale: new Vector3(1, 0, 1));
        Assert.Null(Physics.Raycast(world, Forward));
    }
}
