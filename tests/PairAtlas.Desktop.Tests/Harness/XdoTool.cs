using System.Diagnostics;
using System.Globalization;

namespace PairAtlas.Desktop.Tests;

/// <summary>Real X input through xdotool, aimed at one window by its title.</summary>
internal sealed class XdoTool(string display, string windowTitle)
{
    private string? _window;

    private string Window => _window ??= Run("search", "--sync", "--name", $"^{windowTitle}$").Split('\n')[0].Trim();

    /// <summary>A click at the centre of a control's screen rectangle (window pixels, top-left).</summary>
    public void Click(PairAtlas.Platform.Ui.ScreenRect rect) => Click(rect.Center.X, rect.Center.Y);

    /// <summary>Press, hold, release at window pixel (x, y from the top); the hold outlasts a frame.</summary>
    public void Click(float x, float yFromTop, int button = 1, double holdSeconds = 0.15) =>
        Run("mousemove", "--window", Window, Pixel(x), Pixel(yFromTop), "sleep", "0.1",
            "mousedown", $"{button}", "sleep", Seconds(holdSeconds), "mouseup", $"{button}", "sleep", "0.1");

    /// <summary>Moves the pointer to window pixel (x, y from the top) without pressing.</summary>
    public void MoveTo(float x, float yFromTop) => Run("mousemove", "--window", Window, Pixel(x), Pixel(yFromTop), "sleep", "0.1");

    /// <summary>Moves to a window pixel and holds the button down there until Release.</summary>
    public void Press(float x, float yFromTop, int button = 1) =>
        Run("mousemove", "--window", Window, Pixel(x), Pixel(yFromTop), "sleep", "0.1", "mousedown", $"{button}", "sleep", "0.1");

    public void Release(int button = 1) => Run("mouseup", $"{button}", "sleep", "0.1");

    /// <summary>Press at one point, glide to another over several steps, release.</summary>
    public void Drag(float fromX, float fromYTop, float toX, float toYTop, int button, int steps = 12)
    {
        var args = new List<string> { "mousemove", "--window", Window, Pixel(fromX), Pixel(fromYTop), "sleep", "0.1", "mousedown", $"{button}", "sleep", "0.1" };
        for (var i = 1; i <= steps; i++)
        {
            var t = i / (float)steps;
            args.AddRange(["mousemove", "--window", Window, Pixel(fromX + (toX - fromX) * t), Pixel(fromYTop + (toYTop - fromYTop) * t), "sleep", "0.03"]);
        }
        args.AddRange(["sleep", "0.1", "mouseup", $"{button}", "sleep", "0.1"]);
        Run([.. args]);
    }

    /// <summary>Wheel notches over a window pixel; positive scrolls down (towards the user).</summary>
    public void Scroll(float x, float yFromTop, int notchesDown) =>
        Run("mousemove", "--window", Window, Pixel(x), Pixel(yFromTop), "sleep", "0.1",
            "click", "--repeat", $"{Math.Abs(notchesDown)}", "--delay", "60", notchesDown > 0 ? "5" : "4", "sleep", "0.1");

    /// <summary>Gives the keyboard focus to this window, or to the root window when away is set.</summary>
    public void Focus(bool away = false) => Run("windowfocus", "--sync", away ? RootWindow() : Window);

    public void Type(string text) => Run("type", "--delay", "40", text);

    public void Key(string keys) => Run("key", "--delay", "40", keys);

    private string RootWindow() => Run("search", "--maxdepth", "0", "--name", "").Split('\n')[0].Trim();

    private string Run(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = display;
        foreach (var argument in args) start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(20000))
        {
            process.Kill();
            throw new TimeoutException($"xdotool {string.Join(' ', args)} did not finish.");
        }
        if (process.ExitCode != 0) throw new InvalidOperationException($"xdotool {string.Join(' ', args)} failed: {errors.Result}");
        return output.Result;
    }

    private static string Pixel(float value) => ((int)MathF.Round(value)).ToString(CultureInfo.InvariantCulture);

    private static string Seconds(double value) => value.ToString("0.###", CultureInfo.InvariantCulture);
}
