using PairAtlas.Core;
using PairAtlas.Platform;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Tests.Shell;

/// <summary>The search pill, Ctrl+F and "/" take the user to the dictionary's search field, ready to type over the last search.</summary>
public class SearchShortcutTests
{
    private static void TypeText(ShellScene scene, string text)
    {
        scene.World.Input.TypeText(text);
        scene.Mouse.Frame(ShellScene.Frame);
    }

    private static readonly Action<ShellScene>[] Ways =
    [
        s => s.Click("SearchButton"),
        s => s.Press(Key.F, Key.Control),
        s => TypeText(s, "/"),
    ];

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void EachWay_OpensTheDictionary_WithTheLastSearchSelected_SoTypingReplacesIt(int way)
    {
        using var scene = ShellScene.SignedIn();
        var field = scene.Get<UiInputField>("searcht");
        field.Text = "nape";
        scene.Settle();

        Ways[way](scene);
        scene.Settle();

        Assert.True(UniversalClass.Of(scene.World).IsDictionaryEnabled);
        Assert.Same(field, UiInputField.Focused(scene.World));
        Assert.Equal("nape", field.SelectedText);
        TypeText(scene, "vert");
        Assert.Equal("vert", field.Text);
    }

    [Fact]
    public void Slash_WhileAFieldHasTheKeyboard_IsTyped()
    {
        using var scene = ShellScene.SignedIn();
        scene.Click("SearchButton");
        scene.Settle();
        var field = scene.Get<UiInputField>("searcht");
        TypeText(scene, "a/b");

        Assert.Equal("a/b", field.Text);
        Assert.Equal(3, field.CaretPosition);
        Assert.Equal("", field.SelectedText);
    }

    [Fact]
    public void ControlF_InTheField_SelectsItsTextAgain()
    {
        using var scene = ShellScene.SignedIn();
        scene.Click("SearchButton");
        TypeText(scene, "forehead");
        scene.Press(Key.Left);

        scene.Press(Key.F, Key.Control);

        Assert.Equal("forehead", scene.Get<UiInputField>("searcht").SelectedText);
    }
}
