namespace PairAtlas.Shell;

/// <summary>Something the back key can close: a panel, a drop-down or a menu.</summary>
public sealed record BackStep(string Name, Func<bool> IsOpen, Action Close);
