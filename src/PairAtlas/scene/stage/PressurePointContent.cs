using PairAtlas.Scene.Figures;

namespace PairAtlas.Scene.Stage;

/// <summary>
/// The pressure points of both figures, a few per body region, in the hint coordinates of the markers.
/// Points traditionally avoided during pregnancy are red. A point's target shows where it is worked
/// together with it: the same point on the other side, or its partner on the midline.
/// </summary>
internal static class PressurePointContent
{
    private static readonly IReadOnlyList<Gender> Both = [Gender.Male, Gender.Female];

    public static readonly IReadOnlyList<PressurePointHint> Points =
    [
        Midline("Yintang", 0.952f, -0.05f, HintSide.Front, Hint("Baihui", 0f, 0.995f, 0.03f, HintSide.Top)),
        Paired("Fengchi L", "Fengchi R", 0.03f, 0.885f, 0.045f, HintSide.Back),
        Midline("Shanzhong", 0.735f, -0.078f, HintSide.Front, Hint("Jiuwei", 0f, 0.705f, -0.077f, HintSide.Front)),
        Midline("Qihai", 0.578f, -0.076f, HintSide.Front, Hint("Guanyuan", 0f, 0.538f, -0.07f, HintSide.Front)),
        Paired("Shenshu L", "Shenshu R", 0.03f, 0.605f, 0.066f, HintSide.Back),
        Paired("Hegu L", "Hegu R", 0.235f, 0.445f, -0.02f, HintSide.Front, red: true),
        Paired("Neiguan L", "Neiguan R", 0.205f, 0.52f, -0.02f, HintSide.Front),
        Paired("Hegu R", "Hegu L", -0.235f, 0.445f, -0.02f, HintSide.Front, red: true),
        Paired("Neiguan R", "Neiguan L", -0.205f, 0.52f, -0.02f, HintSide.Front),
        Paired("Zusanli L", "Zusanli R", 0.065f, 0.24f, -0.04f, HintSide.Front),
        Paired("Sanyinjiao L", "Sanyinjiao R", 0.045f, 0.085f, -0.02f, HintSide.Front, red: true),
        Paired("Yongquan L", "Yongquan R", 0.05f, 0f, -0.03f, HintSide.Bottom),
        Paired("Zusanli R", "Zusanli L", -0.065f, 0.24f, -0.04f, HintSide.Front),
        Paired("Sanyinjiao R", "Sanyinjiao L", -0.045f, 0.085f, -0.02f, HintSide.Front, red: true),
        Paired("Yongquan R", "Yongquan L", -0.05f, 0f, -0.03f, HintSide.Bottom),
    ];

    private static MarkerHint Hint(string name, float x, float y, float z, HintSide side) => new(name, Both, x, y, z, side);

    private static PressurePointHint Midline(string name, float y, float z, HintSide side, MarkerHint partner) =>
        new(name, Hint(name, 0f, y, z, side), false, [partner]);

    /// <summary>A point on one side whose target is the same point on the other side.</summary>
    private static PressurePointHint Paired(string name, string otherSide, float x, float y, float z, HintSide side, bool red = false) =>
        new(name, Hint(name, x, y, z, side), red, [Hint(otherSide, -x, y, z, side)]);
}
