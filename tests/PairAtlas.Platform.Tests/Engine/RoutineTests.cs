/*
 * Covers routines that a behaviour starts and that the world's ticks carry forward: what they can
 * wait on, when they resume and what ends them early. Most tests hand the probe's step-writing
 * routine a list of yields and compare the steps written after a number of frames; a missing step
 * means the routine was not resumed. Two tests add local iterators, for a failure and for nesting.
 */
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Operations;

namespace PairAtlas.Platform.Tests.Engine;

public class RoutineTests
{
    /// <summary>
    /// Ten frames make one second. As 0.1 has no exact binary form, the test of the one-second wait
    /// also depends on the summed time reaching 1 at the tenth frame and not the ninth.
    /// </summary>
    private const float Frame = 0.1f;

    /// <summary>
    /// Finishes only when the test sets the flag, which lets a test place the completion between
    /// two chosen ticks.
    /// </summary>
    private sealed class ManualOperation : IPendingOperation
    {
        public bool IsDone { get; set; }
    }

    private static Probe LiveProbe(World world)
    {
        var probe = world.CreateObject("Runner").AddComponent<Probe>();
        world.Tick(Frame);
        return probe;
    }

    [Fact]
    public void FirstStep_RunsInsideTheStartCall()
    {
        var world = new World();
        var probe = LiveProbe(world);
        var steps = new List<string>();

        probe.StartRoutine(probe.Run(new object?[] { Wait.NextFrame }, steps));

        // The code up to the first yield has run before StartRoutine returns; what follows needs a
        // tick.
        Assert.Equal(new[] { "step0" }, steps);
        world.Tick(Frame);
        Assert.Equal(new[] { "step0", "step1" }, steps);
    }

    [Fact]
    public void SecondsWait_StandsStillAtTimeScaleZero_AndResumesWithTheRestOfItsTime()
    {
        var world = new World();
        var probe = LiveProbe(world);
        var steps = new List<string>();
        probe.StartRoutine(probe.Run(new object?[] { Wait.Seconds(1f) }, steps));

        for (var i = 0; i < 6; i++) world.Tick(Frame); // 0.6 s
        world.Time.TimeScale = 0;
        // A hundred frames would be 10 s at normal scale, so a wait that counted unscaled time
        // would end here.
        for (var i = 0; i < 100; i++) world.Tick(Frame);
        Assert.Equal(new[] { "step0" }, steps);

        world.Time.TimeScale = 1;
        // The 0.6 s from before the pause still count, so three frames fall just short and the
        // fourth ends the wait. A wait that began again would need ten.
        for (var i = 0; i < 3; i++) world.Tick(Frame); // 0.9 s
        Assert.Equal(new[] { "step0" }, steps);
        world.Tick(Frame); // 1.0 s
        Assert.Equal(new[] { "step0", "step1" }, steps);
    }

    [Fact]
    public void OperationWait_ResumesInALaterFrameAfterCompletion()
    {
        var world = new World();
        var probe = LiveProbe(world);
        var steps = new List<string>();
        var op = new ManualOperation { IsDone = true };

        probe.StartRoutine(probe.Run(new object?[] { Wait.For(op) }, steps));
        Assert.Equal(new[] { "step0" }, steps); // never inside the starting call, even when already done
        world.Tick(Frame);
        Assert.Equal(new[] { "step0", "step1" }, steps);

        // The second half covers an operation that is unfinished when the wait begins: two ticks
        // leave the routine waiting, and the first tick after the flag is set resumes it.
        var pending = new ManualOperation();
        var later = new List<string>();
        probe.StartRoutine(probe.Run(new object?[] { Wait.For(pending) }, later));
        world.Tick(Frame);
        world.Tick(Frame);
        Assert.Equal(new[] { "step0" }, later);
        pending.IsDone = true;
        world.Tick(Frame);
        Assert.Equal(new[] { "step0", "step1" }, later);
    }

    /// <summary>
    /// None of these values is a wait. The null case matters most, because yielding null does not
    /// mean waiting one frame here; Wait.NextFrame has to be used.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(42)]
    [InlineData("later")]
    public void UnknownYield_EndsTheRoutineWithALogLine(object? yielded)
    {
        var world = new World();
        var probe = LiveProbe(world);
        var steps = new List<string>();

        // A routine that went on past the bad value would write step1 within the two frames that
        // follow.
        probe.StartRoutine(probe.Run(new[] { yielded, Wait.NextFrame }, steps));
        world.Tick(Frame);
        world.Tick(Frame);

        Assert.Equal(new[] { "step0" }, steps);
        Assert.True(world.Log.Contains("not a wait"));
    }

    [Fact]
    public void ThrowingStep_EndsOnlyThatRoutine()
    {
        var world = new World();
        var probe = LiveProbe(world);
        var steps = new List<string>();
        probe.StartRoutine(Failing());
        // Needs two resumptions, one of them in the tick after the other routine has failed, so
        // step2 shows that the failure did not spread.
        probe.StartRoutine(probe.Run(new object?[] { Wait.NextFrame, Wait.NextFrame }, steps));

        world.Tick(Frame);
        world.Tick(Frame);

        Assert.Equal(new[] { "step0", "step1", "step2" }, steps);
        Assert.True(world.Log.Contains("routine failure"));

        static System.Collections.IEnumerator Failing()
        {
            yield return Wait.NextFrame;
            throw new InvalidOperationException("routine failure");
        }
    }

    [Fact]
    public void DeactivatingObject_StopsItsRoutines()
    {
        var world = new World();
        var probe = LiveProbe(world);
        var steps = new List<string>();
        probe.StartRoutine(probe.Run(new object?[] { Wait.NextFrame }, steps));

        probe.Owner.SetActive(false);
        world.Tick(Frame);
        probe.Owner.SetActive(true);
        // This tick after reactivation shows that the routine was ended and not just paused; a
        // paused one would now write step1.
        world.Tick(Frame);

        Assert.Equal(new[] { "step0" }, steps);
    }

    [Fact]
    public void NestedRoutine_RunsToItsEndBeforeTheOuterResumes()
    {
        var world = new World();
        var probe = LiveProbe(world);
        var steps = new List<string>();
        // Only builds the iterator. Its first step is written once the outer routine waits on it,
        // which is why outer0 comes first.
        var inner = probe.Run(new object?[] { Wait.NextFrame }, steps);

        probe.StartRoutine(Outer());
        // A single tick ends the inner wait, finishes the inner routine and resumes the outer one,
        // so the return from nesting costs no extra frame.
        world.Tick(Frame);

        Assert.Equal(new[] { "outer0", "step0", "step1", "outer1" }, steps);

        System.Collections.IEnumerator Outer()
        {
            steps.Add("outer0");
            yield return Wait.Routine(inner);
            steps.Add("outer1");
        }
    }
}
