/*
 * Checks how CsvGrid splits text into cells, which are read by column first and then row.
 */
namespace Talvo.Engine.Tests;

public sealed class CsvGridTests
{
    [Fact]
    public void QuotedCellsKeepCommasAndLoseTheirQuoting()
    {
        var grid = new CsvGrid("1,\"Well, \"\"Rura\"\"?\",\"\",last\r\n");

        Assert.Equal(["1", "Well, \"Rura\"?", "", "last"], Enumerable.Range(0, 4).Select(column => grid[column, 0]));
    }

    [Fact]
    public void ShortEmptyAndBrokenRowsLeaveTheOthersInPlace()
    {
        // The empty line is row 2 and the unclosed quote spoils only row 3, so "d,e,f" is still
        // row 4.
        var grid = new CsvGrid("a,b,c\nshort\n\n\"never closed,x\nd,e,f");

        Assert.Equal((3, 5), (grid.ColumnCount, grid.RowCount));
        Assert.Null(grid[1, 1]);
        Assert.Null(grid[0, 2]);
        Assert.Null(grid[0, 5]);
        Assert.Equal("f", grid[2, 4]);
    }
}
