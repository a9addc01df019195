/*
 * Covers destruction that is complete when the call returns, without waiting for the end of a
 * frame. One test removes a parent from outside and checks its child too; the other has an object
 * remove itself from its creation hook while a scene loads. Journals show which hooks ran and in
 * what order.
 */
using PairAtlas.Platform.Engine;

namespace PairAtlas.Platform.Tests.Engine;

public class DestroyImmediateTests
{
    private const float Frame = 1 / 60f;

    [Fact]
    public void DestroyImmediate_RemovesTheObjectAndItsChildrenWithinTheCall()
    {
        var world = new World();
        var journal = new List<string>();
        var parent = world.CreateObject("Parent");
        var child = world.CreateObject("Child", parent);
        // Create and enable have already run inside AddComponent, before the journal is attached,
        // so it holds only the hooks of the destruction.
        child.AddComponent<Probe>().Journal = journal;

        world.DestroyImmediate(parent);

        Assert.True(parent.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.Null(world.Find("Parent"));
        Assert.Null(world.Find("Child"));
        Assert.DoesNotContain(parent, world.Roots);
        Assert.Equal(new[] { "Child.disable", "Child.destroyed" }, journal);
    }

    [Fact]
    public void ObjectThatRemovesItselfAtCreation_LeavesItsOtherComponentsUncreated_AndTheSceneRuns()
    {
        var world = new World();
        var journal = new List<string>();
        SceneObject duplicate = null!;
        world.Scenes.Register("test", w =>
        {
            duplicate = w.CreateObject("Hub");
            duplicate.AddComponent<RemovesItselfAtCreation>();
            // Added behind the component that destroys the owner, so the object is gone before
            // this probe's creation turn and it must leave no entry.
            duplicate.AddComponent<Probe>().Journal = journal;
            w.CreateObject("Other").AddComponent<Probe>().Journal = journal;
        });

        world.Scenes.Load("test");
        world.Tick(Frame);

        Assert.True(duplicate.IsDestroyed);
        Assert.Null(world.Find("Hub"));
        Assert.Equal(new[] { "Other.create", "Other.enable", "Other.start", "Other.update" }, journal);
    }
}
