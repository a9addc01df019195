namespace PairAtlas.Platform.Services.Http;

/// <summary>
/// The content service's base address: https, except on this machine where plain http is fine. Paths are
/// appended to it, so it carries no trailing "/", query or fragment.
/// </summary>
public static class ServiceAddress
{
    private const string Rule = "it must be an absolute https:// address (plain http:// only for 127.0.0.1, ::1 or localhost)";

    /// <summary>The address without surrounding blanks and trailing "/".</summary>
    public static string Normalize(string address) => address.Trim().TrimEnd('/');

    /// <summary>Null when the address is usable (after Normalize); otherwise a message for the user.</summary>
    public static string? Validate(string? address)
    {
        if (string.IsNullOrWhiteSpace(address)) return $"The service address is empty; {Rule}.";
        var normalized = Normalize(address);
        if (!Uri.TryCreate(normalized, UriKind.Absolute, out var uri) || uri.IsFile || uri.IsUnc || string.IsNullOrEmpty(uri.Host))
            return $"The service address \"{normalized}\" is not an absolute web address; {Rule}.";
        if (uri.UserInfo.Length > 0)
            return "The service address must not carry a user name or password.";
        if (uri.Query.Length > 0 || uri.Fragment.Length > 0)
            return $"The service address \"{normalized}\" must not carry a query or fragment; paths are appended to it.";
        if (IsSecureOrLocal(uri)) return null;
        return $"The service address \"{normalized}\" is refused: {Rule}.";
    }

    /// <summary>https anywhere, plain http only to this machine.</summary>
    public static bool IsSecureOrLocal(Uri uri) =>
        uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && IsLoopbackHost(uri));

    private static bool IsLoopbackHost(Uri uri) =>
        uri.IdnHost is "127.0.0.1" or "::1" || string.Equals(uri.Host, "localhost", StringComparison.OrdinalIgnoreCase);
}
