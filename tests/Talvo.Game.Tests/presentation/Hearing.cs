namespace Talvo.Game.Tests;

/// <summary>What the mixer gives out while a run goes on, as a listener would hear it.</summary>
internal static class Hearing
{
    /// <summary>The left channel of the game's sound over some seconds.</summary>
    public static float[] Listen(this GameRun game, double seconds)
    {
        var left = new List<float>();
        var block = new float[2 * Audio.SampleRate / Time.StepsPerSecond];
        while (left.Count < seconds * Audio.SampleRate)
        {
            game.Step();
            Audio.Render(block);
            left.AddRange(block.Where((_, index) => index % 2 == 0));
        }
        return [.. left];
    }

    /// <summary>The loudness of the samples, as their root mean square.</summary>
    public static double Level(float[] samples) => Math.Sqrt(samples.Average(sample => sample * sample));
}
