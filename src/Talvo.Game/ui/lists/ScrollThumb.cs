namespace Talvo.Game;

/// <summary>Shows, along its parent's frame, which part of a list is in view.</summary>
public sealed class ScrollThumb : Component
{
    [Authored] private ScrollView _view = null!;

    protected override void OnLateUpdate()
    {
        var thumb = Require<Frame>();
        var track = Frame.Around(Owner.Parent)?.Y ?? 0;
        var whole = Math.Max(1, _view.Content.Extent.Y);
        thumb.Size = thumb.Size.WithY(track * (1 - _view.Range / whole));
        thumb.Offset = thumb.Offset.WithY(-track * _view.Scroll / whole);
        Owner.Parent?.Get<Group>()?.Alpha = _view.Range > 0 ? 1 : 0;
    }
}
