namespace PairAtlas.Settings;

/// <summary>
/// The command line as options and flags. "--name value" and "--name=value" are options; a "--name"
/// followed by another "--…" or by nothing is a flag. Names are compared without case and without the
/// dashes; anything else is a positional argument. Nothing here rejects an argument it does not know.
/// </summary>
public sealed class CommandLine
{
    private readonly Dictionary<string, string> _options = new(StringComparer.OrdinalIgnoreCase);
    private readonly HashSet<string> _flags = new(StringComparer.OrdinalIgnoreCase);
    private readonly List<string> _positional = new();

    private CommandLine() { }

    /// <summary>Option name to value, in no particular order; a repeated option keeps its last value.</summary>
    public IReadOnlyDictionary<string, string> Options => _options;

    public IReadOnlyCollection<string> Flags => _flags;

    public IReadOnlyList<string> Positional => _positional;

    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        var line = new CommandLine();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            if (!arg.StartsWith("--", StringComparison.Ordinal) || arg.Length == 2)
            {
                line._positional.Add(arg);
                continue;
            }
            var equals = arg.IndexOf('=');
            if (equals > 2)
                line.SetOption(arg[2..equals], arg[(equals + 1)..]);
            else if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                line.SetOption(arg[2..], args[++i]);
            else
                line.SetFlag(arg[2..]);
        }
        return line;
    }

    public bool HasFlag(string name) => _flags.Contains(Bare(name));

    /// <summary>The option's value, or null when it was not given with a value.</summary>
    public string? Value(string name) => _options.GetValueOrDefault(Bare(name));

    private void SetOption(string name, string value)
    {
        _flags.Remove(name);
        _options[name] = value;
    }

    private void SetFlag(string name)
    {
        _options.Remove(name);
        _flags.Add(name);
    }

    private static string Bare(string name) => name.StartsWith("--", StringComparison.Ordinal) ? name[2..] : name;
}
