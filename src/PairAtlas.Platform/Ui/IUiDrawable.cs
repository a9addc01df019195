namespace PairAtlas.Platform.Ui;

/// <summary>A component that draws into its object's rectangle.</summary>
internal interface IUiDrawable
{
    void Draw(in UiDrawContext context);

    /// <summary>Drawn after the object's children, on top of them.</summary>
    void DrawOver(in UiDrawContext context) { }
}
