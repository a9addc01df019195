/*
 * Checks two small components in a bare World, without the headless app: FontHandler with and
 * without a loader to take its font from, and LogIn's switch to the main scene.
 */
using PairAtlas.Accounts;
using PairAtlas.Catalogue;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;
using PairAtlas.Shell;

namespace PairAtlas.Tests.Accounts;

public class SmallComponentTests
{
    [Fact]
    public void FontHandler_GivesItsTextTheLoadersFont_AndWithoutALoaderLeavesItAndSaysSo()
    {
        var world = new World();
        var font = new UiFont("App font", "/fonts/app.ttf");
        TextLabel? withLoader = null;
        world.Build(() =>
        {
            world.CreateObject("Loader").AddComponent<LoadScanPoints>().Myfont = font;
            var text = world.CreateObject("Caption");
            withLoader = text.AddComponent<TextLabel>();
            text.AddComponent<FontHandler>();
        });
        Assert.Equal(font, withLoader!.Font);

        // The tick after the destruction lets the loader go before the second handler looks for
        // one; otherwise that handler could still pick up the app font.
        world.Destroy(world.Find("Loader"));
        world.Tick(0.1f);
        var alone = world.CreateObject("Alone");
        var label = alone.AddComponent<TextLabel>();
        alone.AddComponent<FontHandler>();
        Assert.Equal(UiFont.Default, label.Font);
        Assert.True(world.Log.Contains("keeps its font"));
    }

    [Fact]
    public void LogIn_OpensTheMainScene()
    {
        var world = new World();
        var opened = false;
        // The registered builder only sets a flag, so the test sees the scene being opened without
        // building its contents.
        world.Scenes.Register(Loadlevel.MainSceneName, _ => opened = true);
        var button = world.CreateObject("LogIn").AddComponent<LogIn>();

        button.login();

        Assert.True(opened);
        Assert.Equal(Loadlevel.MainSceneName, world.Scenes.ActiveSceneName);
    }
}
