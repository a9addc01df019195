namespace PrefsWriter;

/// <summary>What the writer stores for a given counter, so a reader can tell a complete state from a torn one.</summary>
public static class PrefsPayload
{
    public const string CounterKey = "counter";
    public const int BlobCount = 4;
    public const int BlobChars = 128 * 1024;

    public static string BlobKey(int index) => $"blob{index}";

    public static string Blob(int counter, int index)
    {
        var fill = (char)('a' + (counter + index) % 26);
        return $"{counter}:{index}:" + new string(fill, BlobChars);
    }
}
