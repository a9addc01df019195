using PairAtlas.Platform;

namespace PairAtlas.Core;

/// <summary>Paths of the content service, appended to the world's <see cref="UniversalClass.Of(World).BaseUrl"/>.</summary>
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

    /// <summary>The full address of a path; requesters form it once, when they are added to their world.</summary>
    public static string At(World world, string path) => UniversalClass.Of(world).BaseUrl + path;
}
