/*
 * Covers an area centred on the world's origin, sized by the main camera, with square cells and
 * answers questions about positions in it. InitGrid sizes the grid and spawns the cells on the
 * first frame; until then gameGrid is empty and no position has a cell. Position lookups go
 * through CellAt, and each Grid cell tracks its own residents.
 */
namespace Talvo.Game;

/// <summary>Fills an upright view with square cells, and tells which of them are free.</summary>
public sealed class GameGridScript : Singleton<GameGridScript>
{
    public static int gridSize = 2;
    public static float aspectRatio = 9f / 16;

    [Authored] public Template grid = null!;
    [Authored] private int maxRetry = 20;

    private float camSize;
    private int minX;
    private int maxX;
    private int minY;
    private int maxY;

    /// <summary>The cells, column by column.</summary>
    public Grid[][] gameGrid { get; private set; } = [];

    private Vector2 Corner => new(EvenBelow(minX), EvenBelow(minY));

    public void InitGrid()
    {
        camSize = Camera.Main!.HalfHeight;
        (maxX, maxY) = ((int)(camSize * aspectRatio), (int)camSize);
        (minX, minY) = (-maxX, -maxY);
        // A half height of 10 gives maxX 5 and maxY 10, so 10 rows and, with 5 rounded up, 6
        // columns; from the corner (-6, -10) they reach (6, 10).
        var rows = EvenAbove((maxY - minY) / 2);
        gameGrid =
        [
            .. Enumerable.Range(0, EvenAbove((maxX - minX) / 2))
                .Select(column => Enumerable.Range(0, rows).Select(row => MakeCell(column, row)).ToArray()),
        ];
    }

    /// <summary>False outside the grid.</summary>
    public bool IsOccupied(Vector2 pos) => CellAt(pos)?.IsOccupied() ?? false;

    /// <summary>False outside the grid.</summary>
    public bool IsBlocked(Vector2 pos) => CellAt(pos)?.IsBlocked() ?? false;

    /// <summary>The centre of a random free cell, or the origin when a few tries find none.</summary>
    public Vector2 GetRandomFreePos()
    {
        // A point in an occupied cell or outside the grid uses up a try.
        for (var i = 0; i < maxRetry; i++)
        {
            if (CellAt(new Vector2(Chance.Range(minX, maxX), Chance.Range(minY, maxY))) is { } cell && !cell.IsOccupied())
            {
                return cell.Transform.Position;
            }
        }

        return Vector2.Zero;
    }

    protected override void OnFirstFrame() => InitGrid();

    private static int EvenBelow(int number) => number - Math.Abs(number % 2);

    private static int EvenAbove(int number) => number + Math.Abs(number % 2);

    private Grid MakeCell(int column, int row)
    {
        var made = grid.Spawn(Corner + new Vector2(column + 0.5f, row + 0.5f) * gridSize, angle: 0);
        made.SetParent(Owner);
        made.Name = $"{column} ,{row}";
        var cell = made.Require<Grid>();
        cell.SetName(made.Name);
        return cell;
    }

    private Grid? CellAt(Vector2 pos)
    {
        var place = (pos - Corner) / gridSize;
        // Floor, unlike a plain cast, sends -0.5 to -1, so a point just left of or below the
        // corner finds no cell instead of landing in cell 0.
        return gameGrid.ElementAtOrDefault((int)MathF.Floor(place.X))?.ElementAtOrDefault((int)MathF.Floor(place.Y));
    }
}
