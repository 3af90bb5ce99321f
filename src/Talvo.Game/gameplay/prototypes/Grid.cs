/*
 * Keeps a list of the objects in contact with this cell, from which GameGridScript and GridView
 * read whether it is occupied or blocked.
 */
namespace Talvo.Game;

/// <summary>One cell of the occupancy grid: it knows which objects overlap it.</summary>
public sealed class Grid : Component, IContactListener
{
    /// <summary>
    /// Holds an object once per shape that touches the cell, so one with two shapes stays until
    /// both have left.
    /// </summary>
    private readonly List<SceneObject> residents = [];
    private string originalName = "";

    public bool IsOccupied() => residents.Count > 0;

    public bool IsBlocked() => residents.Exists(static resident => resident.Tag == Tags.OBSTACLE);

    public void SetName(string name) => originalName = name;

    public void OnContactBegin(HitShape other)
    {
        if (other.Owner.Tag != Tags.GRID)
        {
            residents.Add(other.Owner);
            Owner.Name = "occupied";
        }
    }

    public void OnContactEnd(HitShape other)
    {
        if (residents.Remove(other.Owner))
        {
            Owner.Name = originalName;
        }
    }
}
