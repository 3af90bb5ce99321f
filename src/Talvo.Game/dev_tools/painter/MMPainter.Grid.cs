/*
 * Builds the grid of triangles, answers questions about places in it and traces the outline of its
 * walkable part. BuildGrid fixes the cell size and origin, makes one template mesh per triangle
 * type, then clones these cell by cell from the bottom row up, linking each triangle to its
 * neighbours. The links and the array describe the same triangles: actions step along the links,
 * while At goes by row and column. GetShores works from the triangles' present shapes, so it takes
 * flips into account.
 */
using static Talvo.Game.MMTriangle;

namespace Talvo.Game;

// The grid. Row 2i holds the lower triangles of cell row i and row 2i + 1 the upper ones; diagonals alternate.
public sealed partial class MMPainter
{
    private const float OutOfSight = 9999;

    [Authored] private int _gridWidth;
    [Authored] private int _gridHeight;
    [Authored] private float _cellWidth;
    [Authored] private float _cellHeight;

    /// <summary>Above 0, it decides the cell height.</summary>
    [Authored] private float _widthToHeightRatio = -1;

    /// <summary>Gets a picture of the cells' edges.</summary>
    [Authored] private Sprite? _guides;

    /// <summary>
    /// Empty until BuildGrid has run; till then Rows and Columns are 0 and IsInGrid refuses every
    /// place.
    /// </summary>
    private Grid[,] _grid = new Grid[0, 0];
    private Vector2 _origin;

    public int Rows => _grid.GetLength(0);
    public int Columns => _grid.GetLength(1);

    /// <summary>Row by row from the bottom.</summary>
    public IEnumerable<MMTriangle> Triangles => _grid.Cast<Grid>().Select(element => element.Triangle);

    private Vector2 CellSize => new(_cellWidth, _cellHeight);
    /// <summary>
    /// Worked out from the camera's position at each call, whereas _origin keeps the corner found
    /// when the grid was built.
    /// </summary>
    private Box Area => Box.Around(Camera.Main!.Transform.Position, CellSize * new Vector2(_gridWidth, _gridHeight));

    /// <summary>
    /// Throws for a place outside the grid, so ask IsInGrid first where a row or column may run
    /// over the edge.
    /// </summary>
    public MMTriangle At(int row, int col) => _grid[row, col].Triangle;

    public bool IsInGrid(int row, int col) => row >= 0 && row < Rows && col >= 0 && col < Columns;

    public Vector2 GetBottomLeft() => Area.Min;

    public Vector2 GetTopRight() => Area.Max;

    public Vector2 GetTopLeft() => Area.Min.WithY(Area.Max.Y);

    public Vector2 GetBottomRight() => Area.Min.WithX(Area.Max.X);

    /// <summary>The exact shores of the walkable ground and of its holes, as an <see cref="Island"/> takes them.</summary>
    public List<Vector2[]> GetShores()
    {
        // With all triangles wound the same way, two walkable neighbours run along their common
        // side in opposite directions. Dropping each edge whose reverse is present leaves only the
        // border: a cell with both halves walkable has six edges, its two diagonal ones cancel,
        // and four remain.
        HashSet<(Vector2 From, Vector2 To)> edges =
        [
            .. Triangles.Where(triangle => triangle.IsWalkable)
                .SelectMany(triangle => new Ring(CornersInCells(triangle)).Wound(anticlockwise: true).Edges),
        ];
        return
        [
            .. Outlining.Rings(edges.Where(edge => !edges.Contains((edge.To, edge.From))), tolerance: 0.001f)
                .Select(ring => Array.ConvertAll(ring, corner => _origin + corner * CellSize)),
        ];
    }

    /// <summary>
    /// Whole cell units make corners shared by two triangles exactly equal, which the edge set
    /// relies on. With origin 1 and cell width 0.5, a world x of 3.0001 becomes 4.0002 and rounds
    /// to 4.
    /// </summary>
    private Vector2[] CornersInCells(MMTriangle triangle) =>
        [.. triangle.Renderer.Points.Select(point => Vector2.Round((triangle.Transform.ToWorld(point) - _origin) / CellSize))];

