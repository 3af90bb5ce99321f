/*
 * Tints the bee's line black when a shape whose owner has a GenericEnemyScript begins contact, and
 * white again when such a contact ends or a first touch starts a new stroke.
 */
namespace Talvo.Game;

/// <summary>Blackens a bee's path line while an enemy overlaps this object.</summary>
public sealed class BeeHitCheck : Component, IContactListener
{
    private BeeScript? _bee;

    /// <summary>
    /// Has to be assigned before contacts can tint anything: with no bee, Paint does nothing.
    /// </summary>
    public BeeScript? Bee
    {
        get => _bee;
        set
        {
            _bee = value;
            value?.OnDrawBegin += OnBeeDraw;
        }
    }

    public void OnContactBegin(HitShape other)
    {
        if (IsEnemy(other))
        {
            Paint(Colour.Black);
        }
    }

    public void OnContactEnd(HitShape other)
    {
        if (IsEnemy(other))
        {
            Paint(Colour.White);
        }
    }

    private static bool IsEnemy(HitShape shape) => shape.Owner.Get<GenericEnemyScript>() is not null;

    private void OnBeeDraw(BeeScript bee, bool isFirstTouch)
    {
        if (isFirstTouch)
        {
            Paint(Colour.White);
        }
    }

    private void Paint(Colour colour) => _bee?.LineRender.Tint = colour;
}
