namespace PairAtlas.Desktop.Tests;

/// <summary>Waits for something a running app shows, checking twice a second.</summary>
internal static class Poll
{
    public static void Until(Func<bool> condition, TimeSpan limit, string failure)
    {
        var deadline = DateTime.UtcNow + limit;
        while (!condition())
        {
            if (DateTime.UtcNow > deadline) throw new TimeoutException(failure);
            Thread.Sleep(500);
        }
    }
}
