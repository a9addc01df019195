using PairAtlas.Platform.Engine;

namespace PairAtlas.Platform.Ui;

/// <summary>What a <see cref="VirtualList"/> shows: how many items there are and how one of them is written into a row.</summary>
public interface IListItems
{
    int Count { get; }

    /// <summary>Once for each row the list makes, before its first item: what every row needs whichever item it shows.</summary>
    void Made(SceneObject row);

    /// <summary>Writes an item into a row, which shows it until it is bound again.</summary>
    void Bind(SceneObject row, int item);
}
