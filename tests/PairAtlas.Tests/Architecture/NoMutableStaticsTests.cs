/*
 * Checks that the app's assembly holds no static state that can change, and checks the finder that
 * this verdict rests on. The first test runs MutableStatics.In over the app's types and fails with
 * the list of fields it reports. The theory runs the same finder over the nested sample classes
 * below, and Cases pairs each sample with the report it must give.
 */
using System.Collections.Immutable;
using System.Reflection;
using System.Text.RegularExpressions;
using PairAtlas.Catalogue;

namespace PairAtlas.Tests.Architecture;

public class NoMutableStaticsTests
{
    [Fact]
    public void TheApp_KeepsNoStateInStatics_OnlyConstantsAndValuesThatCannotChange()
    {
        var found = MutableStatics.In(typeof(LoadScanPoints).Assembly.GetTypes()).ToList();

        Assert.True(found.Count == 0, "State every world of the process would share; give it a world slot:" + Environment.NewLine + string.Join(Environment.NewLine, found));
    }

    private static class Assigned { public static int Count = 1; }

    private static class ListBehindAProperty { public static List<int> Items { get; } = []; }

    private static class ArrayTable { public static readonly int[] Table = [1, 2]; }

    /// <summary>
    /// The declared interface offers no way to write, but the finder judges the value the field
    /// holds, so the report names the dictionary type.
    /// </summary>
    private static class DictionaryBehindAReadOnlyInterface { public static readonly IReadOnlyDictionary<string, int> Table = new Dictionary<string, int> { ["a"] = 1 }; }

    private sealed class Box { public int Value = 1; }

    private static class RecordWithAWritableField { public static readonly Box Shared = new(); }

    private static class Fixed
    {
        public const int Limit = 3;
        /// <summary>
        /// The tuple's own fields are writable, but the finder treats fields of a struct as fixed
        /// and looks only at what they hold, here an int and a string.
        /// </summary>
        public static readonly ImmutableArray<(int, string)> Table = [(1, "a")];
        public static readonly IReadOnlyList<string> Names = ["a", "b"];
        public static readonly Func<int, int> Twice = static x => x * 2;
        public static readonly TimeSpan Delay = TimeSpan.FromSeconds(1);
        public static readonly Regex Letters = new("^a+$", RegexOptions.Compiled);
        public static string Label { get; } = "label";
    }

    /// <summary>
    /// Expected reports leave out the class's full name, which the test puts in front; null means
    /// that nothing may be found.
    /// </summary>
    public static TheoryData<Type, string?> Cases => new()
    {
        { typeof(Assigned), "Count (Int32) can be assigned" },
        { typeof(ListBehindAProperty), "Items (List`1) can be changed through its value" },
        { typeof(ArrayTable), "Table (Int32[]) can be changed through its value" },
        { typeof(DictionaryBehindAReadOnlyInterface), "Table (Dictionary`2) can be changed through its value" },
        { typeof(RecordWithAWritableField), "Shared (Box) can be changed through its value" },
        { typeof(Fixed), null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheFinder_NamesWhatCanChange_AndPassesConstantsImmutableTablesAndTheCompilersLambdaCaches(Type type, string? expected)
    {
        // The nested types a compiler makes (the lambda cache among them) come along, as they do in an assembly.
        var found = MutableStatics.In([type, .. type.GetNestedTypes(BindingFlags.NonPublic).Where(n => n.Name.StartsWith('<'))]).ToList();

        // Assert.Single also fails on a second report, so a sample must give exactly one line.
        if (expected is null) Assert.Empty(found);
        else Assert.Equal($"{type.FullName}.{expected}", Assert.Single(found));
    }
}
