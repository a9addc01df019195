namespace PairAtlas.Platform.Diagnostics;

/// <summary>
/// On a public field or property that may hold what the user typed into a password field: the scene dump writes
/// its text as a dot per character, as the password field itself is drawn.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class MaskedInDumpAttribute : Attribute;
