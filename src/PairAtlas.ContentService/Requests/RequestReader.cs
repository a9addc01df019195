/*
 * Turns the body of a request into a RequestBody for the handlers. ReadAsync has ReadTextAsync
 * collect and decode the bytes, drops a byte order mark, settles the empty case and leaves the
 * rest to RequestBody.Parse. Unusable input ends in a RequestBodyException with its status code.
 */
using System.Text;

namespace PairAtlas.ContentService.Requests;

/// <summary>Reads a request body as strict UTF-8 with a size cap, so a hostile client cannot exhaust memory.</summary>
public static class RequestReader
{
    public const int MaxBodyBytes = 64 * 1024;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static async Task<RequestBody> ReadAsync(HttpRequest request, bool allowEmpty, CancellationToken cancel)
    {
        var text = await ReadTextAsync(request, cancel);
        // Decoding keeps the mark, and it is not whitespace, so a body of nothing but a mark would
        // otherwise not count as empty.
        if (text.Length > 0 && text[0] == '\uFEFF') text = text[1..];
        if (string.IsNullOrWhiteSpace(text))
        {
            if (allowEmpty) return RequestBody.Empty;
            throw new RequestBodyException(StatusCodes.Status400BadRequest, "The request body is empty.");
        }
        return RequestBody.Parse(text);
    }

    private static async Task<string> ReadTextAsync(HttpRequest request, CancellationToken cancel)
    {
        // Refuses early when the client declares its size. Without a declared length the
        // comparison with null is false, and the count in the loop decides; exactly 65536 bytes
        // still pass.
        if (request.ContentLength > MaxBodyBytes) throw TooLarge();
        using var buffer = new MemoryStream();
        var chunk = new byte[8192];
        int read;
        while ((read = await request.Body.ReadAsync(chunk, cancel)) > 0)
        {
            if (buffer.Length + read > MaxBodyBytes) throw TooLarge();
            buffer.Write(chunk, 0, read);
        }
        try
        {
            // Decoding waits for the whole body because a character may be split between two
            // chunks. The buffer can be longer than its content, so the length is passed along.
            return StrictUtf8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
        }
        catch (DecoderFallbackException)
        {
            throw new RequestBodyException(StatusCodes.Status400BadRequest, "The request body is not valid UTF-8.");
        }
    }

    private static RequestBodyException TooLarge() =>
        new(StatusCodes.Status413PayloadTooLarge, $"The request body is larger than {MaxBodyBytes} bytes.");
}
