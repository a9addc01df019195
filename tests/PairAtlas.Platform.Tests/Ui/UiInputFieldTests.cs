/*
 * Drives a text field through simulated typing, key chords, clipboard and pointer, then checks its
 * text, caret, selection, focus and events. Most tests start from FocusedField, which returns a
 * world with one focused field, and the scripted ones pass their steps to Run. Input is handled
 * when a frame ticks, so each typed text, chord or pointer step runs its own frame, while a
 * clipboard step only sets the text for a later paste. Pixel positions assume that text starts 12
 * px inside the field and that each character is 8 px wide.
 */
using PairAtlas.Platform.Input;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Platform.Tests.Ui;

public class UiInputFieldTests
{
    /// <summary>
    /// Script steps, one frame each, separated by " | ": "type:text" types, "clip:text" puts text on
    /// the clipboard (no frame), anything else is a key chord such as "Shift+Left" or "Ctrl+V".
    /// The field starts focused with the caret at the end.
    /// </summary>
    [Theory]
    [InlineData("hello", "type: world", "hello world", 11)]
    [InlineData("hello", "Backspace", "hell", 4)]
    [InlineData("hello", "Left | Left | Backspace", "helo", 2)]
    [InlineData("hello", "Home | Delete", "ello", 0)]
    [InlineData("hello", "Delete", "hello", 5)]
    [InlineData("hello", "Home | Backspace", "hello", 0)]
    [InlineData("hello", "Home | Right | Right | type:X", "heXllo", 3)]
    [InlineData("hello", "Shift+Left | Shift+Left | type:p", "help", 4)]
    [InlineData("hello", "Ctrl+A | type:x", "x", 1)]
    [InlineData("hello", "Ctrl+A | Backspace", "", 0)]
    [InlineData("hello", "Home | Shift+Right | Shift+Right | Delete", "llo", 0)]
    [InlineData("hello", "Ctrl+A | Left", "hello", 0)]
    [InlineData("hello", "Shift+Home | Right", "hello", 5)]
    [InlineData("hello", "Home | Shift+End | type:bye", "bye", 3)]
    [InlineData("hello big world", "Ctrl+Backspace", "hello big ", 10)]
    [InlineData("hello big world", "Home | Ctrl+Right | Ctrl+Delete", "hello world", 5)]
    [InlineData("hello", "clip: there | Ctrl+V", "hello there", 11)]
    [InlineData("hello", "clip:a\nb\tc | Ctrl+V", "helloa b c", 10)]
    [InlineData("hello", "Ctrl+A | clip:bye | Ctrl+V", "bye", 3)]
    [InlineData("hello", "type:\u0001\u007f!", "hello!", 6)]
    [InlineData("", "type:Ñandú ¿sí? ¡ü!", "Ñandú ¿sí? ¡ü!", 14)]
    public void Editing(string start, string script, string expectedText, int expectedCaret)
    {
        // Cases worth knowing when changing the editor: with a selection, Left goes to its start
        // and Right to its end without a further step. Ctrl+Right from the start of "hello big
        // world" stops at 5, after the word, so Ctrl+Delete removes " big". Typed control
        // characters are dropped, whereas a pasted line break or tab becomes a space.
        var (ui, field) = FocusedField(start);

        Run(ui, script);

        Assert.Equal(expectedText, field.Text);
        Assert.Equal(expectedCaret, field.CaretPosition);
    }

    [Theory]
    [InlineData(InputContentType.DigitsOnly, false, 0, "", "type:a1-b2 3", "123")]
    [InlineData(InputContentType.DigitsOnly, false, 0, "", "clip:12ab34 | Ctrl+V", "1234")]
    [InlineData(InputContentType.Standard, true, 0, "hello", "type:x | Backspace | Delete | Home | Delete | clip:y | Ctrl+V | Ctrl+A | Ctrl+X", "hello")]
    [InlineData(InputContentType.Standard, false, 7, "hello", "type:abcdef", "helloab")]
    [InlineData(InputContentType.Standard, false, 7, "hello", "clip:abcdef | Ctrl+V | type:z", "helloab")]
    [InlineData(InputContentType.Standard, false, 5, "hello", "Shift+Left | type:xyz", "hellx")]
    [InlineData(InputContentType.Standard, false, 5, "hello", "Backspace | type:ab", "hella")]
    [InlineData(InputContentType.Password, false, 0, "", "type:s3cr'et", "s3cr'et")]
    public void ContentTypesReadOnlyAndLimit_FilterWhatTheUserBringsIn(InputContentType type, bool readOnly, int limit, string start, string script, string expected)
    {
        // A limit of 0 means no limit. Otherwise input is cut to the room left once the selection
        // is removed: with limit 5, selecting the "o" of "hello" leaves 4 characters, so only the
        // "x" of "xyz" fits. A read-only field refuses the user's edits but still takes its start
        // text from code.
        var (ui, field) = FocusedField(start, f =>
        {
            f.ContentType = type;
            f.ReadOnly = readOnly;
            f.CharacterLimit = limit;
        });

        Run(ui, script);

        Assert.Equal(expected, field.Text);
    }

