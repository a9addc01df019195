using System.Net.Mail;

namespace PairAtlas.ContentService.Accounts;

public static class EmailAddress
{
    /// <summary>A bare address (no display name, no blanks) that a mail system would accept.</summary>
    public static bool IsWellFormed(string text) =>
        text.Length is > 0 and <= 254 &&
        !text.Any(char.IsWhiteSpace) &&
        MailAddress.TryCreate(text, out var address) &&
        address.Address == text &&
        address.DisplayName.Length == 0;
}
