/*
 * Supplies the tutorial illustrations as drawing routines instead of image files. Create pairs
 * each step number with a short routine, and Picture wraps that routine in the shadow, frame and
 * background common to all, so the routine runs only when the picture is drawn. The routines are
 * put together from small helpers that place a body, markers, touches, buttons or panels on the
 * grid. Later calls paint over earlier ones, so the order within a routine decides what lies on
 * top. No state is kept between drawings.
 */
using System.Collections.Immutable;
using PairAtlas.Platform;
using PairAtlas.Platform.Ui;
using PairAtlas.Scene.Figures;

namespace PairAtlas.Scene.Interface;

/// <summary>
/// The nineteen coach-mark pictures, drawn in code on a 160 × 100 grid: the app's screen with the body,
/// and the gesture or control that the step's caption explains.
/// </summary>
internal static class CoachMarkPictures
{
    /// <summary>
    /// The unit for all coordinates below. The helpers hold fixed positions chosen for this size,
    /// so changing W or H resizes the frame and background but leaves the contents where they were.
    /// </summary>
    private const float W = 160;
    private const float H = 100;

    private static readonly UiColor Skin = UiColor.FromHex("#D8CCC2");
    private static readonly UiColor Marker = UiColor.FromHex("#DCE8FF");
    /// <summary>
    /// Slightly see-through, so what lies under a fingertip still shows faintly.
    /// </summary>
    private static readonly UiColor Finger = UiColor.White.WithAlpha(0.92f);
    private static readonly UiColor Line = UiColor.White.WithAlpha(0.85f);
    private static readonly UiColor PanelRow = UiColor.FromHex("#E6EBF2");
    private static readonly UiColor Frame = UiColor.FromHex("#172434");

    // Offsets from the body's centre line, kept so that drawing a picture every frame allocates nothing.
    private static readonly ImmutableArray<(float Dx, float Y)> MarkerSpots = [(0f, 20f), (-6f, 36f), (6f, 36f), (0f, 50f), (-14f, 46f), (14f, 46f), (-5f, 70f), (5f, 82f)];
    /// <summary>
    /// Only the X part is relative: with the body at 80 the first spot lands at (76, 28). Y is a
    /// grid row and fits the fixed height at which Body draws.
    /// </summary>
    private static readonly ImmutableArray<(float Dx, float Y)> PairSpots = [(-4f, 28f), (8f, 40f), (-10f, 54f), (4f, 62f), (-6f, 78f)];
    private static readonly ImmutableArray<(float Dx, float Y)> GuideStops = [(0f, 20f), (-6f, 36f), (6f, 44f), (-4f, 58f), (5f, 76f)];

    /// <summary>
    /// The list follows the step numbers, so step n stands at index n - 1, and a new step must go
    /// in at its place with the later numbers raised. Positions repeat between calls in a routine:
    /// a Touch is placed by hand over the button or row it presses, so the two must be moved
    /// together.
    /// </summary>
    public static IReadOnlyList<UiPicture> Create() =>
    [
        Picture(1, s => { Body(s, 80); Markers(s, 80); Logo(s, 28, 20, 0.8f); }),
        Picture(2, s => { Body(s, 72); Touch(s, 116, 62); s.Arrow(102, 80, 136, 80, 1.6f, Line); s.Arrow(130, 80, 96, 80, 1.6f, Line); }),
        Picture(3, s => { Body(s, 64); Touch(s, 108, 50); Touch(s, 128, 70); s.Arrow(104, 46, 96, 38, 1.6f, Line); s.Arrow(132, 74, 140, 82, 1.6f, Line); }),
        Picture(4, s => { Body(s, 64); Touch(s, 108, 56); Touch(s, 122, 56); s.Arrow(112, 72, 144, 72, 1.6f, Line); }),
        Picture(5, s => { Body(s, 80); Markers(s, 80); Focused(s, 80, 44); Touch(s, 86, 50); }),
        Picture(6, s => { Body(s, 52); Focused(s, 52, 44); PointPanel(s, 92, 16); Touch(s, 134, 28); }),
        Picture(7, s => { SidePanel(s); Body(s, 104, BodyRegion.Head); }),
        Picture(8, s => { Body(s, 52); Body(s, 108); s.Icon(InterfaceIcons.Male, 52, 12, 10, Line); s.Icon(InterfaceIcons.Female, 108, 12, 10, Line);
            s.Arrow(70, 50, 90, 50, 1.6f, Line); s.Arrow(90, 58, 70, 58, 1.6f, Line); }),
        Picture(9, s => { Body(s, 80); Pairs(s, 80); Button(s, 136, 20, InterfaceIcons.Points); }),
        Picture(10, s => { Body(s, 80); Button(s, 136, 20, UiIcon.Reset); Touch(s, 140, 26); }),
        Picture(11, s => { Body(s, 80); GuidePath(s, 80); Button(s, 136, 20, UiIcon.Play); }),
        Picture(12, s => { Body(s, 80); Focused(s, 80, 44); Button(s, 136, 20, UiIcon.Pause); Touch(s, 140, 26); }),
        Picture(13, s => { Body(s, 40); Rings(s, 108, 50); }),
        Picture(14, s => { Body(s, 48); Dictionary(s, null); Button(s, 24, 84, UiIcon.Book); }),
        Picture(15, s => { Body(s, 48); Focused(s, 48, 44); Dictionary(s, UiTheme.Accent); }),
        Picture(16, s => { Body(s, 48); s.Disc(60, 58, 3, InterfaceStyle.PairRed); s.Ring(60, 58, 6, 1, InterfaceStyle.PairRed); Dictionary(s, InterfaceStyle.PairRed); }),
        Picture(17, s => { Body(s, 108); Drawer(s); }),
        Picture(18, s => { Body(s, 96); Timer(s); }),
        Picture(19, s => { Body(s, 80); TopBar(s); Touch(s, 142, 18); }),
    ];

