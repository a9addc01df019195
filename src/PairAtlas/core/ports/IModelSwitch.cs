namespace PairAtlas.Core;

/// <summary>
/// The body model switch as the catalogue sees it: the reload puts the male model back, and the
/// dictionary's entries and description titles hide the markers of the kind not shown.
/// </summary>
public interface IModelSwitch
{
    /// <summary>Makes the male model current, as after a sign-out.</summary>
    void ModelTogOnSignout();

    /// <summary>Hides the current model's corresponding point markers.</summary>
    void cpointDisablingReset();

    /// <summary>Hides the current model's scan point markers and makes them unpickable.</summary>
    void cpointEnablingD();
}
