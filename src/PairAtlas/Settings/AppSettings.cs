using System.Collections.Frozen;
using System.Globalization;
using System.Text.RegularExpressions;
using Microsoft.Extensions.Configuration;
using PairAtlas.Platform.Services.Http;
using PairAtlas.Platform.Services.Preferences;
using PairAtlas.Platform.Services.System;

namespace PairAtlas.Settings;

/// <summary>
/// The app's settings from appsettings.json next to the executable, then PAIRATLAS_ environment variables
/// ("PAIRATLAS_SERVICEURL", "PAIRATLAS_WEBPAGES__BLOG"), then the command line; later sources win. Bad
/// values do not throw: they are collected in Problems for start-up to print before it exits.
/// </summary>
public sealed partial class AppSettings
{
    public const string FileName = "appsettings.json";
    public const string EnvironmentPrefix = "PAIRATLAS_";
    public const string DefaultAccessToken = "DEMOTOKEN01";
    public const string DefaultEditionCode = "ED01";
    public const double MaxTimerSpeed = 3600;

    /// <summary>Command-line options and the setting each one sets.</summary>
    private static readonly FrozenDictionary<string, string> OptionKeys = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase)
    {
        ["service-url"] = nameof(ServiceUrl),
        ["access-token"] = nameof(AccessToken),
        ["edition-code"] = nameof(EditionCode),
        ["data-dir"] = nameof(DataDir),
        ["font"] = nameof(FontPath),
        ["screenshot"] = "Screenshot",
        ["after"] = "ScreenshotAfter",
        ["window"] = "Window",
        ["dump-scene"] = "DumpScene",
        ["point"] = nameof(StartPoint),
        ["timer-speed"] = nameof(TimerSpeed),
    }.ToFrozenDictionary(StringComparer.OrdinalIgnoreCase);

    private readonly List<string> _problems = new();

    private AppSettings(IConfiguration configuration, CommandLine commandLine)
    {
        Configuration = configuration;
        CommandLine = commandLine;
    }

    /// <summary>Empty: start the embedded service on this machine. Otherwise without a trailing "/".</summary>
    public string ServiceUrl { get; private set; } = "";
    public bool UsesEmbeddedService => ServiceUrl.Length == 0;
    public string AccessToken { get; private set; } = DefaultAccessToken;
    public string EditionCode { get; private set; } = DefaultEditionCode;

    /// <summary>As configured; empty for the platform's default.</summary>
    public string DataDir { get; private set; } = "";

    /// <summary>The full path of the data folder to use (not created here).</summary>
    public string DataFolderPath { get; private set; } = "";

    public WebPageSettings WebPages { get; private set; } = new();

    /// <summary>A TrueType font to draw text with; empty for the built-in one.</summary>
    public string FontPath { get; private set; } = "";

    /// <summary>Write a screenshot to this file (--screenshot), after ScreenshotAfterSeconds (--after) when given.</summary>
    public string ScreenshotPath { get; private set; } = "";
    public double? ScreenshotAfterSeconds { get; private set; }

    /// <summary>The window's size (--window WxH); null for the default.</summary>
    public WindowSize? Window { get; private set; }

    /// <summary>Write a description of the scene to this file (--dump-scene).</summary>
    public string DumpScenePath { get; private set; } = "";

    /// <summary>
    /// The point to open focused once the catalogue is bound (--point CODE, or a pairatlas://point/CODE
    /// address among the arguments); null when none was given. An unusable one is shown as a notice.
    /// </summary>
    public StartPoint? StartPoint { get; private set; }

    /// <summary>
    /// How many seconds the magnet timer counts per real second (--timer-speed); 1 unless its end is to be tried
    /// without waiting the minutes out.
    /// </summary>
    public double TimerSpeed { get; private set; } = 1;

    /// <summary>A scene dump without --after is written each time one is asked for while the app runs, not once.</summary>
    public bool CapturesOnRequest => DumpScenePath.Length > 0 && ScreenshotAfterSeconds is null;

    /// <summary>Everything merged, for settings this class does not name.</summary>
    public IConfiguration Configuration { get; }

    public CommandLine CommandLine { get; }

    /// <summary>Messages for the user, one per bad value; empty when the settings can be used.</summary>
    public IReadOnlyList<string> Problems => _problems;

    public bool IsValid => _problems.Count == 0;

    /// <param name="settingsFolder">Where appsettings.json is looked for; the executable's folder by default.</param>
    /// <param name="environmentPrefix">Tests pass a prefix of their own so they do not meet each other's variables.</param>
    public static AppSettings Load(IReadOnlyList<string> args, string? settingsFolder = null, string environmentPrefix = EnvironmentPrefix)
    {
        var commandLine = CommandLine.Parse(args);
        var problems = new List<string>();
        var filePath = Path.Combine(settingsFolder ?? AppContext.BaseDirectory, FileName);
        var fromCommandLine = CommandLineValues(commandLine, problems);

        IConfigurationRoot configuration;
        try
        {
            configuration = Build(filePath, environmentPrefix, fromCommandLine);
        }
        catch (Exception e) when (e is FormatException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            problems.Add($"The settings file {filePath} cannot be read: {e.Message}");
            configuration = Build(null, environmentPrefix, fromCommandLine);
        }

        var settings = Read(configuration, commandLine);
        settings._problems.InsertRange(0, problems);
        settings.Check();
        return settings;
    }

    private static IConfigurationRoot Build(string? filePath, string environmentPrefix, IEnumerable<KeyValuePair<string, string?>> fromCommandLine)
    {
        var builder = new ConfigurationBuilder();
        if (filePath is not null) builder.AddJsonFile(filePath, optional: true, reloadOnChange: false);
        return builder
            .AddEnvironmentVariables(environmentPrefix)
            .AddInMemoryCollection(fromCommandLine)
            .Build();
    }

    /// <summary>Known options under their setting names; any other "--Section:Key value" as given; flags as "true".</summary>
    private static List<KeyValuePair<string, string?>> CommandLineValues(CommandLine commandLine, List<string> problems)
    {
        var values = new List<KeyValuePair<string, string?>>();
        foreach (var (name, value) in commandLine.Options)
            values.Add(new(OptionKeys.GetValueOrDefault(name, name), value));
        foreach (var flag in commandLine.Flags)
        {
            if (OptionKeys.ContainsKey(flag)) problems.Add($"The option --{flag} needs a value.");
            else values.Add(new(flag, "true"));
        }
        return values;
    }

    private static AppSettings Read(IConfiguration c, CommandLine commandLine)
    {
        var settings = new AppSettings(c, commandLine);
        var serviceUrl = Text(c, nameof(ServiceUrl), "");
        settings.ServiceUrl = serviceUrl.Length == 0 ? "" : ServiceAddress.Normalize(serviceUrl);
        settings.AccessToken = Text(c, nameof(AccessToken), DefaultAccessToken);
        settings.EditionCode = Text(c, nameof(EditionCode), DefaultEditionCode);
        settings.DataDir = Text(c, nameof(DataDir), "");
        settings.DataFolderPath = DataFolder.Resolve(settings.DataDir);
        settings.FontPath = Text(c, nameof(FontPath), "");
        settings.ScreenshotPath = Text(c, "Screenshot", "");
        settings.DumpScenePath = Text(c, "DumpScene", "");
        settings.StartPoint = StartPointFrom(c, commandLine);

        var section = c.GetSection(nameof(WebPages));
        var defaults = new WebPageSettings();
        settings.WebPages = new WebPageSettings
        {
            Website = Text(section, nameof(defaults.Website), defaults.Website),
            Blog = Text(section, nameof(defaults.Blog), defaults.Blog),
            Terms = Text(section, nameof(defaults.Terms), defaults.Terms),
            Seminar = Text(section, nameof(defaults.Seminar), defaults.Seminar),
            SpanishRegistration = Text(section, nameof(defaults.SpanishRegistration), defaults.SpanishRegistration),
        };

        if (c["Window"] is { } window)
        {
            if (WindowSize.TryParse(window, out var size)) settings.Window = size;
            else settings._problems.Add($"The window size \"{window}\" is not valid; write it as WIDTHxHEIGHT in pixels, e.g. 1280x720 (each 1 to {WindowSize.MaxPixels}).");
        }
        if (c["ScreenshotAfter"] is { } after)
        {
            if (TryParseSeconds(after, out var seconds)) settings.ScreenshotAfterSeconds = seconds;
            else settings._problems.Add($"The screenshot delay \"{after}\" is not valid; give a number of seconds, 0 or more, e.g. 2.5.");
        }
        if (c[nameof(TimerSpeed)] is { } speed)
        {
            if (TryParseSeconds(speed, out var rate) && rate > 0 && rate <= MaxTimerSpeed) settings.TimerSpeed = rate;
            else settings._problems.Add($"The timer speed \"{speed}\" is not valid; give a number above 0 and up to {MaxTimerSpeed}, e.g. 60.");
        }
        return settings;
    }

    /// <summary>--point wins over an address among the positional arguments.</summary>
    private static StartPoint? StartPointFrom(IConfiguration c, CommandLine commandLine)
    {
        var given = c[nameof(StartPoint)] ?? commandLine.Positional.FirstOrDefault(Settings.StartPoint.IsAddress);
        return given is null ? null : Settings.StartPoint.Parse(given);
    }

    private void Check()
    {
        if (!UsesEmbeddedService && ServiceAddress.Validate(ServiceUrl) is { } addressProblem) _problems.Add(addressProblem);
        // The token goes into a header as it is; its value is never repeated in a message.
        if (!AccessTokenPattern().IsMatch(AccessToken))
            _problems.Add("The access token must be 11 upper-case letters and digits.");
        if (EditionCode.Length == 0 || EditionCode.IndexOfAny(['\'', '\\', '"']) >= 0 || EditionCode.Any(char.IsWhiteSpace))
            _problems.Add($"The edition code \"{EditionCode}\" must be a non-empty code without blanks, quotes or backslashes.");
        foreach (var (name, address) in WebPages.All)
        {
            if (!WebAddress.IsBrowsable(address))
                _problems.Add($"The web page setting {nameof(WebPages)}:{name} \"{address}\" is not an absolute http:// or https:// address.");
        }
        if (FontPath.Length > 0 && !File.Exists(FontPath))
            _problems.Add($"The font file \"{FontPath}\" does not exist.");
    }

    private static bool TryParseSeconds(string? text, out double seconds) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out seconds) && double.IsFinite(seconds) && seconds >= 0;

    private static string Text(IConfiguration c, string key, string fallback) => c[key]?.Trim() ?? fallback;

    [GeneratedRegex("^[A-Z0-9]{11}$")]
    private static partial Regex AccessTokenPattern();
}
