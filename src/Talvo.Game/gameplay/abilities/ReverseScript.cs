namespace Talvo.Game;

/// <summary>Lets the bee on its object walk its path backwards while the player holds a button, at a cost in life.</summary>
public sealed class ReverseScript : Component, IActiveAbility
{
    /// <summary>Life a second, of the 1 that the bees share.</summary>
    [Authored] public float consumptionRate = 3.7f;

    private BeeScript _bee = null!;
    private bool _abilityActive;

    public void OnActivateAbility() => _bee.reverse = _abilityActive = true;

    public void OnDeactivateAbility() => _bee.reverse = _abilityActive = false;

    protected override void OnCreate()
    {
        _bee = Require<BeeScript>();

        // A loss closes the HUD, so the button that is held then is never released.
        _bee.OnDeath += _ => OnDeactivateAbility();
    }

    protected override void OnUpdate()
    {
        if (_abilityActive && _bee.IsMoving)
        {
            GameControl.Instance?.blanc -= Time.Delta * consumptionRate;
        }
    }
}
