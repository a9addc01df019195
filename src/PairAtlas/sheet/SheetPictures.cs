namespace PairAtlas.Sheet;

/// <summary>The sheet's pictures: the close-up on the point from the side it lies on, and the whole body from the front and the back.</summary>
public sealed record SheetPictures(SheetSide Side, SheetPicture CloseUp, SheetPicture Front, SheetPicture Back);
