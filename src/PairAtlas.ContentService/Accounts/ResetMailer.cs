/*
 * Post puts a reset into an in-memory queue and returns at once; a single loop, started by the
 * constructor, takes resets out in order and handles one at a time. Each is saved in the store
 * before its mail goes to the outbox. A file or database failure costs only that reset: it is
 * logged and the loop goes on.
 */
using System.Threading.Channels;
using System.Data.Common;

namespace PairAtlas.ContentService.Accounts;

/// <summary>
/// Stores resets and writes their mails on a worker of its own, so that a reset request for a known address
/// is answered as fast as one for an unknown address. Disposing it delivers what is queued first.
/// </summary>
public sealed class ResetMailer : IAsyncDisposable
{
    private readonly Channel<ResetMail> _queue = Channel.CreateUnbounded<ResetMail>(new UnboundedChannelOptions { SingleReader = true });
    private readonly IAccountStore _store;
    private readonly MailOutbox _outbox;
    private readonly Action<string> _log;
    private readonly Task _worker;

    public ResetMailer(IAccountStore store, MailOutbox outbox, Action<string> log)
    {
        _store = store;
        _outbox = outbox;
        _log = log;
        // Started last, because the loop uses the fields set above.
        _worker = Task.Run(DeliverAllAsync);
    }

    public void Post(ResetMail mail)
    {
        // An unbounded queue refuses a write only once it is completed, which DisposeAsync does.
        if (!_queue.Writer.TryWrite(mail)) _log($"Password reset for account {mail.Account.Id} dropped: the service is stopping.");
    }

    public async ValueTask DisposeAsync()
    {
        // Completing lets the loop finish what is queued and then end, so the await below returns.
        _queue.Writer.TryComplete();
        await _worker;
    }

    private async Task DeliverAllAsync()
    {
        await foreach (var mail in _queue.Reader.ReadAllAsync())
        {
            try
            {
                await DeliverAsync(mail);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or DbException)
            {
                _log($"Password reset for account {mail.Account.Id} failed: {e.Message}");
            }
        }
    }

    private async Task DeliverAsync(ResetMail mail)
    {
        var userName = mail.Account.UserName;
        // Saved first, so the temporary password already works when the mail appears; if saving
        // throws, no mail is written.
        await _store.SaveResetAsync(mail.Account.Id, mail.Hash, mail.ExpiresUtc);
        _outbox.Write(userName, "Your PairAtlas password",
            $"""
            Hello,

            someone asked to reset the password of the PairAtlas account {userName}.
            Sign in with this temporary password: {mail.TemporaryPassword}

            It works until {mail.ExpiresUtc:yyyy-MM-dd HH:mm} UTC and becomes your password once you sign in with it.
            If you did not ask for this, ignore this mail: your current password keeps working.
            """);
        _log($"Password reset mail for account {mail.Account.Id} written to the outbox.");
    }
}
