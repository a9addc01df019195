namespace PairAtlas.Platform.Services.System;

public static class WebAddress
{
    /// <summary>Only absolute http and https addresses go to the browser.</summary>
    public static bool IsBrowsable(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp);
}
