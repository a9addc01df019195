/*
 * Checks that an object's Rect property agrees with a component lookup while rectangles come and
 * go. The first test adds two, destroys them one after the other and adds a third; the second
 * destroys the whole object.
 */
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Platform.Tests.Engine;

/// <summary>The rectangle an object keeps at hand is always the one GetComponent finds.</summary>
public class KeptRectTests
{
    [Fact]
    public void TheKeptRect_FollowsRectanglesAddedAndDestroyed()
    {
        var world = new World();
        var obj = world.CreateObject("Row");
        Assert.Null(obj.Rect);
        // A component of another type comes first, so the kept rectangle cannot just be the first
        // component.
        obj.AddComponent<TextLabel>();
        var first = obj.AddComponent<UiRect>();
        var second = obj.AddComponent<UiRect>();
        Assert.Same(first, obj.Rect);

        world.Destroy(first);
        // Ordinary destruction waits for the end of the frame, so the first rectangle stays in
        // place until the tick; only then does the second take over.
        Assert.Same(first, obj.Rect);
        world.Tick(1 / 60f);
        Assert.Same(second, obj.Rect);
        Assert.Same(obj.GetComponent<UiRect>(), obj.Rect);

        world.Destroy(second);
        world.Tick(1 / 60f);
        Assert.Null(obj.Rect);
        Assert.Same(obj.AddComponent<UiRect>(), obj.Rect);
    }

    [Fact]
    public void ADestroyedObject_KeepsNoRect()
    {
        var world = new World();
        var obj = world.CreateObject("Row");
        obj.AddComponent<UiRect>();

        world.DestroyImmediate(obj);

        Assert.Null(obj.Rect);
        Assert.Null(obj.GetComponent<UiRect>());
    }
}
