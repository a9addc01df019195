/*
 * Checks that the account database, its journals, the mails and their folders can be accessed by
 * their owner only, on systems with Unix file modes. One test lets a fresh service create this
 * state through account calls; the other prepares state with wider modes and expects the service
 * to tighten it at start. Both look at the files while the service is still running, since SQLite
 * normally removes the -wal and -shm files when the last connection closes.
 */
using System.Runtime.Versioning;

namespace PairAtlas.ContentService.Tests;

[UnsupportedOSPlatform("windows")]
public class StateFileModeTests
{
    /// <summary>
    /// Mode 0700: a folder needs the execute bit for its owner to reach the files inside.
    /// </summary>
    private const UnixFileMode OwnerOnlyFolder = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private const UnixFileMode OwnerOnlyFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    [SkippableFact]
    public async Task NewState_DatabaseJournalsMailsAndFolders_AreOwnerOnly()
    {
        Skip.If(OperatingSystem.IsWindows(), "Unix file modes");
        await using var service = await ServiceFixture.StartAsync();
        var calls = new AccountCalls(service);
        // Taken before the calls, so that NewMailsAsync can tell the mail of this test from files
        // already there.
        var before = calls.OutboxFiles();

        Assert.True((await calls.RegisterAsync("Mo", "De", "mo.de@example.org", "some-password")).Answer.Success);
        Assert.True((await calls.ForgotAsync("mo.de@example.org")).Answer.Success);
        var mail = Assert.Single(await calls.NewMailsAsync(before));

        var database = Path.Combine(service.StateFolder, "accounts.db");
        Assert.Equal(OwnerOnlyFolder, File.GetUnixFileMode(service.StateFolder));
        Assert.Equal(OwnerOnlyFolder, File.GetUnixFileMode(Path.GetDirectoryName(mail)!));
        Assert.All(new[] { database, database + "-wal", database + "-shm", mail }, f => Assert.Equal(OwnerOnlyFile, File.GetUnixFileMode(f)));
    }

    [SkippableFact]
    public async Task StateAnOlderVersionLeftReadable_IsMadeOwnerOnlyAtStart()
    {
        Skip.If(OperatingSystem.IsWindows(), "Unix file modes");
        // Mode 0644 for files, and 0755 for the folder below.
        const UnixFileMode readableFile = OwnerOnlyFile | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
        const UnixFileMode readableFolder = OwnerOnlyFolder | UnixFileMode.GroupRead | UnixFileMode.GroupExecute |
                                            UnixFileMode.OtherRead | UnixFileMode.OtherExecute;
        string database = "", oldMail = "";

        // The callback runs inside StartAsync before the host starts, so the service meets these
        // files at its first start.
        await using var service = await ServiceFixture.StartAsync(prepareState: state =>
        {
            database = OlderDatabase.Write(state, ("old@example.org", "old-password"));
            var outbox = Directory.CreateDirectory(Path.Combine(state, "outbox")).FullName;
            oldMail = Path.Combine(outbox, "20250101T000000000-old.eml");
            File.WriteAllText(oldMail, "To: old@example.org\r\n\r\ntemporary password: OLDSECRET");
            // Modes are set explicitly after writing, because the mode of a newly created file
            // depends on the umask of the test process.
            File.SetUnixFileMode(database, readableFile);
            File.SetUnixFileMode(oldMail, readableFile);
            File.SetUnixFileMode(outbox, readableFolder);
        });

        // Signing in with the old password shows that the prepared database is the one in use and
        // still works after its mode changed.
        Assert.True((await new AccountCalls(service).SignInAsync("old@example.org", "old-password")).Answer.Success);
        Assert.All(new[] { database, database + "-wal", database + "-shm", oldMail }, f => Assert.Equal(OwnerOnlyFile, File.GetUnixFileMode(f)));
        Assert.Equal(OwnerOnlyFolder, File.GetUnixFileMode(Path.GetDirectoryName(oldMail)!));
    }
}
