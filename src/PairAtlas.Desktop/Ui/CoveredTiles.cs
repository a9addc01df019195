using PairAtlas.Platform.Ui;
using Raylib_cs;

namespace PairAtlas.Desktop.Ui;

/// <summary>
/// The parts of the screen something was drawn on, in square tiles, as runs of tiles along each row: the
/// only parts of the interface texture worth copying. Reused from frame to frame without allocating.
/// </summary>
internal sealed class CoveredTiles
{
    public const int TileSize = 32;

    private readonly List<Rectangle> _spans = new();
    private bool[] _tiles = [];
    private int _columns;
    private int _rows;
    private int _width;
    private int _height;
    private bool _spansCurrent;

    public void Reset(int width, int height)
    {
        _width = width;
        _height = height;
        _columns = (width + TileSize - 1) / TileSize;
        _rows = (height + TileSize - 1) / TileSize;
        if (_tiles.Length < _columns * _rows) _tiles = new bool[_columns * _rows];
        else Array.Clear(_tiles);
        _spans.Clear();
        _spansCurrent = false;
    }

    public void Mark(ScreenRect area)
    {
        if (area.IsEmpty || area.Right <= 0 || area.Bottom <= 0 || area.Left >= _width || area.Top >= _height) return;
        var firstColumn = Math.Max(0, (int)MathF.Floor(area.Left / TileSize));
        var lastColumn = Math.Min(_columns - 1, (int)MathF.Floor((area.Right - 0.001f) / TileSize));
        var firstRow = Math.Max(0, (int)MathF.Floor(area.Top / TileSize));
        var lastRow = Math.Min(_rows - 1, (int)MathF.Floor((area.Bottom - 0.001f) / TileSize));
        for (var row = firstRow; row <= lastRow; row++)
            Array.Fill(_tiles, true, row * _columns + firstColumn, lastColumn - firstColumn + 1);
        _spansCurrent = false;
    }

    public bool IsCovered(int column, int row) => _tiles[row * _columns + column];

    /// <summary>Screen rectangles, each a run of covered tiles in one row, cut to the screen.</summary>
    public List<Rectangle> Spans()
    {
        if (_spansCurrent) return _spans;
        _spans.Clear();
        for (var row = 0; row < _rows; row++)
        {
            var column = 0;
            while (column < _columns)
            {
                if (!IsCovered(column, row))
                {
                    column++;
                    continue;
                }
                var start = column;
                while (column < _columns && IsCovered(column, row)) column++;
                var x = start * TileSize;
                var y = row * TileSize;
                _spans.Add(new Rectangle(x, y, Math.Min(column * TileSize, _width) - x, Math.Min(y + TileSize, _height) - y));
            }
        }
        _spansCurrent = true;
        return _spans;
    }
}
