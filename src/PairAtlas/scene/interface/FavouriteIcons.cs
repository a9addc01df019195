using System.Collections.Immutable;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

/// <summary>The favourite star, outlined for an unmarked point and filled for a marked one, on the icon pen's 24-unit grid.</summary>
internal static class FavouriteIcons
{
    private static readonly ImmutableArray<(float X, float Y)> Corners =
    [
        (12f, 3.3f), (14.35f, 9.56f), (21.04f, 9.86f), (15.8f, 14.04f), (17.58f, 20.49f),
        (12f, 16.8f), (6.42f, 20.49f), (8.2f, 14.04f), (2.96f, 9.86f), (9.65f, 9.56f),
    ];

    private const float CentreX = 12f;
    private const float CentreY = 12.8f;

    public static readonly UiIcon Star = new(nameof(Star), pen => pen.Polyline([.. Corners, Corners[0]]));

    public static readonly UiIcon StarFilled = new(nameof(StarFilled), pen =>
    {
        for (var i = 0; i < Corners.Length; i++)
        {
            var (a, b) = (Corners[i], Corners[(i + 1) % Corners.Length]);
            pen.Triangle(CentreX, CentreY, a.X, a.Y, b.X, b.Y);
        }
        pen.Polyline([.. Corners, Corners[0]]);
    });
}
