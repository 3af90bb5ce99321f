namespace Talvo.Game;

/// <summary>The harmful strip of a trap.</summary>
public sealed class TrapColliderScript : Component, IContactListener
{
    public int damage;
    public TrapScript? linkedTrap;

    /// <summary>No bee is named in the damage, so no shield absorbs it.</summary>
    public void OnContactBegin(HitShape other)
    {
        if (other.IsBee())
        {
            GameControl.Instance?.TakeDamage(damage, Transform.Position, Owner, null);
        }
    }
}
