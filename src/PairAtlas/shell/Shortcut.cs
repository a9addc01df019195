using PairAtlas.Platform.Input;

namespace PairAtlas.Shell;

/// <summary>A single key that does what a control does; Available tells whether that control could be used now.</summary>
public sealed record Shortcut(Key Key, string Name, Func<bool> Available, Action Run);
