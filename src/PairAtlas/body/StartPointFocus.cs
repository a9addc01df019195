using System.Collections;
using System.Globalization;
using PairAtlas.Catalogue;
using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Rendering;
using PairAtlas.Platform.Ui;
using PairAtlas.Shell;

namespace PairAtlas.Body;

/// <summary>
/// Opens the app on a point given at start: once the catalogue is bound it focuses the point's marker as a
/// pick from the dictionary does (switching to the model that has it) and opens its description. A code the
/// catalogue does not hold, or a text that is no code, gives a notice and a log line instead.
/// </summary>
public sealed class StartPointFocus : Behaviour
{
    /// <summary>After the start-up teardown of unnamed markers, which runs a second after the scene starts.</summary>
    public const float MarkersSettledSeconds = LoadScanPoints.TeardownDelaySeconds + 0.2f;

    /// <summary>After the start-up hiding of the female markers, which a switch to that model must not meet.</summary>
    public const float FemaleSettledSeconds = MarkersSettledSeconds + LoadScanPoints.FemaleHideDelaySeconds;

    /// <summary>The code to open, in upper case.</summary>
    public string Code = "";

    /// <summary>Why the given text is no code; null when <see cref="Code"/> is to be opened.</summary>
    public string? Problem;

    public SceneObject? Loading;
    public SceneObject? Notice;
    public TextLabel? NoticeText;

    /// <summary>The notice for a code the catalogue lacks, by label key with its English text; {0} is the code.</summary>
    public const string NoSuchPointKey = "3d_nosuchpoint", NoSuchPointDefault = "No point with the code {0} is in the catalogue; the app opens as usual.";

    private double _startedAt;

    /// <summary>True once the point has been opened (or found missing); the focus is done once per run.</summary>
    public bool Done { get; private set; }

    protected override void OnStart()
    {
        _startedAt = World.Time.TimeSeconds;
        if (Problem is not null)
        {
            Finish(Problem);
            return;
        }
        StartRoutine(OpenWhenBound());
    }

    private IEnumerator OpenWhenBound()
    {
        while (LoadScanPoints.instance(World) is not { } loader || loader.Scanpoint_cPair_Dict.Count == 0 || Loading is { ActiveInHierarchy: true })
            yield return Wait.NextFrame;
        var catalogue = LoadScanPoints.instance(World)!;
        var entry = catalogue.Accordion?.GetComponentsInChildren<ScanPointsEventListener>(includeInactive: true)
            .FirstOrDefault(l => !l.IsDestroyed && string.Equals(l.SPoint?.Code, Code, StringComparison.OrdinalIgnoreCase));
        if (entry is null)
        {
            Finish(string.Format(CultureInfo.InvariantCulture, NoSuchPointDefault, Code),
                LabelTexts.Of(World).Format(NoSuchPointKey, NoSuchPointDefault, Code));
            yield break;
        }

        var onMale = gendertog.genderToggleObject(World)?.tog ?? true;
        var marker = Marker(onMale ? LoadScanPoints.MaleMarkerTag : LoadScanPoints.FemaleMarkerTag)
            ?? Marker(onMale ? LoadScanPoints.FemaleMarkerTag : LoadScanPoints.MaleMarkerTag);
        var femaleMarker = marker?.CompareTag(LoadScanPoints.FemaleMarkerTag) == true;
        yield return Wait.Seconds(Remaining(femaleMarker ? FemaleSettledSeconds : MarkersSettledSeconds));
        if (marker is not null && femaleMarker == onMale && gendertog.genderToggleObject(World) is { } modelSwitch)
        {
            // As a press of the model button does it, so the marker groups follow the model.
            if (modelSwitch.GenderToggle is { } button) button.OnClick.Invoke();
            else
            {
                modelSwitch.modeltoggle();
                modelSwitch.ModelPointsChange();
            }
            yield return Wait.Seconds(gendertog.GroupSwitchDelaySeconds + 0.1f);
        }

        if (marker is not null && !marker.IsDestroyed && marker.GetComponent<OnMouseClickClass>() is { } onMarker)
        {
            MarkerFocus.ShowAndFocus(World, marker);
            onMarker.Infopannel();
            World.Log.Info($"Opened on point {Code}.");
        }
        else
        {
            // The catalogue has the point but no body shows it: its description is all there is to open.
            entry.ScanPointTouchEvent();
            UniversalClass.Of(World).IsDictionaryEnabled = true;
            AnimatorAssembly.AnimatorController(World)?.EnableDictionary();
            World.Log.Warning($"Point {Code} has no marker on either model; only its description is opened.");
        }
        Done = true;
    }

    /// <summary>A bound marker of the code on the model with this tag; null when that model has none.</summary>
    private SceneObject? Marker(string tag) => World.FindAllNamed(Code).FirstOrDefault(m =>
        !m.IsDestroyed && m.CompareTag(tag) && m.GetComponent<ScanPointID>() is { ScanPointName.Length: > 0 }
        && m.GetComponent<MeshRenderer>() is not null);

    private float Remaining(float settled) => (float)Math.Max(0, settled - (World.Time.TimeSeconds - _startedAt));

    /// <summary>Logs the message and shows it, in the interface language where it has one.</summary>
    private void Finish(string message, string? shown = null)
    {
        World.Log.Warning(message);
        if (NoticeText is not null) NoticeText.Text = shown ?? message;
        Notice?.SetActive(true);
        Done = true;
    }
}
