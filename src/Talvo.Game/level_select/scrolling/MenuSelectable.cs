namespace Talvo.Game;

/// <summary>An item on a scroller's page that keys and pads can focus.</summary>
public abstract class MenuSelectable : Component
{
    /// <summary>The snap index of its page.</summary>
    [Authored] public int MenuPageId { get; set; }

    [Authored] public bool IsSelectable { get; set; }

    public Dictionary<BeeScript.Direction, MenuSelectable> AdjacentSelectables { get; set; } = [];

    public void AddAdjacentItem(BeeScript.Direction direction, MenuSelectable item) => AdjacentSelectables[direction] = item;

    public abstract void OnSelected();

    public abstract void OnDeselected();

    /// <summary>The focus is confirmed with "Enter".</summary>
    public abstract void ActivateSelect();
}
