/*
 * Checks how AppState works out the current screen and panel from calls to Shown and Hidden, and
 * when it raises ScreenChanged. The long test keeps one state through a whole sequence, so each
 * assertion depends on the calls before it. The drawer is tracked apart from the screens.
 */
using PairAtlas.Core;
using PairAtlas.Platform.Engine;

namespace PairAtlas.Tests.Core;

using AppState = PairAtlas.Core.AppState;

public class AppStateTests
{
    [Fact]
    public void TheScreenUp_IsTheOpenOneDrawnLast_WithThePanelOpenedLastOfItsKind_AndEachChangeIsTold()
    {
        var world = new World();
        var state = AppState.Of(world);
        var told = new List<AppScreen>();
        state.ScreenChanged += told.Add;
        var (tour, about, privacy, terms) = (world.CreateObject("Tour"), world.CreateObject("About"), world.CreateObject("Privacy"), world.CreateObject("Terms"));

        state.Shown(AppScreen.Terms, terms);
        state.Shown(AppScreen.Tour, tour);
        // Terms stays up although Tour was opened later: between kinds the drawing order decides,
        // not the order of opening.
        Assert.Equal((AppScreen.Terms, terms), (state.Screen, state.ScreenPanel));

        state.Hidden(AppScreen.Terms, terms);
        state.Shown(AppScreen.Page, about);
        state.Shown(AppScreen.Page, privacy);
        // Showing an open panel again adds nothing; Page is listed twice below because two
        // different panels are open.
        state.Shown(AppScreen.Page, privacy);
        Assert.Equal((AppScreen.Page, privacy), (state.Screen, state.ScreenPanel));
        Assert.Equal([AppScreen.Tour, AppScreen.Page, AppScreen.Page], state.OpenScreens);

        state.Hidden(AppScreen.Page, privacy);
        Assert.Same(about, state.ScreenPanel);
        state.Hidden(AppScreen.Page, about);
        state.Hidden(AppScreen.Page, about);
        state.Hidden(AppScreen.Tour, tour);

        Assert.Equal((AppScreen.Main, (SceneObject?)null), (state.Screen, state.ScreenPanel));
        Assert.True(state.IsMainView && !state.ViewCovered);
        // Ten calls give five events, since a change of panel within Page or a repeated call
        // leaves the screen as it was.
        Assert.Equal([AppScreen.Terms, AppScreen.Tour, AppScreen.Page, AppScreen.Tour, AppScreen.Main], told);
    }

    [Fact]
    public void TheOpenDrawer_CoversTheMainView()
    {
        var state = AppState.Of(new World());
        state.DrawerOpen = true;

        Assert.True(state.IsMainView);
        Assert.True(state.ViewCovered);
    }
}
