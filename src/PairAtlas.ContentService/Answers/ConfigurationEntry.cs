/*
 * Holds one configuration entry; Answer writes its member names unchanged.
 */
namespace PairAtlas.ContentService.Answers;

public sealed record ConfigurationEntry(string Code, string ValueFrom);
