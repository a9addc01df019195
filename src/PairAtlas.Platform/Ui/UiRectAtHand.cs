using PairAtlas.Platform.Engine;

namespace PairAtlas.Platform.Ui;

/// <summary>The object's interface rectangle, which the object keeps at hand.</summary>
internal static class UiRectAtHand
{
    extension(SceneObject obj)
    {
        /// <summary>What GetComponent&lt;UiRect&gt; answers, without the search: layout asks every row of a long list on every pass.</summary>
        internal UiRect? Rect => obj.KeptAtHand as UiRect;
    }
}
