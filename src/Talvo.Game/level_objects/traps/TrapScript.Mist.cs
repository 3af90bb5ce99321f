/*
 * Builds the visible side of a trap along the line from LeftPoint to RightPoint and keeps it in
 * step with the trap's state and colours. BeginPlay runs BuildMist before SetActivated, because
 * SetActivated fires a trigger on each fence in _fenceList and then has UpdateMist start or stop
 * the puffs, so both lists must be filled by then. BuildSpriteMist fills a list of its own, which
 * SetActivated does not reach: its caller also has to call UpdateSpriteMist. Nothing here empties
 * the lists, so a second build would add a second row of fences.
 */
namespace Talvo.Game;

// What a trap looks like: a row of fence marks with a puff of mist over each.
public sealed partial class TrapScript
{
    /// <summary>
    /// Caps both kinds of mist, so a long trap gets wider gaps instead of more puffs: a span of 4
    /// at a spacing of 0.4 comes to 10, is cut to 6, and the puffs then stand 0.8 apart.
    /// </summary>
    private const int MaxMistCount = 6;
    private const float PuffSpacing = 0.4f;
    private const float MistSpriteSpacing = 0.7f;
    private const float MistSpriteDrop = 0.1f;
    private const float MistSpriteFade = 0.5f;
    private const float EndInset = 0.37f;
    private const float FenceScale = 0.3f;
    private const float TopBrightening = 1.3f;
    private const int TopColourStop = 2;
    private const int BaseColourStop = 3;

    private readonly List<ParticleEmitter> _mistList = [];
    private readonly List<Sprite> _fenceList = [];
    private readonly List<Sprite> _mistSpriteList = [];

    [Authored] private Template? _mistTemplate;
    [Authored] private Template? _mistSpriteTemplate;

    public void UpdateFenceColour(Colour colour)
    {
        foreach (var fence in _fenceList)
        {
            // The alpha of the given colour is dropped and the fence keeps the one it has.
            fence.Tint = colour.WithAlpha(fence.Alpha);
        }
    }

    /// <summary>Marks the fence with its switch's glyph, so that colour is not the only link between them.</summary>
    public void UpdateFenceGlyph(Picture glyph)
    {
        foreach (var fence in _fenceList)
        {
            fence.Picture = glyph;
        }
    }

    /// <summary>Without a top colour the mist takes a brighter shade of its base there.</summary>
    public void UpdateMistColour(Colour? colour, Colour? topColour)
    {
        // Without a base colour the mist stays as it is, even if a top colour was given.
        if (colour is not { } main)
        {
            return;
        }

        var top = topColour ?? new Colour(Brighter(main.R), Brighter(main.G), Brighter(main.B));
        foreach (var puff in _mistList)
        {
            puff.ColourOverLife = puff.ColourOverLife?.Recoloured(BaseColourStop, main).Recoloured(TopColourStop, top);
        }
    }

    /// <summary>Builds a mist of animated sprites, a cheaper look than the particles that play begins with.</summary>
    public void BuildSpriteMist()
    {
        var count = CountPuffs(MistSpriteSpacing);
        // The template is tested in the loop condition, so without it no fences are made either.
        // BuildMist differs: it adds its fences even when the particle template is missing.
        for (var i = 0; i < count && _mistSpriteTemplate is not null; i++)
        {
            var point = InsetPoint(i, count);
            var sprite = _mistSpriteTemplate.Spawn(point - new Vector2(0, MistSpriteDrop), parent: Owner).Require<Sprite>();
            // Sorted by the point on the line, not by the lowered position, so the drop does not
            // change what the sprite is drawn in front of.
            sprite.Order = DynamicSortingOrder.OrderAt(point.Y);
            _mistSpriteList.Add(sprite);
            AddFence(point);
        }
    }

