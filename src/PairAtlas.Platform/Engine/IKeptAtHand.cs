namespace PairAtlas.Platform.Engine;

/// <summary>
/// A kind of component that hot paths ask its object for many times a pass (the interface rectangle,
/// which layout and its change marks read on every row of a long list): the object keeps the first one
/// at hand instead of searching its components each time.
/// </summary>
internal interface IKeptAtHand;
