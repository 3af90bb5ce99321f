/*
 * Saves the painted grid to a JSON file and loads it back. SaveLevel writes one record per
 * triangle, keyed by its running number; LoadLevel has Read check the records against the
 * triangles at those numbers and collect them as Saved values, which a LoadAction then applies.
 * Reading ends before the first triangle changes, which is why a rejected file leaves the grid
 * alone. Loading creates no triangles, so the grid must already be built with the shape that was
 * saved.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Talvo.Game;

// The painted grid file: a level-file record for each triangle, under its place in the grid.
public sealed partial class MMPainter
{
    public const string PaintedGridPath = ToolFiles.IgnoredFolder + "/testpaintsave.json";

    private const string Serializables = "serializables";

    public void SaveLevel()
    {
        LevelSerializable.ResetUniqueIds();
        Search.All<LevelSerializable>().ForEach(levelObject => levelObject.SetUniqueId(-1));
        JsonObject file = new(Triangles.Select(triangle => KeyValuePair.Create(KeyOf(triangle), (JsonNode?)Write(triangle))));
        Tell(ToolFiles.TryWrite(PaintedGridPath, file) ? $"Grid saved to {PaintedGridPath}" : "The grid could not be saved");
    }

    /// <summary>Replaces the whole grid by the saved one, as one undo step. A bad file changes nothing.</summary>
    public void LoadLevel()
    {
        try
        {
            var saved = Read(ToolFiles.ReadJson(PaintedGridPath));
            // Closes a stroke still under way, so that its changes become an undo step below the
            // load's and are not mixed with it.
            EndAction();
            new LoadAction(this, saved).Activate(_grid, 0, 0, Primary);
            Log.Info("Loaded level");
            Tell("Loaded level");
        }
        catch (ContentException fault)
        {
            Log.Warning($"Not loaded: {fault.Message}");
            Tell($"Not loaded: {fault.Message}");
        }
    }

    private static void Tell(string message) => MMToolDisplayText.Instance?.FlashSaveText(message);

    /// <summary>
    /// A link's value becomes "-1" where there is no neighbour and null where there is one. Read
    /// takes none of them back: it needs only row, column, state, colour and scale.
    /// </summary>
    private static JsonObject Write(MMTriangle triangle)
    {
        var members = LevelSerializable.ParseFieldsBehaviour(typeof(MMTriangle), triangle, parseProperty: false);
        DropLink(nameof(MMTriangle.Left), triangle.Left);
        DropLink(nameof(MMTriangle.Right), triangle.Right);
        DropLink(nameof(MMTriangle.Top), triangle.Top);
        DropLink(nameof(MMTriangle.Bottom), triangle.Bottom);
        return new JsonObject
        {
            [Serializables] = new JsonObject { [nameof(MMTriangle)] = members },
            ["transform"] = LevelSerializable.SimpleSerializeJsonTransform(triangle.Transform),
            ["name"] = triangle.Owner.Name,
            ["tag"] = triangle.Owner.Tag,
            ["layer"] = triangle.Owner.Layer.Index,
        };

        // Links follow from the grid, so only their absence is written.
        void DropLink(string name, MMTriangle? link) => members[name]!["value"] = link is null ? "-1" : null;
    }

    /// <summary>The file keeps three decimals, and colours are compared exactly: this finds the 8-bit colour again.</summary>
    private static Colour RoundToBytes(Colour colour)
    {
        // Three decimals are off by at most 0.0005, or about 0.13 of a byte step, so rounding
        // finds the same byte: 200 is 0.78431, is kept as 0.784, gives 199.92 and rounds to 200.
        return Colour.FromBytes(Byte(colour.R), Byte(colour.G), Byte(colour.B), Byte(colour.A));

        static int Byte(float channel) => (int)MathF.Round(Maths.Clamp01(channel) * byte.MaxValue);
    }

    /// <summary>
    /// Numbers run along a row, then on to the next: with 10 columns, row 3 and column 4 give "34".
    /// </summary>
    private string KeyOf(MMTriangle triangle) => (triangle.Row * Columns + triangle.Col).ToString(CultureInfo.InvariantCulture);

    private List<Saved> Read(JsonObject file) => file.Count == _grid.Length
        ? [.. Triangles.Select(triangle => Read(file.Required(KeyOf(triangle)), triangle))]
        : throw new ContentException($"the file has {file.Count} triangles and the grid {_grid.Length}");

    private static Saved Read(JsonNode? record, MMTriangle triangle)
    {
        var members = record.Required(Serializables).Required(nameof(MMTriangle));
        // Equal counts do not prove equal shapes: 4 rows of 6 and 6 rows of 4 both hold 24. There
        // key "4" is row 0, column 4 in one and row 1, column 0 in the other, and is refused here.
        if (LevelFileJson.Number(Value("_row")) != triangle.Row || LevelFileJson.Number(Value("_col")) != triangle.Col)
        {
            throw new ContentException("the file holds a grid of another shape");
        }

        // TryParse also accepts any number, such as "7", so IsDefined must rule out those that
        // name no state. A transform without a scale counts as not flipped.
        return Enum.TryParse(Value("_currentState"), out MMTriangle.TriangleState state) && Enum.IsDefined(state)
            ? new Saved(
                triangle,
                state,
                RoundToBytes(TypeConverters.GetColor(Value("_currentColour"))),
                IsFlipped: TransformEntry.Read(record.Required("transform")).Scale?.Y < 0)
            : throw new ContentException($"\"{Value("_currentState")}\" is no state of a triangle");

        string Value(string member) => members.Required(member).Required("value").Text();
    }

    private readonly record struct Saved(MMTriangle Triangle, MMTriangle.TriangleState State, Colour Colour, bool IsFlipped);

    /// <summary>
    /// The pressed triangle is ignored; the list decides what changes. The base class is there for
    /// its flip.
    /// </summary>
    private sealed class LoadAction(MMPainter painter, List<Saved> saved) : FlipCellAction(painter)
    {
        protected override void Change(MMTriangle pressed)
        {
            foreach ((var triangle, var state, var colour, var isFlipped) in saved)
            {
                Record(triangle);
                // SetState also paints the state's own colour, so the saved colour has to come
                // after it.
                triangle.SetState(state);
                triangle.SetColour(colour);
                // Compared only when the triangle's turn comes, so one that an earlier flip in
                // this loop has already turned is not turned back.
                if (triangle.IsFlipped != isFlipped)
                {
                    base.Change(triangle);
                }
            }
        }
    }
}
