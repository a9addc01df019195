namespace PairAtlas.Protocol;

/// <summary>The view model of the password-reset answer; its content is not read.</summary>
public class ViewmodelsForgotpassword;
