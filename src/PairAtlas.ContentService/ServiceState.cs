using PairAtlas.ContentService.Accounts;
using PairAtlas.ContentService.Handlers;

namespace PairAtlas.ContentService;

/// <summary>What the service keeps between requests, released in order: queued reset mails are written before the database closes.</summary>
public sealed class ServiceState : IAsyncDisposable
{
    private readonly AccountStore _store;

    private ServiceState(AccountStore store, AccountService accounts, AttemptLimits limits)
    {
        _store = store;
        Accounts = accounts;
        Limits = limits;
    }

    public AccountService Accounts { get; }
    public AttemptLimits Limits { get; }

    public static ServiceState Open(ContentServiceOptions options, Action<string> log)
    {
        var limits = new AttemptLimits(options.AttemptsPerAccount, options.AttemptsPerAddress, options.AttemptWindow);
        var store = new AccountStore(options.StateFolder, log);
        try
        {
            return new ServiceState(store, new AccountService(store, new MailOutbox(options.StateFolder, log), log), limits);
        }
        catch
        {
            store.Dispose();
            limits.Dispose();
            throw;
        }
    }

    public async ValueTask DisposeAsync()
    {
        await Accounts.DisposeAsync();
        _store.Dispose();
        Limits.Dispose();
    }
}
