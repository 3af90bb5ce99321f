namespace Talvo.Game;

/// <summary>A patch of shade that takes the level's ambient colour.</summary>
public sealed class AmbientOccScript : LevelSerializable
{
    [Authored] public bool allowColorOverwrite = true;

    public void ChangeColor(Colour colour)
    {
        if (!allowColorOverwrite)
        {
            return;
        }

        if (Get<Sprite>() is { } sprite)
        {
            sprite.Tint = colour;
        }
        else
        {
            Log.Info("Sprite Renderer not found!");
        }
    }
}
