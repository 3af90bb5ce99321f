namespace Talvo.Game;

// Turning the world grey and coloured again.
public sealed partial class GameControl
{
    private const float RecolourSeconds = 1.5f;

    private static readonly Colour _decoloredColor = new(0.5f, 0.5f, 0.5f, 0.5f);
    private static readonly Colour _halfDecoloredColor = new(0.8f, 0.8f, 0.8f, 0.8f);
    private static readonly Colour s_defaultOcclusion = new(0, 0, 0, 0.8f);
    private static readonly char[] s_channelSeparators = [',', '.', '!', '?', ';', ':', ' '];

    /// <summary>Makes every recolouring a full one, however many legs are left.</summary>
    public bool RecolourIgnoresEndpointCount;

    private GradientTexture? _backgroundTex;

    public LevelBackground? CurrentLevelBackground { get; private set; }

    /// <summary>A midpoint has been passed, so the world no longer turns fully grey.</summary>
    public bool IsColouredOnce { get; private set; }

    public void ResetColourStatus() => IsColouredOnce = false;

    /// <summary>Floods the world with colour, provided every bee holds a valid path.</summary>
    public void RecolourWorld()
    {
        if (!BeesPathReady())
        {
            return;
        }

        ColourPhysicsSpawner.Instance?.BeginColourLevel(IsColouredOnce);
        OnColour?.Invoke();

        var isFirstOfTwoLegs = !RecolourIgnoresEndpointCount && !IsColouredOnce && EndPointCount == 2 * bees.Count;
        ColourBackground(isPartial: isFirstOfTwoLegs, RecolourSeconds);
        if (RecolourIgnoresEndpointCount || isFirstOfTwoLegs || EndPointCount == _initialEndPointCount)
        {
            RecolourAnimation.RecolourAllRecolourables();
        }
    }

    public void DecolourWorld()
    {
        Log.Info("Decolourworld called");
        OnDecolour?.Invoke();
        ResetColourPhysics();
        DecolourBackground(isPartial: !IsColouredOnce, RecolourSeconds);
        if (!IsColouredOnce)
        {
            RecolourAnimation.DecolourAllRecolourables();
        }
    }

    public void DecolourWorldImmediate()
    {
        OnDecolour?.Invoke();
        ResetColourPhysics();
        var background = TakeOverBackground();
        if (IsColouredOnce)
        {
            background?.Tint = _halfDecoloredColor;
            return;
        }

        if (background is not null)
        {
            _backgroundTex?.SetToDecoloredColor(_decoloredColor);
        }

        RecolourAnimation.DecolourAllRecolourablesImmediate();
    }

    /// <summary>Tints the sky to its own colours, or, when partial, most of the way there.</summary>
    public void ColourBackground(bool isPartial, float duration) =>
        TakeOverBackground()?.TintTo(isPartial ? _halfDecoloredColor : Colour.White, duration);

    /// <summary>Tints the sky grey while the level is only partly done, and else to the half-coloured tint.</summary>
    public void DecolourBackground(bool isPartial, float duration)
    {
        if (TakeOverBackground() is not { } background)
        {
            return;
        }

        if (isPartial)
        {
            _backgroundTex?.FadeToDecoloredColor(_decoloredColor, duration);
        }
        else
        {
            background.TintTo(_halfDecoloredColor, duration);
        }
    }

    /// <summary>The level table's colour for the soft shadows.</summary>
    public Colour GetOccColor()
    {
        var cell = LevelTableCell(ConfigTools.LevelConfigFile.OCCLUSION_COLOUR_COLUMN) ?? "";
        var channels = cell.Split(s_channelSeparators, StringSplitOptions.RemoveEmptyEntries);
        if (channels.Length < 3)
        {
            return s_defaultOcclusion;
        }

        if (TryReadInt(channels[0], out var red) && TryReadInt(channels[1], out var green)
            && TryReadInt(channels[2], out var blue))
        {
            return new Colour(red / 255f, green / 255f, blue / 255f, 1);
        }

        Log.Warning("[GC] Color values not a valid number value!");
        return s_defaultOcclusion;
    }

    public void ColorAmbientOcc()
    {
        var colour = GetOccColor();
        foreach (var occlusion in Search.All<AmbientOccScript>())
        {
            occlusion.ChangeColor(colour);
        }
    }

    private static void ResetColourPhysics()
    {
        ColourPhysicsSpawner.Instance?.ResetParticles(0.1f);
        ColourPhysicsSpawner.Instance?.ResetBoundaries();
    }

    private void FindBackground()
    {
        _backgroundTex = Search.All<GradientTexture>().FirstOrDefault(gradient => gradient.IsBackground) ?? _backgroundTex;
        DecolourBackground(isPartial: true, 0);
    }

    // Stops the tint that is under way, which would otherwise write over the new one.
    private Sprite? TakeOverBackground()
    {
        if (!_backgroundTex.IsAlive() || _backgroundTex.Owner.Get<Sprite>() is not { } background)
        {
            return null;
        }

        Tweens.Stop(background);
        return background;
    }
}
