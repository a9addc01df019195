namespace PairAtlas.Platform.Services.Http;

/// <summary>
/// One readable line from an exception chain. HttpClient's own messages often end in "see inner exception"
/// while the reason (a refused certificate, a refused connection, an unknown name) is only further in.
/// </summary>
internal static class TransportErrorText
{
    private static readonly string[] Pointers = ["see the inner exception for details", "see inner exception"];

    /// <summary>Each message of the chain that adds something, outermost first, joined with ": ".</summary>
    public static string Describe(Exception error)
    {
        var parts = new List<string>();
        for (Exception? e = error; e is not null; e = e.InnerException)
        {
            var text = WithoutPointer(e.Message);
            if (text.Length > 0 && !parts.Any(p => p.Contains(text, StringComparison.OrdinalIgnoreCase))) parts.Add(text);
        }
        return parts.Count == 0 ? error.GetType().Name : string.Join(": ", parts);
    }

    private static string WithoutPointer(string message)
    {
        var text = message.Trim().TrimEnd('.');
        foreach (var pointer in Pointers)
            if (text.EndsWith(pointer, StringComparison.OrdinalIgnoreCase)) text = text[..^pointer.Length];
        return text.TrimEnd(' ', ',', '.', ';');
    }
}