    [Theory]
    [InlineData(InputContentType.Standard, false, "Ctrl+A | Ctrl+C", "hello", "hello")]
    [InlineData(InputContentType.Standard, false, "Shift+Left | Shift+Left | Ctrl+X", "lo", "hel")]
    [InlineData(InputContentType.Standard, true, "Ctrl+A | Ctrl+C", "hello", "hello")]
    [InlineData(InputContentType.Standard, true, "Ctrl+A | Ctrl+X", "kept", "hello")]
    [InlineData(InputContentType.Password, false, "Ctrl+A | Ctrl+C", "kept", "hello")]
    [InlineData(InputContentType.Password, false, "Ctrl+A | Ctrl+X", "kept", "hello")]
    [InlineData(InputContentType.Standard, false, "Ctrl+C", "kept", "hello")]
    public void CopyAndCut_UseTheClipboard_NeverForPasswords(InputContentType type, bool readOnly, string script, string clipboard, string text)
    {
        var (ui, field) = FocusedField("hello", f =>
        {
            f.ContentType = type;
            f.ReadOnly = readOnly;
        });
        // A marker value: finding "kept" afterwards shows that the clipboard was not written. That
        // is expected for passwords, for a cut in a read-only field, and for a copy with nothing
        // selected.
        ui.SystemServices.ClipboardText = "kept";

        Run(ui, script);

        Assert.Equal(clipboard, ui.SystemServices.ClipboardText);
        Assert.Equal(text, field.Text);
    }

    [Fact]
    public void Password_IsDrawnAsDots()
    {
        var (ui, field) = FocusedField("", f => f.ContentType = InputContentType.Password);
        ui.Type("abc");
        var renderer = new RecordingUiRenderer();

        UiDrawer.Draw(ui.World, renderer);

        // One bullet stands for each character, so the length stays visible while the drawn text
        // never contains what was typed.
        Assert.Equal("\u2022\u2022\u2022", field.DisplayText);
        Assert.Contains(renderer.Texts, t => t.Text == "\u2022\u2022\u2022");
        Assert.DoesNotContain(renderer.Texts, t => t.Text.Contains("abc"));
    }

    [Fact]
    public void ClickFocusesAndPlacesTheCaret_ClickElsewhereEndsTheEdit()
    {
        var ui = new UiTestWorld();
        var field = ui.Field("Name", x: 100, y: 100); // text starts at 112; 16 px text is 8 px per character
        field.Text = "hello";
        var ended = new List<string>();
        field.OnEndEdit.AddListener(ended.Add);

        // The field has no focus yet, so the typed text must go nowhere.
        ui.Type("ignored");
        Assert.Equal("hello", field.Text);

        // The click falls 19 px into the text, which is 2.375 characters, and the caret goes to
        // the nearest gap, 2.
        ui.Click(112 + 8 * 2 + 3, 120);
        Assert.True(field.IsFocused);
        Assert.Equal(2, field.CaretPosition);
        ui.Type("X");
        Assert.Equal("heXllo", field.Text);

        ui.Click(900, 700);
        Assert.False(field.IsFocused);
        Assert.Equal(new[] { "heXllo" }, ended);
        ui.Type("more");
        Assert.Equal("heXllo", field.Text);
    }

    [Fact]
    public void DragAcrossTheText_SelectsIt_AndShiftClickExtends()
    {
        var ui = new UiTestWorld();
        var field = ui.Field("Search", x: 100, y: 100);
        field.Text = "abcdefgh";

        // Press and release fall on character gaps 1 and 4, selecting "bcd". The small change in y
        // must not matter.
        ui.Press(112 + 8, 120);
        ui.DragTo(112 + 8 * 4, 122);
        ui.Release(112 + 8 * 4, 122);
        Assert.Equal("bcd", field.SelectedText);

        // Shift is held by hand because Keys would release it after one frame, and the click needs
        // two. The anchor stays at gap 1 while the end moves to gap 6, giving "bcdef".
        ui.Input.PressKey(Key.Shift);
        ui.Click(112 + 8 * 6, 120);
        ui.Input.ReleaseKey(Key.Shift);
        Assert.Equal("bcdef", field.SelectedText);
    }

