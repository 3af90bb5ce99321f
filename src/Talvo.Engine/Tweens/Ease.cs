namespace Talvo.Engine;

/// <summary>How a change is paced. After the first two, every family comes as in, out and in-out, in that order.</summary>
public enum Ease
{
    /// <summary>No choice made: a value slows down as <see cref="OutQuad"/> does, a sequence runs evenly.</summary>
    Default,
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InElastic, OutElastic, InOutElastic,
    InBack, OutBack, InOutBack,
    InBounce, OutBounce, InOutBounce,
}
