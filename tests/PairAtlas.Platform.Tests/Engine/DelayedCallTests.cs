/*
 * Checks calls that a behaviour schedules by method name and that come due as ticks add up scaled
 * game time. Each test builds its own world, takes a probe that has already lived through one
 * frame, schedules calls and then ticks in half-second steps. Results are read from the probe's
 * call counter, its pending state and the world's log.
 */
using PairAtlas.Platform.Engine;

namespace PairAtlas.Platform.Tests.Engine;

public class DelayedCallTests
{
    /// <summary>
    /// A half is exact in binary floating point, so summed frames meet the delays without rounding
    /// error.
    /// </summary>
    private const float Frame = 0.5f;

    /// <summary>
    /// Ticks once before returning, so the probe has started and that frame does not count toward a
    /// delay scheduled later.
    /// </summary>
    private static Probe LiveProbe(World world)
    {
        var probe = world.CreateObject("Caller").AddComponent<Probe>();
        world.Tick(Frame);
        return probe;
    }

    [Fact]
    public void Invoke_CallsTheNamedOperationAfterItsDelayOfGameTime()
    {
        var world = new World();
        var probe = LiveProbe(world);
        probe.Invoke(nameof(Probe.Ping), 3f);

        for (var i = 0; i < 5; i++) world.Tick(Frame); // 2.5 s
        Assert.Equal(0, probe.Calls);
        Assert.True(probe.IsInvoking(nameof(Probe.Ping)));

        // At scale zero twenty frames add no game time, so the call stays at 2.5 of its 3 seconds
        // and one more normal frame completes it.
        world.Time.TimeScale = 0;
        for (var i = 0; i < 20; i++) world.Tick(Frame);
        Assert.Equal(0, probe.Calls);

        world.Time.TimeScale = 1;
        world.Tick(Frame); // 3.0 s
        Assert.Equal(1, probe.Calls);
        Assert.False(probe.IsInvoking(nameof(Probe.Ping)));
    }

    [Fact]
    public void CancelInvoke_DropsEveryPendingCallOfTheBehaviour()
    {
        var world = new World();
        var probe = LiveProbe(world);
        probe.Invoke(nameof(Probe.Ping), 1f);
        probe.Invoke(nameof(Probe.Ping), 2f);

        probe.CancelInvoke();
        for (var i = 0; i < 10; i++) world.Tick(Frame);

        Assert.Equal(0, probe.Calls);
    }

    [Fact]
    public void CancelByName_LeavesOtherOperations()
    {
        var world = new World();
        var probe = LiveProbe(world);
        probe.Invoke(nameof(Probe.Throw), 1f);
        probe.Invoke(nameof(Probe.Ping), 1f);

        // Both calls are due at 1 s, so cancelling too little would log boom and cancelling too
        // much would leave Calls at 0.
        probe.CancelInvoke(nameof(Probe.Throw));
        for (var i = 0; i < 3; i++) world.Tick(Frame);

        Assert.Equal(1, probe.Calls);
        Assert.False(world.Log.Contains("boom"));
    }

    [Fact]
    public void MissingOperation_IsLogged_AndNothingElseHappens()
    {
        var world = new World();
        var probe = LiveProbe(world);
        probe.Invoke("LoadSplash", 1f);

        for (var i = 0; i < 3; i++) world.Tick(Frame);

        Assert.True(world.Log.Contains("LoadSplash"));
    }

    [Fact]
    public void ThrowingOperation_IsLoggedWithItsOwnMessage()
    {
        var world = new World();
        var probe = LiveProbe(world);
        probe.Invoke(nameof(Probe.Throw), 0.5f);
        // Falls due in the same tick as the throwing call, and must run in spite of it.
        probe.Invoke(nameof(Probe.Ping), 0.5f);

        world.Tick(Frame);

        Assert.True(world.Log.Contains("boom"));
        Assert.Equal(1, probe.Calls);
    }

    [Fact]
    public void DestroyedBehaviour_GetsNoDelayedCall()
    {
        var world = new World();
        var probe = LiveProbe(world);
        probe.Invoke(nameof(Probe.Ping), 1f);

        world.Destroy(probe.Owner);
        // Four frames make 2 s, twice the delay, so a call that survived the destruction would
        // have shown up.
        for (var i = 0; i < 4; i++) world.Tick(Frame);

        Assert.Equal(0, probe.Calls);
    }
}
