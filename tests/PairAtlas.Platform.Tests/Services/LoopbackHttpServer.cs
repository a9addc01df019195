/*
 * Serves each accepted connection in a task of its own: read the request, record it, wait for the
 * release, then encode and write the answer. The request list is shared by those tasks and the
 * test thread, so access to it is locked. One release gate covers all connections and stays open
 * once opened. Disposing stops the accept loop and cancels answers still being held.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace PairAtlas.Platform.Tests.Services;

/// <summary>
/// A bare HTTP/1.1 server on 127.0.0.1 that records each request exactly as it came off the wire and sends
/// one fixed answer, or one chosen per request, optionally only once the test releases it.
/// </summary>
public sealed class LoopbackHttpServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly List<RawRequest> _requests = new();
    /// <summary>
    /// Asynchronous continuations keep held Serve tasks from running on the test's thread inside
    /// ReleaseAnswers.
    /// </summary>
    private readonly TaskCompletionSource _release = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly CancellationTokenSource _stop = new();
    private readonly Func<RawRequest, LoopbackAnswer> _answer;

    public LoopbackHttpServer(int status, string reason, string body, bool holdAnswers = false)
        : this(_ => new LoopbackAnswer(status, reason, body), holdAnswers) { }

    public LoopbackHttpServer(Func<RawRequest, LoopbackAnswer> answer, bool holdAnswers = false)
    {
        _answer = answer;
        if (!holdAnswers) _release.SetResult();
        // Port 0 gets its real number when the listener starts, so this must happen before BaseUrl
        // is read or connections are accepted.
        _listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    public string BaseUrl => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}";

    public IReadOnlyList<RawRequest> Requests
    {
        // Returns a copy, so a test can count or index it while further requests come in.
        get { lock (_requests) return _requests.ToArray(); }
    }

    /// <summary>
    /// TrySetResult allows a second call, or a call when nothing was held, without throwing.
    /// </summary>
    public void ReleaseAnswers() => _release.TrySetResult();

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await _listener.AcceptTcpClientAsync(_stop.Token); }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException) { return; }
            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            var stream = client.GetStream();
            var request = await ReadRequest(stream);
            // Recording before the wait lets a test see a request whose answer is still held.
            lock (_requests) _requests.Add(request);
            await _release.Task.WaitAsync(_stop.Token).ConfigureAwait(false);
            await stream.WriteAsync(Encode(_answer(request)));
        }
    }

    private static byte[] Encode(LoopbackAnswer answer)
    {
        var body = Encoding.UTF8.GetBytes(answer.Body);
        var location = answer.Location is null ? "" : $"Location: {answer.Location}\r\n";
        // Content-Length is the UTF-8 byte count, so a body of "ü" counts as 2. Closing the
        // connection fits Serve, which reads one request per connection.
        var head = $"HTTP/1.1 {answer.Status} {answer.Reason}\r\nContent-Type: application/json; charset=utf-8\r\n{location}" +
                   $"Content-Length: {body.Length}\r\nConnection: close\r\n\r\n";
        return [.. Encoding.ASCII.GetBytes(head), .. body];
    }

    private static async Task<RawRequest> ReadRequest(NetworkStream stream)
    {
        var head = new List<byte>();
        var one = new byte[1];
        // Reads byte by byte up to the blank line, so no part of the body is swallowed with the
        // head.
        while (!(head.Count >= 4 && head[^4] == '\r' && head[^3] == '\n' && head[^2] == '\r' && head[^1] == '\n'))
        {
            if (await stream.ReadAsync(one) == 0) throw new IOException("Connection closed inside the request head.");
            head.Add(one[0]);
        }
        var lines = Encoding.ASCII.GetString(head.ToArray()).Split("\r\n", StringSplitOptions.RemoveEmptyEntries);
        var headers = lines.Skip(1).Select(l => l.Split(':', 2)).Select(p => new KeyValuePair<string, string>(p[0], p[1].Trim())).ToArray();
        // Without a Content-Length header this is 0, and the body is recorded as empty.
        var length = headers.Where(h => h.Key.Equals("Content-Length", StringComparison.OrdinalIgnoreCase)).Select(h => int.Parse(h.Value)).FirstOrDefault();
        var body = new byte[length];
        await stream.ReadExactlyAsync(body);
        return new RawRequest(lines[0], headers, body);
    }
}
