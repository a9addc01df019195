namespace PairAtlas.ContentService.Tests;

internal static class DemoDataCopy
{
    /// <summary>A copy of the demo data shipped with the service, inside the folder and safe to edit.</summary>
    public static string CopyOfDemoData(this TempFolder folder)
    {
        var target = folder.PathOf("data");
        var source = ContentServiceOptions.DefaultDataFolder;
        foreach (var file in Directory.GetFiles(source, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(target, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        return target;
    }
}
