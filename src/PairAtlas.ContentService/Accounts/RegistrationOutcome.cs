/*
 * Reports how a registration ended: Created always comes with an account, Refused with null and
 * the reason as message.
 */
namespace PairAtlas.ContentService.Accounts;

public sealed record RegistrationOutcome(bool Success, string Message, Account? Account)
{
    public static RegistrationOutcome Created(Account account) => new(true, "Your account has been created. You can sign in now.", account);
    public static RegistrationOutcome Refused(string message) => new(false, message, null);
}
