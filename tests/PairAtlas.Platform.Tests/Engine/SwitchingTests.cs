/*
 * Checks the hooks that run when objects are shown and hidden. SetActive walks the object and its
 * descendants and calls OnEnabled or OnDisabled on their components; the journals record those
 * calls in order. One test covers hooks declared on a base type, the other a hook that calls
 * SetActive on another tree while the first walk is still under way.
 */
using PairAtlas.Platform.Engine;

namespace PairAtlas.Platform.Tests.Engine;

/// <summary>Showing and hiding objects: which hooks run, and walks that hooks reenter.</summary>
public class SwitchingTests
{
    private abstract class NotesSwitches : Behaviour
    {
        public List<string> Journal { get; } = new();
        protected internal override void OnEnabled() => Journal.Add("enable");
    }

    /// <summary>
    /// Declares no hook itself, so it is called only if the override on its abstract base is found.
    /// </summary>
    private sealed class InheritsEnabled : NotesSwitches;

    private sealed class NotesDisabledOnly : Behaviour
    {
        public List<string> Journal { get; } = new();
        protected internal override void OnDisabled() => Journal.Add("disable");
    }

    private sealed class InheritsBoth : NotesSwitches
    {
        protected internal override void OnDisabled() => Journal.Add("disable");
    }

    /// <summary>Hides a crowd of objects when enabled, so its own switch reenters the walk above it.</summary>
    private sealed class HidesCrowd : Behaviour
    {
        public SceneObject? Crowd { get; set; }
        protected internal override void OnEnabled() => Crowd?.SetActive(false);
    }

    /// <summary>
    /// Adding a component to an active object already enables it. With the hide and show that
    /// follow, a type with both hooks notes enable, disable, enable, and one with OnDisabled alone
    /// notes a single entry.
    /// </summary>
    public static TheoryData<Func<SceneObject, List<string>>, string[]> HookOwners => new()
    {
        { o => o.AddComponent<InheritsEnabled>().Journal, ["enable", "enable"] },
        { o => o.AddComponent<NotesDisabledOnly>().Journal, ["disable"] },
        { o => o.AddComponent<InheritsBoth>().Journal, ["enable", "disable", "enable"] },
    };

    [Theory]
    [MemberData(nameof(HookOwners))]
    public void HooksOverriddenAnywhereInTheTypeChain_RunOnEverySwitch(Func<SceneObject, List<string>> add, string[] expected)
    {
        var world = new World();
        var journal = add(world.CreateObject("Row"));
        var row = world.Roots[0];

        row.SetActive(false);
        row.SetActive(true);

        Assert.Equal(expected, journal);
    }

    [Fact]
    public void HookThatSwitchesManyOtherObjects_LeavesTheOuterWalkWhole()
    {
        var world = new World();
        var list = world.CreateObject("List");
        var crowd = world.CreateObject("Crowd");
        // The inner walk covers 300 members, more than the 200 rows and labels of the outer one it
        // interrupts.
        for (var i = 0; i < 300; i++) world.CreateObject($"Member{i}", crowd);
        var rows = new List<SceneObject>();
        for (var i = 0; i < 100; i++)
        {
            var row = world.CreateObject($"Row{i}", list);
            world.CreateObject("Label", row);
            rows.Add(row);
        }
        // Crowd is still null when AddComponent enables the component, so the hook does nothing
        // then. The crowd is hidden later, when the list is shown again and the walk reaches the
        // fourth row.
        rows[3].AddComponent<HidesCrowd>().Crowd = crowd;
        list.SetActive(false);

        list.SetActive(true);

        Assert.All(rows, r => Assert.True(r.ActiveInHierarchy, r.Name));
        Assert.All(rows, r => Assert.True(r.Transform.GetChild(0).Owner.ActiveInHierarchy, r.Name));
        Assert.All(crowd.Transform.Children, m => Assert.False(m.Owner.ActiveInHierarchy));
    }
}
