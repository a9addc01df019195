/*
 * Produces service answers with a 2xx status and, mostly, a good body that has been through one to
 * three random edits. Next and its helpers draw from one shared Random, so the same seed, the same
 * good answers and the same order of calls give the same sequence. Adding, removing or reordering
 * a single draw shifts the answers that follow it.
 */
using System.Text;

namespace PairAtlas.Tests.CatalogueFlow;

/// <summary>
/// Damaged answers from good ones, reproducible from a seed: cut short, spans dropped, doubled or
/// overwritten, tokens swapped for others of JSON, garbage text, a proxy's page, or left whole.
/// </summary>
internal sealed class AnswerMutator(int seed, IReadOnlyList<string> goodAnswers)
{
    private static readonly string[] Tokens =
        ["true", "false", "null", "0", "-1", "1e999", "\"\"", "[", "]", "{", "}", ":", ",", "\"", "\\", "\\u00", "[]", "{}",
         "\"Success\"", "\"aaData\"", "\"AnatomicalBiomagneticMatrix\"", "\"Section\"", "\"SectionCode\"", "\"ScanPointCode\"", "\"SortingRank\""];

    private const string Scatter = "{}[]\":,0123456789.-+eEtruefalsn \n\t\\/<>&\u00e9\u2028\ufffd";

    private readonly Random _random = new(seed);

    public (int Status, string Body) Next()
    {
        var status = _random.Next(10) switch { 0 => 204, 1 => 201, 2 => 299, _ => 200 };
        // Of twenty equally likely draws, one gives the page, one garbage of 0 to 199 characters,
        // one an untouched answer and the other seventeen a damaged one.
        var body = _random.Next(20) switch
        {
            0 => "<html><body><h1>502 Bad Gateway</h1></body></html>",
            1 => Garbage(_random.Next(0, 200)),
            2 => Pick(goodAnswers),
            _ => Damage(Pick(goodAnswers)),
        };
        return (status, body);
    }

    private string Damage(string text)
    {
        // A cut at position 0 empties the text, and a further edit needs at least one character to
        // pick a position from.
        for (var k = _random.Next(1, 4); k > 0 && text.Length > 0; k--)
        {
            var at = _random.Next(text.Length);
            var span = Math.Min(_random.Next(1, 12), text.Length - at);
            text = _random.Next(6) switch
            {
                0 => text[..at],
                1 => text.Remove(at, span),
                2 => text.Insert(at, text.Substring(at, span)),
                3 => text.Remove(at, span).Insert(at, Garbage(span)),
                4 => SwapToken(text),
                _ => text.Insert(at, Pick(Tokens)),
            };
        }
        return text;
    }

    private string SwapToken(string text)
    {
        var token = Pick(Tokens);
        // The search starts at a random place and does not wrap round, so a token that occurs only
        // before it leaves the text as it was.
        var at = text.IndexOf(token, _random.Next(text.Length), StringComparison.Ordinal);
        return at < 0 ? text : text.Remove(at, token.Length).Insert(at, Pick(Tokens));
    }

    private string Garbage(int length)
    {
        var text = new StringBuilder(length);
        for (var k = 0; k < length; k++) text.Append(Scatter[_random.Next(Scatter.Length)]);
        return text.ToString();
    }

    private T Pick<T>(IReadOnlyList<T> items) => items[_random.Next(items.Count)];
}
