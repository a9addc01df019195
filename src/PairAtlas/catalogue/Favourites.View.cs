/*
 * Feeds the marked codes to the base view, whose rebuild calls back here to wire each entry's
 * button.
 */
using PairAtlas.Platform.Engine;

namespace PairAtlas.Catalogue;

public sealed partial class Favourites
{
    /// <summary>
    /// The live list, not a copy, so the rebuild that ends Toggle already sees its change.
    /// </summary>
    protected override IReadOnlyList<string> ListedCodes => _codes;

    /// <summary>Child 2 unmarks the entry's point.</summary>
    protected override void AddControls(SceneObject entry, string code) => ButtonOn(entry, 2)?.OnClick.AddListener(() => Toggle(code));
}
