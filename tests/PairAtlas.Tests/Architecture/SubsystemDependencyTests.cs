/*
 * Holds the app's source folders to the subsystem boundaries. One test runs the files of the
 * checked folders through the rule built from the app assembly; another compares the namespace a
 * file declares with that of its folder, which the rule depends on because it finds a type's
 * subsystem by namespace. The fixtures try the rule on small sources with a hand-made type table,
 * so their results do not hang on the app's real types.
 */
using System.Text.RegularExpressions;
using PairAtlas.Catalogue;

namespace PairAtlas.Tests.Architecture;

public class SubsystemDependencyTests
{
    /// <summary>
    /// LoadScanPoints serves only to reach the app assembly, whose types are reflected once and
    /// shared by the tests.
    /// </summary>
    private static readonly SubsystemRule Rule = SubsystemRule.For(typeof(LoadScanPoints).Assembly);

    [Fact]
    public void SubsystemFolders_UseOtherSubsystemsOnlyForComponents_AndTheCoreUsesNone()
    {
        var problems = Subsystem.Checked
            .SelectMany(s => AppSources.FilesOf(s).SelectMany(f => Rule.ProblemsIn(s, AppSources.Relative(f), File.ReadAllText(f))))
            .ToList();

        // The problems are gathered before asserting, so one failure lists them all.
        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));
    }

    [Fact]
    public void EveryFileOfACheckedFolder_DeclaresTheFoldersNamespace()
    {
        var misplaced = Subsystem.Checked
            .SelectMany(s => AppSources.FilesOf(s).Select(f => (File: AppSources.Relative(f), Declared: DeclaredNamespace(File.ReadAllText(f)), Expected: s.Namespace)))
            .Where(f => f.Declared != f.Expected)
            .Select(f => $"{f.File} declares {f.Declared ?? "no namespace"}, expected {f.Expected}")
            .ToList();

        Assert.True(misplaced.Count == 0, string.Join(Environment.NewLine, misplaced));
    }

    public static TheoryData<string, string, string[]> Fixtures => new()
    {
        // A record of another subsystem is shared protocol and must not be reached for.
        { "accounts", "class A { ScanPoint? p; }", ["a.cs uses catalogue/ScanPoint, which is not a component; shared types belong in core/."] },
        { "shell", "var s = PairAtlas.Body.Shape.Round;", ["a.cs uses body/Shape, which is not a component; shared types belong in core/."] },
        // Components may be reached for, and a subsystem may use its own types.
        { "catalogue", "class A { Loader? l; Helper? h; ScanPoint? p; }", [] },
        // Everyone may use the core.
        { "shell", "var u = Endpoints.At(Endpoints.Seed);", [] },
        // Names in comments and texts are not uses.
        { "accounts", "// ScanPoint\n/* Shape */ var t = \"ScanPoint\"; var u = @\"Shape\";", [] },
        // The core reaches no subsystem, not even for a component.
        { "core", "class A { Loader? l; }", ["a.cs uses catalogue/Loader; the core knows no subsystem."] },
    };

    [Theory]
    [MemberData(nameof(Fixtures))]
    public void Rule_ReportsOnlyNonComponentTypesOfOtherSubsystems(string folder, string source, string[] expected)
    {
        // True marks a component. In accounts, ScanPoint maps to (Catalogue, false): a foreign
        // owner and no component, so it is reported, whereas Loader with true would pass there.
        var rule = new SubsystemRule(new Dictionary<string, (Subsystem, bool)>
        {
            ["ScanPoint"] = (Subsystem.Catalogue, false),
            ["Helper"] = (Subsystem.Catalogue, false),
            ["Loader"] = (Subsystem.Catalogue, true),
            ["Shape"] = (Subsystem.Body, false),
            ["Endpoints"] = (Subsystem.Core, false),
        });

        var subsystem = Subsystem.Checked.Single(s => s.Folder == folder);

        Assert.Equal(expected, rule.ProblemsIn(subsystem, "a.cs", source));
    }

    /// <summary>
    /// Matches only at the very start of a line, so "namespace PairAtlas.Body;" gives
    /// PairAtlas.Body. Without a match the result is null, which differs from the expected name and
    /// is reported.
    /// </summary>
    private static string? DeclaredNamespace(string source) =>
        Regex.Match(source, @"^namespace\s+([\w.]+)", RegexOptions.Multiline) is { Success: true } m ? m.Groups[1].Value : null;
}
