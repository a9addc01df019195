using PairAtlas.Platform;

namespace PairAtlas;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Contains("--version"))
        {
            var world = new World();
            Console.WriteLine($"PairAtlas {world.System.AppVersion}");
            return 0;
        }
        Console.Error.WriteLine("The desktop window is not wired yet; try --version.");
        return 1;
    }
}
