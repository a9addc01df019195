/*
 * Compiles small sources given as text and checks the folder graph, the cycles, the arrow list and
 * the document block that are derived from them. Most tests go through Graph, which refuses
 * sources with errors before it builds the graph, so a typing mistake in a sample cannot pass as a
 * missing arrow. Folders come from the paths given with the texts, not from the namespaces inside
 * them.
 */
using PairAtlas.SourceGraph;

namespace PairAtlas.Platform.Tests.Architecture;

/// <summary>The folder graph that the architecture tests of every project rest on, over small made-up projects.</summary>
public sealed class FolderGraphTests
{
    private const string Thing = "namespace N.B; public class Thing { public int Size; public static Thing Make() => new(); }";
    private const string Maker = "namespace N.C; public static class Maker { public static N.B.Thing Make() => new(); public static System.Collections.Generic.List<N.B.Thing> Many() => []; }";

    /// <summary>
    /// Each row holds a reason, the text of a/A.cs and the uses expected from folder a. Thing lies
    /// in folder b and Maker in folder c.
    /// </summary>
    public static TheoryData<string, string, string[]> Uses => new()
    {
        { "a field of the type", "class A { N.B.Thing? t; }", ["a → b: a/A.cs uses Thing"] },
        // The file never names Thing: it reaches it through what Maker returns.
        { "a member reached through var", "class A { int M() { var t = N.C.Maker.Make(); return t.Size; } }", ["a → b: a/A.cs uses Thing", "a → c: a/A.cs uses Maker"] },
        { "a type argument behind var", "class A { object M() { var many = N.C.Maker.Many(); return many; } }", ["a → b: a/A.cs uses Thing", "a → c: a/A.cs uses Maker"] },
        { "nameof", "class A { string n = nameof(N.B.Thing); }", ["a → b: a/A.cs uses Thing"] },
        { "names in comments and texts", "// N.B.Thing\nclass A { /* Thing */ string t = \"N.B.Thing\"; string u = @\"Maker\"; }", [] },
        // A type of the file's own folder that shares the other's name is no use of the other.
        { "a namesake of its own folder", "namespace N.A; class Thing { } class A { Thing? t; }", [] },
    };

    [Theory]
    [MemberData(nameof(Uses))]
    public void AnArrow_IsEveryTypeAFileBindsTo_InAnotherFolder(string why, string source, string[] expected)
    {
        var graph = Graph(("a/A.cs", source), ("b/Thing.cs", Thing), ("c/Maker.cs", Maker));

        // Maker itself uses Thing, so the graph also has an arrow from c to b; the filter keeps it
        // out. The comparison below is in sequence, so the order of arrows and uses counts too.
        var found = graph.Arrows.Where(a => a.From == "a").SelectMany(a => a.Uses.Select(u => $"{a}: {u}")).ToArray();

        Assert.True(expected.SequenceEqual(found), $"{why}: {string.Join("; ", found)}");
    }

    [Fact]
    public void ALoop_IsNamedOnce_WithTheFilesAndTypesBehindItsArrows_AndTheOtherArrowsAmongItsFolders()
    {
        // Folders a, b and c all reach one another, directly through a and b and the long way
        // through c. Folder d uses a but nothing uses d, so it belongs to no loop and must not
        // appear in the report.
        var graph = Graph(
            ("a/A.cs", "namespace N.A; public class A { N.B.B? b; }"),
            ("b/B.cs", "namespace N.B; public class B { N.C.C? c; N.A.A? a; }"),
            ("c/C.cs", "namespace N.C; public class C { N.A.A? a; }"),
            ("d/D.cs", "namespace N.D; public class D { N.A.A? a; }"));

        var cycle = Assert.Single(graph.Cycles());

        // The shorter loop is the one named, and its first folder is repeated at the end to close
        // it.
        Assert.Equal(["a", "b", "a"], cycle.Path);
        // The arrows of the named loop list their files and types, while the remaining arrows
        // among the three folders are given with a number of uses.
        Assert.Equal(
            string.Join(Environment.NewLine,
                "Folder cycle: a → b → a",
                "  a → b:", "    a/A.cs uses B",
                "  b → a:", "    b/B.cs uses A",
                "  other arrows among a, b, c (uses): b → c (1), c → a (1)"),
            cycle.Describe());
    }

