using PairAtlas.Core;
using PairAtlas.Platform.Services.Audio;
using PairAtlas.Platform.Services.Http;
using PairAtlas.Platform.Services.Preferences;
using PairAtlas.Tests.CatalogueFlow;

namespace PairAtlas.Tests.Shell;

/// <summary>The real "Scene 1" on the headless platform, driven by buttons, the mouse and keys at 60 frames per second.</summary>
internal static class ShellScene
{
    public const float Frame = 1f / 60f;

    /// <summary>The service's interface labels: one coach-mark caption in words of its own.</summary>
    public const string ServedSwipeCaption = "Drag the body round with one finger.";

    private const string Labels =
        "{\"aaData\":{\"Success\":true,\"GenericSearchViewModels\":[{\"UserFriendlyCode\":\"3d_t2\",\"Name\":\"" + ServedSwipeCaption + "\"}]}}";

    private static ScriptedTransport Service() => Scenes.Service().Answer(Endpoints.Uilabel, 200, Labels);

    /// <summary>A user who has signed in and passed the welcome panel before: the view is free at start.</summary>
    /// <param name="audio">Where sounds go; a recording of them when null.</param>
    public static HeadlessApp SignedIn(IAudioOutput? audio = null)
    {
        var signedIn = Scenes.SignedIn(Scenes.Catalogue);
        return Started(new HeadlessApp(Launch with
        {
            Audio = audio,
            Store = p =>
            {
                signedIn(p);
                p.SetInt(PreferenceKeys.OpenedWelcome, 1);
            },
        }));
    }

    /// <summary>A first start on an empty store.</summary>
    public static HeadlessApp FirstStart() => Started(new HeadlessApp(Launch));

    /// <summary>A first start taken past the terms, the sign-in (skipped) and the welcome panel, so the tour is the screen on top.</summary>
    public static HeadlessApp AtTheTour()
    {
        var app = FirstStart();
        app.Click("TermsAgreeButton");
        app.Click("SkipButton");
        app.Settle();
        app.Click("StartExploringButton");
        app.Settle();
        return app;
    }

    /// <summary>The next launch on the same data folder.</summary>
    public static HeadlessApp NextLaunch(this HeadlessApp app) => Started(app.Restart(l => l with { Http = Service() }));

    private static AppLaunch Launch => new() { Http = Service(), FrameSeconds = Frame, Mouse = true };

    private static HeadlessApp Started(HeadlessApp app)
    {
        app.Run(0.2f);
        return app;
    }
}
