using PairAtlas.Platform.Engine;

namespace PairAtlas.Platform.Ui;

/// <summary>
/// Many items of one height shown through a few rows. Beside a <see cref="ScrollList"/> that stacks its
/// own children, it makes rows from <see cref="RowTemplate"/> as the viewport needs them and, at every
/// layout, binds the rows to the items in view: row k shows item <see cref="FirstItem"/> + k. The content
/// is as high as a row per item would make it, so the list scrolls as if every item had its row, while
/// a list of thousands of items costs what fits on screen. Every child of the list is one of its rows;
/// a row is as high as the template makes it (its SizeDelta.Y).
/// </summary>
public sealed class VirtualList : Behaviour
{
    private readonly List<SceneObject> _rows = new();
    private readonly List<(int Item, int Version)> _bound = new();
    private IListItems? _items;
    private Template? _rowTemplate;
    private int _version;

    public Template? RowTemplate { get => _rowTemplate; set { _rowTemplate = value; UiRegistry.Invalidate(this); } }

    public IListItems? Items
    {
        get => _items;
        set
        {
            _items = value;
            Refresh();
        }
    }

    /// <summary>Reference pixels of a row, from the first row made; 0 until then.</summary>
    public float RowHeight { get; private set; }

    /// <summary>The item the first row shows, as the last layout bound them.</summary>
    public int FirstItem { get; private set; }

    /// <summary>How many rows the last layout bound; the rows after them are hidden.</summary>
    public int BoundRows { get; private set; }

    /// <summary>The rows made so far, in the order they show items.</summary>
    public IReadOnlyList<SceneObject> Rows => _rows;

    /// <summary>The items changed: every row in view is bound again at the next layout.</summary>
    public void Refresh()
    {
        _version++;
        UiRegistry.Invalidate(this);
    }

    /// <summary>The row that shows the item, or null while the item is out of view.</summary>
    public SceneObject? RowOf(int item) => item >= FirstItem && item < FirstItem + BoundRows ? _rows[item - FirstItem] : null;

    /// <summary>Scrolls the item to the top of the view, as far as the content allows.</summary>
    public void ScrollTo(int item)
    {
        if (GetComponent<ScrollList>() is not { } list) return;
        list.ScrollOffset = list.Padding.Top + Math.Max(item, 0) * (RowHeight + list.Spacing);
    }

    internal int ItemCount => _items?.Count ?? 0;

    /// <summary>The row height, making the first row to learn it when there is something to show.</summary>
    internal float MeasureRowHeight()
    {
        if (RowHeight <= 0 && ItemCount > 0) EnsureRows(1);
        return RowHeight;
    }

    /// <summary>Called by layout: binds rows to count items from first, making rows as needed, and hides the others.</summary>
    internal void BindRows(int first, int count)
    {
        _rows.RemoveAll(row => row.IsDestroyed);
        if (_bound.Count > _rows.Count) _bound.RemoveRange(_rows.Count, _bound.Count - _rows.Count);
        count = EnsureRows(count);
        FirstItem = first;
        BoundRows = count;
        for (var k = 0; k < _rows.Count; k++)
        {
            var row = _rows[k];
            if (k >= count)
            {
                if (row.ActiveSelf) row.SetActive(false);
                _bound[k] = (-1, _version);
                continue;
            }
            if (!row.ActiveSelf) row.SetActive(true);
            (int Item, int Version) wanted = (first + k, _version);
            if (_bound[k] == wanted) continue;
            _bound[k] = wanted;
            // Rows are bound during layout: a failing item must not stop the layout of the whole interface.
            try { _items!.Bind(row, wanted.Item); }
            catch (Exception e) { World.Log.Exception($"Binding a row of '{Owner.Path}'", e); }
        }
    }

    /// <summary>Makes rows until there are count of them; fewer when there is no template.</summary>
    private int EnsureRows(int count)
    {
        while (_rows.Count < count && _rowTemplate is not null)
        {
            var row = World.Instantiate(_rowTemplate, Owner.Transform);
            if (RowHeight <= 0) RowHeight = row.Rect?.SizeDelta.Y ?? 0;
            _rows.Add(row);
            _bound.Add((-1, _version));
            try { _items?.Made(row); }
            catch (Exception e) { World.Log.Exception($"Making a row of '{Owner.Path}'", e); }
        }
        return Math.Min(count, _rows.Count);
    }
}
