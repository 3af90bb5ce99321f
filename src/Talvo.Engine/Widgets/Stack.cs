namespace Talvo.Engine;

public enum StackDirection { Column, Row }

/// <summary>
/// Lines up the frames of its active children, top to bottom or left to right, and closes the gaps of inactive ones.
/// </summary>
public sealed class Stack : Component
{
    [Authored] public StackDirection Direction { get; set; }
    [Authored] public float Gap { get; set; }

    /// <summary>Where the line lies in this object's frame, and which of their sides the children line up on.</summary>
    [Authored] public Anchor Align { get; set; } = Anchor.Centre;

    private Vector2 Forward => Direction == StackDirection.Row ? Vector2.UnitX : -Vector2.UnitY;

    internal void Arrange()
    {
        var share = Direction == StackDirection.Row ? Align.Fraction().X : 1 - Align.Fraction().Y;
        var start = -share * Length();
        for (var i = 0; i < Owner.Children.Count; i++)
        {
            if (Item(i) is { } frame)
            {
                (frame.Anchor, frame.Handle) = (Align, null);
                frame.Offset = Forward * (start + share * LengthOf(frame));
                start += LengthOf(frame) + Gap;
            }
        }
    }

    private float Length()
    {
        var length = -Gap;
        for (var i = 0; i < Owner.Children.Count; i++)
        {
            length += Item(i) is { } frame ? LengthOf(frame) + Gap : 0;
        }

        return Math.Max(0, length);
    }

    private float LengthOf(Frame frame) => Direction == StackDirection.Row ? frame.Extent.X : frame.Extent.Y;

    private Frame? Item(int index) => Owner.Children[index] is { Active: true } child ? child.Get<Frame>() : null;
}
