using System.Numerics;

namespace PairAtlas.Sheet;

/// <summary>A marker drawn on a picture: the point itself or one of its pairs, where it lies and, when labelled, its code's box.</summary>
public sealed record SheetMark(string Code, bool IsPoint, Vector2 At, SheetBox? Label);
