namespace PairAtlas.Tests.Architecture;

/// <summary>A folder of the app and the namespace its files declare.</summary>
internal sealed record Subsystem(string Folder, string Namespace)
{
    public static readonly Subsystem Catalogue = new("catalogue", "PairAtlas.Catalogue");
    public static readonly Subsystem Accounts = new("accounts", "PairAtlas.Accounts");
    public static readonly Subsystem Body = new("body", "PairAtlas.Body");
    public static readonly Subsystem Shell = new("shell", "PairAtlas.Shell");
    public static readonly Subsystem Sheet = new("sheet", "PairAtlas.Sheet");

    /// <summary>The shared core sits below the subsystems and knows none of them.</summary>
    public static readonly Subsystem Core = new("core", "PairAtlas.Core");

    public static readonly Subsystem[] Checked = [Catalogue, Accounts, Body, Shell, Sheet, Core];
}
