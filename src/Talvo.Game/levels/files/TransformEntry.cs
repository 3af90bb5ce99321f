/*
 * Converts between a Transform and comma-separated text. Read leaves a missing key null, and
 * ApplyTo then leaves that part of the transform untouched. Write builds one quaternion from the
 * angle and the two tilts, and Turn takes it apart again, so the order of turns in one must match
 * the other.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Talvo.Game;

/// <summary>A level file's placement of an object: world position, world rotation and local scale, each optional.</summary>
internal readonly record struct TransformEntry(Vector3? Position, Quaternion? Rotation, Vector3? Scale)
{
    /// <summary>
    /// The text has w first, while the Quaternion constructor takes it last.
    /// </summary>
    public static TransformEntry Read(JsonNode? entry) => new(
        Part(entry, "position", 3) is { } position ? new Vector3(position) : null,
        Part(entry, "rotation", 4) is [var w, var x, var y, var z] ? new Quaternion(x, y, z, w) : null,
        Part(entry, "scale", 3) is { } scale ? new Vector3(scale) : null);

    public static JsonObject Write(Transform transform)
    {
        // The rightmost factor acts first: X, then Y, then Z. The matrix cells that Turn reads
        // hold for this order.
        var turn = About(Vector3.UnitZ, transform.Angle)
            * About(Vector3.UnitY, transform.Tilt.Y)
            * About(Vector3.UnitX, transform.Tilt.X);
        return new JsonObject
        {
            ["position"] = Join(transform.Position.X, transform.Position.Y, transform.Depth),
            ["rotation"] = Join(turn.W, turn.X, turn.Y, turn.Z),
            ["scale"] = Join(transform.Scale.X, transform.Scale.Y, 1),
        };
    }

    /// <summary>Sets the parts that are present. A rotation of four zeros is no rotation.</summary>
    public void ApplyTo(Transform transform)
    {
        if (Position is { } position)
        {
            transform.XY(position.X, position.Y).Z(position.Z);
        }

        if (Rotation is { } rotation)
        {
            // Normalising four zeros would divide by zero and give NaN angles.
            Turn(transform, rotation == default ? Quaternion.Identity : Quaternion.Normalize(rotation));
        }

        if (Scale is { } scale)
        {
            transform.Scale = scale.AsVector2();
        }
    }

    private static void Turn(Transform transform, Quaternion rotation)
    {
        var axes = Matrix4x4.CreateFromQuaternion(rotation);
        transform.Angle = new Vector2(axes.M11, axes.M12).Angle();
        // Asin yields -90 to 90, so a Y tilt of 120 comes back as 60 with half turns about X and
        // Z, which is the same orientation. The clamp keeps a rounding error beyond 1 from giving
        // NaN.
        transform.Tilt = new Vector2(
            new Vector2(axes.M33, axes.M23).Angle(), MathF.Asin(Math.Clamp(-axes.M13, -1, 1)) * Maths.RadiansToDegrees);
    }

    private static float[]? Part(JsonNode? entry, string key, int count) =>
        entry.Optional(key) is { } part ? LevelFileJson.Numbers(part.Text(), count) : null;

    private static Quaternion About(Vector3 axis, float degrees) =>
        Quaternion.CreateFromAxisAngle(axis, degrees * Maths.DegreesToRadians);

    /// <summary>
    /// In a culture with a decimal comma, 1.5 would read as two numbers.
    /// </summary>
    private static string Join(params float[] numbers) =>
        string.Join(',', numbers.Select(number => number.ToString(CultureInfo.InvariantCulture)));
}
