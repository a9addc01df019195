namespace PairAtlas.Protocol;

/// <summary>An entry of the sign-in answer's user details; its content is not read.</summary>
public class UserDetailsClass;
