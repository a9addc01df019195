/*
 * Lays out the timer card and the end alert, and returns each as a refs object through which other
 * code drives it; no countdown runs here. Build makes the card, with Number for the two fields and
 * Presets for the row below them, while Alert works on its own and shares no state with Build.
 * Offsets count from the anchor given to Place, with y growing downward, so a positive y at the
 * bottom edge lies below the window. Most texts start empty because labels.Bind supplies them by
 * key.
 */
using System.Globalization;
using System.Numerics;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

/// <summary>
/// The magnet timer card at the bottom left, which waits below the window until the timer is shown, and the alert
/// at the top of the window that tells the end of a countdown.
/// </summary>
internal static class TimerBuilder
{
    public const float Width = 344;
    public const float Height = 200;
    private const float PresetWidth = 46;
    private const float AlertWidth = 520;
    /// <summary>
    /// Both values are the y of the card's bottom edge, measured from the window's bottom. At -16
    /// the card floats 16 above it; at 200 + 40 = 240 even the card's top edge is 40 below it, so
    /// nothing shows.
    /// </summary>
    public const float ShownY = -16;
    public const float HiddenY = Height + 40;

    public static TimerRefs Build(UiKit kit, InterfaceLabels labels, SceneObject layer)
    {
        var panel = kit.Node("TimerPanel", layer);
        panel.Rect().Place(new Vector2(0, 1), new Vector2(16, HiddenY), new Vector2(Width, Height));
        kit.Card(panel, 16);

        kit.Icon(panel, "Icon", InterfaceIcons.Timer, 20, UiTheme.Accent).Owner.Rect()
            .Place(Vector2.Zero, new Vector2(16, 16), new Vector2(20));
        labels.Bind(LabelKeys.TimerTitle, kit.Text(panel, "Title", "", UiTheme.BodySize, UiTheme.Text, bold: true, TextAlignment.MiddleLeft)).Owner.Rect()
            .Place(Vector2.Zero, new Vector2(44, 12), new Vector2(200, 28));
        // TooltipBuilder.Keys finds the close, play and reset buttons by these object names, so
        // renaming one here alone would lose its tooltip.
        var close = kit.IconButton(panel, "TimerCloseButton", UiIcon.Close, 32);
        close.Obj.Rect().Place(new Vector2(1, 0), new Vector2(-10, 10), new Vector2(32));
        close.Icon!.Owner.Rect().SizeDelta = new Vector2(16);

        // The controls share one line: minutes span x 16 to 104, seconds 116 to 220, play 232 to
        // 284 and reset 292 to 334, inside a card 344 wide. Widening one means moving those after
        // it.
        var minutes = Number(kit, labels, panel, "MinutesText", "0", 16, 88, LabelKeys.TimerMinutes);
        minutes.ContentType = InputContentType.DigitsOnly;
        minutes.CharacterLimit = 3;
        minutes.ArrowStep = 1;
        // The seconds are the countdown's readout, never typed: no field look, no caret, no focus.
        var seconds = Number(kit, labels, panel, "Secondstext", "00.0", 116, 104, LabelKeys.TimerSeconds);
        seconds.ReadOnly = true;
        seconds.Focusable = false;
        seconds.PlaceholderColor = UiTheme.TextMuted;
        // Number builds on kit.Field, which puts the image on the field's own object, so it is
        // present here. Full transparency also hides the surface colour that Number has just set.
        var readout = seconds.Owner.GetComponent<UiImage>()!;
        readout.Color = UiColor.White.WithAlpha(0);
        readout.OutlineColor = null;
        readout.RaycastTarget = false;

        // The y offsets centre both round buttons on the fields, which run from 50 to 110: 54 + 52
        // / 2 and 59 + 42 / 2 both give 80.
        var play = kit.RoundAccent(panel, "TimerPlayPauseButton", UiIcon.Play, 52);
        play.Obj.Rect().Place(Vector2.Zero, new Vector2(232, 54), new Vector2(52));
        var reset = kit.IconButton(panel, "TimerResetButton", UiIcon.Reset, 42, InterfaceStyle.Surface);
        reset.Obj.Rect().Place(Vector2.Zero, new Vector2(292, 59), new Vector2(42));
        var presets = Presets(kit, labels, panel);
        return new TimerRefs
        {
            TimerPanel = panel,
            MinutesText = minutes,
            Secondstext = seconds,
            TimerPlayPauseButton = play.Obj,
            TimerPlayPauseIcon = play.Icon!,
            TimerResetButton = reset.Button,
            TimerCloseButton = close.Button,
            TimerPresets = presets.Buttons,
            TimerPresetCaption = presets.Caption,
        };
    }

