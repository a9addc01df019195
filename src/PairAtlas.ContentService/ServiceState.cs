/*
 * Builds and owns the long-lived objects of the service. OpenAsync creates them in order of
 * dependence, with the store before the content and the accounts that work on it, and DisposeAsync
 * releases them.
 */
using PairAtlas.ContentService.Accounts;
using PairAtlas.ContentService.Content;
using PairAtlas.ContentService.Handlers;
using PairAtlas.ContentService.Storage;

namespace PairAtlas.ContentService;

/// <summary>What the service keeps between requests, released in order: queued reset mails are written before the store closes.</summary>
public sealed class ServiceState : IAsyncDisposable
{
    private ServiceState(IServiceStore store, AccountService accounts, ContentRepository content, AttemptLimits limits)
    {
        Store = store;
        Accounts = accounts;
        Content = content;
        Limits = limits;
    }

    public IServiceStore Store { get; }
    public AccountService Accounts { get; }
    public ContentRepository Content { get; }
    public AttemptLimits Limits { get; }

    public static async Task<ServiceState> OpenAsync(ContentServiceOptions options, Action<string> log)
    {
        // Created outside the try because its constructor throws on bad settings, at which point
        // nothing else is open yet.
        var limits = new AttemptLimits(options.AttemptsPerAccount, options.AttemptsPerAddress, options.AttemptWindow);
        IServiceStore? store = null;
        try
        {
            store = await StoreFactory.OpenAsync(options, log);
            var content = await ContentRepository.OpenAsync(store, options, log);
            var accounts = new AccountService(store, new MailOutbox(options.StateFolder, log), log);
            return new ServiceState(store, accounts, content, limits);
        }
        catch
        {
            // The caller gets no ServiceState to dispose when opening fails, so what was opened is
            // released here. The store is null if opening it was the step that failed.
            if (store is not null) await store.DisposeAsync();
            limits.Dispose();
            throw;
        }
    }

    public async ValueTask DisposeAsync()
    {
        await Accounts.DisposeAsync();
        await Store.DisposeAsync();
        Limits.Dispose();
    }
}
