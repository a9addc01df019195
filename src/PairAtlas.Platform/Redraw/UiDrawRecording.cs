/*
 * Stores each drawing call as a UiCommand in call order, with polyline points in a shared list
 * beside the commands. Two pairs of lists hold the current and the previous frame, and StartFrame
 * swaps them. A frame therefore goes StartFrame, the drawing calls, SameAsPrevious, then Replay if
 * it is to be drawn. Replay leaves the recording as it was, so it can be compared or replayed
 * again until the next StartFrame. Measuring calls go straight to the measurer and leave no
 * command.
 */
using System.Numerics;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Platform.Redraw;

/// <summary>
/// Takes the interface's drawing calls of a frame instead of a backend, so the frame can be compared with
/// the last one drawn and then handed to the backend. Text is measured by the backend it stands for.
/// Keeps its storage between frames: recording a frame allocates nothing once the lists have grown.
/// </summary>
public sealed class UiDrawRecording(ITextMeasurer measurer) : IUiRenderer
{
    private List<UiCommand> _commands = new();
    private List<Vector2> _points = new();
    private List<UiCommand> _previousCommands = new();
    private List<Vector2> _previousPoints = new();

    private bool _same;
    /// <summary>
    /// The list sizes at which _same was worked out. Sizes are never negative, so (-1, -1) matches
    /// no recording and forces a comparison.
    /// </summary>
    private (int Commands, int Points) _comparedAt = (-1, -1);

    public int CommandCount => _commands.Count;

    /// <summary>Starts a new frame; the frame recorded until now becomes the one compared against.</summary>
    public void StartFrame()
    {
        (_commands, _previousCommands) = (_previousCommands, _commands);
        (_points, _previousPoints) = (_previousPoints, _points);
        // The lists swapped in still hold the frame before last: frame 3 is recorded over frame 1
        // while frame 2 is compared against. Clear keeps their capacity.
        _commands.Clear();
        _points.Clear();
        // Needed because the new frame may reach the same sizes as the last one, which would
        // otherwise return the old answer.
        _comparedAt = (-1, -1);
    }

    /// <summary>
    /// Whether this frame's calls are the same, in the same order, as the previous frame's. The redraw check
    /// and the backend both ask once the frame is recorded; the answer is worked out once per recording.
    /// </summary>
    public bool SameAsPrevious()
    {
        // Every drawing call adds a command, so a call recorded after an earlier question changes
        // the sizes and the answer is worked out again.
        if (_comparedAt != (_commands.Count, _points.Count)) (_same, _comparedAt) = (Compare(), (_commands.Count, _points.Count));
        return _same;
    }

    private bool Compare()
    {
        // Equal sizes also keep the loops below within the bounds of the previous lists.
        if (_commands.Count != _previousCommands.Count || _points.Count != _previousPoints.Count) return false;
        for (var i = 0; i < _commands.Count; i++)
            if (_commands[i] != _previousCommands[i]) return false;
        // Commands carry only the range of a polyline, so a line whose points moved but kept their
        // number is noticed only here.
        for (var i = 0; i < _points.Count; i++)
            if (_points[i] != _previousPoints[i]) return false;
        return true;
    }

