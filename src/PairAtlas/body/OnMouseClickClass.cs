/*
 * Tapping a marker rebuilds the dropdown from the pairs indexed under its object name, then hands
 * over to CallForFocus, which recolours the markers and turns the camera. CallForFocus is also the
 * entry for focusing without a tap, so whatever every focus needs belongs there, not in the tap
 * handler. All markers share CurrentPoint and PreviousPoint through UniversalClass, and each focus
 * shifts the first into the second. The pivot made in OnCreate must exist before a focus can move
 * the camera.
 */
using PairAtlas.Catalogue;
using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Rendering;
using PairAtlas.Platform.Ui;
using PairAtlas.Shell;

namespace PairAtlas.Body;

/// <summary>
/// A scan point marker's tap and focus: a tap opens the dropdown with the point's name and its pairs and
/// focuses the camera on the marker's pivot. The description half is in the other file of this class.
/// </summary>
public sealed partial class OnMouseClickClass : Behaviour
{
    public const string PivotTag = "ScamPointPivot";
    public const float PivotScale = 0.0553507f;
    public const float TapFieldOfView = 60f;

    /// <summary>The dropdown, description and materials this marker uses; the wiring hands it over.</summary>
    public MarkerKit? Kit { get; internal set; }

    /// <summary>
    /// Read through Kit at each access, so this and the similar properties are null until the
    /// wiring sets Kit.
    /// </summary>
    public SceneObject? Blocker => Kit?.Blocker;
    public SceneObject? DropDownForScanguide => Kit?.DropDownForScanguide;
    public SceneObject? Pivot;
    public ScanPointPlayer? ScanPlayer;
    public PivotDirection pd;
    public SceneObject? AccordionDropdown => Kit?.AccordionDropdown;
    public Template? ScanpointtitleUI => Kit?.ScanpointtitleUI;
    public Template? Spui => Kit?.Spui;
    public Template? Cptitle => Kit?.Cptitle;
    public Template? CptitleCode => Kit?.CptitleCode;

    /// <summary>The buttons of the current dropdown's title row: [0] opens the description, [1] is the focus icon.</summary>
    public UiButton[] dropDownButton = [];

    public Material? blue => Kit?.Blue;
    public Material? Original => Kit?.Original;
    public Material? RedOriginal => Kit?.RedOriginal;

    private ScanPointID? Identity => GetComponent<ScanPointID>();
    private string PointName => Identity?.ScanPointName ?? "";

    protected override void OnCreate()
    {
        if (Kit is null) World.Log.Warning($"Marker '{Name}' was given no dropdown and materials.");
        ScanPlayer = ScanPointPlayer.Find(World);
        Pivot = PivotRotations.CreatePivot(Owner, PivotScale);
        Pivot.Tag = PivotTag;
    }

    protected override void OnPointerClick()
    {
        // Only a tap sets the field of view; CallForFocus does not set it itself.
        if (Camera.Main(World) is { } camera) camera.FieldOfView = TapFieldOfView;
        if (Blocker.Exists())
        {
            Blocker!.SetActive(true);
            if (Blocker.GetComponent<BoxCollider>() is { } collider) collider.Enabled = true;
        }
        BuildDropdown();
        // A description left up is another point's now: the dictionary opens next on this one.
        if (DescriptionPanel is { ActiveSelf: true }) Describe();
        CallForFocus();
    }

