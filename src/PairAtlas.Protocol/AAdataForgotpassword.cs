namespace PairAtlas.Protocol;

public class AAdataForgotpassword
{
    public string? Message { get; set; }
    public bool Success { get; set; }
    public ViewmodelsForgotpassword? ViewModel { get; set; } = new();
}
