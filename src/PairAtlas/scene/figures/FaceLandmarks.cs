using System.Numerics;

namespace PairAtlas.Scene.Figures;

/// <summary>Points of the face and head the head's own parts shape (see <see cref="HeadPart"/>); no details of their own.</summary>
internal static class FaceLandmarks
{
    public static void Add(LandmarkLayout layout)
    {
        var probe = layout.Probe;
        layout.Mark("bridge of the nose", probe.Front(0f, HeadPart.EyeY).Point);
        layout.Mark("chin", probe.Front(0f, HeadPart.ChinY).Point);
        layout.Mark("crown", probe.Hit(new Vector3(0f, 300f, HeadPart.EarZ), -Vector3.UnitY).Point);
        foreach (var (s, name) in LandmarkLayout.Sides)
        {
            layout.Mark($"eye socket outer rim {name}", probe.Front(s * (HeadPart.EyeX + HeadPart.EyeRadius + 1f), HeadPart.EyeY).Point);
            layout.Mark($"cheekbone {name}", probe.Front(s * HeadPart.EyeX, HeadPart.EyeY - 10f).Point);
            layout.Mark($"front of the ear {name}", probe.Side(s, HeadPart.EarY - 1f, HeadPart.EarZ - 6.5f).Point);
        }
    }
}
