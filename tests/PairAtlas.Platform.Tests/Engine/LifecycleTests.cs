/*
 * Pins down the order and timing of the hooks that behaviours receive, from creation and enabling
 * through start and update to disabling and destruction, and also on focus loss and shutdown. Most
 * tests build a scene through SceneWith, tick the world and compare a journal shared by the probes
 * with an exact list. Because the probes write to one list, it also shows how the hooks of
 * different objects interleave. Tests interested only in later hooks skip the earlier entries or
 * clear the journal first.
 */
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Services.Preferences;

namespace PairAtlas.Platform.Tests.Engine;

public class LifecycleTests
{
    private const float Frame = 1 / 60f;

    /// <summary>
    /// Wraps the build callback in a registered scene and loads it, so the objects are made under
    /// scene rules. On return the create and enable hooks of active objects have run, but no frame
    /// has, so nothing has started or updated yet.
    /// </summary>
    private static (World world, List<string> journal) SceneWith(Action<World, List<string>> build)
    {
        var world = new World();
        var journal = new List<string>();
        world.Scenes.Register("test", w => build(w, journal));
        world.Scenes.Load("test");
        return (world, journal);
    }

    /// <summary>
    /// The journal is set only after AddComponent, yet it still receives the create entry during a
    /// scene build, because creation is held back until the build callback is done. Outside a
    /// build, create and enable would already have gone to the probe's own default list.
    /// </summary>
    private static Probe AddProbe(World w, List<string> journal, string name, Transform? parent = null)
    {
        var probe = w.CreateObject(name, parent).AddComponent<Probe>();
        probe.Journal = journal;
        return probe;
    }

    [Fact]
    public void SceneLoad_CreatesEveryActiveComponentBeforeAnyStarts()
    {
        var (world, journal) = SceneWith((w, j) =>
        {
            AddProbe(w, j, "A");
            var b = AddProbe(w, j, "B");
            AddProbe(w, j, "C", b.Transform);
        });

        Assert.Equal(new[] { "A.create", "A.enable", "B.create", "B.enable", "C.create", "C.enable" }, journal);

        world.Tick(Frame);
        // Within the first frame the starts of all three probes precede the first update. The six
        // skipped entries are the create and enable pairs checked above.
        Assert.Equal(new[] { "A.start", "B.start", "C.start", "A.update", "B.update", "C.update" }, journal.Skip(6));
    }

    [Fact]
    public void InactiveObject_IsCreatedOnFirstActivation_AndStartsTheFrameAfter()
    {
        SceneObject hidden = null!;
        var (world, journal) = SceneWith((w, j) =>
        {
            hidden = AddProbe(w, j, "Hidden").Owner;
            // Switched off inside the build, before the creation pass, so not even the create hook
            // runs.
            hidden.SetActive(false);
        });
        world.Tick(Frame);
        Assert.Empty(journal);

        hidden.SetActive(true);
        // Activation creates and enables within the call itself, while start and the first update
        // wait for the next tick.
        Assert.Equal(new[] { "Hidden.create", "Hidden.enable" }, journal);
        world.Tick(Frame);
        Assert.Equal(new[] { "Hidden.create", "Hidden.enable", "Hidden.start", "Hidden.update" }, journal);

        hidden.SetActive(false);
        hidden.SetActive(true);
        // Switching off and on between frames gives one disable and one enable, with no second
        // create.
        Assert.Equal(new[] { "Hidden.disable", "Hidden.enable" }, journal.Skip(4));
        Assert.Single(journal, e => e == "Hidden.create");
    }

    [Fact]
    public void ChildOfInactiveParent_IsInactiveInHierarchy_UntilParentShows()
    {
        Probe child = null!;
        SceneObject parent = null!;
        var (world, journal) = SceneWith((w, j) =>
        {
            parent = w.CreateObject("Parent");
            child = AddProbe(w, j, "Child", parent.Transform);
            parent.SetActive(false);
        });

        // ActiveSelf is the object's own switch, while ActiveInHierarchy also depends on the
        // parent. The child's own switch is on, yet the parent alone holds back its creation.
        Assert.True(child.Owner.ActiveSelf);
        Assert.False(child.Owner.ActiveInHierarchy);
        Assert.Empty(journal);

        parent.SetActive(true);
        Assert.Equal(new[] { "Child.create", "Child.enable" }, journal);
    }

