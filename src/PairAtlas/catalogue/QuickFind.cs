using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Input;
using PairAtlas.Platform.Ui;
using PairAtlas.Shell;

namespace PairAtlas.Catalogue;

/// <summary>
/// The "Go to point" box: Ctrl+K or the top bar's search pill opens it over the view, each keystroke ranks the
/// catalogue's points against the text, the arrows move the selection, and Enter (or a click on a row) focuses
/// the point on the body and opens its description as a pick from the dictionary does. Escape, or a click
/// beside the box, closes it. Sits on an object that is always shown, so Ctrl+K is heard while the box is hidden.
/// </summary>
public sealed class QuickFind : Behaviour
{
    public LoadScanPoints? Loader;
    public DictionaryVisibility? Dictionary;

    public SceneObject? Panel;
    public UiInputField? Field;

    /// <summary>
    /// The result rows, top first. Child 0: the row's button (the marker focus on it, the selection's tint) holding
    /// the name (its child 0) and why it matched (its child 1: the location, or the pair that holds the text);
    /// child 1: the code chip.
    /// </summary>
    public readonly List<SceneObject> Rows = new();

    /// <summary>Shown while nothing is typed.</summary>
    public SceneObject? Hint;

    /// <summary>Shown when the text finds nothing; its text starts with <see cref="NoMatchCaption"/>.</summary>
    public TextLabel? NoMatch;

    /// <summary>The opening words of the no-match message and of a pair match, in the interface language.</summary>
    public TextLabel? NoMatchCaption;
    public TextLabel? InPairCaption;

    public UiColor RowTint = UiColor.White;
    public UiColor SelectedTint = UiColor.White;

    public const string InPairDefault = "in pair:";

    private readonly List<QuickFindResult> _results = new();
    private readonly List<QuickFindHighlighter[]> _marks = new();
    private QuickFindIndex? _index;
    private int _indexedRevision = -1;
    private string _query = "";
    private bool _wired;

    /// <summary>The row the arrows have chosen and Enter opens; -1 with no results.</summary>
    public int Selected { get; private set; } = -1;

    public IReadOnlyList<QuickFindResult> Results => _results;

    public bool IsOpen => Panel is { ActiveSelf: true };

    protected override void OnUpdate()
    {
        // Made as soon as a catalogue is loaded, so the first keystroke finds it ready.
        if (Loader is { Index: { Sections.Count: > 0 } catalogue } && catalogue.Revision != _indexedRevision) CurrentIndex();
        var input = World.Input;
        var controlK = input.IsKeyHeld(Key.Control) && input.IsKeyDown(Key.K);
        if (!IsOpen)
        {
            if (controlK && !AppState.Of(World).ViewCovered) Open();
            return;
        }
        if (controlK) FocusField();
        if (input.IsKeyDown(Key.Down)) Move(1);
        if (input.IsKeyDown(Key.Up)) Move(-1);
    }

    /// <summary>Shows the box with the caret in its field and the last text selected, so typing starts a new search.</summary>
    public void Open()
    {
        if (Panel is null) return;
        Panel.SetActive(true);
        WireOnce();
        FocusField();
        Refresh();
        World.Log.Info("Quick find opened");
    }

    public void Close()
    {
        if (!IsOpen) return;
        if (Field is not null && UiInputField.Focused(World) == Field) Field.Blur();
        Panel!.SetActive(false);
    }

    /// <summary>Moves the selection by rows, stopping at the first and the last.</summary>
    public void Move(int by)
    {
        if (_results.Count == 0) return;
        Selected = Math.Clamp(Selected + by, 0, _results.Count - 1);
        ShowSelection();
    }

    /// <summary>Opens the selected point, as a click on its row does; false when nothing is selected.</summary>
    public bool OpenSelected()
    {
        if (Selected < 0 || Selected >= Rows.Count || ButtonOf(Rows[Selected]) is not { } button) return false;
        button.OnClick.Invoke();
        return true;
    }

    /// <summary>Ranks the points against the field's text and shows the best in the rows.</summary>
    public void Refresh()
    {
        if (Field is null) return;
        var index = CurrentIndex();
        _query = QuickFindIndex.Normalise(Field.Text);
        if (index is null) _results.Clear();
        else index.Find(Field.Text, Rows.Count, _results);
        Selected = _results.Count > 0 ? 0 : -1;
        for (var row = 0; row < Rows.Count; row++)
        {
            Rows[row].SetActive(row < _results.Count);
            if (row < _results.Count) Bind(row, _results[row], index!);
        }
        ShowSelection();
        Hint?.SetActive(_query.Length == 0);
        var nothing = _query.Length > 0 && _results.Count == 0;
        if (NoMatch is not null)
        {
            if (nothing) NoMatch.Text = $"{Caption(NoMatchCaption, LoadScanPoints.NoMatchDefault)} \u201c{Field.Text.Trim()}\u201d";
            NoMatch.Owner.SetActive(nothing);
        }
    }

