namespace PairAtlas.Scene.Meshing;

/// <summary>An edge waiting to be collapsed, with the change counts its two ends had when it was queued.</summary>
internal readonly record struct QueuedEdge(int A, int B, int StampA, int StampB);
