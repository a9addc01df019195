/*
 * Checks the values a World keeps by type, one slot for each type. Get returns the stored value or
 * makes it, Find looks without making, Set replaces and Clear empties.
 */
using PairAtlas.Platform.Engine;

namespace PairAtlas.Platform.Tests.Engine;

public class WorldSlotTests
{
    private sealed class Counter { public int Value; }

    /// <summary>
    /// Has no parameterless constructor, so the tests supply it through a factory or Set, while
    /// Counter can be made by a plain Get.
    /// </summary>
    private sealed class Named(string name) { public string Name { get; } = name; }

    [Fact]
    public void TwoWorlds_NeverShareAValue()
    {
        var first = new World();
        var second = new World();

        first.Get<Counter>().Value = 3;

        Assert.Equal(3, first.Get<Counter>().Value);
        Assert.Equal(0, second.Get<Counter>().Value);
    }

    [Fact]
    public void Get_MakesTheValueOnce_AndFindSeesOnlyWhatWasMade()
    {
        var world = new World();
        var made = 0;

        Assert.Null(world.Find<Named>());
        var a = world.Get(w => { made++; return new Named("a"); });
        // The slot is already filled, so this factory must not run; made would otherwise reach 2.
        var b = world.Get(w => { made++; return new Named("b"); });

        Assert.Same(a, b);
        Assert.Equal(1, made);
        Assert.Same(a, world.Find<Named>());
    }

    [Fact]
    public void Set_ReplacesTheValue_AndClearEmptiesTheSlot()
    {
        var world = new World();
        world.Set(new Named("first"));
        world.Set(new Named("second"));

        Assert.Equal("second", world.Find<Named>()!.Name);

        world.Clear<Named>();

        Assert.Null(world.Find<Named>());
        Assert.Equal(0, world.Get<Counter>().Value);
    }
}
