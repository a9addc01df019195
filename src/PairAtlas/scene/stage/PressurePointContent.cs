using PairAtlas.Body;
using PairAtlas.Scene.Figures;

namespace PairAtlas.Scene.Stage;

/// <summary>
/// The pressure points of both figures, a few per body region, in the hint coordinates of the markers, with
/// their usual codes. Points traditionally avoided during pregnancy are red. A point's target shows where it is
/// worked together with it: the same point on the other side, or its partner on the midline.
/// </summary>
internal static class PressurePointContent
{
    private static readonly IReadOnlyList<Gender> Both = [Gender.Male, Gender.Female];

    public static readonly IReadOnlyList<PressurePointHint> Points =
    [
        Midline("Yintang", "EX-HN3", 0.952f, -0.05f, HintSide.Front, new("Baihui", "GV20", PressurePointSide.Midline), 0f, 0.995f, 0.03f, HintSide.Top),
        Paired("Fengchi", "GB20", PressurePointSide.Left, 0.03f, 0.885f, 0.045f, HintSide.Back),
        Midline("Shanzhong", "CV17", 0.735f, -0.078f, HintSide.Front, new("Jiuwei", "CV15", PressurePointSide.Midline), 0f, 0.705f, -0.077f, HintSide.Front),
        Midline("Qihai", "CV6", 0.578f, -0.076f, HintSide.Front, new("Guanyuan", "CV4", PressurePointSide.Midline), 0f, 0.538f, -0.07f, HintSide.Front),
        Paired("Shenshu", "BL23", PressurePointSide.Left, 0.03f, 0.605f, 0.066f, HintSide.Back),
        Paired("Hegu", "LI4", PressurePointSide.Left, 0.235f, 0.445f, -0.02f, HintSide.Front, red: true),
        Paired("Neiguan", "PC6", PressurePointSide.Left, 0.205f, 0.52f, -0.02f, HintSide.Front),
        Paired("Hegu", "LI4", PressurePointSide.Right, -0.235f, 0.445f, -0.02f, HintSide.Front, red: true),
        Paired("Neiguan", "PC6", PressurePointSide.Right, -0.205f, 0.52f, -0.02f, HintSide.Front),
        Paired("Zusanli", "ST36", PressurePointSide.Left, 0.065f, 0.24f, -0.04f, HintSide.Front),
        Paired("Sanyinjiao", "SP6", PressurePointSide.Left, 0.045f, 0.085f, -0.02f, HintSide.Front, red: true),
        Paired("Yongquan", "KI1", PressurePointSide.Left, 0.05f, 0f, -0.03f, HintSide.Bottom),
        Paired("Zusanli", "ST36", PressurePointSide.Right, -0.065f, 0.24f, -0.04f, HintSide.Front),
        Paired("Sanyinjiao", "SP6", PressurePointSide.Right, -0.045f, 0.085f, -0.02f, HintSide.Front, red: true),
        Paired("Yongquan", "KI1", PressurePointSide.Right, -0.05f, 0f, -0.03f, HintSide.Bottom),
    ];

    private static MarkerHint Hint(string name, float x, float y, float z, HintSide side) => new(name, Both, x, y, z, side);

    private static PressurePointHint Midline(string name, string code, float y, float z, HintSide side,
        PressurePointName partner, float px, float py, float pz, HintSide partnerSide) =>
        new(new PressurePointName(name, code, PressurePointSide.Midline), Hint(name, 0f, y, z, side), false,
            [(Hint(partner.ObjectName, px, py, pz, partnerSide), partner)]);

    /// <summary>A point on one side whose target is the same point on the other side.</summary>
    private static PressurePointHint Paired(string name, string code, PressurePointSide pointSide, float x, float y, float z, HintSide side, bool red = false)
    {
        var text = new PressurePointName(name, code, pointSide);
        var other = text.Mirrored;
        return new(text, Hint(text.ObjectName, x, y, z, side), red, [(Hint(other.ObjectName, -x, y, z, side), other)]);
    }
}
