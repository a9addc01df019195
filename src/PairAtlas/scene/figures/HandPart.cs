/*
 * Builds the hand as one PartGroup of ellipsoids and round cones, in a frame that follows the
 * forearm from ArmPart's elbow to its wrist. Palm, fingers and thumb are added in turn, each
 * blended into what the group already holds, so the order of the Add calls shapes the result.
 * Lengths and radii scale with HandScale; the smoothness values do not.
 */
using System.Collections.Immutable;
using System.Numerics;

namespace PairAtlas.Scene.Figures;

/// <summary>
/// A relaxed hand with the palm towards the thigh, four slightly spread and curled fingers and a thumb
/// pointing forward. side is +1 for the figure's left (+x), −1 for its right.
/// </summary>
internal static class HandPart
{
    /// <summary>
    /// Across is positive towards the thumb, and Spread has the same sign, so the fingers fan
    /// apart. Length is shared by both segments.
    /// </summary>
    private static readonly ImmutableArray<(float Across, float Length, float Radius, float Spread)> Fingers =
    [
        (7.4f, 20f, 2.6f, 0.10f),
        (2.5f, 22.5f, 2.7f, 0.025f),
        (-2.4f, 21f, 2.6f, -0.05f),
        (-7f, 17f, 2.35f, -0.13f),
    ];

    public static PartGroup Build(BodyShape shape, float side)
    {
        var wrist = ArmPart.Wrist(side);
        var along = Vector3.Normalize(wrist - ArmPart.Elbow(shape, side)) + new Vector3(-side * 0.06f, 0f, 0f);
        // Hand frame: Y down the hand, Z forward (thumb side), X through the palm.
        var hand = Axes.Along(along, -Vector3.UnitZ);
        // Picks the sign that points inward to the body's midline on either hand: with side +1 and
        // hand.X.X = 0.9 the factor is −1, so inward has x = −0.9.
        var inward = hand.X * (Vector3.Dot(hand.X, Vector3.UnitX) * side < 0f ? 1f : -1f);
        var k = shape.HandScale;
        Vector3 At(float palm, float down, float forward) => wrist + inward * (palm * k) + hand.Y * (down * k) + hand.Z * (forward * k);
        var palmAxes = new Axes(inward, hand.Y, hand.Z);

        var group = new PartGroup(3f)
            .Add(palmAxes.Ellipsoid(At(0.3f, 12f, 0f), new Vector3(3.4f, 11f, 8.5f) * k), 0f)
            .Add(palmAxes.Ellipsoid(At(1.8f, 9f, 6f), new Vector3(3.8f, 8f, 4.5f) * k), 3f);
        foreach (var (across, _, radius, _) in Fingers)
            group.Add(Primitive.RoundCone(At(0f, 3f, across * 0.55f), At(0f, 26f, across), radius * 1.45f * k, radius * 1.2f * k), 4f);
        foreach (var (across, length, radius, spread) in Fingers)
        {
            var knuckle = At(0f, 27f, across);
            var first = Vector3.Normalize(hand.Y + hand.Z * spread + inward * 0.12f);
            var second = Vector3.Normalize(first + inward * 0.45f);
            // The segments split the length 55 to 45: a length of 20 gives 11k and 9k.
            var middle = knuckle + first * (length * 0.55f * k);
            var tip = middle + second * (length * 0.45f * k);
            // Both cones have radius 0.92 of the finger's at the middle joint, so they meet
            // without a step.
            group.Add(Primitive.RoundCone(knuckle, middle, radius * k, radius * 0.92f * k), 2f)
                 .Add(Primitive.RoundCone(middle, tip, radius * 0.92f * k, radius * 0.8f * k), 0.5f);
        }
        var thumbBase = At(1.5f, 6f, 7.5f);
        var thumbOut = Vector3.Normalize(hand.Y * 0.9f + hand.Z * 0.42f + inward * 0.3f);
        var thumbTip = Vector3.Normalize(hand.Y * 0.9f + hand.Z * 0.05f + inward * 0.45f);
        var thumbJoint = thumbBase + thumbOut * (12f * k);
        group.Add(Primitive.RoundCone(thumbBase, thumbJoint, 4f * k, 3.4f * k), 3f)
             .Add(Primitive.RoundCone(thumbJoint, thumbJoint + thumbTip * (13f * k), 3.3f * k, 2.6f * k), 1f);
        return group;
    }
}
