namespace Talvo.Game;

// Selecting the bee, and turning a stroke into points that obstacles clip and the level's maximum limits.
public sealed partial class BeeScript
{
    /// <summary>How far from the path's end a new touch may begin and still extend it.</summary>
    public const float MaxStartDrawDistance = 2;

    public const string ObstacleLayer = "Obstacle";

    private const float PointerClearance = 0.1f;
    private const float SteeredClearance = 0.02f;

    // Below a crystal's centre: the point that must be in sight to close a path, and the ground where the bee stops.
    private static readonly Vector2 s_crystalSight = new(0, -0.5f);
    private static readonly Vector2 s_crystalFoot = new(0, -1.3f);

    private bool _fingerHeld;
    private bool _isHeadClipped;

    private static float Clearance =>
        Platform.IsDesktop && Input.LastDevice is not (InputDevice.Mouse or InputDevice.None)
            ? SteeredClearance
            : PointerClearance;

    public void EnableDrawing() => drawInput.EnableDrawing();

    public void DisableDrawing() => drawInput.DisableDrawing();

    public bool GetCanDraw() => drawInput.GetCanDraw();

    /// <summary>Makes this the bee being drawn. Its path is kept only if asked for and no bee was selected.</summary>
    public void OnSelected(bool resetPath)
    {
        if (_keyBeeController.IsAlive())
        {
            _keyBeeController.SetToBee(this);
        }

        var previous = Control?.selected;
        if (previous == this)
        {
            StartOver();
        }
        else
        {
            TakeSelectionFrom(previous, resetPath);
        }

        IsDrawing = true;
        SoundManager.Instance.PlayAudioById(SoundManager.SOUND_PATH_INITIATE);
        SetBeeSelectedGlow(true);
    }

    /// <summary>Ends the drawing, provided this is the selected bee.</summary>
    public void OnDeSelected(bool reset, bool decolourWorld)
    {
        if (Control is { } control && control.selected != this)
        {
            return;
        }

        if (reset)
        {
            ResetPath();
            Control?.selected = null;
        }

        IsDrawing = false;
        HighlightEndPoints(false);
        beeFeedback.DeactivateHighlighted();
        beeFeedback.Transform.Position = Transform.Position;
        beeFeedback.Collider.Enabled = false;
        if (decolourWorld)
        {
            DecolourIfColoured("ondeselect Decolouring world");
        }

        SetBeeSelectedGlow(false);
        DisableDrawingSound();
        RunOnDrawEnd(isColouringLevel: !decolourWorld);
    }

    /// <summary>Announces a stroke on an empty path.</summary>
    public void TouchBegin(Vector2 worldPos)
    {
        Control?.SetIdleTime(0);
        CostBeforePlay = 0;
        RunOnDrawBegin(isFirst: true);
        EnableDrawingSound();
        DecolourIfColoured("Is any recolouring true");
    }

    /// <summary>The drawing step of the cursor. False when it made the path too long.</summary>
    public bool AddManualPoint(Vector2 pointWorldPosition, out Vector2 resultingPos)
    {
        if (TouchPositions.Count == 0)
        {
            StartStroke(pointWorldPosition);
        }

        return AddPointIfValid(pointWorldPosition, out resultingPos);
    }

    /// <summary>Ends a stroke, closing the path if the screen point lies on one of the bee's whole end crystals.</summary>
    public void TouchEnd(Vector2 screenPos)
    {
        Control?.SetIdleTime(0);
        OnDrawReleased?.Invoke(this);
        if (_hasOneEndPoint && MainCamera is { } camera
            && EndPoints.Find(end => end.IsTargetAt(camera, screenPos)) is { } crystal)
        {
            OnPathEnd(crystal.Transform.Position);
            DestEndPoint = crystal;
        }

        DisableDrawingSound();
    }

    /// <summary>Closes the path on the crystal at this point, unless an obstacle lies between.</summary>
    public void OnPathEnd(Vector2 endPt)
    {
        if (TouchPositions.Count == 0)
        {
            return;
        }

        isValidPath = !HitTest.Line(TouchPositions[^1], endPt + s_crystalSight, ObstacleLayer, out var hit) || _isWorldSelect;
        if (isValidPath)
        {
            ClosePathAt(endPt + s_crystalFoot);
        }
        else
        {
            Log.Info($"Hit obstacle along the way - {hit.Shape.Owner.Name}");
        }

        Control?.RecolourWorld();
    }

    private static void DecolourIfColoured(string logLine)
    {
        if (!RecolourAnimation.IsAnyRecolouring())
        {
            return;
        }

        Log.Info(logLine);
        Control?.DecolourWorld();
    }

    /// <summary>Finds where a step towards a point ends: there, or just off the obstacle in the way. False in a corner.</summary>
    internal static bool TryReach(Vector2 from, Vector2 to, out Vector2 reached)
    {
        reached = to;
        if (!HitTest.Line(from, to, ObstacleLayer, out var hit))
        {
            return true;
        }

        var candidate = hit.Point + hit.Normal * Clearance;
        hit.Shape.Owner.Layer = Layer.Named("Ignore Raycast");
        var isBlocked = HitTest.Line(hit.Point, candidate, ObstacleLayer, out _);
        hit.Shape.Owner.Layer = Layer.Named(ObstacleLayer);

        // In a sharp corner of one outline, stepping off one edge can cross the next.
        if (isBlocked || hit.Shape.Contains(candidate))
        {
            return false;
        }

        reached = candidate;
        return true;
    }

