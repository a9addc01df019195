/*
 * Holds the password-reset answer's aaData, which starts as an empty object rather than null.
 */
namespace PairAtlas.Protocol;

#pragma warning disable CS8981 // the answer records carry the service's own lower-case names
/// <summary>The password-reset answer.</summary>
public class forgotpasswordjasonclass
{
    public AAdataForgotpassword? aaData { get; set; } = new();
}