    [Fact]
    public void EnterSubmitsAndEndsTheEdit()
    {
        var (ui, field) = FocusedField("user");
        var events = new List<string>();
        field.OnSubmit.AddListener(t => events.Add("submit " + t));
        field.OnEndEdit.AddListener(t => events.Add("end " + t));

        ui.Keys("Enter");

        Assert.False(field.IsFocused);
        // The order matters to listeners: submit arrives first, and ending the edit follows with
        // the same text.
        Assert.Equal(new[] { "submit user", "end user" }, events);
    }

    [Fact]
    public void ValueChanged_RunsOncePerRealChange_ByUserOrCode()
    {
        var (ui, field) = FocusedField("ab");
        var values = new List<string>();
        field.OnValueChanged.AddListener(values.Add);

        // Only two of these steps change the text: typing "c", and the first Delete, which removes
        // it again. The second Delete acts at the end and the Backspace at the start, so neither
        // may raise the event.
        Run(ui, "type:c | Left | Delete | Delete | Home | Backspace");
        field.Text = "set";
        // Assigning the text the field already holds is not a change and must not notify.
        field.Text = "set";
        field.SetTextWithoutNotify("quiet");

        Assert.Equal(new[] { "abc", "ab", "set" }, values);
        Assert.Equal("quiet", field.Text);
    }

    [Fact]
    public void Tab_MovesFocusToTheNextUsableField()
    {
        var ui = new UiTestWorld();
        var user = ui.Field("User", y: 100);
        var skipped = ui.Field("Disabled", y: 150);
        var password = ui.Field("Password", y: 200);
        skipped.Interactable = false;
        password.Text = "pw";
        user.Focus();

        ui.Keys("Tab");
        Assert.True(password.IsFocused);
        // Arriving by Tab selects the whole content, so typing would replace it. The field between
        // the two is passed over in both directions because it is not interactable.
        Assert.Equal("pw", password.SelectedText);

        ui.Keys("Shift+Tab");
        Assert.True(user.IsFocused);
        Assert.False(password.IsFocused);
    }

    [Fact]
    public void HidingTheFocusedField_EndsTheEdit()
    {
        var (ui, field) = FocusedField("text");
        var ended = 0;
        field.OnEndEdit.AddListener(_ => ended++);

        field.Owner.SetActive(false);
        // Typing also ticks a frame, which gives the system the chance to end the edit a second
        // time; the count below must still be 1.
        ui.Type("x");

        Assert.False(field.IsFocused);
        Assert.Null(ui.System.FocusedField);
        Assert.Equal(1, ended);
        Assert.Equal("text", field.Text);
    }

    [Fact]
    public void LongText_ScrollsSoTheCaretStaysInsideTheField()
    {
        var (ui, field) = FocusedField(new string('w', 100)); // 800 px of text in a 376 px text area
        var renderer = new RecordingUiRenderer();
        ui.Frame();

        UiDrawer.Draw(ui.World, renderer);

        var text = Assert.Single(renderer.Texts);
        // The caret is recognised by its shape, as the last filled rectangle at most 2 px wide.
        var caret = renderer.Fills.Last(f => f.Rect.Width <= 2).Rect;
        Assert.True(text.TopLeft.X < 112);
        Assert.InRange(caret.X, 112, 100 + 400 - 12);
        // The text area runs from x 112 to 488. The clip is 1 px wider on either side, so it
        // starts at 111 and is 378 wide.
        Assert.Equal(new ScreenRect(111, 105, 378, 30), text.Clip);
    }

    /// <summary>
    /// The setup runs before the text is assigned, so the content type and limit are already in
    /// place. The start text is set before a test can attach listeners, so it never shows up among
    /// recorded events.
    /// </summary>
    private static (UiTestWorld Ui, UiInputField Field) FocusedField(string text, Action<UiInputField>? setUp = null)
    {
        var ui = new UiTestWorld();
        var field = ui.Field("Field");
        setUp?.Invoke(field);
        field.Text = text;
        ui.Frame();
        field.Focus();
        return (ui, field);
    }

    private static void Run(UiTestWorld ui, string script)
    {
        foreach (var raw in script.Split(" | "))
        {
            // The prefixes are matched on the untrimmed step, so "type: world" keeps its leading
            // space; only key chords are trimmed.
            if (raw.StartsWith("type:")) ui.Type(raw["type:".Length..]);
            else if (raw.StartsWith("clip:")) ui.SystemServices.ClipboardText = raw["clip:".Length..];
            else ui.Keys(raw.Trim());
        }
    }
}