    private void BuildGrid()
    {
        if (_widthToHeightRatio > 0)
        {
            // Has to precede GetBottomLeft, since the area depends on the cell height. A width of
            // 2 and a ratio of 4 give 0.5.
            _cellHeight = _cellWidth / _widthToHeightRatio;
        }

        (_grid, _origin) = (new Grid[2 * _gridHeight, _gridWidth], GetBottomLeft());
        (var w, var h) = (_cellWidth, _cellHeight);
        // Corners are measured from the cell's bottom left corner and all listed clockwise, so a
        // clone needs only to be moved to its cell.
        Dictionary<TriangleType, SceneObject> meshes = new()
        {
            [TriangleType.RightUp] = MakeMesh(TriangleType.RightUp, new(0, 0), new(w, h), new(w, 0)),
            [TriangleType.LeftDown] = MakeMesh(TriangleType.LeftDown, new(0, 0), new(0, h), new(w, h)),
            [TriangleType.LeftUp] = MakeMesh(TriangleType.LeftUp, new(0, 0), new(0, h), new(w, 0)),
            [TriangleType.RightDown] = MakeMesh(TriangleType.RightDown, new(0, h), new(w, h), new(w, 0)),
        };
        for (var i = 0; i < _gridHeight; i++)
        {
            BuildCellRow(i, meshes);
        }

        // Without a guides sprite the picture is not drawn at all.
        _guides?.Picture = Picture.Sketched("Guides", Area, DrawGuides);
    }

    private static SceneObject MakeMesh(TriangleType type, params ReadOnlySpan<Vector2> corners)
    {
        var made = new SceneObject($"TriangleSlope{type}");
        made.Add<Mesh>().Set(corners, [0, 1, 2]);
        made.Transform.XY(OutOfSight, OutOfSight).Z(1);
        return made;
    }

    private void BuildCellRow(int i, Dictionary<TriangleType, SceneObject> meshes)
    {
        MMTriangle? previous = null;
        for (var j = 0; j < _gridWidth; j++)
        {
            // True where the diagonal climbs from bottom left to top right. Cell (0, 0) climbs, so
            // its upper half lies on the left; in (0, 1) it falls and the lower half does.
            var rises = (i + j) % 2 == 0;
            var lower = MakeTriangle(meshes, rises ? TriangleType.RightUp : TriangleType.LeftUp, 2 * i, j);
            var upper = MakeTriangle(meshes, rises ? TriangleType.LeftDown : TriangleType.RightDown, 2 * i + 1, j);
            (var left, var right) = rises ? (upper, lower) : (lower, upper);
            // Row 2i - 1 holds the upper halves of the cell row below, which must therefore exist
            // already. The bottom row has nothing beneath it.
            LinkUpwards(i > 0 ? At(2 * i - 1, j) : null, lower);
            LinkUpwards(lower, upper);
            LinkAcross(previous, left);
            LinkAcross(left, right);
            previous = right;
        }
    }

    private MMTriangle MakeTriangle(Dictionary<TriangleType, SceneObject> meshes, TriangleType type, int row, int col)
    {
        var copy = meshes[type].Clone();
        copy.Name = $"{meshes[type].Name}(Clone)_{row / 2}_{col}";
        // Whole-number division puts both halves in one cell: rows 6 and 7 both belong to cell row
        // 3.
        copy.Transform.XY(_origin + new Vector2(col, row / 2) * CellSize).Z(0);
        var triangle = copy.Add<MMTriangle>();
        triangle.Initialize(type, row, col, _hoverColour, _walkableColour, _unwalkableColour);
        _grid[row, col] = new Grid(triangle);
        return triangle;
    }

    /// <summary>The lines through the middle, about which the grid is mirrored, are bolder.</summary>
    private void DrawGuides(Sketch sketch)
    {
        const float Thin = 0.04f, Bold = 0.12f;
        var end = _origin + CellSize * new Vector2(_gridWidth, _gridHeight);
        for (var j = 0; j <= _gridWidth; j++)
        {
            var x = _origin.X + j * _cellWidth;
            sketch.Stroke(Colour.White, 2 * j % _gridWidth == 0 ? Bold : Thin, false, _origin.WithX(x), end.WithX(x));
        }

        for (var i = 0; i <= _gridHeight; i++)
        {
            var y = _origin.Y + i * _cellHeight;
            sketch.Stroke(Colour.White, 2 * i % _gridHeight == 0 ? Bold : Thin, false, _origin.WithY(y), end.WithY(y));
        }
    }

    /// <summary>One element of the grid.</summary>
    public readonly record struct Grid(MMTriangle Triangle);

    /// <summary>Grid elements are equal when their triangles have the same row and column.</summary>
    public sealed class GridComparer : IEqualityComparer<Grid>
    {
        public bool Equals(Grid x, Grid y) => x.Triangle.Equals(y.Triangle);

        public int GetHashCode(Grid obj) => obj.Triangle.GetHashCode();
    }

    /// <summary>A place in the grid.</summary>
    public readonly record struct Point(int Row, int Col)
    {
        /// <summary>
        /// Row 2, column 5 gives 20005. Places share a hash only from 10000 columns on, and even
        /// then equality still tells them apart.
        /// </summary>
        public override int GetHashCode() => Col + Row * 10000;
    }
}
