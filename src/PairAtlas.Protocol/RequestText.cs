using System.Text;

namespace PairAtlas.Protocol;

/// <summary>Turns request bodies into what goes on the wire.</summary>
public static class RequestText
{
    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>
    /// A value the user typed goes into a single-quoted body member: a backslash before each ' and \
    /// keeps it from closing the member early. Codes issued by the service go in as they are.
    /// </summary>
    public static string Escape(string typed)
    {
        var text = new StringBuilder(typed.Length + 8);
        foreach (var c in typed)
        {
            if (c is '\'' or '\\') text.Append('\\');
            text.Append(c);
        }
        return text.ToString();
    }

    public static byte[] Encode(string body) => Utf8NoBom.GetBytes(body);
}
