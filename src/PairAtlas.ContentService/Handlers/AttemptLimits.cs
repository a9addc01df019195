using System.Net;
using System.Net.Sockets;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.RateLimiting;
using PairAtlas.ContentService.Accounts;
using PairAtlas.ContentService.Answers;

namespace PairAtlas.ContentService.Handlers;

/// <summary>
/// Caps sign-in and reset attempts in fixed windows, separately for each of the two requests: per client
/// address before the body is read, and per account (by name key, so look-alikes share one budget) once
/// the name is known. A refused attempt gets a 429 answer whose Message the app shows.
/// </summary>
public sealed class AttemptLimits : IDisposable
{
    public const string SignIn = "sign-in";
    public const string Reset = "reset";

    private readonly int _perAddress;
    private readonly TimeSpan _window;
    private readonly PartitionedRateLimiter<string> _perAccount;

    /// <summary>Takes limits of at least one attempt in a window longer than zero.</summary>
    public AttemptLimits(int perAccount, int perAddress, TimeSpan window)
    {
        _perAddress = perAddress;
        _window = window;
        _perAccount = PartitionedRateLimiter.Create<string, string>(key => RateLimitPartition.GetFixedWindowLimiter(key, _ => Window(perAccount)));
    }

    /// <summary>
    /// One policy per kind of attempt, named <see cref="SignIn"/> and <see cref="Reset"/>; keyed by kind rather
    /// than by path, since a path in other letter case reaches the same endpoint.
    /// </summary>
    public void Configure(RateLimiterOptions options)
    {
        foreach (var kind in new[] { SignIn, Reset })
            options.AddPolicy(kind, context =>
                RateLimitPartition.GetFixedWindowLimiter($"{kind}|{AddressKey(context.Connection.RemoteIpAddress)}", _ => Window(_perAddress)));
        options.OnRejected = (rejected, _) => new ValueTask(TooMany(rejected.Lease).ExecuteAsync(rejected.HttpContext));
    }

    /// <summary>Null when the account may make this attempt of the given kind; counts it either way.</summary>
    public Refusal? AccountRefusal(string kind, string name)
    {
        using var lease = _perAccount.AttemptAcquire($"{kind}|{AccountName.Key(name)}");
        return lease.IsAcquired ? null : TooMany(lease);
    }

    /// <summary>
    /// The client address as counted: an IPv4 address as it is (also when it comes IPv6-mapped), an IPv6
    /// address by its /64 network, since one subscriber usually holds a whole /64.
    /// </summary>
    public static string AddressKey(IPAddress? address)
    {
        if (address is null) return "unknown";
        if (address.IsIPv4MappedToIPv6) address = address.MapToIPv4();
        if (address.AddressFamily != AddressFamily.InterNetworkV6) return address.ToString();
        var network = address.GetAddressBytes();
        Array.Clear(network, 8, 8);
        return new IPAddress(network) + "/64";
    }

    public void Dispose() => _perAccount.Dispose();

    private Refusal TooMany(RateLimitLease lease) =>
        Refusal.TooManyAttempts(lease.TryGetMetadata(MetadataName.RetryAfter, out var wait) ? wait : _window);

    private FixedWindowRateLimiterOptions Window(int permits) => new()
    {
        PermitLimit = permits,
        Window = _window,
        QueueLimit = 0,
        AutoReplenishment = true,
    };
}