    private void StartOver()
    {
        ResetPath();
        ColourPhysicsSpawner.Instance?.ResetParticles(0.1f);
        Log.Info("Reseting path");
        RunOnDrawResetPath();
        beeFeedback.DeactivateHighlighted();
    }

    private void TakeSelectionFrom(BeeScript? previous, bool resetPath)
    {
        if (previous.IsAlive())
        {
            previous.OnDeSelected(reset: !previous.isValidPath, decolourWorld: true);
        }

        Control?.selected = this;
        if (resetPath || previous.IsAlive())
        {
            ResetPath();
        }

        HighlightEndPoints(true);
    }

    private void HighlightEndPoints(bool isOn)
    {
        foreach (var crystal in EndPoints.Where(crystal => _hasOneEndPoint && crystal.IsAlive()))
        {
            if (isOn)
            {
                crystal.OnHighlight();
            }
            else
            {
                crystal.OnUnHighlight();
            }
        }
    }

    private void Draw()
    {
        beeFeedback.Collider.Enabled = true;
        if (Input.Touches.Count == 1 && MainCamera is { } camera)
        {
            FollowTouch(Input.Touches[0], camera);
        }

        if (_dummyFingerHelper.IsAlive() && TouchPositions.Count > 0)
        {
            _dummyFingerHelper.Transform.Position = TouchPositions[^1];
        }
    }

    private void FollowTouch(Touch touch, Camera camera)
    {
        var point = Utility.ScreenTo2DWorldPoint(camera, touch.Position);
        var isNewStroke = TouchPositions.Count == 0;
        if (isNewStroke)
        {
            StartStroke(point);
            _fingerHeld = true;
        }

        if (touch.Phase == FingerPhase.Began)
        {
            PutFingerDown(isNearPath: isNewStroke || Vector2.Distance(TouchPositions[^1], point) <= MaxStartDrawDistance);
        }

        if (touch.Phase is FingerPhase.Began or FingerPhase.Moved)
        {
            if (_fingerHeld && AddPointIfValid(point, out _))
            {
                EnableDrawingSound();
            }
        }
        else if (touch.Phase == FingerPhase.Ended)
        {
            _fingerHeld = false;
            TouchEnd(Utility.WorldToScreenPoint(camera, TouchPositions[^1]));
            ProcessCurve();
        }
    }

    private void PutFingerDown(bool isNearPath)
    {
        _fingerHeld = isNearPath;
        if (isNearPath)
        {
            RunOnDrawBegin(isFirst: false);
        }
        else
        {
            RunOnDrawUpdate(TouchPositions[^1], TouchPositions[^1], pointAdded: false);
        }
    }

    private void StartStroke(Vector2 point)
    {
        TouchBegin(point);
        DisplayTouchPositions.Clear();
        AppendPoint(Transform.Position);
    }

    private bool AddPointIfValid(Vector2 pos, out Vector2 resultingPos)
    {
        var start = TouchPositions.Count > 0 ? TouchPositions[^1] : Transform.Position;
        if (TryReach(start, pos, out resultingPos) && !IsBounce(start, resultingPos, pos))
        {
            _isHeadClipped = resultingPos != pos;
            AppendPoint(resultingPos);
            beeFeedback.Transform.Position = resultingPos;
        }

        if (pathCost > MaxPathCost)
        {
            RefuseLongPath();
            return false;
        }

        RunOnDrawUpdate(start, TouchPositions.Count > 0 ? TouchPositions[^1] : start, pointAdded: true);
        CostBeforePlay = pathCost;
        return true;
    }

    // Pulled into a corner, the head would hop between its two sides for ever, at a cost that the player cannot see.
    private bool IsBounce(Vector2 from, Vector2 reached, Vector2 wanted) =>
        _isHeadClipped && reached != wanted && Vector2.Distance(reached, wanted) >= Vector2.Distance(from, wanted);

    private void RefuseLongPath()
    {
        const tq_string Warning = tq_string.PathIsTooLongWarning;

        OnDeSelected(reset: true, decolourWorld: true);
        MainCamera?.Transform.Shake(0.4f, strength: 1, jolts: 30);
        if (!GameControl.IsTutorialRunning && UIDisplayScript.Instance?.GetPlayingCanvasScript() is { } hud)
        {
            hud.DisplayText(StringManager.Instance?.GetString(Warning) ?? "", fadeOutDelay: 2, stringId: Warning);
        }
    }

    private void ClosePathAt(Vector2 end)
    {
        IsDrawing = false;
        AppendPoint(end);
        CostBeforePlay = pathCost;
        SoundManager.Instance.ResetBrushSFXIndex();
        OnDeSelected(reset: false, decolourWorld: false);
        Control?.selected = null;
    }
}
