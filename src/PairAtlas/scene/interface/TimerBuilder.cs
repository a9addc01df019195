using System.Numerics;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

/// <summary>The magnet timer card at the bottom left; it waits below the window until the timer is shown.</summary>
internal static class TimerBuilder
{
    public const float Height = 156;
    public const float ShownY = -16;
    public const float HiddenY = Height + 40;

    public static TimerRefs Build(UiKit kit, InterfaceLabels labels, SceneObject layer)
    {
        var panel = kit.Node("TimerPanel", layer);
        panel.Rect().Place(new Vector2(0, 1), new Vector2(16, HiddenY), new Vector2(344, Height));
        kit.Card(panel, 16);

        kit.Icon(panel, "Icon", InterfaceIcons.Timer, 20, UiTheme.Accent).Owner.Rect()
            .Place(Vector2.Zero, new Vector2(16, 16), new Vector2(20));
        labels.Bind(LabelKeys.TimerTitle, kit.Text(panel, "Title", "", UiTheme.BodySize, UiTheme.Text, bold: true, TextAlignment.MiddleLeft)).Owner.Rect()
            .Place(Vector2.Zero, new Vector2(44, 12), new Vector2(200, 28));
        var close = kit.IconButton(panel, "TimerCloseButton", UiIcon.Close, 32);
        close.Obj.Rect().Place(new Vector2(1, 0), new Vector2(-10, 10), new Vector2(32));
        close.Icon!.Owner.Rect().SizeDelta = new Vector2(16);

        var minutes = Number(kit, labels, panel, "MinutesText", "0", 16, 88, LabelKeys.TimerMinutes);
        minutes.ContentType = InputContentType.DigitsOnly;
        minutes.CharacterLimit = 3;
        minutes.ArrowStep = 1;
        // The seconds are the countdown's readout, never typed: no field look, no caret, no focus.
        var seconds = Number(kit, labels, panel, "Secondstext", "00.0", 116, 104, LabelKeys.TimerSeconds);
        seconds.ReadOnly = true;
        seconds.Focusable = false;
        seconds.PlaceholderColor = UiTheme.TextMuted;
        var readout = seconds.Owner.GetComponent<UiImage>()!;
        readout.Color = UiColor.White.WithAlpha(0);
        readout.OutlineColor = null;
        readout.RaycastTarget = false;

        var play = kit.RoundAccent(panel, "TimerPlayPauseButton", UiIcon.Play, 52);
        play.Obj.Rect().Place(Vector2.Zero, new Vector2(232, 54), new Vector2(52));
        var reset = kit.IconButton(panel, "TimerResetButton", UiIcon.Reset, 42, InterfaceStyle.Surface);
        reset.Obj.Rect().Place(Vector2.Zero, new Vector2(292, 59), new Vector2(42));
        return new TimerRefs
        {
            TimerPanel = panel,
            MinutesText = minutes,
            Secondstext = seconds,
            TimerPlayPauseButton = play.Obj,
            TimerPlayPauseIcon = play.Icon!,
            TimerResetButton = reset.Button,
            TimerCloseButton = close.Button,
        };
    }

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
