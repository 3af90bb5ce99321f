/*
 * PreSerialize stores the polygon as escaped JSON in _colliderString, an authored field, so it has
 * to run before the fields are written; Deserialize reverses this and builds a new polygon from
 * the text.
 */
using System.Text.Json.Nodes;

namespace Talvo.Game;

/// <summary>Carries a polygon through a level file as text, and gives its object that shape when the file is read.</summary>
public sealed class SerializePolygonCollider : LevelSerializable
{
    [Authored] private HitPolygon? _linkedCollider;
    [Authored] private string? _colliderString;

    public static string EscapeString(string text) => text.Replace("\"", "\\\"", StringComparison.Ordinal);

    public static string UnescapeString(string text) =>
        text.Replace("\\\"", "\"", StringComparison.Ordinal).Replace("\\'", "'", StringComparison.Ordinal);

    public override void PreSerialize()
    {
        _colliderString = EscapeString(SerializePolygonCollider2D(_linkedCollider ?? Require<HitPolygon>()).ToJsonString());
        Log.Info(_colliderString);
    }

    public override void Deserialize(JsonNode? record, int idOffset)
    {
        // The base call comes first, since _colliderString has to be filled from the record before
        // it is unescaped.
        base.Deserialize(record, idOffset);
        _colliderString = UnescapeString(_colliderString ?? throw LevelFileJson.Fault($"{Owner.Name} has no _colliderString"));
        Log.Info(_colliderString);
        // ConvertValue gives null for a HitPolygon, so the link does not come from the file and is
        // set here.
        _linkedCollider = Owner.Add<HitPolygon>();
        DeserializePolygonCollider2D(_linkedCollider, LevelFileJson.Parse(_colliderString, $"The polygon of {Owner.Name}"));
    }
}
