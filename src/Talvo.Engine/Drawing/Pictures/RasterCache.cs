using SkiaSharp;

namespace Talvo.Engine;

/// <summary>Keeps the pixels of vector pictures, and lets go of those not shown lately once they take much memory.</summary>
[Lasting]
internal static class RasterCache
{
    private const long Budget = 96L << 20;
    private const int FramesBetweenSweeps = 120;

    private static readonly Dictionary<(VectorPicture Picture, int Side), Raster> s_rasters = [];
    private static long s_bytes;
    private static long s_frame;

    public static SKImage Get(VectorPicture picture, int side)
    {
        if (!s_rasters.TryGetValue((picture, side), out var raster))
        {
            s_rasters[(picture, side)] = raster = new Raster(picture.Rasterise(side));
            s_bytes += raster.Image.Info.BytesSize;
        }

        raster.LastShown = s_frame;
        return raster.Image;
    }

    public static void EndFrame()
    {
        if (++s_frame % FramesBetweenSweeps != 0 || s_bytes < Budget)
        {
            return;
        }

        foreach (var (key, raster) in s_rasters)
        {
            if (s_frame - raster.LastShown < FramesBetweenSweeps)
            {
                continue;
            }

            s_bytes -= raster.Image.Info.BytesSize;
            raster.Image.Dispose();
            s_rasters.Remove(key);
        }
    }

    private sealed class Raster(SKImage image)
    {
        public SKImage Image => image;

        public long LastShown { get; set; }
    }
}
