/*
 * Builds the account creation request by joining fixed pieces with the caller's values. The typed
 * values pass through RequestText.Escape, so a quote in a name or password cannot close its member
 * early.
 */
namespace PairAtlas.Protocol;

/// <summary>The account creation request. The last name goes out with one leading blank, as the fixed pieces have it.</summary>
public static class RegistrationRequest
{
    public static string Body(string firstName, string lastName, string email, string password, string editionCode)
    {
        // Escaped once for two members: the address also serves as the Username.
        var escapedEmail = RequestText.Escape(email);
        // The edition code is joined unescaped after the bar, so ED01 gives '7PH2J4|ED01'.
        return "{'request':{'Id':'0','FirstName':'" + RequestText.Escape(firstName) +
               "','MiddleName':'','LastName':' " + RequestText.Escape(lastName) +
               "','DOB':'','Email':'" + escapedEmail +
               "','Username':'" + escapedEmail +
               "','Status':true,'PreferredLanguageCode':'en','AppTypeCode':'7PH2J4|" + editionCode +
               "','ApplicableVersionCode':'','RoleCode':'7O1192','UserTypeCode':'2SQ6A3','Password':'" + RequestText.Escape(password) +
               "','CompanyCode':'VM001','UserID':10034,'MethodType':'POST'" +
               "}}";
    }

    public static IReadOnlyList<KeyValuePair<string, string>> Headers() => RequestHeaders.ContentTypeThenAccept();
}
