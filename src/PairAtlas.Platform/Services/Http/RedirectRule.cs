using System.Net;

namespace PairAtlas.Platform.Services.Http;

/// <summary>
/// Which redirects are followed, and as what. Requests carry the access token in their headers, so a
/// redirect is followed only within the origin it was sent to, and only to an address the service
/// address rule accepts. Method and body change as HttpClient's own redirect handling changes them.
/// </summary>
internal static class RedirectRule
{
    public const int MaxRedirects = 5;

    /// <summary>The absolute address a redirect answer points to; null when the answer is no redirect.</summary>
    public static Uri? Target(HttpResponseMessage response, Uri requested)
    {
        if (!IsRedirect(response.StatusCode) || response.Headers.Location is not { } location) return null;
        return location.IsAbsoluteUri ? location : new Uri(requested, location);
    }

    /// <summary>Why the redirect is not followed; null when it may be.</summary>
    public static string? Refusal(Uri requested, Uri target)
    {
        var origin = Origin(requested);
        if (!string.Equals(origin, Origin(target), StringComparison.OrdinalIgnoreCase))
            return $"it leads away from {origin}";
        if (!ServiceAddress.IsSecureOrLocal(target))
            return "it is not an https address (plain http is only for this machine)";
        return null;
    }

    /// <summary>301 and 302 turn a POST into a GET, 303 anything but a HEAD; 307 and 308 keep method and body.</summary>
    public static bool TurnsIntoGet(HttpStatusCode status, HttpMethod method) => status switch
    {
        HttpStatusCode.MultipleChoices or HttpStatusCode.MovedPermanently or HttpStatusCode.Found => method == HttpMethod.Post,
        HttpStatusCode.SeeOther => method != HttpMethod.Get && method != HttpMethod.Head,
        _ => false,
    };

    private static bool IsRedirect(HttpStatusCode status) => status is
        HttpStatusCode.MultipleChoices or HttpStatusCode.MovedPermanently or HttpStatusCode.Found or
        HttpStatusCode.SeeOther or HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect;

    private static string Origin(Uri uri) => uri.GetComponents(UriComponents.SchemeAndServer, UriFormat.UriEscaped);
}