    /// <summary>A row of buttons under the fields, one per preset, each showing its minutes.</summary>
    private static (IReadOnlyList<(int Minutes, UiButton Button)> Buttons, TextLabel Caption) Presets(UiKit kit, InterfaceLabels labels, SceneObject panel)
    {
        var presets = new List<(int, UiButton)>();
        // The left edge of the next preset. Each pass adds 46 + 6 = 52, so the buttons start at
        // 16, 68, 120 and so on, and after the loop x tells where the caption can begin.
        var x = 16f;
        foreach (var minutes in Shell.Timer.PresetMinutes)
        {
            // The invariant culture keeps the object's name and the shown number the same under
            // every system culture.
            var text = minutes.ToString(CultureInfo.InvariantCulture);
            var obj = kit.Node($"TimerPreset{text}", panel);
            obj.Rect().Place(Vector2.Zero, new Vector2(x, 146), new Vector2(PresetWidth, 36));
            var button = kit.MakeButton(obj, InterfaceStyle.AccentSoft, 10);
            button.DisabledColor = InterfaceStyle.Surface;
            kit.Label(obj, text, UiTheme.BodySize, UiTheme.Accent, bold: true, TextAlignment.MiddleCenter);
            presets.Add((minutes, button));
            x += PresetWidth + 6;
        }
        var caption = labels.Bind(LabelKeys.TimerPresetMinutes,
            kit.Text(panel, "TimerPresetCaption", "", UiTheme.CaptionSize, UiTheme.TextMuted, alignment: TextAlignment.MiddleLeft));
        // The caption takes the room the presets leave and ends 12 before the card's edge. After
        // four presets, for example, x is 224, so it starts at 226 and is 344 - 224 - 14 = 106
        // wide, ending at 332. More presets shrink it.
        caption.Owner.Rect().Place(Vector2.Zero, new Vector2(x + 2, 146), new Vector2(Width - x - 14, 36));
        return (presets, caption);
    }

    /// <summary>The end alert: a card at the top centre over everything, with the countdown's length and a dismiss button.</summary>
    public static TimerAlertRefs Alert(UiKit kit, InterfaceLabels labels, SceneObject layer)
    {
        var alert = kit.Node("TimerAlert", layer);
        alert.Rect().Place(new Vector2(0.5f, 0), new Vector2(0, 84), new Vector2(AlertWidth, 112));
        // Replaces the panel border that Card has just set, so this must come after it.
        kit.Card(alert, 16).OutlineColor = UiTheme.Accent;
        var band = kit.Node("Band", alert);
        // A right inset of 520 - 8 = 512 leaves a strip 8 wide along the card's left edge.
        band.Rect().Stretch(right: AlertWidth - 8);
        kit.Image(band, UiTheme.Accent, 4).RaycastTarget = false;

        var disc = kit.Node("Disc", alert);
        disc.Rect().Place(new Vector2(0, 0.5f), new Vector2(24, 0), new Vector2(52));
        kit.Image(disc, UiTheme.Accent, 26).RaycastTarget = false;
        kit.Icon(disc, "Icon", InterfaceIcons.Timer, 28, UiColor.White);

        // The text column starts at 92, 16 past the disc's right edge at 76, and stops 128 before
        // the card's right edge. That leaves 300, and a gap of 18 before the dismiss button, whose
        // left edge is 110 from the right.
        const float textWidth = AlertWidth - 92 - 128;
        var title = labels.Bind(LabelKeys.TimerUp, kit.Text(alert, "TimerAlertTitle", "", UiTheme.SubtitleSize, UiTheme.Text, bold: true, TextAlignment.MiddleLeft));
        title.Owner.Rect().Place(Vector2.Zero, new Vector2(92, 14), new Vector2(textWidth, 30));
        var message = labels.Bind(LabelKeys.TimerUpMessage, kit.Text(alert, "TimerAlertMessage", "", UiTheme.SmallSize, UiTheme.TextMuted, alignment: TextAlignment.MiddleLeft));
        message.Owner.Rect().Place(Vector2.Zero, new Vector2(92, 46), new Vector2(textWidth, 24));
        // Not bound to a label key, unlike the two texts above: it stays empty until the
        // countdown's length is written through the refs.
        var length = kit.Text(alert, "TimerAlertLength", "", UiTheme.SmallSize, UiTheme.Accent, bold: true, TextAlignment.MiddleLeft);
        length.Owner.Rect().Place(Vector2.Zero, new Vector2(92, 72), new Vector2(textWidth, 24));

        var dismiss = kit.Primary(alert, "TimerAlertDismiss", "");
        labels.Bind(LabelKeys.Ok, dismiss.Label!);
        // Primary makes a stack row as wide as its parent; this placement turns it into a button
        // of fixed width at the card's right.
        dismiss.Obj.Rect().Place(new Vector2(1, 0.5f), new Vector2(-18, 0), new Vector2(92, InterfaceStyle.ButtonHeight));
        dismiss.Button.FocusedFirst = true;
        alert.SetActive(false);
        return new TimerAlertRefs
        {
            TimerAlert = alert, TimerAlertTitle = title, TimerAlertMessage = message, TimerAlertLength = length,
            TimerAlertDismiss = dismiss.Button, TimerAlertDismissText = dismiss.Label!,
        };
    }

    /// <summary>
    /// Makes a number field at the given x with its caption underneath, and returns only the field.
    /// The caption is bound to captionKey and named after the field. Fields end at y 110, captions
    /// run from 116 to 134, and the presets follow at 146.
    /// </summary>
    private static UiInputField Number(UiKit kit, InterfaceLabels labels, SceneObject panel, string name, string placeholder, float x, float width, string captionKey)
    {
        var field = kit.Field(panel, name, placeholder);
        field.Owner.Rect().Place(Vector2.Zero, new Vector2(x, 50), new Vector2(width, 60));
        field.FontSize = UiTheme.TitleSize;
        field.Bold = true;
        field.Owner.GetComponent<UiImage>()!.Color = InterfaceStyle.Surface;
        labels.Bind(captionKey, kit.Text(panel, $"{name}Caption", "", UiTheme.CaptionSize, UiTheme.TextMuted, alignment: TextAlignment.TopLeft)).Owner.Rect()
            .Place(Vector2.Zero, new Vector2(x + 4, 116), new Vector2(width, 18));
        return field;
    }
}
