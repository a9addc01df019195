using System.Text.RegularExpressions;

namespace PairAtlas.Tests.Markup;

/// <summary>
/// The backtracking tag pattern the guidelines were once cleaned with, kept as the reference the linear
/// tag remover must agree with. Only ever run on short or well-formed texts.
/// </summary>
internal static class OldTagPattern
{
    private static readonly Regex Pattern = new(
        @"</?(?(?=\n)notag|[a-zA-Z0-9]+)(?:\s[a-zA-Z0-9\-]+=?(?:([""']?).*?\1?)?)*\s*/?>",
        RegexOptions.None,
        TimeSpan.FromSeconds(10));

    public static string Remove(string text) => Pattern.Replace(text, "");
}
