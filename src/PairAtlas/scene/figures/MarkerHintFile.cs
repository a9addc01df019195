/*
 * Turns a JSON hint file into checked MarkerHint lists. Load reads the text and hands it to Parse,
 * which settles the body height and passes each list through ReadList; Read then checks one entry
 * at a time. A failure of the whole file ends in Empty, while a bad entry costs just that entry.
 */
using System.Globalization;
using PairAtlas.Core;
using PairAtlas.Platform.Services.Logging;

namespace PairAtlas.Scene.Figures;

/// <summary>
/// The marker position hints: scan points and corresponding points, each as fractions of the figure's
/// height. Entries that cannot be used are left out with a log line; a file that cannot be read at all
/// gives no hints, also with a log line.
/// </summary>
public sealed class MarkerHintFile
{
    private MarkerHintFile(float bodyHeight, IReadOnlyList<MarkerHint> scanPoints, IReadOnlyList<MarkerHint> correspondingPoints)
    {
        BodyHeight = bodyHeight;
        ScanPoints = scanPoints;
        CorrespondingPoints = correspondingPoints;
    }

    /// <summary>The figure height the author measured against; positions are fractions of it.</summary>
    public float BodyHeight { get; }
    public IReadOnlyList<MarkerHint> ScanPoints { get; }
    public IReadOnlyList<MarkerHint> CorrespondingPoints { get; }

    /// <summary>
    /// One shared instance, returned for unreadable and unparsable files alike, so callers get
    /// empty lists rather than null.
    /// </summary>
    public static MarkerHintFile Empty { get; } = new(BodyShape.ModelHeight, [], []);

    /// <summary>
    /// Handles I/O and access errors; others, such as the ArgumentException for an empty path,
    /// reach the caller.
    /// </summary>
    public static MarkerHintFile Load(string path, DebugLog log)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Marker hints {path} could not be read ({e.Message}); no markers are placed from it.");
            return Empty;
        }
        return Parse(text, path, log);
    }

    /// <summary>
    /// The source is used for log messages alone; nothing is read from it.
    /// </summary>
    public static MarkerHintFile Parse(string text, string source, DebugLog log)
    {
        if (JsonAnswer.Read<MarkerHintFileData>(text, log, error => $"Marker hints {source} are not a valid hint file ({error}); no markers are placed from it.") is not { } data)
            return Empty;
        // A missing, zero, negative or NaN height fails h > 0, and infinity fails IsFinite; the
        // model height then stands in and the hints are still read.
        var height = data.BodyHeight is { } h && h > 0f && float.IsFinite(h) ? h : BodyShape.ModelHeight;
        return new MarkerHintFile(height,
            ReadList(data.ScanPoints, "scanPoints", source, log),
            ReadList(data.CorrespondingPoints, "correspondingPoints", source, log));
    }

    /// <summary>
    /// An absent list counts as empty, without a warning. The logged index is zero-based and counts
    /// skipped entries too, so it matches the position in the file.
    /// </summary>
    private static List<MarkerHint> ReadList(List<MarkerHintData?>? entries, string listName, string source, DebugLog log)
    {
        var result = new List<MarkerHint>();
        if (entries is null) return result;
        for (var i = 0; i < entries.Count; i++)
        {
            var hint = Read(entries[i], out var problem);
            if (hint is not null) result.Add(hint);
            else log.Warning($"Marker hints {source}: {listName}[{i}] skipped, {problem}.");
        }
        return result;
    }

    /// <summary>
    /// Returns a hint, or null with the first problem found. The code is checked early so that
    /// later messages can name the entry.
    /// </summary>
    private static MarkerHint? Read(MarkerHintData? entry, out string problem)
    {
        problem = "";
        if (entry is null) { problem = "the entry is empty"; return null; }
        if (string.IsNullOrWhiteSpace(entry.Code)) { problem = "it has no code"; return null; }
        var label = $" ({entry.Code})";
        // Nullable members keep an absent coordinate apart from a real 0. Values outside 0 to 1
        // are accepted.
        if (entry.X is not { } x || entry.Y is not { } y || entry.Z is not { } z || !float.IsFinite(x) || !float.IsFinite(y) || !float.IsFinite(z))
        {
            problem = $"x, y and z must all be numbers{label}";
            return null;
        }
        if (!TryReadSide(entry.Side, out var side)) { problem = $"side '{entry.Side}' is not front, back, left, right, top or bottom{label}"; return null; }
        var models = new List<Gender>();
        // One unknown name rejects the whole entry, while repeats collapse: "male" and " Male "
        // give a single Gender.Male. A null list falls through to the "names no model" check.
        foreach (var name in entry.Models ?? [])
        {
            if (TryReadModel(name, out var gender)) { if (!models.Contains(gender)) models.Add(gender); }
            else { problem = $"model '{name}' is neither male nor female{label}"; return null; }
        }
        if (models.Count == 0) { problem = $"it names no model{label}"; return null; }
        return new MarkerHint(entry.Code.Trim(), models, x, y, z, side);
    }

    private static bool TryReadSide(string? text, out HintSide side)
    {
        side = default;
        switch (text?.Trim().ToLower(CultureInfo.InvariantCulture))
        {
            case "front": side = HintSide.Front; return true;
            case "back": side = HintSide.Back; return true;
            case "left": side = HintSide.Left; return true;
            case "right": side = HintSide.Right; return true;
            case "top": side = HintSide.Top; return true;
            case "bottom": side = HintSide.Bottom; return true;
            default: return false;
        }
    }

    /// <summary>
    /// Ignores case and surrounding spaces; a null name reaches the default branch and returns
    /// false.
    /// </summary>
    private static bool TryReadModel(string? text, out Gender gender)
    {
        gender = default;
        switch (text?.Trim().ToLower(CultureInfo.InvariantCulture))
        {
            case "male": gender = Gender.Male; return true;
            case "female": gender = Gender.Female; return true;
            default: return false;
        }
    }
}