    /// <summary>The index of the catalogue as loaded now, made again after each load.</summary>
    private QuickFindIndex? CurrentIndex()
    {
        if (Loader is null) return null;
        var catalogue = Loader.Index;
        if (_index is null || _indexedRevision != catalogue.Revision)
        {
            _index = QuickFindIndex.Of(catalogue);
            _indexedRevision = catalogue.Revision;
        }
        return _index;
    }

    private void Bind(int row, QuickFindResult result, QuickFindIndex index)
    {
        var (code, name, detail) = (_marks[row][0], _marks[row][1], _marks[row][2]);
        foreach (var mark in _marks[row])
        {
            mark.Clear();
            mark.Vocabulary = index.Words;
        }
        var point = result.Entry.Point;
        EntryLabels.Write(CodeLabel(Rows[row]), point.Code);
        EntryLabels.Write(NameLabel(Rows[row]), point.Name);
        var inPair = result.PairName is { } pairName ? $"{Caption(InPairCaption, InPairDefault)} {pairName}" : null;
        EntryLabels.Write(DetailLabel(Rows[row]), inPair ?? point.Location);
        var pairStart = inPair is null ? 0 : inPair.Length - result.PairName!.Length;
        switch (result.Rank)
        {
            case QuickFindRank.ExactCode: code.ShowSubstring(_query); break;
            case QuickFindRank.ExactName or QuickFindRank.NamePrefix or QuickFindRank.InName: name.ShowSubstring(_query); break;
            case QuickFindRank.WordPrefix: name.ShowWordStarts(_query); break;
            case QuickFindRank.Location: detail.ShowSubstring(_query); break;
            case QuickFindRank.Pair: detail.ShowSubstring(_query, pairStart); break;
            case QuickFindRank.Typo:
                code.ShowTypos();
                name.ShowTypos();
                detail.ShowTypos(pairStart);
                break;
        }
    }

    /// <summary>Focuses nothing itself: the row's marker focus ran before. Opens the description as a dictionary pick does.</summary>
    private void Opened(int row)
    {
        if (row >= _results.Count || Loader is null) return;
        var result = _results[row];
        World.Log.Info($"Quick find: {result.Code} ({result.Rank})");
        if (Loader.DescriptionPanelChild is { } container) DescriptionEntries.StartNew(container.Transform, Loader);
        var pick = GetComponent<ScanPointsEventListener>() ?? AddComponent<ScanPointsEventListener>();
        pick.SPoint = result.Entry.Point;
        pick.CPoints = result.Entry.Pairs;
        pick.Kit = Loader.Markers;
        pick.ScanPointTouchEvent();
        Dictionary?.ShowDictionary();
        Close();
    }

    /// <summary>
    /// Listens to the field and the rows once the box is first shown: by then the marker focus on each row's
    /// button has been created and listens first, so a row focuses its point before it opens the description.
    /// </summary>
    private void WireOnce()
    {
        if (_wired) return;
        _wired = true;
        Field?.OnValueChanged.AddListener(_ => Refresh());
        // With nothing to open, Enter leaves the caret in the field for another try.
        Field?.OnSubmit.AddListener(_ =>
        {
            if (!OpenSelected()) FocusField();
        });
        // The field takes Escape to end its edit; here it also closes the box.
        Field?.OnEndEdit.AddListener(_ =>
        {
            if (World.Input.IsKeyHeld(Key.Escape)) Close();
        });
        for (var row = 0; row < Rows.Count; row++)
        {
            var at = row;
            _marks.Add([Mark(CodeLabel(Rows[row])), Mark(NameLabel(Rows[row])), Mark(DetailLabel(Rows[row]))]);
            ButtonOf(Rows[row])?.OnClick.AddListener(() => Opened(at));
        }
    }

    private void ShowSelection()
    {
        for (var row = 0; row < Rows.Count; row++)
            if (ButtonOf(Rows[row]) is { } button) button.NormalColor = row == Selected ? SelectedTint : RowTint;
    }

    private void FocusField()
    {
        if (Field is null) return;
        Field.Focus();
        Field.SelectAll();
    }

    private static QuickFindHighlighter Mark(TextLabel? label)
    {
        var mark = new QuickFindHighlighter();
        if (label is not null) label.Highlighter = mark;
        return mark;
    }

    private static TextLabel? CodeLabel(SceneObject row) => EntryLabels.OnChild(row, 1);

    private static TextLabel? NameLabel(SceneObject row) => row.Transform.ChildCount > 0 ? EntryLabels.OnChild(row.Transform.GetChild(0).Owner, 0) : null;

    private static TextLabel? DetailLabel(SceneObject row) => row.Transform.ChildCount > 0 ? EntryLabels.OnChild(row.Transform.GetChild(0).Owner, 1) : null;

    private static UiButton? ButtonOf(SceneObject row) =>
        row.Transform.ChildCount > 0 ? row.Transform.GetChild(0).Owner.GetComponent<UiButton>() : null;

    private static string Caption(TextLabel? label, string fallback) => label is { Text.Length: > 0 } ? label.Text : fallback;
}
