namespace PairAtlas.Platform.Engine;

/// <summary>
/// A value kept in a world slot that support dumps write out under its type's name, with its public fields and
/// readable properties: state that belongs to no scene object but that a reader of the dump needs to see.
/// </summary>
public interface IReportedState;
