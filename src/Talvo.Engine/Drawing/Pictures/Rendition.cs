using SkiaSharp;

namespace Talvo.Engine;

/// <summary>A picture's pixels at one size and, where it is worth knowing, where they are empty and where solid.</summary>
internal readonly record struct Rendition(SKImage Image, Silhouette? Shape = null);
