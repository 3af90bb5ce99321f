namespace Talvo.Game;

/// <summary>An ability on a bee's object that the player holds down during the walk.</summary>
public interface IActiveAbility
{
    void OnActivateAbility();

    void OnDeactivateAbility();
}
