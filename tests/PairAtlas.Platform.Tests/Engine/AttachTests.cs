/*
 * Pins down the attach hook, which runs while a component is being added and ahead of its creation
 * hook. Two private behaviours act as subjects: one records whether it was already created and
 * registers itself with the world, the other throws. The tests add them and then check the
 * lookups, the recorded flag and the log.
 */
using PairAtlas.Platform;
using PairAtlas.Platform.Engine;

namespace PairAtlas.Platform.Tests.Engine;

public class AttachTests
{
    private sealed class Registers : Behaviour
    {
        /// <summary>
        /// Starts as true so that the test's False assertion fails if the hook does not run.
        /// </summary>
        public bool CreatedWhenAttached = true;

        protected internal override void OnAttached()
        {
            CreatedWhenAttached = IsCreated;
            World.Set(this);
        }
    }

    private sealed class ThrowsWhenAttached : Behaviour
    {
        protected internal override void OnAttached() => throw new InvalidOperationException("no world wanted");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AComponent_ReachesItsWorldAsSoonAsItIsAdded_BeforeItIsCreated(bool active)
    {
        var world = new World();
        var owner = world.CreateObject("owner");
        owner.SetActive(active);
        Registers added = null!;

        world.Build(() => added = owner.AddComponent<Registers>());

        Assert.Same(added, world.Find<Registers>());
        Assert.False(added.CreatedWhenAttached);
        // Attaching does not depend on the owner's state, but creation does: with an inactive
        // owner the component is still uncreated after Build.
        Assert.Equal(active, added.IsCreated);
    }

    [Fact]
    public void AComponentThatThrowsWhenAttached_IsStillAdded_AndTheExceptionIsLogged()
    {
        var world = new World();
        var owner = world.CreateObject("owner");

        var added = owner.AddComponent<ThrowsWhenAttached>();

        Assert.Same(added, owner.GetComponent<ThrowsWhenAttached>());
        Assert.Contains(world.Log.Lines, l => l.Contains("ThrowsWhenAttached.OnAttached") && l.Contains("no world wanted"));
        Assert.True(added.IsCreated);
    }
}