    private void BuildDropdown()
    {
        if (!AccordionDropdown.Exists() || Spui is null || ScanpointtitleUI is null)
        {
            World.Log.Warning($"Marker '{Name}' has no dropdown to fill.");
            return;
        }
        // ToArray takes a snapshot, so destroying children cannot disturb the list being walked.
        foreach (var child in AccordionDropdown!.Transform.Children.ToArray()) World.Destroy(child.Owner);
        AccordionDropdown.SetActive(true);

        var element = World.Instantiate(Spui);
        var title = World.Instantiate(ScanpointtitleUI);
        SetText(title.GetComponentInChildren<TextLabel>(includeInactive: true), PointName);
        dropDownButton = title.GetComponentsInChildren<UiButton>(includeInactive: true).ToArray();
        // With fewer than two buttons nothing is wired, and FocusIconOn and FocusIconOff leave the
        // icon alone.
        if (dropDownButton.Length >= 2)
        {
            // The icon starts hidden: pressing a pair row shows it, and pressing the icon
            // refocuses this point and hides it again.
            dropDownButton[1].Owner.SetActive(false);
            dropDownButton[0].OnClick.AddListener(Infopannel);
            dropDownButton[1].OnClick.AddListener(CallForFocus);
            dropDownButton[1].OnClick.AddListener(FocusIconOff);
        }
        title.Transform.SetParent(element.Transform, keepWorld: false);
        element.Transform.SetParent(AccordionDropdown.Transform, keepWorld: false);

        // A point without an index entry gets its title row alone.
        foreach (var pair in PairsOfThisPoint() ?? [])
        {
            if (Cptitle is null || CptitleCode is null) break;
            var row = World.Instantiate(Cptitle);
            SetText(row.GetComponent<TextLabel>(), pair.Name);
            // Looked up before the code label is parented to the row below; on a childless
            // template that label would otherwise become child 0.
            if (row.Transform.ChildCount > 0 && row.Transform.GetChild(0).Owner.GetComponent<UiButton>() is { } rowButton)
                rowButton.OnClick.AddListener(FocusIconOn);
            var code = World.Instantiate(CptitleCode);
            SetText(code.GetComponent<TextLabel>(), pair.Code);
            row.Transform.SetParent(element.Transform, keepWorld: false);
            code.Transform.SetParent(row.Transform, keepWorld: false);
        }
    }

    /// <summary>Makes this marker the focused one, blue, and brings the camera round to it.</summary>
    public void CallForFocus()
    {
        // The focused pair marker gets its resting material back; SetMaterial does nothing when
        // there is none.
        MarkerVisibility.SetMaterial(UniversalClass.Of(World).CurrentPointCP, RedOriginal);
        SetText(ScanGuideTitleLabel(), PointName);
        // Must run before CurrentPoint is overwritten. With A focused and B tapped, PreviousPoint
        // becomes A and CurrentPoint B, so A gets Original and B blue.
        UniversalClass.Of(World).PreviousPoint = UniversalClass.Of(World).CurrentPoint;
        UniversalClass.Of(World).CurrentPoint = Owner;
        MarkerVisibility.SetMaterial(Owner, blue);
        if (UniversalClass.Of(World).PreviousPoint is { } previous)
        {
            MarkerVisibility.SetMaterial(previous, Original);
            // Needed when the same marker is focused twice: previous is then Owner itself, and the
            // line above has just taken its blue away.
            MarkerVisibility.SetMaterial(Owner, blue);
        }
        // Every way of focusing a point comes through here: the tap, the dictionary, the guide, a link.
        EventManager.instance(World)?.PointFocused(Name);
        // Without a pivot only the camera move is skipped; colours, title and the event are
        // already done.
        if (!Pivot.Exists()) return;
        PivotRotations.Apply(Pivot!, pd);
        if (ScanPlayer is null) World.Log.Warning($"Marker '{Name}' found no scan guide player to focus the camera with.");
        ScanPlayer?.FocusScanPoints(Pivot!);
    }

    public void FocusIconOn()
    {
        if (dropDownButton.Length >= 2 && dropDownButton[1].Exists()) dropDownButton[1].Owner.SetActive(true);
    }

    public void FocusIconOff()
    {
        if (Blocker.Exists() && Blocker!.GetComponent<BoxCollider>() is { } collider) collider.Enabled = true;
        if (dropDownButton.Length >= 2 && dropDownButton[1].Exists()) dropDownButton[1].Owner.SetActive(false);
    }

    /// <summary>
    /// The label is the first child of the dropdown's first child; null if either level is missing,
    /// which SetText ignores.
    /// </summary>
    private TextLabel? ScanGuideTitleLabel()
    {
        if (!DropDownForScanguide.Exists() || DropDownForScanguide!.Transform.ChildCount == 0) return null;
        var box = DropDownForScanguide.Transform.GetChild(0);
        return box.ChildCount == 0 ? null : box.GetChild(0).Owner.GetComponent<TextLabel>();
    }

    /// <summary>
    /// Keyed by the object's Name, not the displayed PointName. The result is the index's own list,
    /// so callers must not change it.
    /// </summary>
    private List<CorrespondingPair>? PairsOfThisPoint() =>
        LoadScanPoints.instance(World) is { } loader && loader.Scanpoint_cPair_Dict.TryGetValue(Name, out var pairs) ? pairs : null;

    private static void SetText(TextLabel? label, string? text)
    {
        if (label is not null) label.Text = text ?? "";
    }
}
