namespace PairAtlas.Shell;

/// <summary>The interface scales a user can step through, in percent, smallest first.</summary>
public static class InterfaceScaleSteps
{
    public const int Default = 100;

    public static readonly IReadOnlyList<int> Percents = [75, 80, 90, 100, 110, 125, 150, 175, 200];

    public static bool IsStep(int percent) => Percents.Contains(percent);

    /// <summary>The next step up; the largest stays where it is.</summary>
    public static int Larger(int percent) => Percents.FirstOrDefault(p => p > percent, Percents[^1]);

    /// <summary>The next step down; the smallest stays where it is.</summary>
    public static int Smaller(int percent) => Percents.LastOrDefault(p => p < percent, Percents[0]);
}
