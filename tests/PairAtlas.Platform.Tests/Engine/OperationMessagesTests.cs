/*
 * Covers calling a method by name on the components of one object. The private types give the same
 * method name different shapes: public, private, throwing, and with a parameter. The tests check
 * the effect through counters, the returned count and the log.
 */
using PairAtlas.Platform.Engine;

namespace PairAtlas.Platform.Tests.Engine;

public class OperationMessagesTests
{
    private sealed class Door : Behaviour
    {
        public int Opened;

        public void Open() => Opened++;
    }

    private sealed class Alarm : Component
    {
        public int Rung;

        /// <summary>
        /// Being private does not hide the method from the lookup, nor does deriving from Component
        /// instead of Behaviour: Rung must reach 1.
        /// </summary>
        private void Open() => Rung++;
    }

    private sealed class Broken : Behaviour
    {
        public void Open() => throw new InvalidOperationException("jammed");
    }

    private sealed class Picky : Behaviour
    {
        public int Calls;

        /// <summary>
        /// Needs an argument, so a message sent without one does not match it and Calls stays 0.
        /// </summary>
        public void Open(int times) => Calls += times;
    }

    [Fact]
    public void SendMessage_CallsTheOperationOnEveryComponentThatHasIt_PastOneThatFails()
    {
        var world = new World();
        var target = world.CreateObject("Gate");
        var first = target.AddComponent<Door>();
        target.AddComponent<Broken>();
        var alarm = target.AddComponent<Alarm>();
        var picky = target.AddComponent<Picky>();

        var called = target.SendMessage("Open");

        // Door, Broken and Alarm count, so a call that throws is included. Alarm comes after
        // Broken, so its counter proves that the failure did not end the loop.
        Assert.Equal(3, called);
        Assert.Equal(1, first.Opened);
        Assert.Equal(1, alarm.Rung);
        Assert.Equal(0, picky.Calls);
        Assert.Contains(world.Log.Lines, l => l.Contains("jammed") && l.Contains("Broken.Open"));
    }

    /// <summary>
    /// The name open differs from Door's Open only in case, so the match is case-sensitive.
    /// </summary>
    [Theory]
    [InlineData("Close")]
    [InlineData("open")]
    [InlineData("")]
    public void SendMessage_WithANameNoComponentHas_CallsNothingAndSaysSo(string operation)
    {
        var world = new World();
        var target = world.CreateObject("Gate");
        var door = target.AddComponent<Door>();

        var called = target.SendMessage(operation);

        Assert.Equal(0, called);
        Assert.Equal(0, door.Opened);
        Assert.Contains(world.Log.Lines, l => l.Contains("'Gate'") && l.Contains($"'{operation}'"));
    }
}
