using System.Numerics;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Platform.Redraw;

/// <summary>
/// One interface drawing call with its arguments. Fields a kind does not use stay at their defaults, so
/// two equal calls compare equal. Polyline points live in the recording, at First (Count of them).
/// </summary>
internal readonly record struct UiCommand(
    UiCommandKind Kind,
    ScreenRect Rect = default,
    Vector2 A = default,
    Vector2 B = default,
    Vector2 C = default,
    float Size = 0,
    float Thickness = 0,
    UiColor Color = default,
    UiColor Color2 = default,
    string? Text = null,
    UiFont? Font = null,
    bool Bold = false,
    int First = 0,
    int Count = 0);
