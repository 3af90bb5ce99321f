namespace Talvo.Game;

/// <summary>What is strewn over an island's top.</summary>
public enum GroundCover { Grass, Cobbles, Cracks }

/// <summary>The colours of one chapter's land.</summary>
public sealed record IslandPalette
{
    /// <summary>The top where the light falls, upper left.</summary>
    public Colour Light { get; init; } = Colour.FromRgb(0xc4ec86);

    /// <summary>The top at its lower right.</summary>
    public Colour Deep { get; init; } = Colour.FromRgb(0x46c69c);

    public Colour Lip { get; init; } = Colour.FromRgb(0x24907c);

    public Colour Rock { get; init; } = Colour.FromRgb(0x9a5878);

    /// <summary>The sky's light on the tips of the cliffs.</summary>
    public Colour Underglow { get; init; } = Colour.FromRgb(0xf79aa4);

    /// <summary>Flowers on the top and gems in the cliffs.</summary>
    public Colour[] Specks { get; init; } = [Colour.White];

    public GroundCover Cover { get; init; }

    public Colour Water { get; init; } = Colour.FromRgb(0x35b4cf);

    public Colour Lava { get; init; } = Colour.FromRgb(0xff7a26);

    public Colour Paving { get; init; } = Colour.FromRgb(0xf0dcc0);

    public Colour Earth { get; init; } = Colour.FromRgb(0xe6d394);

    public Colour Wood { get; init; } = Colour.FromRgb(0xcf9160);
}
