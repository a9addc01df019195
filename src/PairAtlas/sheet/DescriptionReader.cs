using System.Text.RegularExpressions;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Sheet;

/// <summary>
/// Reads the point sheet from the description panel's entries: the scan point card first (title with its
/// code on child 1, caption and location on children 2 and 3), then a card per pair (title on child 0,
/// caption and value pairs from child 1 on). Markup of the texts is left out.
/// </summary>
internal static partial class DescriptionReader
{
    /// <summary>The sheet of the description shown, or null when no point is described.</summary>
    public static PointSheet? Read(Transform entries)
    {
        var cards = entries.Children.Select(c => c.Owner).Where(o => !o.IsDestroyed).ToList();
        if (cards.Count == 0 || cards[0].Transform.ChildCount < 4) return null;
        var point = cards[0];
        var title = point.Transform.GetChild(1).Owner;
        var code = Text(Child(title, 1));
        if (code.Length == 0) return null;
        var pairs = cards.Skip(1).Select(Pair).OfType<SheetPair>().ToList();
        return new PointSheet(FirstText(title), code, Text(Child(point, 2)), FirstText(Child(point, 3)), pairs);
    }

    private static SheetPair? Pair(SceneObject card)
    {
        if (card.Transform.ChildCount == 0) return null;
        var title = card.Transform.GetChild(0).Owner;
        var fields = new List<(string, string)>();
        for (var k = 1; k + 1 < card.Transform.ChildCount; k += 2)
            fields.Add((Text(Child(card, k)), Text(Child(card, k + 1))));
        return new SheetPair(Plain(title.GetComponent<TextLabel>()?.Text), Text(Child(title, 1)), fields);
    }

    private static SceneObject? Child(SceneObject? obj, int child) =>
        obj is not null && child < obj.Transform.ChildCount ? obj.Transform.GetChild(child).Owner : null;

    private static string Text(SceneObject? obj) => Plain(obj?.GetComponent<TextLabel>()?.Text);

    private static string FirstText(SceneObject? obj) => Plain(obj?.GetComponentInChildren<TextLabel>(includeInactive: true)?.Text);

    private static string Plain(string? text) => MarkupTag().Replace(text ?? "", "").Trim();

    [GeneratedRegex("<[^<>]*>")]
    private static partial Regex MarkupTag();
}