    [Fact]
    public void Destroy_TakesEffectAtEndOfFrame()
    {
        Probe victim = null!;
        Probe killer = null!;
        var (world, journal) = SceneWith((w, j) =>
        {
            killer = AddProbe(w, j, "Killer");
            victim = AddProbe(w, j, "Victim");
        });
        world.Tick(Frame);
        journal.Clear();
        // The killer updates ahead of the victim, so a destruction that took effect at once would
        // suppress Victim.update. The action clears itself so that it acts in one frame only.
        killer.OnUpdateAction = p => { p.World.Destroy(victim.Owner); p.OnUpdateAction = null; };

        world.Tick(Frame);

        // The victim still updates in the frame of the call, then goes at its end.
        Assert.Equal(new[] { "Killer.update", "Victim.update", "Victim.disable", "Victim.destroyed" }, journal);
        Assert.True(victim.Owner.IsDestroyed);
        Assert.False(victim.Owner.Exists());
        Assert.Null(world.Find("Victim"));
    }

    [Fact]
    public void ManyBehaviours_TogglingAndDestroyedInBulk_StartOnceEach_AndDestroyedOnesNeverUpdateAgain()
    {
        var probes = new List<Probe>();
        var (world, journal) = SceneWith((w, j) =>
        {
            for (var i = 0; i < 2_000; i++)
            {
                var probe = AddProbe(w, j, $"P{i}");
                // Switching off and on before the first frame must not queue the probe for
                // starting twice; the test expects exactly 2,000 start entries.
                probe.Enabled = false;
                probe.Enabled = true;
                probes.Add(probe);
            }
        });
        world.Tick(Frame);
        Assert.Equal(2_000, journal.Count(e => e.EndsWith(".start")));

        // Removes the probes at even positions, which leaves 1,000. The next tick carries out the
        // removal and still logs hooks of the doomed probes, so the journal is cleared before the
        // frame that is checked. The final comparison also fixes the order: survivors keep
        // updating in creation order.
        foreach (var probe in probes.Where((_, i) => i % 2 == 0)) world.Destroy(probe.Owner);
        world.Tick(Frame);
        journal.Clear();
        world.Tick(Frame);

        Assert.Equal(probes.Where((_, i) => i % 2 == 1).Select(p => $"{p.Name}.update"), journal);
    }

    [Fact]
    public void Destroy_TakesChildrenWithIt()
    {
        Probe child = null!;
        SceneObject parent = null!;
        var (world, journal) = SceneWith((w, j) =>
        {
            parent = w.CreateObject("Parent");
            child = AddProbe(w, j, "Child", parent.Transform);
        });
        world.Destroy(parent);
        // The parent is removed only at the end of this frame, so the checks have to come after
        // it.
        world.Tick(Frame);

        Assert.True(child.IsDestroyed);
        Assert.Contains("Child.destroyed", journal);
        Assert.DoesNotContain(parent, world.Roots);
    }

    [Fact]
    public void DisabledBehaviour_GetsNoUpdates_AndStartsOnlyWhenEnabled()
    {
        Probe probe = null!;
        var (world, journal) = SceneWith((w, j) =>
        {
            probe = AddProbe(w, j, "P");
            // Disabling the behaviour, unlike deactivating its object, does not hold back
            // creation. Only enable, start and update wait for the switch.
            probe.Enabled = false;
        });
        world.Tick(Frame);
        world.Tick(Frame);
        Assert.Equal(new[] { "P.create" }, journal);

        probe.Enabled = true;
        world.Tick(Frame);
        Assert.Equal(new[] { "P.create", "P.enable", "P.start", "P.update" }, journal);
    }

