/*
 * Checks which changes to a label raise the count of the TextChanges object attached to it: a
 * different text or the label's destruction does, an equal text or a new font size does not.
 */
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Platform.Tests.Ui;

public class TextChangesTests
{
    public enum Change { SameText, NewText, NullOverEmpty, FontSize, Destroyed, DestroyedBeforeCreation }

    [Theory]
    [InlineData(Change.SameText, 0)]
    [InlineData(Change.NewText, 1)]
    [InlineData(Change.NullOverEmpty, 0)]
    [InlineData(Change.FontSize, 0)]
    [InlineData(Change.Destroyed, 1)]
    [InlineData(Change.DestroyedBeforeCreation, 1)]
    public void ALabel_RaisesItsCount_WhenItsTextChangesOrItGoes(Change change, int raised)
    {
        var world = new World();
        var holder = world.CreateObject("Holder");
        // Deactivating the holder first means the label is added under an inactive parent and
        // destroyed without having been active.
        if (change == Change.DestroyedBeforeCreation) holder.SetActive(false);
        var label = world.CreateObject("Label", holder).AddComponent<TextLabel>();
        label.Text = change == Change.NullOverEmpty ? "" : "Vertex";
        var changes = new TextChanges();
        // Attached only after the starting text is set, so that this first assignment is not
        // counted.
        label.Changes = changes;

        switch (change)
        {
            case Change.SameText: label.Text = "Vertex"; break;
            case Change.NewText: label.Text = "Vertebra"; break;
            case Change.NullOverEmpty: label.Text = null!; break;
            case Change.FontSize: label.FontSize = 30; break;
            // Both destruction cases end here; the tick gives the world a frame to carry out the
            // removal.
            default:
                world.Destroy(label);
                world.Tick(1 / 60f);
                break;
        }

        Assert.Equal(raised, changes.Count);
    }
}