    /// <summary>
    /// The callback keeps only the drawing routine and takes renderer, rectangle and tint afresh on
    /// each call, so one picture can be drawn at different places and sizes.
    /// </summary>
    private static UiPicture Picture(int number, Action<Sketch> draw) => new($"Coach mark {number}", (renderer, rect, tint) =>
    {
        var s = new Sketch(renderer, rect, W, H, tint);
        s.Shadow(0, 0, W, H, 8, 6, UiTheme.Shadow);
        s.Fill(0, 0, W, H, 6, Frame);
        // Inset by 2.5 on each side, hence the 5 taken off width and height, which leaves the
        // frame colour visible as a border.
        s.Gradient(2.5f, 2.5f, W - 5, H - 5, UiTheme.BackgroundTop, UiTheme.BackgroundBottom);
        draw(s);
    });

    /// <summary>
    /// Only X varies between pictures. The fixed vertical values keep marker, pair and guide rows
    /// on the same parts of the body wherever it stands.
    /// </summary>
    private static void Body(Sketch s, float x, BodyRegion? highlight = null) => s.Figure(x, 14, 76, Skin, highlight, UiTheme.Accent);

    private static void Markers(Sketch s, float x)
    {
        foreach (var (dx, y) in MarkerSpots) s.Disc(x + dx, y, 1.6f, Marker);
    }

    private static void Pairs(Sketch s, float x)
    {
        foreach (var (dx, y) in PairSpots) s.Disc(x + dx, y, 1.8f, InterfaceStyle.PairRed);
    }

    /// <summary>
    /// Takes an absolute position, unlike the spot lists, so the caller adds the body's X itself.
    /// </summary>
    private static void Focused(Sketch s, float x, float y)
    {
        s.Disc(x, y, 2.6f, UiTheme.Accent);
        s.Ring(x, y, 5.5f, 1, UiTheme.Accent.WithAlpha(0.8f));
    }

    private static void Rings(Sketch s, float x, float y)
    {
        s.Disc(x, y, 6, UiTheme.Accent);
        // Radii 13, 20 and 27 with alphas 0.68, 0.46 and 0.24, so the rings fade outwards. A
        // fourth would be almost invisible at 0.02.
        for (var i = 1; i <= 3; i++) s.Ring(x, y, 6 + i * 7, 1.4f, UiTheme.Accent.WithAlpha(0.9f - i * 0.22f));
    }

    private static void Touch(Sketch s, float x, float y)
    {
        s.Ring(x, y, 8, 1, UiColor.White.WithAlpha(0.45f));
        s.Disc(x, y, 5, Finger);
    }

    /// <summary>
    /// All offsets and radii grow with scale, so the proportions hold. At 0.8 the discs have radius
    /// 6.4 and centres 8 apart, so they overlap, and the second is slightly transparent to let the
    /// first show through. The white dots come last to stay on top of both.
    /// </summary>
    private static void Logo(Sketch s, float x, float y, float scale)
    {
        s.Disc(x - 5 * scale, y, 8 * scale, UiTheme.Accent);
        s.Disc(x + 5 * scale, y, 8 * scale, InterfaceStyle.PairRed.WithAlpha(0.88f));
        s.Disc(x - 5 * scale, y, 2.2f * scale, UiColor.White);
        s.Disc(x + 5 * scale, y, 2.2f * scale, UiColor.White);
    }

    private static void Button(Sketch s, float x, float y, UiIcon icon)
    {
        s.Disc(x, y, 9, UiColor.White);
        s.Ring(x, y, 12, 1, UiColor.White.WithAlpha(0.5f));
        s.Icon(icon, x, y, 10, UiTheme.Accent, 1.2f);
    }

    /// <summary>
    /// Lines are drawn before the stops so that the discs cover the joints. The loop starts at 1
    /// because each line reaches back to the previous stop: five stops give four lines.
    /// </summary>
    private static void GuidePath(Sketch s, float x)
    {
        for (var i = 1; i < GuideStops.Length; i++)
            s.Line(x + GuideStops[i - 1].Dx, GuideStops[i - 1].Y, x + GuideStops[i].Dx, GuideStops[i].Y, 0.8f, UiTheme.Accent.WithAlpha(0.8f));
        foreach (var (dx, y) in GuideStops) s.Disc(x + dx, y, 2, Marker);
        // Marks the third stop as the current one. Its coordinates come from the list, so the
        // highlight follows if that stop is moved.
        Focused(s, x + GuideStops[2].Dx, GuideStops[2].Y);
    }