    [Fact]
    public void ComponentAddedAtRunTime_IsCreatedAtOnce_AndStartsNextFrame()
    {
        var (world, journal) = SceneWith((_, _) => { });
        var probe = world.CreateObject("Late").AddComponent<Probe>();
        probe.Journal = journal;
        // The journal was attached after creation, so only later hooks are seen.
        Assert.True(probe.IsCreated);
        world.Tick(Frame);
        Assert.Equal(new[] { "Late.start", "Late.update" }, journal);
    }

    [Fact]
    public void Instantiate_CreatesWholeCopyBeforeReturning()
    {
        var (world, journal) = SceneWith((_, _) => { });
        // The builder attaches the journals after AddComponent, so the create entries in the list
        // show that creation waits until the whole copy is built, and then runs parent first.
        var template = new Template("Row", w =>
        {
            var root = w.CreateObject("Row");
            root.AddComponent<Probe>().Journal = journal;
            w.CreateObject("Label", root.Transform).AddComponent<Probe>().Journal = journal;
            return root;
        });
        var parent = world.CreateObject("List");

        var copy = world.Instantiate(template, parent.Transform);

        Assert.Equal(new[] { "Row.create", "Row.enable", "Label.create", "Label.enable" }, journal);
        Assert.Same(parent.Transform, copy.Transform.Parent);
        Assert.Equal("List/Row/Label", copy.Transform.GetChild(0).Owner.Path);
    }

    [Fact]
    public void FailingHook_IsLogged_AndOtherComponentsKeepRunning()
    {
        Probe bad = null!;
        var (world, journal) = SceneWith((w, j) =>
        {
            bad = AddProbe(w, j, "Bad");
            AddProbe(w, j, "Good");
        });
        // Bad was added first, so it throws before Good's turn in both frames. Two Good.update
        // entries mean the failure neither cut a frame short nor stopped the next one.
        bad.OnUpdateAction = _ => throw new InvalidOperationException("exploded");

        world.Tick(Frame);
        world.Tick(Frame);

        Assert.Equal(2, journal.Count(e => e == "Good.update"));
        Assert.True(world.Log.Contains("exploded"));
    }

    [Fact]
    public void FocusAndQuit_ReachActiveBehaviours_AndQuitFlushesPreferences()
    {
        var prefs = new CountingPreferences();
        var world = new World(new PlatformServices { Preferences = prefs });
        var journal = new List<string>();
        world.Scenes.Register("s", w =>
        {
            AddProbe(w, journal, "On");
            AddProbe(w, journal, "Off").Owner.SetActive(false);
        });
        world.Scenes.Load("s");
        world.Tick(Frame);
        journal.Clear();
        // The check is for a rise over this count, so a flush made during setup cannot satisfy it.
        var flushesBefore = prefs.Flushes;

        world.NotifyFocus(false);
        world.Shutdown();

        // The inactive object gets neither hook, and shutdown gives the active one quit without
        // disable or destroyed entries.
        Assert.Equal(new[] { "On.blur", "On.quit" }, journal);
        Assert.True(prefs.Flushes > flushesBefore);
        Assert.True(world.IsShutDown);
    }

    /// <summary>
    /// Hands storage on to an in-memory store but counts flushes without forwarding them, so a test
    /// can see that a flush was requested.
    /// </summary>
    private sealed class CountingPreferences : IPreferences
    {
        private readonly MemoryPreferences _inner = new();
        public int Flushes { get; private set; }
        public bool HasKey(string key) => _inner.HasKey(key);
        public string GetString(string key) => _inner.GetString(key);
        public int GetInt(string key) => _inner.GetInt(key);
        public void SetString(string key, string value) => _inner.SetString(key, value);
        public void SetInt(string key, int value) => _inner.SetInt(key, value);
        public void DeleteKey(string key) => _inner.DeleteKey(key);
        public void DeleteAll() => _inner.DeleteAll();
        public void Flush() => Flushes++;
    }
}