    /// <summary>Draws the recorded frame with a backend.</summary>
    public void Replay(IUiRenderer target)
    {
        // The target must not be this recording: its calls would add to the list being walked, and
        // the loop would throw.
        foreach (var c in _commands)
        {
            switch (c.Kind)
            {
                case UiCommandKind.Begin: target.Begin(c.A); break;
                case UiCommandKind.End: target.End(); break;
                case UiCommandKind.FillRect: target.FillRect(c.Rect, c.Color); break;
                case UiCommandKind.FillRectGradient: target.FillRectGradient(c.Rect, c.Color, c.Color2); break;
                case UiCommandKind.FillRoundedRect: target.FillRoundedRect(c.Rect, c.Size, c.Color); break;
                case UiCommandKind.RoundedRectOutline: target.DrawRoundedRectOutline(c.Rect, c.Size, c.Thickness, c.Color); break;
                // A shadow's spread travels in Thickness, as DrawShadow stored it.
                case UiCommandKind.Shadow: target.DrawShadow(c.Rect, c.Size, c.Thickness, c.Color); break;
                case UiCommandKind.Line: target.DrawLine(c.A, c.B, c.Thickness, c.Color); break;
                // The span looks directly into the list's storage, without a copy, so no points
                // may be added while the target reads it.
                case UiCommandKind.Polyline: target.DrawPolyline(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_points).Slice(c.First, c.Count), c.Thickness, c.Color); break;
                case UiCommandKind.CircleOutline: target.DrawCircleOutline(c.A, c.Size, c.Thickness, c.Color); break;
                case UiCommandKind.FillCircle: target.FillCircle(c.A, c.Size, c.Color); break;
                case UiCommandKind.FillTriangle: target.FillTriangle(c.A, c.B, c.C, c.Color); break;
                // Only DrawText records this kind, and it fills in both Text and Font, which are
                // nullable for the other kinds.
                case UiCommandKind.Text: target.DrawText(c.Text!, c.A, c.Size, c.Font!, c.Bold, c.Color); break;
                case UiCommandKind.PushClip: target.PushClip(c.Rect); break;
                case UiCommandKind.PopClip: target.PopClip(); break;
            }
        }
    }

    public float MeasureWidth(string text, float pixelSize, UiFont font, bool bold) => measurer.MeasureWidth(text, pixelSize, font, bold);

    public float LineHeight(float pixelSize, UiFont font, bool bold) => measurer.LineHeight(pixelSize, font, bold);

    public void Begin(Vector2 screenSize) => _commands.Add(new(UiCommandKind.Begin, A: screenSize));

    public void End() => _commands.Add(new(UiCommandKind.End));

    public void FillRect(ScreenRect rect, UiColor color) => _commands.Add(new(UiCommandKind.FillRect, rect, Color: color));

    public void FillRectGradient(ScreenRect rect, UiColor top, UiColor bottom) =>
        _commands.Add(new(UiCommandKind.FillRectGradient, rect, Color: top, Color2: bottom));

    public void FillRoundedRect(ScreenRect rect, float radiusPixels, UiColor color) =>
        _commands.Add(new(UiCommandKind.FillRoundedRect, rect, Size: radiusPixels, Color: color));

    public void DrawRoundedRectOutline(ScreenRect rect, float radiusPixels, float thicknessPixels, UiColor color) =>
        _commands.Add(new(UiCommandKind.RoundedRectOutline, rect, Size: radiusPixels, Thickness: thicknessPixels, Color: color));

    public void DrawShadow(ScreenRect rect, float radiusPixels, float spreadPixels, UiColor color) =>
        _commands.Add(new(UiCommandKind.Shadow, rect, Size: radiusPixels, Thickness: spreadPixels, Color: color));

    public void DrawLine(Vector2 from, Vector2 to, float thicknessPixels, UiColor color) =>
        _commands.Add(new(UiCommandKind.Line, A: from, B: to, Thickness: thicknessPixels, Color: color));

    public void DrawPolyline(ReadOnlySpan<Vector2> points, float thicknessPixels, UiColor color)
    {
        // The command goes first so that First is the point count before this line's own points.
        // Lines of 3 and then 5 points get First 0, Count 3 and First 3, Count 5.
        _commands.Add(new(UiCommandKind.Polyline, Thickness: thicknessPixels, Color: color, First: _points.Count, Count: points.Length));
        // Copies the points, so the caller may reuse its buffer after the call.
        _points.AddRange(points);
    }

    public void DrawCircleOutline(Vector2 center, float radiusPixels, float thicknessPixels, UiColor color) =>
        _commands.Add(new(UiCommandKind.CircleOutline, A: center, Size: radiusPixels, Thickness: thicknessPixels, Color: color));

    public void FillCircle(Vector2 center, float radiusPixels, UiColor color) =>
        _commands.Add(new(UiCommandKind.FillCircle, A: center, Size: radiusPixels, Color: color));

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, UiColor color) =>
        _commands.Add(new(UiCommandKind.FillTriangle, A: a, B: b, C: c, Color: color));

    public void DrawText(string text, Vector2 topLeft, float pixelSize, UiFont font, bool bold, UiColor color) =>
        _commands.Add(new(UiCommandKind.Text, A: topLeft, Size: pixelSize, Color: color, Text: text, Font: font, Bold: bold));

    public void PushClip(ScreenRect rect) => _commands.Add(new(UiCommandKind.PushClip, rect));

    public void PopClip() => _commands.Add(new(UiCommandKind.PopClip));
}
