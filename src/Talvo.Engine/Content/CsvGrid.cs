using nietras.SeparatedValues;

namespace Talvo.Engine;

/// <summary>A comma-separated text as a grid of cells. Every line is a row, and rows may differ in length.</summary>
public sealed class CsvGrid
{
    private static readonly SepReaderOptions s_options = new(new Sep(',')) { HasHeader = false, Unescape = true };

    private readonly string[][] _rows;

    public CsvGrid(string text)
    {
        // Each line is read on its own, so that one stray quote cannot swallow the rest of the table.
        _rows = Array.ConvertAll(text.Split('\n'), ReadRow);
        ColumnCount = _rows.Max(row => row.Length);
    }

    /// <summary>The number of lines, the empty one after a final line feed included.</summary>
    public int RowCount => _rows.Length;

    /// <summary>The length of the longest row.</summary>
    public int ColumnCount { get; }

    /// <summary>A cell without its quoting; null outside the grid and beyond the end of a short row.</summary>
    public string? this[int column, int row] =>
        row >= 0 && row < _rows.Length && column >= 0 && column < _rows[row].Length ? _rows[row][column] : null;

    private static string[] ReadRow(string line)
    {
        using var reader = s_options.FromText(line.TrimEnd('\r'));
        if (!reader.MoveNext())
        {
            return [];
        }

        var row = reader.Current;
        var cells = new string[row.ColCount];
        for (var i = 0; i < cells.Length; i++)
        {
            cells[i] = row[i].ToString();
        }

        return cells;
    }
}
