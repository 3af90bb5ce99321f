/*
 * Gives the painting actions their undo. BeginActionChain opens a ModifiedCells, Record puts
 * triangles into it before they change, and EndActionChain pushes it onto the painter's stack.
 * Undoing a step goes through the action that made it, which by default has ModifiedCells put
 * everything back. Changes made outside an open chain are not recorded.
 */
namespace Talvo.Game;

// What every action has in common: it records triangles before it changes them.
public sealed partial class MMPainter
{
    private abstract class DrawAction(MMPainter painter)
    {
        /// <summary>
        /// Null while no chain is open; Record then keeps nothing.
        /// </summary>
        private ModifiedCells? modifiedCells;

        protected MMPainter Painter => painter;

        /// <summary>
        /// The pointer begins a chain for every triangle it performs on, so an open one must be
        /// kept for the whole stroke to stay one step.
        /// </summary>
        public virtual void BeginActionChain() => modifiedCells ??= new ModifiedCells(this);

        public abstract void Activate(Grid[,] grid, int row, int col, int modifier);

        public virtual void Undo(ModifiedCells cells) => cells.Restore(painter);

        public virtual void EndActionChain()
        {
            // A chain that recorded nothing leaves no step, so an undo is not spent on it. A
            // second call in a row does nothing.
            if (modifiedCells is { IsEmpty: false })
            {
                painter._undoStack.Push(modifiedCells);
            }

            modifiedCells = null;
        }

        /// <summary>
        /// Accepts null, so neighbours can be passed without checking for the grid's edge.
        /// </summary>
        protected void Record(params ReadOnlySpan<MMTriangle?> triangles)
        {
            foreach (var triangle in triangles)
            {
                if (triangle is not null)
                {
                    modifiedCells?.AddCell(triangle);
                }
            }
        }

        protected void Apply(MMTriangle triangle, int modifier)
        {
            Record(triangle);
            triangle.SetState(modifier == Primary ? MMTriangle.TriangleState.Walkable : MMTriangle.TriangleState.Unwalkable);
        }

        /// <summary>Applies to so many triangles of a cell row, or to those up to its end.</summary>
        protected void ApplyRightwards(MMTriangle? triangle, int count, int modifier)
        {
            // Right passes through both halves of a cell, so a count of 6 from a cell's left half
            // covers three cells.
            for (; triangle is not null && count > 0; triangle = triangle.Right, count--)
            {
                Apply(triangle, modifier);
            }
        }

        /// <summary>
        /// Counts triangle rows, two to a cell row. Row 1 with a reach of 3 asks for -2 to 4 and
        /// keeps 0 to 4 in a grid that high.
        /// </summary>
        protected IEnumerable<int> RowsAround(int row, int reach) =>
            Enumerable.Range(row - reach, 2 * reach + 1).Where(each => painter.IsInGrid(each, 0));
    }

    /// <summary>An action of which every application is an undo step of its own.</summary>
    private abstract class SingleStepAction(MMPainter painter) : DrawAction(painter)
    {
        public sealed override void Activate(Grid[,] grid, int row, int col, int modifier)
        {
            BeginActionChain();
            Change(grid[row, col].Triangle);
            EndActionChain();
        }

        protected abstract void Change(MMTriangle pressed);
    }

    /// <summary>One undo step: the triangles that it changed, as they were before.</summary>
    private sealed class ModifiedCells(DrawAction _parentAction)
    {
        private readonly OrderedDictionary<Point, Previous> _points = [];

        public DrawAction ParentAction => _parentAction;
        public bool IsEmpty => _points.Count == 0;

        /// <summary>
        /// TryAdd keeps the first record, so a triangle changed several times in a stroke goes back
        /// to its look before the stroke.
        /// </summary>
        public void AddCell(MMTriangle triangle) => _points.TryAdd(
            new Point(triangle.Row, triangle.Col),
            new Previous(
                triangle.CurrentState,
                triangle.CurrentColour,
                (triangle.Top, triangle.Bottom, triangle.Left, triangle.Right),
                triangle.Transform.GetLocalTransformData()));

        /// <summary>
        /// Only recorded triangles get their links back, so an action that relinks must record each
        /// triangle whose links it alters. The colour follows the state because SetState overwrites
        /// it.
        /// </summary>
        public void Restore(MMPainter painter)
        {
            foreach ((var point, var previous) in _points)
            {
                var triangle = painter.At(point.Row, point.Col);
                (triangle.Top, triangle.Bottom, triangle.Left, triangle.Right) = previous.Links;
                triangle.Transform.SetLocalTransformData(previous.Place);
                triangle.SetState(previous.State);
                triangle.SetColour(previous.Colour);
            }
        }

        private readonly record struct Previous(
            MMTriangle.TriangleState State,
            Colour Colour,
            (MMTriangle? Top, MMTriangle? Bottom, MMTriangle? Left, MMTriangle? Right) Links,
            TransformTools.TransformData Place);
    }
}
