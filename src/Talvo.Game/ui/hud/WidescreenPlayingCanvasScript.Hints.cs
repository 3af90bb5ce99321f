namespace Talvo.Game;

public sealed partial class WidescreenPlayingCanvasScript
{
    [Authored] private Label? _endPathText;
    [Authored] private Label? _erasePathText;

    private bool _previousReadyToMoveState;
    private bool _previousAnyBeeReady;
    private bool _previousCanBoost;

    protected override void OnLateUpdate()
    {
        if (GameControl.Instance is not { } control || _endPathText is null || _erasePathText is null)
        {
            return;
        }

        bool isReady = control.ReadyToMove();
        bool isAnyReady = control.IsAnyBeePathReady();
        bool canBoost = control.IsMoving() && control.bees.Count == 1 && control.GetBee(Tags.RED) is not null;
        if (canBoost != _previousCanBoost)
        {
            ShowHint(_endPathText, canBoost ? tq_string.Boost : tq_string.Play);
        }
        else if (isReady != _previousReadyToMoveState)
        {
            ShowHint(_endPathText, isReady ? tq_string.Play : tq_string.EndPath);
        }

        if (isAnyReady != _previousAnyBeeReady)
        {
            ShowHint(_erasePathText, isAnyReady ? tq_string.Erase : tq_string.CancelSelection);
        }

        (_previousReadyToMoveState, _previousAnyBeeReady, _previousCanBoost) = (isReady, isAnyReady, canBoost);
    }

    private static void ShowHint(Label hint, tq_string key) => hint.Require<LocalizedText>().Show(key.ToString());
}
