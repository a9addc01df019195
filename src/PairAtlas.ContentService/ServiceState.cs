/*
 * Opens the store, the content, the accounts and the attempt limits as one unit and hands them out
 * as properties. OpenAsync is the only way to get an instance, since the constructor is private;
 * it either returns a complete state or releases what it had opened and rethrows. The holder must
 * call DisposeAsync once the requests have ended, because the handlers work on these shared
 * objects.
 */
using PairAtlas.ContentService.Accounts;
using PairAtlas.ContentService.Content;
using PairAtlas.ContentService.Handlers;
using PairAtlas.ContentService.Storage;

namespace PairAtlas.ContentService;

/// <summary>What the service keeps between requests, released in order: queued reset mails are written before the store closes.</summary>
public sealed class ServiceState : IAsyncDisposable
{
    private ServiceState(SqlServiceStore store, AccountService accounts, ContentRepository content, AttemptLimits limits)
    {
        Store = store;
        Accounts = accounts;
        Content = content;
        Limits = limits;
    }

    public SqlServiceStore Store { get; }
    public AccountService Accounts { get; }
    public ContentRepository Content { get; }
    public AttemptLimits Limits { get; }

    public static async Task<ServiceState> OpenAsync(ContentServiceOptions options, Action<string> log)
    {
        // Checked before the store is opened, so unusable limits stop the start without touching
        // the database.
        var limits = LimitsOf(options);
        // Declared outside the try so that the catch can tell whether the store was opened.
        SqlServiceStore? store = null;
        try
        {
            store = await StoreFactory.OpenAsync(options, log);
            var content = options.EffectiveContent == ContentSource.Folder
                ? await ContentRepository.FollowingFolderAsync(store, options.DataFolder, log)
                : await ContentRepository.FromStoreAsync(store, options.DataFolder, log);
            // Built last: after this only a constructor that assigns properties runs, so the catch
            // has no accounts to release.
            var accounts = new AccountService(store, new MailOutbox(options.StateFolder, log), log);
            return new ServiceState(store, accounts, content, limits);
        }
        catch
        {
            if (store is not null) await store.DisposeAsync();
            limits.Dispose();
            throw;
        }
    }

    public async ValueTask DisposeAsync()
    {
        // Accounts go first because they were built on the store and may still need it while
        // finishing.
        await Accounts.DisposeAsync();
        await Store.DisposeAsync();
        Limits.Dispose();
    }

    private static AttemptLimits LimitsOf(ContentServiceOptions options)
    {
        var (perAccount, perAddress, window) = (options.AttemptsPerAccount, options.AttemptsPerAddress, options.AttemptWindow);
        // Zero is refused as well as negative values: 0 attempts per account, or a window of
        // 00:00:00, ends the start with the message below.
        if (perAccount < 1 || perAddress < 1 || window <= TimeSpan.Zero)
            throw new ContentServiceStartException(
                $"Attempt limits need at least one attempt per account and per address in a window longer than zero, not {perAccount}, {perAddress} and {window}.");
        return new AttemptLimits(perAccount, perAddress, window);
    }
}
