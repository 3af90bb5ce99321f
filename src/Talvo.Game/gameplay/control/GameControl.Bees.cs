namespace Talvo.Game;

// The bees as a team: questions about their paths, the drawing gate, the points budget and Play.
public sealed partial class GameControl
{
    private bool _isDrawingHeld;
    private bool _opensOnRelease;

    /// <summary>Every bee's own switch is open, whatever the level's state.</summary>
    private bool IsDrawingOpen => bees.Count > 0 && bees.TrueForAll(static bee => bee.GetCanDraw());

    public void AddBee(BeeScript bee) => bees.Add(bee);

    public SceneObject? GetBee(string colourTag) => GetBeeScript(colourTag)?.Owner;

    public BeeScript? GetBeeScript(string colourTag)
    {
        foreach (var bee in bees)
        {
            if (bee.IsAlive() && bee.Owner.Tag == colourTag)
            {
                return bee;
            }
        }

        return null;
    }

    public bool IsMoving() => bees.Exists(static bee => bee.IsMoving);

    public bool IsDrawing() => bees.Exists(static bee => bee.IsDrawing);

    public bool IsColouring() => !IsMoving() && !IsDrawing();

    public bool BeesPathReady() => bees.TrueForAll(static bee => bee.isValidPath);

    public bool IsAnyBeePathReady() => bees.Exists(static bee => bee.isValidPath);

    public bool ReadyToMove() => BeesPathReady() && !IsMoving();

    /// <summary>Whether exactly one bee still lacks a valid path.</summary>
    public bool AreOtherBeesComplete()
    {
        var valid = bees.Count(bee => bee.isValidPath);
        Log.Info($"Valid count: {valid}");
        return valid == bees.Count - 1;
    }

    public float TotalPathCost()
    {
        float total = 0;
        foreach (var bee in bees)
        {
            total += bee.pathCost;
        }

        return MathF.Floor(total);
    }

    /// <summary>The budget; before Play, what the drawn paths would leave of it.</summary>
    public int GetPoints() => IsMoving()
        ? (int)MathF.Ceiling(_totalBlancPointsMode)
        : Math.Max(0, (int)MathF.Ceiling(_totalBlancPointsMode - TotalPathCost()));

    public void SetPoints(int points) => _totalBlancPointsMode = points;

    /// <summary>Adds to the points budget.</summary>
    public void AlterMaxBlanc(int value) => _totalBlancPointsMode += value;

    public int GetCurrentLevelBonus() => 0;

    public bool GetCanDraw() => !IsGameOvering && !IsWinning && IsDrawingOpen;

    /// <summary>Opens drawing; while it is held, only when the hold ends.</summary>
    public void EnableDrawing()
    {
        if (_isDrawingHeld)
        {
            _opensOnRelease = true;
            return;
        }

        bees.ForEach(bee => bee.EnableDrawing());
    }

    public void DisableDrawing()
    {
        _opensOnRelease = false;
        bees.ForEach(bee => bee.DisableDrawing());
    }

    /// <summary>
    /// Keeps drawing shut, whoever opens it, until <see cref="ReleaseDrawing"/>; that leaves it open if it was open here or has
    /// been opened since, and was not shut again.
    /// </summary>
    public void HoldDrawing()
    {
        if (_isDrawingHeld)
        {
            return;
        }

        var wasOpen = IsDrawingOpen;
        DisableDrawing();
        _isDrawingHeld = true;
        _opensOnRelease = wasOpen;
    }

    public void ReleaseDrawing()
    {
        if (!_isDrawingHeld)
        {
            return;
        }

        _isDrawingHeld = false;
        if (_opensOnRelease)
        {
            EnableDrawing();
        }
    }

    public void DisableLineRender() => bees.ForEach(bee => bee.DisableLineRender());

    public void RefreshEndpoints() => bees.ForEach(bee => bee.RefreshEndpoint());

    public void SetTrailRenderVisibility(bool isVisible) => bees.ForEach(bee => bee.SetTrailRendererVisibility(isVisible));

    public void ChangeBeesSpeed(float factor) => bees.ForEach(bee => bee.ChangeSpeed(factor));

    public void RevertBeesSpeed() => bees.ForEach(bee => bee.RevertToOriginalSpeed());

    public void ShouldReverseBees(bool reverse) => bees.ForEach(bee => bee.reverse = reverse);

    public void SetBeeLayers(string sortingLayer)
    {
        foreach (var bee in bees.Where(bee => bee.IsAlive()))
        {
            ColourTools.SetSpriteLayer(bee.Owner, sortingLayer, 0);
        }
    }

    /// <summary>Closes the drawing, charges the paths to the budget and sends the bees on their way.</summary>
    public void Play()
    {
        DisableDrawing();
        Sound.PlayAudioById(SoundManager.SOUND_GAME_PLAY_BUTTON);
        SavePaths();
        foreach (var bee in bees)
        {
            bee.IsMoving = true;
            bee.IsDrawing = false;
            bee.EnableParticle();
            bee.DisableLineRender();
            bee.SetTrailParticlesVisibility(true);
            _totalBlancPointsMode -= bee.CostBeforePlay;
        }

        _totalBlancPointsMode = MathF.Max(MathF.Ceiling(_totalBlancPointsMode), 0);
        OnPlayPressed?.Invoke();
    }
}
