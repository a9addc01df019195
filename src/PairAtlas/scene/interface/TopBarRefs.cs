using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

/// <summary>The floating bar at the top with its buttons and connection marks.</summary>
public sealed class TopBarRefs
{
    public required SceneObject TopBar { get; init; }

    /// <summary>Opens the navigation drawer; navdot is its new-content mark.</summary>
    public required UiButton NavgationButton { get; init; }
    public required SceneObject navdot { get; init; }

    /// <summary>The search pill; SearchCaption is the text that the "3d_search" key fills.</summary>
    public required UiButton SearchButton { get; init; }
    public required TextLabel SearchCaption { get; init; }

    /// <summary>The model switch button; its icon shows the male or the female model's icon.</summary>
    public required UiButton GenderToggle { get; init; }
    public required UiImage GenderToggleIcon { get; init; }

    public required UiButton HelpButton { get; init; }
    public required UiButton AccountButton { get; init; }

    /// <summary>The offline mark, shown while the last seed request failed.</summary>
    public required SceneObject RestrictionPanel { get; init; }

    /// <summary>A second connection mark ("connecting"); hidden at start.</summary>
    public required SceneObject InternetRestriction { get; init; }
}
