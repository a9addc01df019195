/*
 * Gives the engine tests a behaviour whose activity can be read back afterwards. Its hooks write
 * entries such as Victim.update to a journal, and the start and update hooks then run an optional
 * action supplied by the test. It also offers methods to be called by name and a routine that
 * marks its progress in a list.
 */
using System.Collections;
using PairAtlas.Platform.Engine;

namespace PairAtlas.Platform.Tests.Engine;

/// <summary>Records every hook it receives into a shared journal, tagged with its owner's name.</summary>
public sealed class Probe : Behaviour
{
    /// <summary>
    /// Starts as a private list, so hooks that run before a test assigns a shared one are missing
    /// from the shared one.
    /// </summary>
    public List<string> Journal { get; set; } = new();
    public Action<Probe>? OnStartAction { get; set; }
    public Action<Probe>? OnUpdateAction { get; set; }

    private void Note(string hook) => Journal.Add($"{Owner.Name}.{hook}");

    protected internal override void OnCreate() => Note("create");
    protected internal override void OnEnabled() => Note("enable");
    protected internal override void OnDisabled() => Note("disable");
    protected internal override void OnStart()
    {
        Note("start");
        OnStartAction?.Invoke(this);
    }
    protected internal override void OnUpdate()
    {
        // Noted before the action runs, so the entry is there even if the action throws.
        Note("update");
        OnUpdateAction?.Invoke(this);
    }
    protected internal override void OnDestroyed() => Note("destroyed");
    protected internal override void OnFocusChanged(bool hasFocus) => Note(hasFocus ? "focus" : "blur");
    protected internal override void OnQuit() => Note("quit");

    public int Calls { get; private set; }

    public void Ping()
    {
        Calls++;
        Note("ping");
    }

    public void Throw() => throw new InvalidOperationException("boom");

    /// <summary>
    /// Yields the given values in turn and adds a step after each resumption, so two values give
    /// step0, step1 and step2. As an iterator it runs nothing, step0 included, until it is first
    /// advanced.
    /// </summary>
    public IEnumerator Run(IEnumerable<object?> yields, List<string> steps)
    {
        var i = 0;
        steps.Add("step0");
        foreach (var y in yields)
        {
            yield return y;
            steps.Add($"step{++i}");
        }
    }
}
