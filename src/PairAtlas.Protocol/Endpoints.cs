namespace PairAtlas.Protocol;

/// <summary>Paths of the content service, under its base address.</summary>
public static class Endpoints
{
    public const string Matrix = "/Search/AnatomicalBiomagneticMatrix";
    public const string Seed = "/seed";
    public const string Authenticate = "/account/Authenticate";
    public const string PasswordReset = "/User/ForgotPassword/Email";
    public const string Registration = "/User/0";
    public const string Language = "/search/language";
    public const string Uilabel = "/search/Uilabel";
    public const string Configuration = "/search/configuration";
}
