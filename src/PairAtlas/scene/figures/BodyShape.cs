/*
 * Supplies the measures that the part builders and landmark code size a figure from, as one shared
 * immutable set per gender. BodySdf receives a set, composes the parts from it in model units, and
 * applies Scale only when it converts points and distances between model and world. A new measure
 * therefore has to be given as for a figure 480 tall, even in the set of the shorter figure.
 */
using System.Numerics;

namespace PairAtlas.Scene.Figures;

/// <summary>
/// The measures that set one figure apart from the other. Lengths are in units of a figure 480 tall; the
/// whole figure is then scaled to <see cref="Height"/> about the soles, so proportions stay as fractions of
/// the height.
/// </summary>
public sealed record BodyShape
{
    /// <summary>
    /// With the soles at −240 this puts the top of the head at y = 240 in model units.
    /// </summary>
    public const float ModelHeight = 480f;
    /// <summary>
    /// The fixed point of the scaling and the plane where BodySdf cuts the figure flat, so y = −240
    /// is the same height in model and world units.
    /// </summary>
    public const float SoleY = -240f;

    public required Gender Gender { get; init; }
    /// <summary>
    /// World units, unlike the other lengths. BodySdf writes it to the fingerprint separately,
    /// because the parts are in model units and would not show a change of height.
    /// </summary>
    public required float Height { get; init; }
    public required float NeckRadius { get; init; }
    public required float ShoulderX { get; init; }
    public required float ShoulderY { get; init; }
    public required Vector3 RibcageRadii { get; init; }
    public required Vector3 PectoralRadii { get; init; }
    /// <summary>
    /// Zero means no breasts; ChestDetails also tests it to choose the nipple height.
    /// </summary>
    public required float BreastRadius { get; init; }
    public required Vector3 WaistRadii { get; init; }
    public required Vector3 PelvisRadii { get; init; }
    public required Vector3 ButtockRadii { get; init; }
    public required float UpperArmRadius { get; init; }
    public required float ForearmRadius { get; init; }
    public required float WristRadius { get; init; }
    public required float ThighX { get; init; }
    public required float ThighRadius { get; init; }
    public required float CalfRadius { get; init; }
    public required float JawWidth { get; init; }
    public required float BrowRidge { get; init; }
    public required float HandScale { get; init; }
    public required float FootScale { get; init; }

    public static BodyShape Male { get; } = new()
    {
        Gender = Gender.Male,
        Height = 480f,
        NeckRadius = 17f,
        ShoulderX = 56f,
        ShoulderY = 148f,
        RibcageRadii = new Vector3(41f, 40f, 29f),
        PectoralRadii = new Vector3(18f, 13f, 10f),
        BreastRadius = 0f,
        WaistRadii = new Vector3(40f, 44f, 24f),
        PelvisRadii = new Vector3(38f, 34f, 26f),
        ButtockRadii = new Vector3(18f, 19f, 15f),
        UpperArmRadius = 15f,
        ForearmRadius = 10f,
        WristRadius = 6.5f,
        ThighX = 27f,
        ThighRadius = 20.5f,
        CalfRadius = 14.5f,
        JawWidth = 14f,
        BrowRidge = 2.8f,
        HandScale = 1f,
        FootScale = 1f,
    };

    public static BodyShape Female { get; } = new()
    {
        Gender = Gender.Female,
        Height = 455f,
        NeckRadius = 15f,
        ShoulderX = 50f,
        ShoulderY = 147f,
        RibcageRadii = new Vector3(35f, 38f, 25f),
        PectoralRadii = new Vector3(14f, 10f, 7f),
        BreastRadius = 12.5f,
        WaistRadii = new Vector3(33.5f, 42f, 21.5f),
        PelvisRadii = new Vector3(43f, 34f, 26f),
        ButtockRadii = new Vector3(20f, 21f, 17f),
        UpperArmRadius = 12.5f,
        ForearmRadius = 8.5f,
        WristRadius = 5.5f,
        ThighX = 29f,
        ThighRadius = 22.5f,
        CalfRadius = 13.5f,
        JawWidth = 13.5f,
        BrowRidge = 1.8f,
        HandScale = 0.93f,
        FootScale = 0.93f,
    };

    /// <summary>
    /// Any value other than Male, even an undefined one, gets the female measures.
    /// </summary>
    public static BodyShape For(Gender gender) => gender == Gender.Male ? Male : Female;

    /// <summary>World units per model unit.</summary>
    public float Scale => Height / ModelHeight;
}