    [Fact]
    public void SeparateLoops_AreNamedApart_AndArrowsThatRunOneWay_MakeNone()
    {
        // Folder c also uses a, which joins the two loops in one direction only. They must stay
        // two reports, as there is no way back from a to c.
        var looped = Graph(
            ("a/A.cs", "namespace N.A; public class A { N.B.B? b; }"),
            ("b/B.cs", "namespace N.B; public class B { N.A.A? a; }"),
            ("c/C.cs", "namespace N.C; public class C { N.D.D? d; N.A.A? a; }"),
            ("d/D.cs", "namespace N.D; public class D { N.C.C? c; }"));
        var oneWay = Graph(
            ("a/A.cs", "namespace N.A; public class A { N.B.B? b; N.C.C? c; }"),
            ("b/B.cs", "namespace N.B; public class B { N.C.C? c; }"),
            ("c/C.cs", "namespace N.C; public class C { }"));

        Assert.Equal(["a → b → a", "c → d → c"], looped.Cycles().Select(c => string.Join(" → ", c.Path)));
        Assert.Empty(oneWay.Cycles());
    }

    [Fact]
    public void TheArrowList_PutsEachFolderAboveWhatItUses()
    {
        // The root uses both folders and mid uses low, so low has to come below both. Apart has no
        // arrows in either direction but still gets its line.
        var graph = Graph(
            ("Top.cs", "class Top { N.Mid.M? m; N.Low.L? l; }"),
            ("mid/M.cs", "namespace N.Mid; public class M { N.Low.L? l; }"),
            ("low/L.cs", "namespace N.Low; public class L { }"),
            ("Apart/P.cs", "namespace N.Apart; public class P { }"));

        // Names are padded to the width of the longest, here (root), so that the arrows line up.
        // Lines are joined with a plain \n on every platform.
        Assert.Equal(
            string.Join("\n",
                "(root) → low, mid",
                "mid    → low",
                "Apart  → (nothing)",
                "low    → (nothing)"),
            ArrowList.Render(graph));
    }

    [Fact]
    public void ANameThatDoesNotBind_IsReported_SinceTheGraphCannotSeeWhatItMeans()
    {
        // Built without the Graph helper, whose own check for errors would fail the test first.
        var sources = SourceSet.FromTexts([("a/A.cs", "class A { Missing? m; }")], SourceSet.RuntimeReferences());

        Assert.Contains(sources.Errors(), e => e.Contains("Missing", StringComparison.Ordinal));
    }

    /// <summary>
    /// The rows cover a second block under a later heading, Windows line ends, a missing heading
    /// and a fence that is never closed; the last two give null.
    /// </summary>
    [Theory]
    [InlineData("# Doc\n## Arrows\ntext\n```\na → b\nb → (nothing)\n```\n## Next\n```\nother\n```", "a → b\nb → (nothing)")]
    [InlineData("# Doc\r\n## Arrows\r\n```\r\nx\r\n```\r\n", "x")]
    [InlineData("# Doc\n## Other\n```\nx\n```", null)]
    [InlineData("# Doc\n## Arrows\n```\nunclosed", null)]
    public void TheDocumentsBlock_IsTheFirstFencedBlockAfterItsHeading(string markdown, string? expected)
    {
        Assert.Equal(expected, MarkdownBlock.After(markdown, "## Arrows"));
    }

    /// <summary>
    /// Groups files by their top-level folder; a path without a folder, such as Top.cs, counts as
    /// (root).
    /// </summary>
    private static FolderGraph Graph(params (string Path, string Text)[] files)
    {
        var sources = SourceSet.FromTexts(files, SourceSet.RuntimeReferences());
        Assert.Empty(sources.Errors());
        return FolderGraph.Of(sources, Folders.TopLevel);
    }
}
