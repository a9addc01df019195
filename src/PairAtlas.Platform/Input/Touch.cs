using System.Numerics;

namespace PairAtlas.Platform.Input;

/// <summary>One finger this frame. Positions are in pixels with y growing upwards.</summary>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 DeltaPosition, float DeltaTime);
