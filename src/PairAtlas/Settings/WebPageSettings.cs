namespace PairAtlas.Settings;

/// <summary>The web pages the menu opens in the system browser, one per role.</summary>
public sealed class WebPageSettings
{
    public string Website { get; init; } = "https://example.org/";
    public string Blog { get; init; } = "https://example.org/blog";
    public string Terms { get; init; } = "https://example.org/terms-and-policy";
    public string Seminar { get; init; } = "https://partner.example.org/october-seminar/";
    public string SpanishRegistration { get; init; } = "https://partner.example.org/inicio/";

    /// <summary>Setting name under "WebPages" and its value, for checking and listing.</summary>
    public IEnumerable<(string Name, string Address)> All =>
    [
        (nameof(Website), Website),
        (nameof(Blog), Blog),
        (nameof(Terms), Terms),
        (nameof(Seminar), Seminar),
        (nameof(SpanishRegistration), SpanishRegistration),
    ];
}
