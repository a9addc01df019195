namespace PairAtlas.Protocol;

/// <summary>An entry of the registration answer's user details; its content is not read.</summary>
public class UserDetails;
