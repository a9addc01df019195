using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

/// <summary>The language panel; LanguagepanelParent inside it is the list that the entries go into.</summary>
public sealed class LanguagesRefs
{
    public required SceneObject LanguagePanel { get; init; }
    public required SceneObject LanguagepanelParent { get; init; }
    public required Template Languagesui { get; init; }
    public required UiButton LanguagesCloseButton { get; init; }
}
