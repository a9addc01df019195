using PairAtlas.Platform.Services.Capture;

namespace PairAtlas.Sheet;

/// <summary>
/// One picture of the sheet with what is drawn over it: the marks (MarkRadius pixels across half a mark), and on
/// a whole-body view the close-up's frame.
/// </summary>
public sealed record SheetPicture(CapturedFrame Image, IReadOnlyList<SheetMark> Marks, float MarkRadius, SheetBox? Frame = null);
