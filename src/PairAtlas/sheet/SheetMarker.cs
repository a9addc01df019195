using System.Numerics;

namespace PairAtlas.Sheet;

/// <summary>A marker of the body the sheet marks: its code, its place on the skin and the skin's outward normal there.</summary>
public sealed record SheetMarker(string Code, Vector3 Position, Vector3 Normal);
