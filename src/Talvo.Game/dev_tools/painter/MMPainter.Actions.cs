/*
 * Holds what each draw mode does to the painter's grid. Brushes, the fill and the colour mode
 * override Activate, which gets the cell and a modifier, while whole-grid edits and the cell flip
 * override Change, which gets the pressed triangle. Some change triangles through Apply or
 * ApplyRightwards. Those that edit a triangle directly must pass it to Record first, while it
 * still has its old state.
 */
namespace Talvo.Game;

// One action for each draw mode.
public sealed partial class MMPainter
{
    private sealed class PaintAction(MMPainter painter) : DrawAction(painter)
    {
        public override void Activate(Grid[,] grid, int row, int col, int modifier) => Apply(grid[row, col].Triangle, modifier);
    }

    private sealed class BlockAction(MMPainter painter, int halfWidth, int halfHeight) : DrawAction(painter)
    {
        public override void Activate(Grid[,] grid, int row, int col, int modifier)
        {
            // The start is held at column 0 and the count follows from it. With a half width of 2,
            // column 10 runs from 8 with 14 - 8 + 2 = 8 triangles, and column 1 runs from 0 with 5
            // - 0 + 2 = 7.
            var first = Math.Max(0, col - halfWidth);
            var last = Math.Min(Painter.Columns, col + 2 * halfWidth);
            foreach (var each in RowsAround(row, halfHeight))
            {
                ApplyRightwards(grid[each, first].Triangle, last - first + 2, modifier);
            }
        }
    }

    private sealed class VerticalAction(MMPainter painter, int halfHeight) : DrawAction(painter)
    {
        public override void Activate(Grid[,] grid, int row, int col, int modifier)
        {
            foreach (var each in RowsAround(row, halfHeight))
            {
                Apply(grid[each, col].Triangle, modifier);
            }
        }
    }

    private sealed class HorizontalAction(MMPainter painter, int halfWidth) : DrawAction(painter)
    {
        private const int TrianglesPerCell = 2;

        /// <summary>
        /// Unlike the block, the count is not cut at the left edge. With a half width of 3 it is 12
        /// triangles, from column 7 when column 10 is pressed and from column 0 when column 1 is.
        /// </summary>
        public override void Activate(Grid[,] grid, int row, int col, int modifier) =>
            ApplyRightwards(grid[row, Math.Max(0, col - halfWidth)].Triangle, 2 * halfWidth * TrianglesPerCell, modifier);
    }

    private sealed class FillAction(MMPainter painter) : DrawAction(painter)
    {
        // A list of its own, because a whole grid is deeper than the call stack.
        public override void Activate(Grid[,] grid, int row, int col, int modifier)
        {
            // Neighbours beyond the edge, and a press outside the grid, put null on the stack,
            // which the pattern below passes over.
            Stack<MMTriangle?> open = new([Painter.IsInGrid(row, col) ? grid[row, col].Triangle : null]);
            while (open.TryPop(out var triangle))
            {
                if (triangle is { IsWalkable: false })
                {
                    // Painted as Primary whatever the modifier, since the fill ends only because
                    // painted triangles become walkable and are not opened again. Walkable ground
                    // is also what bounds it.
                    Apply(triangle, Primary);
                    open.Push(triangle.Bottom);
                    open.Push(triangle.Top);
                    open.Push(triangle.Right);
                    open.Push(triangle.Left);
                }
            }
        }
    }

    private sealed class ColourAction(MMPainter painter) : DrawAction(painter)
    {
        public override void Activate(Grid[,] grid, int row, int col, int modifier)
        {
            // Only ground takes a colour. Any modifier but Primary puts the plain walkable colour
            // back.
            if (grid[row, col].Triangle is { IsWalkable: true } triangle)
            {
                Record(triangle);
                triangle.SetColour(modifier == Primary ? Painter._colourPickerColour : Painter._walkableColour);
            }
        }
    }

    /// <summary>Marks where a cliff hangs below the ground.</summary>
    private sealed class ExtendBelowAction(MMPainter painter) : SingleStepAction(painter)
    {
        private static readonly Colour s_yellow = Colour.FromBytes(255, 235, 4);

        protected override void Change(MMTriangle pressed)
        {
            // Listed in full before any is marked. A fresh yellow triangle can itself need a base,
            // so a lazy query could run on down the grid in one press.
            foreach (var marked in Painter.Triangles.Where(NeedsBase).Select(triangle => triangle.Bottom!).ToList())
            {
                Record(marked);
                marked.SetColour(s_yellow);
            }
        }

        /// <summary>
        /// True on the lower rim of something painted: what lies below is not ground, not yet
        /// marked and of another colour. Yellow counts as painted, so a further press extends the
        /// cliff by one more triangle.
        /// </summary>
        private bool NeedsBase(MMTriangle triangle) =>
            triangle.Bottom is { IsWalkable: false } below && below.CurrentColour != s_yellow
            && triangle.CurrentColour != below.CurrentColour && triangle.CurrentColour != Painter._emptyColour;
    }

    /// <summary>Copies the left half onto the right.</summary>
    private sealed class MirrorVerticalAction(MMPainter painter) : SingleStepAction(painter)
    {
        protected override void Change(MMTriangle pressed)
        {
            // With 10 columns, 0 goes to 9 and 4 to 5. With 11, the middle column 5 is left as it
            // is.
            foreach (var source in Painter.Triangles.Where(triangle => triangle.Col < Painter.Columns / 2))
            {
                var image = Painter.At(source.Row, Painter.Columns - 1 - source.Col);
                Record(image);
                image.CopyFrom(source);
            }
        }
    }

    /// <summary>Copies the lower half onto the upper.</summary>
    private sealed class MirrorHorizontalAction(MMPainter painter) : SingleStepAction(painter)
    {
        protected override void Change(MMTriangle pressed)
        {
            // Sources lie below the middle and images do not, so no source is overwritten before
            // it is copied.
            foreach (var source in Painter.Triangles.Where(triangle => triangle.Row < Painter.Rows / 2))
            {
                var image = Painter.At(Painter.Rows - 1 - source.Row, source.Col);
                Record(image);
                image.CopyFrom(source);
            }
        }
    }

    /// <summary>Turns a cell upside down, so that it shows its other diagonal.</summary>
    private class FlipCellAction(MMPainter painter) : SingleStepAction(painter)
    {
        protected override void Change(MMTriangle pressed)
        {
            // The cell's other half is beside the pressed one, on its left or right.
            var other = (pressed.IsOnRight ? pressed.Left : pressed.Right)!;
            (var upper, var lower) = pressed.IsUpper ? (pressed, other) : (other, pressed);
            (var above, var below) = (upper.Top, lower.Bottom);
            Record(upper, lower, above, below);
            MMTriangle.LinkUpwards(below, upper);
            MMTriangle.LinkUpwards(upper, lower);
            MMTriangle.LinkUpwards(lower, above);
            TurnOver(upper);
            TurnOver(lower);
        }

        private void TurnOver(MMTriangle triangle)
        {
            // A negative height mirrors the triangle about its own origin and so out of its cell.
            // The shift by one cell height brings it back, up for an upright triangle and down for
            // a flipped one.
            triangle.Transform.Position += new Vector2(0, triangle.IsFlipped ? -Painter._cellHeight : Painter._cellHeight);
            triangle.Transform.Scale *= new Vector2(1, -1);
        }
    }
}