    /// <summary>
    /// The position is the panel's top left corner and everything inside is offset from it. At (92,
    /// 16) the 56 by 52 panel ends at (148, 68), within the grid.
    /// </summary>
    private static void PointPanel(Sketch s, float x, float y)
    {
        s.Fill(x, y, 56, 52, 4, UiColor.White);
        s.Fill(x + 3, y + 4, 50, 12, 3, InterfaceStyle.AccentSoft);
        s.Outline(x + 3, y + 4, 50, 12, 3, 0.8f, UiTheme.Accent);
        s.Fill(x + 6, y + 8, 24, 4, 2, UiTheme.Text);
        for (var i = 0; i < 3; i++)
        {
            s.Disc(x + 8, y + 26 + i * 9, 1.4f, InterfaceStyle.PairRed);
            // Starts 1.5 above the dot's centre and is 3 high, so bar and dot line up. The bars
            // shorten by 4 each row: 30, 26, 22.
            s.Fill(x + 12, y + 24.5f + i * 9, 30 - i * 4, 3, 1.5f, PanelRow);
        }
    }

    private static void SidePanel(Sketch s)
    {
        s.Fill(10, 12, 40, 76, 4, UiColor.White);
        // Six rows, as many as BodyRegion has members. The first is the highlighted one, which
        // matches the head that picture 7 lights up on the body beside it; changing one means
        // changing the other.
        for (var i = 0; i < 6; i++)
        {
            var y = 17 + i * 11.5f;
            if (i == 0) s.Fill(12, y - 1, 36, 10, 2.5f, InterfaceStyle.AccentSoft);
            s.Figure(18, y, 8, i == 0 ? UiTheme.Accent : UiTheme.PanelBorder);
            s.Fill(25, y + 3, 18, 2.6f, 1.3f, i == 0 ? UiTheme.Accent : PanelRow);
        }
    }

    /// <summary>
    /// With null the list is plain; with a colour, the third row is shown as chosen in that colour.
    /// </summary>
    private static void Dictionary(Sketch s, UiColor? picked)
    {
        s.Fill(92, 8, 62, 84, 4, UiColor.White);
        s.Fill(96, 12, 30, 4, 2, UiTheme.Text);
        s.Fill(96, 20, 54, 7, 3.5f, InterfaceStyle.Surface);
        for (var i = 0; i < 6; i++)
        {
            var y = 32 + i * 9.5f;
            // True only when a colour was given, which is what makes reading picked's value below
            // valid.
            var chosen = picked is not null && i == 2;
            if (chosen) s.Fill(95, y - 2, 56, 8, 2, picked!.Value.WithAlpha(0.14f));
            s.Disc(99, y + 2, 1.3f, chosen ? picked!.Value : UiTheme.Accent.WithAlpha(0.6f));
            // The remainder makes the lengths repeat as 34, 29, 24, so the rows look like words of
            // different length.
            s.Fill(103, y + 0.8f, 34 - (i % 3) * 5, 2.6f, 1.3f, chosen ? picked!.Value : PanelRow);
        }
    }

    private static void Drawer(Sketch s)
    {
        s.Fill(4, 4, 52, 92, 0, UiColor.White);
        Logo(s, 16, 14, 0.6f);
        // Seven rows, 9 apart, run from 28 to 82 and stay inside the drawer, which ends at 96. The
        // fourth has its bar in the accent colour as the current entry.
        for (var i = 0; i < 7; i++)
        {
            var y = 28 + i * 9;
            s.Disc(12, y + 1.3f, 1.6f, UiTheme.Accent);
            s.Fill(17, y, 30 - (i % 3) * 4, 2.6f, 1.3f, i == 3 ? UiTheme.Accent : PanelRow);
        }
    }

    /// <summary>
    /// The time is a fixed text and does not count down. The play icon is drawn after its disc,
    /// since the white shape would otherwise be covered.
    /// </summary>
    private static void Timer(Sketch s)
    {
        s.Fill(10, 58, 58, 34, 4, UiColor.White);
        s.Icon(InterfaceIcons.Timer, 18, 66, 7, UiTheme.Accent, 0.9f);
        s.Text("05:00", 36, 78, 11, UiTheme.Text, bold: true);
        s.Disc(58, 78, 6, UiTheme.Accent);
        s.Icon(UiIcon.Play, 58.6f, 78, 6, UiColor.White);
    }

    private static void TopBar(Sketch s)
    {
        s.Fill(8, 8, 144, 14, 4, UiColor.White);
        s.Icon(UiIcon.Menu, 16, 15, 7, UiTheme.Text, 0.9f);
        s.Fill(50, 12, 60, 6, 3, InterfaceStyle.Surface);
        // Picture 19 puts its touch at (142, 18), just below this centre, so the two belong
        // together.
        s.Disc(142, 15, 5, InterfaceStyle.AccentSoft);
        s.Icon(UiIcon.Info, 142, 15, 7, UiTheme.Accent, 0.9f);
    }
}
