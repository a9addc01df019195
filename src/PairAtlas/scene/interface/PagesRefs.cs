/*
 * Carries the finished pages from PagesBuilder to the code that uses them. Each property is
 * required and init-only, so leaving one out of the initializer is a compile error and no
 * reference changes afterwards.
 */
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

/// <summary>The information pages, hidden at start. The long texts are the configuration texts' targets.</summary>
public sealed class PagesRefs
{
    public required SceneObject AboutUsPanel { get; init; }
    public required TextLabel AboutHeading { get; init; }
    public required TextLabel aboutusdata { get; init; }
    public required UiButton AboutCloseButton { get; init; }

    /// <summary>The basic concepts page: the guidelines text.</summary>
    public required SceneObject BasicConcepts { get; init; }
    public required TextLabel GuidelinesHeading { get; init; }
    public required TextLabel guidelinesdata { get; init; }
    public required UiButton GuidelinesCloseButton { get; init; }

    public required SceneObject PrivacyPanel { get; init; }
    public required TextLabel PrivacyHeading { get; init; }
    public required TextLabel privacydata { get; init; }
    /// <summary>
    /// Sits under privacydata in the same scrolling body.
    /// </summary>
    public required TextLabel privacydata2 { get; init; }
    public required UiButton PrivacyCloseButton { get; init; }

    /// <summary>
    /// The tutorial has no text labels here, because its heading and tips are filled through keys
    /// bound while it is built.
    /// </summary>
    public required SceneObject TutorialPanel { get; init; }
    public required UiButton TutorialTourButton { get; init; }
    public required UiButton TutorialCloseButton { get; init; }
}
