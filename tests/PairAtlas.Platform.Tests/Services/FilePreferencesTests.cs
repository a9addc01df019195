/*
 * Checks a preferences store kept as one JSON file: values live in memory, Flush writes them, and
 * a new store on the same folder reads them back. Tests therefore change or plant the file, call
 * Open, and look at the values, the folder and the shared log. Damaged files fall into two groups:
 * those unusable as a whole are moved aside, while those with some good entries are copied aside
 * and stay in place until the next Flush. The last tests cover failed saves and the folder sync
 * that follows a save.
 */
using System.Text;
using System.Text.Json;
using PairAtlas.Platform.Services.Logging;
using PairAtlas.Platform.Services.Preferences;

namespace PairAtlas.Platform.Tests.Services;

public sealed class FilePreferencesTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly DebugLog _log = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Each call builds a new store that loads the file again, so a second Open shows what reached
    /// the disk, not what another store holds in memory.
    /// </summary>
    private FilePreferences Open() => new(_folder.Path, _log);

    private string PrefsFile => _folder.PathOf(FilePreferences.FileName);

    /// <summary>
    /// Finds the set-aside files by prefix, because the rest of the name varies from one to the
    /// next.
    /// </summary>
    private string[] SetAsideFiles() => _folder.Names().Where(n => n.StartsWith(FilePreferences.FileName + ".corrupt-")).ToArray();

    [Fact]
    public void ValuesSurviveIntoANewStore()
    {
        var first = Open();
        first.SetString("LangCode", "es");
        first.SetString("Empty", "");
        // Mixes both quote kinds, a line break and non-ASCII letters, which a faulty JSON escape
        // would damage.
        first.SetString("Quoted", "{'request':\"x\"}\n\u00e9\u4e2d");
        first.SetInt("loginstatus", 1);
        first.SetInt("Negative", int.MinValue);
        first.Flush();

        var second = Open();
        Assert.Equal("es", second.GetString("LangCode"));
        Assert.True(second.HasKey("Empty"));
        Assert.Equal("", second.GetString("Empty"));
        Assert.Equal("{'request':\"x\"}\n\u00e9\u4e2d", second.GetString("Quoted"));
        Assert.Equal(1, second.GetInt("loginstatus"));
        Assert.Equal(int.MinValue, second.GetInt("Negative"));
        // A clean round trip must log nothing; other tests read log lines as a sign of trouble.
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void NothingReachesTheDiskBeforeFlush()
    {
        var prefs = Open();
        prefs.SetInt("Agreed", 1);

        Assert.False(File.Exists(PrefsFile));
        Assert.False(Open().HasKey("Agreed"));
    }

    [Fact]
    public void MissingKeysAndKeysOfTheOtherKindReadAsEmptyAndZero()
    {
        var prefs = Open();
        prefs.SetString("text", "7");
        prefs.SetInt("number", 7);
        prefs.Flush();
        var reopened = Open();

        // The same rules must hold for values just set and for values loaded from disk.
        foreach (var store in new[] { prefs, reopened })
        {
            Assert.False(store.HasKey("absent"));
            Assert.Equal("", store.GetString("absent"));
            Assert.Equal(0, store.GetInt("absent"));
            // The text "7" is not parsed into a number, nor is the number 7 turned into text
            // below.
            Assert.Equal(0, store.GetInt("text"));
            Assert.Equal("", store.GetString("number"));
        }
    }

    [Fact]
    public void SettingAKeyToTheOtherKindReplacesIt()
    {
        var prefs = Open();
        prefs.SetString("k", "text");
        prefs.SetInt("k", 5);
        prefs.Flush();

        var reopened = Open();
        // Both kinds share one set of keys: had the old text survived beside the number, the next
        // check would find it.
        Assert.Equal(5, reopened.GetInt("k"));
        Assert.Equal("", reopened.GetString("k"));
    }

    [Fact]
    public void DeleteOneAndDeleteAllPersist()
    {
        var prefs = Open();
        prefs.SetString("a", "1");
        prefs.SetString("b", "2");
        prefs.SetInt("c", 3);
        prefs.Flush();

        prefs.DeleteKey("a");
        prefs.Flush();
        var afterOne = Open();
        Assert.False(afterOne.HasKey("a"));
        Assert.Equal("2", afterOne.GetString("b"));

        afterOne.DeleteAll();
        afterOne.Flush();
        var afterAll = Open();
        Assert.False(afterAll.HasKey("b"));
        Assert.False(afterAll.HasKey("c"));
        // After DeleteAll the file still exists and holds an empty JSON object, so it loads as a
        // valid store.
        Assert.Empty(JsonDocument.Parse(File.ReadAllText(PrefsFile)).RootElement.EnumerateObject());
    }

    [Fact]
    public void FlushWritesOnlyWhenSomethingChanged()
    {
        var prefs = Open();
        prefs.SetString("UserName", "ana");
        prefs.Flush();
        var stamp = new DateTime(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        // Backdating the file makes any later write visible, whatever the resolution of the file
        // clock.
        File.SetLastWriteTimeUtc(PrefsFile, stamp);

        prefs.Flush();
        // Setting the value already held and deleting an absent key must not count as changes, so
        // the Flush after them leaves the old time stamp.
        prefs.SetString("UserName", "ana");
        prefs.DeleteKey("never-set");
        prefs.Flush();
        Assert.Equal(stamp, File.GetLastWriteTimeUtc(PrefsFile));

        prefs.SetString("UserName", "bea");
        prefs.Flush();
        Assert.NotEqual(stamp, File.GetLastWriteTimeUtc(PrefsFile));
        // Saving goes through a temporary file, which must not be left behind.
        Assert.DoesNotContain(FilePreferences.FileName + ".tmp", _folder.Names());
    }

    /// <summary>
    /// Covers broken JSON, an empty file, and valid JSON whose root is not an object.
    /// </summary>
    [Theory]
    [InlineData("{\"LangCode\": \"en\", ")]
    [InlineData("not json at all")]
    [InlineData("")]
    [InlineData("[\"LangCode\", \"en\"]")]
    [InlineData("\"just a text\"")]
    public void ACorruptFileIsMovedAsideAndTheStoreStartsEmpty(string content)
    {
        File.WriteAllText(PrefsFile, content);

        var prefs = Open();

        Assert.False(prefs.HasKey("LangCode"));
        var aside = Assert.Single(SetAsideFiles());
        Assert.Equal(content, File.ReadAllText(_folder.PathOf(aside)));
        // The damaged file was moved, not copied, so the original name is free until the next
        // Flush.
        Assert.False(File.Exists(PrefsFile));
        Assert.True(_log.Contains(aside), string.Join("\n", _log.Lines));

        prefs.SetString("LangCode", "fr");
        prefs.Flush();
        Assert.Equal("fr", Open().GetString("LangCode"));
        // Saving new values must not touch the set-aside file, which holds the user's only copy of
        // the old content.
        Assert.Equal(content, File.ReadAllText(_folder.PathOf(aside)));
    }

    [Fact]
    public void TwoCorruptFilesInOneSecondBothStayAside()
    {
        File.WriteAllText(PrefsFile, "{broken");
        // The store is not needed; opening it is what moves the damaged file aside.
        Open();
        File.WriteAllText(PrefsFile, "{broken again");
        Open();

        var aside = SetAsideFiles();
        Assert.Equal(2, aside.Length);
        // Sorted by content, since the order of the file names is not part of the check. Finding
        // both texts proves the second move did not overwrite the first.
        Assert.Equal(new[] { "{broken", "{broken again" }, aside.Select(n => File.ReadAllText(_folder.PathOf(n))).Order());
    }

    [Fact]
    public void AFileEditedByHandWithAByteOrderMarkIsRead()
    {
        // The encoding writes a byte order mark ahead of the JSON, which the store must skip
        // instead of taking the file for damaged.
        File.WriteAllText(PrefsFile, "{\"LangCode\": \"de\", \"Agreed\": 1}", new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: true));

        var prefs = Open();

        Assert.Equal("de", prefs.GetString("LangCode"));
        Assert.Equal(1, prefs.GetInt("Agreed"));
        Assert.Empty(SetAsideFiles());
    }

    [Fact]
    public void ValuesOfOtherKindsAreSkippedAndTheRestKept()
    {
        File.WriteAllText(PrefsFile, """
            {"LangCode": "en", "list": [1, 2], "ratio": 1.5, "flag": true, "nothing": null,
             "huge": 3000000000, "nested": {"a": 1}, "Agreed": 1}
            """);

        var prefs = Open();

        Assert.Equal("en", prefs.GetString("LangCode"));
        Assert.Equal(1, prefs.GetInt("Agreed"));
        // "huge" is a whole number but lies above int.MaxValue (2,147,483,647), so it is skipped
        // like the fraction. Each skipped key must be named in the log.
        foreach (var key in new[] { "list", "ratio", "flag", "nothing", "huge", "nested" })
        {
            Assert.False(prefs.HasKey(key), key);
            Assert.True(_log.Contains($"\"{key}\""), key);
        }
        // Skipping even one value leaves a copy aside, because the next Flush would drop that
        // value from the file.
        Assert.Single(SetAsideFiles());
    }

    /// <summary>
    /// Files from which no entry can be taken, each with a label for failure messages. The nested
    /// case goes 80 levels deep, past the default limit of 64 in System.Text.Json.
    /// </summary>
    public static TheoryData<string, byte[]> UnusableFiles => new()
    {
        { "binary", [0x00, 0x01, 0xFF, 0xFE, 0x7B, 0x80, 0x00, 0x9C] },
        { "bad bytes outside a text", [.. "{\"LangCode\": "u8, 0xFF, .. "}"u8] },
        { "saved as UTF-16", [0xFF, 0xFE, .. Encoding.Unicode.GetBytes("{\"LangCode\": \"en\"}")] },
        { "cut inside a text", "{\"LangCode\": \"e"u8.ToArray() },
        { "cut inside a multi-byte letter", [.. "{\"City\": \"Z"u8, 0xC3] },
        { "a number", "42"u8.ToArray() },
        { "null", "null"u8.ToArray() },
        { "nested deeper than the reader allows", Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat("{\"a\":", 80)) + "1" + new string('}', 80)) },
    };

    [Theory]
    [MemberData(nameof(UnusableFiles))]
    public void AnUnusableFileIsMovedAsideByteForByte(string what, byte[] content)
    {
        // Written and compared as bytes, since decoding to text could replace bad bytes and hide a
        // change in the set-aside file.
        File.WriteAllBytes(PrefsFile, content);

        var prefs = Open();

        Assert.False(prefs.HasKey("LangCode"), what);
        var aside = Assert.Single(SetAsideFiles());
        Assert.Equal(content, File.ReadAllBytes(_folder.PathOf(aside)));
        Assert.False(File.Exists(PrefsFile), what);
        Assert.True(_log.Contains(aside), string.Join("\n", _log.Lines));
    }

    /// <summary>
    /// Each case gives a label, the file's bytes and the names that must survive. The damage sits
    /// inside single entries of an otherwise sound object, so the entries before and after it can
    /// still be read.
    /// </summary>
    public static TheoryData<string, byte[], string[]> PartlyUsableFiles => new()
    {
        { "bad bytes inside a text", [.. "{\"LangCode\": \"en\", \"UserName\": \"an"u8, 0xC3, 0x28, .. "a\", \"Agreed\": 1}"u8], ["LangCode", "Agreed"] },
        { "bad bytes inside a name", [.. "{\"LangCode\": \"en\", \"x"u8, 0xFF, .. "\": \"y\", \"Agreed\": 1}"u8], ["LangCode", "Agreed"] },
        { "an overlong encoding", [.. "{\"LangCode\": \"en\", \"Path\": \""u8, 0xC0, 0xAF, .. "\", \"Agreed\": 1}"u8], ["LangCode", "Agreed"] },
        { "an encoded lone surrogate", [.. "{\"LangCode\": \"en\", \"Name\": \""u8, 0xED, 0xA0, 0x80, .. "\", \"Agreed\": 1}"u8], ["LangCode", "Agreed"] },
        { "an escaped lone surrogate", "{\"LangCode\": \"en\", \"Name\": \"\\uD800\", \"Agreed\": 1}"u8.ToArray(), ["LangCode", "Agreed"] },
        { "nothing usable", "{\"flag\": true, \"ratio\": 0.5}"u8.ToArray(), [] },
    };

    [Theory]
    [MemberData(nameof(PartlyUsableFiles))]
    public void APartlyUsableFileKeepsItsGoodEntriesAndACopyOfTheOriginal(string what, byte[] content, string[] kept)
    {
        File.WriteAllBytes(PrefsFile, content);

        var prefs = Open();

        Assert.Equal(kept.Contains("LangCode") ? "en" : "", prefs.GetString("LangCode"));
        Assert.Equal(kept.Contains("Agreed") ? 1 : 0, prefs.GetInt("Agreed"));
        var aside = Assert.Single(SetAsideFiles());
        Assert.Equal(content, File.ReadAllBytes(_folder.PathOf(aside)));
        // Loading alone leaves the file as it was; unlike an unusable file, it is copied aside
        // instead of moved.
        Assert.Equal(content, File.ReadAllBytes(PrefsFile));
        Assert.True(_log.Contains(aside), what + ": " + string.Join("\n", _log.Lines));

        // No value was set, yet this Flush must write: dropping entries while loading counts as a
        // change. Otherwise the bad entries would still be in the file checked below.
        prefs.Flush();
        var reopened = Open();
        Assert.Equal(kept.Order(), JsonDocument.Parse(File.ReadAllBytes(PrefsFile)).RootElement.EnumerateObject().Select(m => m.Name).Order());
        Assert.Equal(prefs.GetString("LangCode"), reopened.GetString("LangCode"));
        // The rewritten file is clean, so opening it again adds no second copy.
        Assert.Single(SetAsideFiles());
        Assert.Equal(content, File.ReadAllBytes(_folder.PathOf(aside)));
    }

    [Fact]
    public void AFailedFlushIsLoggedOnceAndRetriedUntilItWorks()
    {
        var missing = Path.Combine(_folder.Path, "not-yet");
        // The folder does not exist and Flush does not create it, so saving fails until the test
        // does so.
        var prefs = new FilePreferences(missing, _log);
        prefs.SetString("UserName", "ana");

        prefs.Flush();
        prefs.Flush();
        // Two failures in a row must give one line, so that repeated flushes do not flood the log.
        Assert.Single(_log.Lines, l => l.Contains("will retry"));

        Directory.CreateDirectory(missing);
        // Nothing was set since the failures; this works only if a failed Flush keeps the change
        // pending.
        prefs.Flush();
        Assert.Equal("ana", new FilePreferences(missing, _log).GetString("UserName"));
    }

    [Fact]
    public void TheFolderIsSyncedOnceTheNewFileIsInPlace()
    {
        var seen = new List<string>();
        // The third argument stands in for the folder sync and looks at the disk when called: the
        // temporary file must be gone and the new content in place. Adding to the list comes last,
        // so a failed check also shows as a missing entry.
        var prefs = new FilePreferences(_folder.Path, _log, folder =>
        {
            Assert.Equal(_folder.Path, folder);
            Assert.False(File.Exists(PrefsFile + ".tmp"));
            seen.Add(JsonDocument.Parse(File.ReadAllBytes(PrefsFile)).RootElement.GetProperty("LangCode").GetString()!);
        });

        prefs.SetString("LangCode", "es");
        prefs.Flush();
        // With nothing changed there is no save and so no sync, which is why two values are seen
        // after three flushes.
        prefs.Flush();
        prefs.SetString("LangCode", "fr");
        prefs.Flush();

        Assert.Equal(["es", "fr"], seen);
    }

    [Fact]
    public void AFolderThatCannotBeSyncedIsLoggedOnceAndTheSaveStillCounts()
    {
        var syncs = 0;
        var prefs = new FilePreferences(_folder.Path, _log, _ =>
        {
            syncs++;
            throw new IOException("Invalid argument");
        });

        prefs.SetString("LangCode", "es");
        prefs.Flush();
        prefs.Flush();
        prefs.SetString("LangCode", "fr");
        prefs.Flush();

        // Only the two real saves sync. The Flush between them does not try again, so a failed
        // sync does not leave the change pending.
        Assert.Equal(2, syncs);
        Assert.Single(_log.Lines, l => l.Contains("Invalid argument"));
        // The values are already in the file when the sync fails, so this must not be reported as
        // a failed save.
        Assert.DoesNotContain(_log.Lines, l => l.Contains("will retry"));
        Assert.Equal("fr", Open().GetString("LangCode"));
    }
}
