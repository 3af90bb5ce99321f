/*
 * Sums up a random run by the scenes and canvases it met and by its wins and losses, which are
 * gathered by repeated polling and printed by ToString.
 */
namespace Talvo.Workbench;

/// <summary>Where a monkey has been. A run without errors means little if it never left the title.</summary>
internal sealed class Sightings
{
    private readonly SortedSet<string> _scenes = new(StringComparer.Ordinal);
    private readonly SortedSet<string> _canvases = new(StringComparer.Ordinal);
    private (bool IsWon, bool IsLost) _last;
    private int _wins;
    private int _losses;

    public void NoteScreens()
    {
        _scenes.UnionWith(Stage.SceneNames);
        _canvases.UnionWith(Search.All<Canvas>().Select(canvas => canvas.Owner.Name));
    }

    public void NoteOutcome()
    {
        // Both flags read false while there is no GameControl. A win or loss counts when its flag
        // turns true, so polls of false, true, true, false, true make 2.
        var now = (IsWon: GameControl.Instance?.IsWinning == true, IsLost: GameControl.Instance?.IsGameOvering == true);
        if (now.IsWon && !_last.IsWon)
        {
            _wins++;
        }

        if (now.IsLost && !_last.IsLost)
        {
            _losses++;
        }

        _last = now;
    }

    public override string ToString() =>
        $"{_wins} wins, {_losses} losses\nscenes: {string.Join(' ', _scenes)}\ncanvases: {string.Join(' ', _canvases)}";
}
