using PairAtlas.Platform.Ui;

namespace PairAtlas.Catalogue;

/// <summary>
/// What a search reads its entries' texts from, as one keystroke finds it: the count the watched labels
/// and pairs raise when a text changes, the revision of the index, and whether both are as the last
/// search left them.
/// </summary>
internal readonly record struct SearchSources(TextChanges Changes, int IndexRevision, bool Unchanged);
