/*
 * Turns pointer positions into caret positions and paints the field's text, selection, caret and
 * outline. Pointer presses and drags go through IndexAt, which measures the shown text; Draw
 * measures it with the same pixel size and padding. Both call UpdateScroll before using
 * _scrollPixels, so a hit test and the painted text agree on the sideways shift. DisplayText has
 * one character per buffer character, which lets buffer indexes slice it directly, even when it
 * shows dots.
 */
using System.Numerics;
using PairAtlas.Platform.Engine;

namespace PairAtlas.Platform.Ui;

public sealed partial class UiInputField : IUiDrawable
{
    private const double CaretBlinkSeconds = 0.53;

    /// <summary>
    /// Screen pixels the text is shifted left; kept between frames so the text moves only when the
    /// caret would leave the field.
    /// </summary>
    private float _scrollPixels;
    private double _caretBlinkStart;

    internal override bool KeepsDrag => true;

    internal override void PointerDown(Vector2 interfacePosition, bool extendSelection)
    {
        _buffer.SetCaret(IndexAt(interfacePosition.X), extendSelection);
        RestartCaretBlink();
    }

    internal override void PointerDrag(Vector2 interfacePosition)
    {
        // A pointer beyond the field's edge picks a boundary in the hidden text, and the next
        // UpdateScroll brings it into view.
        _buffer.SetCaret(IndexAt(interfacePosition.X), extendSelection: true);
        RestartCaretBlink();
    }

    /// <summary>The character boundary nearest to an x position, as the field was last shown.</summary>
    internal int IndexAt(float x)
    {
        if (GetComponent<UiRect>() is not { } rect) return _buffer.Text.Length;
        var measurer = UiRegistry.For(World).Measurer;
        var scale = Owner.GetComponentInParent<UiCanvas>()?.Scale ?? 1f;
        var inner = TextPadding.Apply(rect.Bounds, scale);
        var pixelSize = PixelSize(scale);
        var display = DisplayText;
        UpdateScroll(display, inner.Width, pixelSize, measurer);
        var local = x - inner.Left + _scrollPixels;
        var best = 0;
        var bestDistance = float.MaxValue;
        // Runs to display.Length inclusive so the end of the text can be picked. On a tie the
        // earlier boundary wins: with boundaries at 0, 10 and 20, a local x of 15 gives index 1.
        for (var i = 0; i <= display.Length; i++)
        {
            var distance = Math.Abs(measurer.MeasureWidth(display[..i], pixelSize, Font, Bold) - local);
            if (distance < bestDistance)
            {
                best = i;
                bestDistance = distance;
            }
        }
        return best;
    }

    private float PixelSize(float scale) => Math.Max(1f, MathF.Round(_fontSize * scale));

    private void RestartCaretBlink()
    {
        // Restarting the phase shows the caret at once after a move or edit.
        if (IsCreated) _caretBlinkStart = World.Time.RealTimeSeconds;
    }

    /// <summary>Scrolls the text sideways just enough that the caret stays inside the field.</summary>
    private void UpdateScroll(string display, float innerWidth, float pixelSize, ITextMeasurer measurer)
    {
        var caretX = measurer.MeasureWidth(display[..Math.Min(_buffer.Caret, display.Length)], pixelSize, Font, Bold);
        var textWidth = measurer.MeasureWidth(display, pixelSize, Font, Bold);
        // Two pixels stay free so a caret at the end of the text is not clipped.
        var room = Math.Max(1f, innerWidth - 2f);
        if (caretX - _scrollPixels > room) _scrollPixels = caretX - room;
        if (caretX - _scrollPixels < 0) _scrollPixels = caretX;
        // With room 100, text 150 and caret at 130, the scroll becomes 30. If the text then
        // shrinks to 80, the clamp returns it to 0, leaving no gap at the right.
        _scrollPixels = Math.Clamp(_scrollPixels, 0f, Math.Max(0f, textWidth - room));
    }

    void IUiDrawable.Draw(in UiDrawContext context)
    {
        var renderer = context.Renderer;
        var scale = context.Scale;
        var inner = TextPadding.Apply(context.Bounds, scale);
        var pixelSize = PixelSize(scale);
        var lineHeight = renderer.LineHeight(pixelSize, Font, Bold);
        var top = MathF.Round(inner.Top + (inner.Height - lineHeight) / 2);
        var display = DisplayText;
        UpdateScroll(display, inner.Width, pixelSize, renderer);

        // Must be matched by PopClip below; the outline is drawn after that, outside this clip.
        renderer.PushClip(inner.Expand(1).Intersect(context.Clip));
        if (display.Length == 0)
        {
            if (Placeholder.Length > 0)
                renderer.DrawText(Placeholder, new Vector2(MathF.Round(inner.Left), top), pixelSize, Font, Bold, context.Fade(PlaceholderColor));
        }
        else
        {
            var textLeft = inner.Left - _scrollPixels;
            if (IsFocused && _buffer.HasSelection)
            {
                var from = renderer.MeasureWidth(display[.._buffer.SelectionStart], pixelSize, Font, Bold);
                var to = renderer.MeasureWidth(display[.._buffer.SelectionEnd], pixelSize, Font, Bold);
                renderer.FillRect(new ScreenRect(textLeft + from, top, to - from, lineHeight), context.Fade(SelectionColor));
            }
            renderer.DrawText(display, new Vector2(MathF.Round(textLeft), top), pixelSize, Font, Bold, context.Fade(TextColor));
        }
        // A read-only field shows its selection but no caret.
        if (IsFocused && !ReadOnly && CaretVisible(context.World))
        {
            var caretX = MathF.Round(inner.Left - _scrollPixels + renderer.MeasureWidth(display[.._buffer.Caret], pixelSize, Font, Bold));
            renderer.FillRect(new ScreenRect(caretX, top, Math.Max(1f, MathF.Round(1.5f * scale)), lineHeight), context.Fade(CaretColor));
        }
        renderer.PopClip();

        // The focus ring drawn around the keyboard's control takes the place of this outline.
        if (IsFocused && FocusOutlineColor is { } outline && !HasKeyboardFocus)
        {
            var radius = (TargetImage?.CornerRadius ?? 0) * scale;
            renderer.DrawRoundedRectOutline(context.Bounds, radius, Math.Max(1f, 2f * scale), context.Fade(outline));
        }
    }

    /// <summary>
    /// Shown for the first half of each 1.06 s cycle: at 0.6 s hidden, at 1.2 s (0.14 into the next
    /// cycle) shown.
    /// </summary>
    private bool CaretVisible(World world) => (world.Time.RealTimeSeconds - _caretBlinkStart) % (2 * CaretBlinkSeconds) < CaretBlinkSeconds;
}
