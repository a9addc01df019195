/*
 * Guards against garbage made by running frames and by switching objects off and on. BusyWorld
 * sets up a world with layout, labels, a waiting routine and a pending call, and AllocatedBy
 * measures what an action allocates after a warm-up. Both tests demand exactly zero bytes over a
 * hundred repetitions.
 */
using System.Collections;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Platform.Tests.Engine;

public class FrameAllocationTests
{
    /// <summary>Keeps a routine waiting and a delayed call pending, and records nothing.</summary>
    private sealed class Waiter : Behaviour
    {
        public void Ring() { }

        public IEnumerator WaitLong()
        {
            // The measured and warm-up frames add up to less than 2 s, so the routine is still
            // waiting when the measurement ends.
            yield return Wait.Seconds(1000);
        }
    }

    /// <summary>A world with the interface system, a canvas holding a row of labels, a waiting routine and a far delayed call.</summary>
    private static (World World, SceneObject Row) BusyWorld()
    {
        var world = new World();
        UiSystem.AddTo(world);
        var canvas = world.CreateObject("Canvas");
        canvas.AddComponent<UiCanvas>();
        var row = world.CreateObject("Row", canvas);
        row.AddComponent<UiRect>();
        row.AddComponent<VerticalStack>();
        for (var i = 0; i < 3; i++) world.CreateObject($"Label{i}", row).AddComponent<TextLabel>().Text = $"label {i}";
        var waiter = world.CreateObject("Waiter").AddComponent<Waiter>();
        // Takes the first frame, with its start hooks, out of the measurement, and comes before
        // the routine and the delayed call are set up.
        world.Tick(1 / 60f);
        waiter.StartRoutine(waiter.WaitLong());
        waiter.Invoke(nameof(Waiter.Ring), 100f);
        return (world, row);
    }

    /// <summary>
    /// The three unmeasured runs absorb one-time costs such as JIT work and buffers that grow once.
    /// The counter belongs to the current thread, so tests running in parallel do not disturb it,
    /// but work done on another thread would not be counted either.
    /// </summary>
    private static long AllocatedBy(Action action)
    {
        for (var i = 0; i < 3; i++) action();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++) action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void ASteadyFrame_AllocatesNothing()
    {
        var (world, _) = BusyWorld();

        Assert.Equal(0, AllocatedBy(() => world.Tick(1 / 60f)));
    }

    [Fact]
    public void SwitchingAnObjectWithChildrenOffAndOn_AllocatesNothing()
    {
        var (_, row) = BusyWorld();

        Assert.Equal(0, AllocatedBy(() =>
        {
            row.SetActive(false);
            row.SetActive(true);
        }));
    }
}
