namespace Talvo.Game;

/// <summary>Gives a scene that is opened on its own the stage list which the level map would have made.</summary>
public sealed class CatalogueStages : Component
{
    /// <summary>Has the stage list begin the scene's selection mode, as on a return from a level.</summary>
    [Authored] private bool _beginsLevelSelect;

    protected override void OnCreate()
    {
        if (_beginsLevelSelect)
        {
            SaveManager.SetGotoLevelSelectionLevel(0);
        }

        StagesManager.FromCatalogue().Initialize();
    }
}
