/*
 * Tags each recorded call so that replay can pick the matching renderer method and arguments.
 */
namespace PairAtlas.Platform.Redraw;

internal enum UiCommandKind : byte
{
    Begin,
    End,
    FillRect,
    FillRectGradient,
    FillRoundedRect,
    RoundedRectOutline,
    Shadow,
    Line,
    Polyline,
    CircleOutline,
    FillCircle,
    FillTriangle,
    Text,
    PushClip,
    PopClip,
}
