namespace Talvo.Engine;

/// <summary>A row of up to 64 tiles, kept as the bits of one number.</summary>
internal static class Bits
{
    /// <summary>The bits from <paramref name="first"/> up to, but without, <paramref name="end"/>.</summary>
    public static ulong Between(int first, int end) => end <= first ? 0 : ulong.MaxValue >> (64 - (end - first)) << first;

    /// <summary>The lowest unbroken run of set bits.</summary>
    public static (int First, int End) FirstRun(ulong bits)
    {
        var first = BitOperations.TrailingZeroCount(bits);
        return (first, first + BitOperations.TrailingZeroCount(~(bits >> first)));
    }
}
