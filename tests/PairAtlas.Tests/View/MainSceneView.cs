using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Tests.CatalogueFlow;

namespace PairAtlas.Tests.View;

/// <summary>The real "Scene 1" for a signed-in user past the welcome panel, driven by the mouse at 60 frames per second.</summary>
internal static class MainSceneView
{
    public const float Frame = 1f / 60f;

    /// <param name="matrix">The matrix answer the service gives; the small test catalogue when null.</param>
    /// <param name="buildScene">The main scene as built with other settings; the shared one when null.</param>
    public static HeadlessApp Start(string? matrix = null, Action<World>? buildScene = null)
    {
        var signedIn = Scenes.SignedIn();
        var app = new HeadlessApp(new AppLaunch
        {
            Http = Scenes.Service(matrix),
            Scene = buildScene ?? Scenes.Main,
            Store = p =>
            {
                signedIn(p);
                p.SetInt(PreferenceKeys.OpenedWelcome, 1);
            },
            FrameSeconds = Frame,
            Mouse = true,
        });
        // The catalogue's loading card covers the view until the fetch has been shown, and the start-up
        // teardown of the markers ends with the female points hidden.
        app.Run(0.5f);
        var loading = app.Named("loading");
        app.RunUntil(() => !loading.ActiveSelf && app.Log.Contains("Disable Point"));
        return app;
    }
}
