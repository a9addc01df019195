/*
 * Moves content between a folder and the store for the command line. Both commands check their
 * arguments before touching the store, then hand their work to WithStoreAsync, which opens the
 * store, runs the work, disposes the store and turns expected failures into a message. Fail writes
 * that message and supplies exit code 1; success gives 0.
 */
using System.Data.Common;
using PairAtlas.ContentService.Content;
using PairAtlas.ContentService.Storage;

namespace PairAtlas.ContentService;

/// <summary>
/// The import and export commands. Import checks a whole content folder first and publishes it in one
/// transaction only when nothing is wrong, so a failed import leaves the published content as it was.
/// Both return the process exit code and write their report to the given writer.
/// </summary>
public static class ContentCommands
{
    public static async Task<int> ImportAsync(ContentServiceOptions options, string folder, TextWriter output)
    {
        // Checked first, so a refused import neither reads the folder nor opens the store.
        if (options.EffectiveContent == ContentSource.Folder)
            return Fail(output, "Here the data folder is the content and would replace any import on its next change; " +
                                "import with the setting Content=database (the default with a PostgreSQL database).");
        // Must come before Path.GetFullPath, which throws on an empty path.
        if (folder.Length == 0) return Fail(output, "Name the content folder to import with --from DIR.");

        var reading = ContentFolderReader.Read(Path.GetFullPath(folder));
        // Null content means the reader found problems; they are all listed, so one run shows
        // everything to correct.
        if (reading.Content is null)
        {
            foreach (var problem in reading.Problems) output.WriteLine(problem);
            return Fail(output, $"Nothing was published: {reading.Problems.Count} problem{(reading.Problems.Count == 1 ? "" : "s")} in {folder}.");
        }
        return await WithStoreAsync(options, output, async store =>
        {
            // Without onlyIfEmpty this replaces whatever is published already, so a repeated
            // import is allowed.
            var revision = await store.PublishContentAsync(reading.Content);
            var content = reading.Content;
            output.WriteLine($"Published {folder} as revision {revision}: {content.Languages.Languages.Count} languages, " +
                             $"{content.Texts.Count} with texts, {content.Rows.Count} rows.");
            return 0;
        });
    }

    public static async Task<int> ExportAsync(ContentServiceOptions options, string folder, TextWriter output)
    {
        if (folder.Length == 0) return Fail(output, "Name the folder to export to with --to DIR.");
        // A folder that does not exist passes, as does an existing empty one. Refusing any other
        // keeps leftover files from mixing with the exported content.
        if (Directory.Exists(folder) && Directory.EnumerateFileSystemEntries(folder).Any())
            return Fail(output, $"{folder} is not empty; export into a new or empty folder.");
        return await WithStoreAsync(options, output, async store =>
        {
            // A null answer means no publication exists yet, so the command ends before the folder
            // is written to.
            if (await store.ReadContentAsync() is not { } published) return Fail(output, "Nothing is published yet.");
            ContentFolderWriter.Write(published.Content, folder);
            output.WriteLine($"Wrote revision {published.Revision} to {folder}.");
            return 0;
        });
    }

    /// <summary>
    /// Runs the work against a freshly opened store and returns its exit code. The store's log
    /// lines are dropped, so the output holds just the command's own report.
    /// </summary>
    private static async Task<int> WithStoreAsync(ContentServiceOptions options, TextWriter output, Func<IContentStore, Task<int>> work)
    {
        try
        {
            await using var store = await StoreFactory.OpenAsync(options, _ => { });
            // Awaited inside the try, so the store stays open until the work ends and the work's
            // own exceptions reach the same filter. Exception types not listed there pass on to
            // the caller.
            return await work(store);
        }
        catch (Exception e) when (e is DbException or IOException or UnauthorizedAccessException or ArgumentException or TimeoutException)
        {
            return Fail(output, $"The store cannot be used: {e.Message}");
        }
    }

    private static int Fail(TextWriter output, string message)
    {
        output.WriteLine(message);
        return 1;
    }
}
