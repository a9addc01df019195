using System.Net;
using System.Net.Sockets;
using System.Text;

namespace PairAtlas.Tests.Hostile;

/// <summary>
/// A service on loopback that answers every request with a redirect to a second loopback port, another
/// origin, and counts the connections that second port receives.
/// </summary>
internal sealed class RedirectingServer : IDisposable
{
    private readonly TcpListener _home = new(IPAddress.Loopback, 0);
    private readonly TcpListener _away = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly List<string> _homeHeads = new();
    private readonly int _status;
    private int _awayConnections;

    public RedirectingServer(int status)
    {
        _status = status;
        _home.Start();
        _away.Start();
        _ = Task.Run(() => Accept(_home, Redirect));
        _ = Task.Run(() => Accept(_away, client =>
        {
            Interlocked.Increment(ref _awayConnections);
            client.Dispose();
            return Task.CompletedTask;
        }));
    }

    public string HomeAddress => $"http://127.0.0.1:{Port(_home)}";
    public string AwayAddress => $"http://127.0.0.1:{Port(_away)}";
    public int AwayConnections => Volatile.Read(ref _awayConnections);

    /// <summary>The head (request line and headers) of each request that reached the service.</summary>
    public IReadOnlyList<string> HomeHeads
    {
        get { lock (_homeHeads) return _homeHeads.ToArray(); }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _home.Stop();
        _away.Stop();
    }

    private static int Port(TcpListener listener) => ((IPEndPoint)listener.LocalEndpoint).Port;

    private async Task Accept(TcpListener listener, Func<TcpClient, Task> serve)
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await listener.AcceptTcpClientAsync(_stop.Token); }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException) { return; }
            _ = Task.Run(() => serve(client));
        }
    }

    private async Task Redirect(TcpClient client)
    {
        using (client)
        {
            var stream = client.GetStream();
            var head = await ReadHead(stream);
            lock (_homeHeads) _homeHeads.Add(head);
            var answer = $"HTTP/1.1 {_status} Moved\r\nLocation: {AwayAddress}/collect\r\nContent-Length: 0\r\nConnection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(answer));
        }
    }

    /// <summary>Reads up to the blank line; the body, if any, is left unread since the answer does not depend on it.</summary>
    private static async Task<string> ReadHead(NetworkStream stream)
    {
        var head = new StringBuilder();
        var one = new byte[1];
        while (!head.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal))
        {
            if (await stream.ReadAsync(one) == 0) break;
            head.Append((char)one[0]);
        }
        return head.ToString();
    }
}
