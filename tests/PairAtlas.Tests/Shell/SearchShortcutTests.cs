/*
 * Covers the two ways to the dictionary's search field and what they do with text that is already
 * there. One theory runs both ways from a closed dictionary. The other tests start with the field
 * focused, where the two part: a slash is then ordinary text, while Ctrl+F selects the content
 * again.
 */
using PairAtlas.Core;
using PairAtlas.Platform.Input;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Tests.Shell;

/// <summary>Ctrl+F and "/" take the user to the dictionary's search field, ready to type over the last search.</summary>
public class SearchShortcutTests
{
    /// <summary>
    /// The theory's rows are indexes into this array, so a new entry needs its own InlineData
    /// number.
    /// </summary>
    private static readonly Action<HeadlessApp>[] Ways =
    [
        s => s.Press(Key.F, Key.Control),
        s => s.Type("/"),
    ];

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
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
        // With only a caret in the field, typing would add to nape; the selection makes it replace
        // the word.
        scene.Type("vert");
        Assert.Equal("vert", field.Text);
    }

    [Fact]
    public void Slash_WhileAFieldHasTheKeyboard_IsTyped()
    {
        using var scene = ShellScene.SignedIn();
        scene.Press(Key.F, Key.Control);
        scene.Settle();
        var field = scene.Get<UiInputField>("searcht");
        scene.Type("a/b");

        Assert.Equal("a/b", field.Text);
        Assert.Equal(3, field.CaretPosition);
        Assert.Equal("", field.SelectedText);
    }

    [Fact]
    public void ControlF_InTheField_SelectsItsTextAgain()
    {
        using var scene = ShellScene.SignedIn();
        scene.Press(Key.F, Key.Control);
        scene.Type("forehead");
        // Moves the caret into the word, so the full selection checked below can come only from
        // the second chord.
        scene.Press(Key.Left);

        scene.Press(Key.F, Key.Control);

        Assert.Equal("forehead", scene.Get<UiInputField>("searcht").SelectedText);
    }
}
