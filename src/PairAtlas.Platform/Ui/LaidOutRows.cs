using PairAtlas.Platform.Engine;

namespace PairAtlas.Platform.Ui;

/// <summary>The children [From, To) of a stack container that the last layout placed; drawing and hit tests visit only these.</summary>
internal readonly record struct LaidOutRows(SceneObject? Container, int From, int To)
{
    public static readonly LaidOutRows All = new(null, 0, int.MaxValue);

    public (int From, int To) ToVisit(SceneObject container)
    {
        var count = container.Transform.Children.Count;
        return ReferenceEquals(container, Container) ? (Math.Min(From, count), Math.Min(To, count)) : (0, count);
    }
}
