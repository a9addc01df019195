namespace PairAtlas.Platform.Operations;

/// <summary>Work on the thread pool that a routine or a scene load can wait for.</summary>
public sealed class TaskOperation(Task task) : IPendingOperation
{
    public bool IsDone => task.IsCompleted;
}
