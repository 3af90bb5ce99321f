namespace Talvo.Game;

/// <summary>Shows what the occupancy grid knows by tinting its cells, and moves a marker to a free one at every tap.</summary>
public sealed class GridView : Component
{
    [Authored] private Colour _free;
    [Authored] private Colour _occupied;
    [Authored] private Colour _blocked;
    [Authored] private Transform _marker = null!;

    protected override void OnUpdate()
    {
        var grid = Require<GameGridScript>();
        foreach (var column in grid.gameGrid)
        {
            foreach (var cell in column)
            {
                cell.Require<Sprite>().Tint = cell.IsBlocked() ? _blocked : cell.IsOccupied() ? _occupied : _free;
            }
        }

        if (Input.Tapped)
        {
            _marker.Position = grid.GetRandomFreePos();
        }
    }
}