    /// <summary>
    /// Reads bIsActivated once, at the call, so it has to be called after the trap has changed
    /// state.
    /// </summary>
    public void UpdateSpriteMist()
    {
        foreach (var sprite in _mistSpriteList)
        {
            // Its animation writes the sprite's own tint in every frame, alpha included.
            var material = sprite.Material;
            // The fade starts from the alpha that the material has now, not from a fixed 0 or 1.
            Tween.Value(material.Tint.A, bIsActivated ? 1 : 0, MistSpriteFade, alpha => ColourTools.SetAlpha(material, alpha))
                .For(sprite);
        }
    }

    public void UpdateSpriteMistColour(TrapButtonScript.SpriteType type)
    {
        var state = type switch
        {
            TrapButtonScript.SpriteType.GREEN => "fx_mist_green",
            TrapButtonScript.SpriteType.ORANGE => "fx_mist_brown",
            _ => "fx_mist_purple",
        };
        foreach (var sprite in _mistSpriteList)
        {
            // Each sprite draws its own random value, so the row does not move in step.
            sprite.Get<Animator>()?.Play(state, Chance.Value);
        }
    }

    /// <summary>
    /// The cap keeps a channel within 1: 0.5 becomes 0.65, while 0.9 would become 1.17 and is held
    /// at 1.
    /// </summary>
    private static float Brighter(float channel) => MathF.Min(channel * TopBrightening, 1);

    /// <summary>
    /// Rounds to the nearest whole number, so a span of 1.5 at a spacing of 0.4 (3.75) gets 4
    /// puffs. A span shorter than half the spacing gets 0, and then no fence either.
    /// </summary>
    private int CountPuffs(float spacing) =>
        Math.Min((int)MathF.Round(Vector2.Distance(LeftPoint, RightPoint) / spacing), MaxMistCount);

    /// <summary>Evenly from end to end; a lone puff stands in the middle.</summary>
    private Vector2 PuffPoint(int index, int count) =>
        Vector2.Lerp(LeftPoint, RightPoint, count == 1 ? 0.5f : index / (count - 1f));

    private Vector2 InsetPoint(int index, int count)
    {
        // 1 for the first mark, -1 for the last, 0 between. A lone mark is both first and last, so
        // the terms cancel and it stays in the middle. For a trap from x = 0 to x = 2 with 5
        // marks, they stand at 0.37, 0.5, 1, 1.5 and 1.63.
        var inward = (index == 0 ? 1 : 0) - (index == count - 1 ? 1 : 0);
        return PuffPoint(index, count) + (RightPoint - LeftPoint).Normalised() * EndInset * inward;
    }

    private void BuildMist()
    {
        // The authored NumSpritesToSpawn is overwritten here and has no say in the count.
        var count = NumSpritesToSpawn = CountPuffs(PuffSpacing);
        for (var i = 0; i < count; i++)
        {
            var point = PuffPoint(i, count);
            if (_mistTemplate?.Spawn(point, parent: Owner).Require<ParticleEmitter>() is { } puff)
            {
                puff.Order = DynamicSortingOrder.OrderAt(point.Y);
                _mistList.Add(puff);
            }

            AddFence(InsetPoint(i, count));
        }
    }

    private void AddFence(Vector2 point)
    {
        if (fenceTemplate?.Spawn(point, angle: 0, Owner).Require<Sprite>() is not { } fence)
        {
            return;
        }

        fence.Transform.Scale = new Vector2(FenceScale);
        fence.Transform.Tilt = new Vector2(0, SpriteToUse == FenceType.DIAGONALRL ? 180 : 0);
        // A starting colour, which lasts until UpdateFenceColour replaces it.
        fence.Tint = ColourTools.GetColor(TrapColor);
        fence.SortingLayer = SortingLayers.FOREGROUND;
        _fenceList.Add(fence);
    }

    /// <summary>
    /// Goes by bIsActivated, which SetActivated therefore writes before it calls this.
    /// </summary>
    private void UpdateMist()
    {
        foreach (var puff in _mistList)
        {
            if (bIsActivated)
            {
                puff.Play();
            }
            else
            {
                puff.Stop();
            }
        }
    }
}
