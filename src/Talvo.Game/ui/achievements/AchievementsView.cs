/*
 * Spawns a card for each catalogue entry on the first frame and asks for its progress; the answers
 * arrive in a callback that fills in the card and the tally. Every late update places the cards
 * again from _columns and _pitch.
 */
namespace Talvo.Game;

/// <summary>Every achievement at a glance: a grid on a wide screen, a column on an upright one.</summary>
public sealed class AchievementsView : MenuPage
{
    private readonly List<Frame> _cards = [];

    [Authored] private Template _card = null!;
    [Authored] private SceneObject _grid = null!;
    [Authored] private Label _tally = null!;
    [Authored] private int _columns = 1;

    /// <summary>From the middle of one card to the middle of the next.</summary>
    [Authored] private Vector2 _pitch;

    private int _earned;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        foreach (var entry in AchievementCatalogue.All)
        {
            AddCard(entry);
        }

        Focus.Set(Owner.GetInChildren<Button>()?.Owner);
    }

    protected override void OnLateUpdate()
    {
        // Rounds up so that a part-filled last row counts: 7 cards in 3 columns make 3 rows.
        // _columns must not be zero.
        var rows = (_cards.Count + _columns - 1) / _columns;
        for (var i = 0; i < _cards.Count; i++)
        {
            (var row, var column) = Math.DivRem(i, _columns);
            // Centres the grid on offset zero: in 3 by 3, card 0 gets the factors (-1, 1) and card
            // 4 gets (0, 0).
            _cards[i].Offset = _pitch * new Vector2(column - (_columns - 1) / 2f, (rows - 1) / 2f - row);
        }
    }

    private void AddCard(AchievementCatalogue.Entry entry)
    {
        var card = _card.Spawn(_grid).Require<AchievementCard>();
        _cards.Add(card.Require<Frame>());
        card.Describe(entry);
        PelmoAchievement.HasAchievement(entry.Id, (isEarned, percent, _) =>
        {
            // The card may be gone by the time the answer comes.
            if (card.IsAlive())
            {
                card.ShowProgress(isEarned, percent);
                _earned += isEarned ? 1 : 0;
                _tally.Text = FormattableString.Invariant($"{_earned} / {AchievementCatalogue.All.Count}");
            }
        });
    }
}
