/*
 * Taps server connections by swapping the transport that each one reads from. Wrap counts the
 * connection, puts a pipe between the original input and the next middleware, and runs Copy beside
 * it to move the bytes across while appending them to one shared text. Output goes straight to the
 * original transport. Connections may run at the same time, so the counter is interlocked and the
 * text is locked.
 */
using System.IO.Pipelines;
using System.Text;
using Microsoft.AspNetCore.Connections;

namespace PairAtlas.TestSupport;

/// <summary>
/// A connection middleware that counts connections and keeps every byte they bring in, for what the
/// parsed request no longer shows (the order of the header lines on the wire).
/// </summary>
internal sealed class WireTap
{
    private readonly StringBuilder _received = new();
    private int _connections;

    public int Connections => Volatile.Read(ref _connections);

    public string Received
    {
        get { lock (_received) return _received.ToString(); }
    }

    public ConnectionDelegate Wrap(ConnectionDelegate next) => async connection =>
    {
        Interlocked.Increment(ref _connections);
        var original = connection.Transport;
        var tapped = new Pipe();
        var copying = Copy(original.Input, tapped.Writer);
        connection.Transport = new Duplex(tapped.Reader, original.Output);
        try { await next(connection); }
        finally
        {
            connection.Transport = original;
            // Completing the reader ends a copy blocked on a full pipe, and cancelling the pending
            // read ends one waiting for bytes; without both, awaiting the copy could hang.
            await tapped.Reader.CompleteAsync();
            original.Input.CancelPendingRead();
            await copying;
        }
    };

    private async Task Copy(PipeReader from, PipeWriter to)
    {
        try
        {
            while (true)
            {
                var read = await from.ReadAsync();
                foreach (var segment in read.Buffer)
                {
                    // Latin-1 maps each byte to one character, so no byte is lost or merged.
                    lock (_received) _received.Append(Encoding.Latin1.GetString(segment.Span));
                    if ((await to.WriteAsync(segment)).IsCompleted) return;
                }
                from.AdvanceTo(read.Buffer.End);
                if (read.IsCompleted || read.IsCanceled) return;
            }
        }
        catch (Exception e) when (e is IOException or ConnectionResetException or OperationCanceledException) { }
        finally { await to.CompleteAsync(); }
    }

    private sealed class Duplex(PipeReader input, PipeWriter output) : IDuplexPipe
    {
        public PipeReader Input { get; } = input;
        public PipeWriter Output { get; } = output;
    }
}
