namespace PairAtlas.Protocol;

/// <summary>The user object of the registration answer; its content is not read.</summary>
public class UserDetailsObj;
