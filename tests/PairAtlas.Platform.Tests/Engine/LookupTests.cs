/*
 * Covers the ways a world finds objects: by name, by slash-separated path, by tag and by component
 * type. Objects are made outside a scene and no test ticks, so the results must follow a change of
 * activity, name or tag at once. An object that is switched off is left out of all four kinds of
 * lookup, and the name and path tests show the same for one below an inactive parent.
 */
using PairAtlas.Platform.Engine;

namespace PairAtlas.Platform.Tests.Engine;

public class LookupTests
{
    [Fact]
    public void FindByName_SkipsInactiveObjects_AndFindsTheFirstActiveOne()
    {
        var world = new World();
        var first = world.CreateObject("Marker");
        var second = world.CreateObject("Marker");

        // Of two active objects with the same name, the one created first wins.
        Assert.Same(first, world.Find("Marker"));
        first.SetActive(false);
        Assert.Same(second, world.Find("Marker"));
        second.SetActive(false);
        Assert.Null(world.Find("Marker"));
    }

    [Fact]
    public void FindByName_SkipsObjectsUnderAnInactiveParent()
    {
        var world = new World();
        var group = world.CreateObject("Group");
        world.CreateObject("Child", group.Transform);
        group.SetActive(false);

        Assert.Null(world.Find("Child"));
        // The transform's own lookup ignores activity. It shows that the child still exists and
        // that only the world's search passes it over.
        Assert.NotNull(group.Transform.Find("Child"));
    }

    [Fact]
    public void FindByPath_WalksFromAnActiveRoot()
    {
        var world = new World();
        var canvas = world.CreateObject("Canvas");
        var panel = world.CreateObject("Panel", canvas.Transform);
        var title = world.CreateObject("Title", panel.Transform);

        Assert.Same(title, world.Find("Canvas/Panel/Title"));
        // Switching off a middle step is enough to make the path fail, although Title's own switch
        // stays on.
        panel.SetActive(false);
        Assert.Null(world.Find("Canvas/Panel/Title"));
    }

    [Fact]
    public void FindWithTag_ReturnsActiveObjectsInCreationOrder_AndFollowsRetagging()
    {
        var world = new World();
        var a = world.CreateObject("A");
        var b = world.CreateObject("B");
        var c = world.CreateObject("C");
        a.Tag = "ScanPointsMale";
        b.Tag = "ScanPointsMale";
        c.Tag = "ScanPointsMale";
        b.SetActive(false);

        Assert.Equal(new[] { a, c }, world.FindAllWithTag("ScanPointsMale"));
        a.Tag = "Other";
        // With A retagged and B inactive, C is the first match left.
        Assert.Same(c, world.FindWithTag("ScanPointsMale"));
        Assert.Same(a, world.FindWithTag("Other"));
    }

    [Fact]
    public void Rename_MovesTheObjectInTheNameIndex()
    {
        var world = new World();
        var obj = world.CreateObject("Old");
        obj.Name = "New";

        Assert.Null(world.Find("Old"));
        Assert.Same(obj, world.Find("New"));
    }

    [Fact]
    public void FindObjectsOfType_SeesOnlyActiveObjects()
    {
        var world = new World();
        var on = world.CreateObject("On").AddComponent<Probe>();
        var off = world.CreateObject("Off").AddComponent<Probe>();
        // Both probes were created while active, so this one is left out for its present state and
        // not for lack of creation.
        off.Owner.SetActive(false);

        Assert.Equal(new[] { on }, world.FindObjectsOfType<Probe>());
    }
}
