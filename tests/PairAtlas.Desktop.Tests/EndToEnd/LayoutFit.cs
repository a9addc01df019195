/*
 * Collects layout faults as readable lines, so an empty list means that the layout fits. Problems
 * walks the whole tree with FindCut for controls cut by the window, then compares the direct
 * children of each bar with FindOverlaps.
 */
using System.Text.Json;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Desktop.Tests;

/// <summary>
/// What would make a dumped layout unusable: a shown control only partly in the window (rows of a scroll list
/// are cut by their list, which is fine), or two items of the top bar or the dock on top of each other.
/// </summary>
internal static class LayoutFit
{
    private static readonly string[] ControlTypes = ["UiButton", "UiInputField", "UiToggle"];
    private static readonly string[] Bars = ["TopBar", "Dock"];

    public static List<string> Problems(DumpedScene scene)
    {
        var size = scene.Root.GetProperty("screenSize").EnumerateArray().Select(v => v.GetSingle()).ToArray();
        var window = new ScreenRect(0, 0, size[0], size[1]);
        var problems = new List<string>();
        foreach (var obj in scene.Root.GetProperty("objects").EnumerateArray())
            FindCut(obj, "", window, inList: false, problems);
        foreach (var bar in Bars) FindOverlaps(scene.Named(bar), problems);
        return problems;
    }

    private static void FindCut(JsonElement obj, string path, ScreenRect window, bool inList, List<string> problems)
    {
        // A hidden object ends the walk here, so controls below it are not checked either.
        if (!SceneDumpReader.Active(obj)) return;
        path = $"{path}/{SceneDumpReader.NameOf(obj)}";
        if (!inList && obj.TryGetProperty("screenRect", out _) && ControlTypes.Any(t => SceneDumpReader.Component(obj, t) is not null))
        {
            var rect = SceneDumpReader.Rect(obj);
            // Only a control partly in view counts. In a window 1280 wide, a right edge at 1280.5
            // passes within the margin of 1, one at 1290 is reported, and a control that starts at
            // 1300 is ignored as wholly outside.
            if (rect.Overlaps(window) && !window.Expand(1).Holds(rect)) problems.Add($"{path} {rect} is cut by the window {window}");
        }
        // The flag is passed to the children only, so the list object itself is still checked.
        var childrenInList = inList || SceneDumpReader.Component(obj, "ScrollList") is not null;
        foreach (var child in obj.GetProperty("children").EnumerateArray()) FindCut(child, path, window, childrenInList, problems);
    }

    private static void FindOverlaps(JsonElement bar, List<string> problems)
    {
        var items = bar.GetProperty("children").EnumerateArray()
            .Where(c => SceneDumpReader.Active(c) && c.TryGetProperty("screenRect", out _))
            .Select(c => (Name: SceneDumpReader.NameOf(c), Rect: SceneDumpReader.Rect(c)))
            .Where(c => !c.Rect.IsEmpty)
            .ToList();
        // Starting j after i compares each pair once and never an item with itself.
        for (var i = 0; i < items.Count; i++)
        for (var j = i + 1; j < items.Count; j++)
            if (items[i].Rect.Overlaps(items[j].Rect))
                problems.Add($"{SceneDumpReader.NameOf(bar)}: {items[i].Name} {items[i].Rect} overlaps {items[j].Name} {items[j].Rect}");
    }

    private static bool Holds(this ScreenRect outer, ScreenRect inner) =>
        inner.Left >= outer.Left && inner.Top >= outer.Top && inner.Right <= outer.Right && inner.Bottom <= outer.Bottom;
}
