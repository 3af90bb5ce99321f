namespace Talvo.Game;

/// <summary>Lets keys or a pad choose a bee, draw its path, erase it and start the walk.</summary>
public sealed class KeyBeeController : IngameInitializable
{
    /// <summary>The distance within which the cursor hovers a bee.</summary>
    public const float CursorInteractDistance = 2.8f;

    // World units per second at full tilt.
    private const float _drawSpeed = 12;
    private const float _cursorSpeed = 14;

    private const float DeadZone = 0.005f;
    private const float MouseJitterSquared = 5;

    /// <summary>The share of a step by which a head that meets an obstacle must get on, or else it stays.</summary>
    private const float LeastProgress = 0.01f;

    /// <summary>Raised with the free cursor's screen position.</summary>
    public CursorUpdateDelegate? OnCursorUpdate;

    [Authored] private Sprite _cursor = null!;
    [Authored] private Picture? _cursorWhite;
    [Authored] private Picture? _cursorBlue;
    [Authored] private Picture? _cursorRed;

    private GameControl? _control;
    private PathEraser? _eraser;
    private int _selectedBeeId;
    private Vector2 _previousMousePos;
    private bool _wasBlocked;

    /// <summary>A bee has been switched to, and the next movement selects it.</summary>
    private bool _isTempSelected;

    public delegate void CursorUpdateDelegate(Vector2 cursorPos);

    private static Vector2 Steering => new(Input.Axis("Horizontal"), Input.Axis("Vertical"));

    private static bool IsSteering => MathF.Max(MathF.Abs(Steering.X), MathF.Abs(Steering.Y)) >= DeadZone;

    private static bool IsScreenBlocking => UIDisplayScript.Instance is { } screens
        && screens.CheckScreensActive(screens.FindActiveCanvas(CanvasNames.TUTORIALCANVAS));

    public override void OnInitialize()
    {
        _eraser = Search.First<PathEraser>();
        _previousMousePos = Input.MousePosition;
        _selectedBeeId = 0;
        if (_control is not null || GameControl.Instance is not { } control)
        {
            return;
        }

        _control = control;
        control.OnToggleUi += ToggleUi;
        control.OnPlayPressed += OnPlayPressed;
        control.OnMidpointReached += () => _cursor.Enabled = true;
        control.OnGameOverPostFade += () => (_cursor.Enabled, _cursor.Alpha) = (true, 0);
    }

    public override void OnPostRestart()
    {
    }

    public void SetToBee(BeeScript bee)
    {
        if (GameControl.Instance?.bees.IndexOf(bee) is >= 0 and int index)
        {
            _selectedBeeId = index;
        }
    }

    /// <summary>Hides or shows the cursor; without a value, flips it.</summary>
    public void ToggleUi(bool? hide) => _cursor.Enabled = !(hide ?? _cursor.Enabled);

    public void ClearTempSelection() => _isTempSelected = false;

    public void RunCursorUpdate(Vector2 cursorPos) => OnCursorUpdate?.Invoke(cursorPos);

    protected override void OnUpdate()
    {
        if (_control is not { bees.Count: > 0, MainCamera: { } camera } control || IsBlocked() || control.IsMoving())
        {
            return;
        }

        if (Input.Pressed("SwitchCharacter"))
        {
            SwitchCharacter(control);
        }

        MoveFreeCursor(control, camera);
        if (Input.Pressed("StopSelection"))
        {
            StopSelection(control);
            return;
        }

        Steer(control);
        if (Input.Pressed("EndPath"))
        {
            EndPathOrPlay(control, camera);
        }
    }

    private static void ShowPointer(bool isVisible) => Display.PointerVisible = isVisible;

    // A tutorial blocks the other screens but wants the player to draw; it opens and closes the drawing itself.
    // The block lasts a frame longer than its screen, so that the press that closes a menu does not also reach the level.
    private bool IsBlocked()
    {
        var wasBlocked = _wasBlocked;
        _wasBlocked = IsScreenBlocking && !GameControl.IsTutorialRunning;
        if (_wasBlocked && HasMouseMoved())
        {
            ShowPointer(true);
        }

        return _wasBlocked || wasBlocked;
    }

    private bool HasMouseMoved()
    {
        var hasMoved = Vector2.DistanceSquared(Input.MousePosition, _previousMousePos) > MouseJitterSquared;
        _previousMousePos = Input.MousePosition;
        return hasMoved;
    }

    // A bee left switched to would lose the path that a loss lays again, at the cursor's first movement.
    private void OnPlayPressed()
    {
        _cursor.Enabled = false;
        _control?.bees.ForEach(bee => bee.SetBeeSelectedGlow(false));
        ClearTempSelection();
    }

    private void SwitchCharacter(GameControl control)
    {
        var previous = control.bees[_selectedBeeId];
        if (!control.GetCanDraw())
        {
            previous.RunOnSwitchCharacter(switchPerformed: false);
            return;
        }

        _selectedBeeId = (_selectedBeeId + 1) % control.bees.Count;
        var next = control.bees[_selectedBeeId];
        if (!previous.isValidPath)
        {
            previous.OnDeSelected(reset: true, decolourWorld: true);
        }

        previous.SetBeeSelectedGlow(false);
        next.SetBeeSelectedGlow(true);
        next.RunOnSwitchCharacter(switchPerformed: true);
        _isTempSelected = true;
    }

    private void MoveFreeCursor(GameControl control, Camera camera)
    {
        var hasMouseMoved = HasMouseMoved();
        if (hasMouseMoved)
        {
            ShowPointer(true);
        }

        if (Platform.IsMobile || control.IsDrawing())
        {
            _cursor.Alpha = 0;
            return;
        }

        var view = camera.View;
        var position = Vector2.Clamp(_cursor.Transform.Position + Steering * _cursorSpeed * Time.Delta, view.Min, view.Max);
        _cursor.Transform.Position = hasMouseMoved ? camera.ScreenToWorld(Input.MousePosition) : position;
        if (hasMouseMoved)
        {
            _cursor.Alpha = 0;
        }

        if (Steering != Vector2.Zero)
        {
            _cursor.Alpha = 1;
            ShowPointer(false);
        }

        TellEraser(camera.WorldToScreen(position));
        _cursor.Picture = _cursorWhite;
        Hover(control, Tags.BLUE, _cursorBlue, position);
        Hover(control, Tags.RED, _cursorRed, position);
    }

    private void TellEraser(Vector2 screenPosition)
    {
        RunCursorUpdate(screenPosition);
        if (Input.Pressed("StopSelection"))
        {
            _eraser?.SetManualMouseDown(screenPosition);
        }

        if (Input.Released("StopSelection"))
        {
            _eraser?.SetManualMouseUp(screenPosition);
        }
    }

    private void Hover(GameControl control, string colour, Picture? look, Vector2 position)
    {
        if (control.GetBeeScript(colour) is not { } bee
            || Vector2.Distance(bee.Transform.Position, position) >= CursorInteractDistance)
        {
            return;
        }

        _cursor.Picture = look;
        if (Input.Pressed("Enter") && control.GetCanDraw())
        {
            bee.OnSelected(resetPath: true);
        }
    }

    private void StopSelection(GameControl control)
    {
        foreach (var bee in control.bees)
        {
            bee.SetBeeSelectedGlow(false);
            if (!bee.isValidPath)
            {
                bee.OnDeSelected(reset: true, decolourWorld: true);
            }
        }

        _selectedBeeId = 0;
        ClearTempSelection();
    }

    private void Steer(GameControl control)
    {
        if (!IsSteering)
        {
            return;
        }

        var bee = control.bees[_selectedBeeId];
        if (_isTempSelected && !bee.IsDrawing && control.GetCanDraw())
        {
            bee.OnSelected(resetPath: true);
        }

        if (!bee.IsDrawing)
        {
            return;
        }

        ClearTempSelection();
        ShowPointer(false);
        if (bee.DisplayTouchPositions is [.., var last])
        {
            MoveHead(bee, last, last + Steering * _drawSpeed * Time.Delta);
        }
        else
        {
            MoveHead(bee, bee.Transform.Position, bee.Transform.Position);
        }
    }

    // What is left of a step that meets an obstacle goes along it, so that the head glides instead of sticking.
    private void MoveHead(BeeScript bee, Vector2 from, Vector2 to)
    {
        _cursor.Transform.Position = to;
        if (!HitTest.Line(from, to, BeeScript.ObstacleLayer, out var hit))
        {
            bee.AddManualPoint(to, out _);
            return;
        }

        if (!BeeScript.TryReach(from, to, out var reached))
        {
            return;
        }

        // In a corner the glide would undo the step each frame, and both would be paid for.
        var along = to - hit.Normal * Vector2.Dot(to - reached, hit.Normal);
        var end = BeeScript.TryReach(reached, along, out var glided) ? glided : reached;
        if (Vector2.Dot(end - from, to - from) > LeastProgress * Vector2.DistanceSquared(from, to)
            && bee.AddManualPoint(to, out _))
        {
            bee.AddManualPoint(along, out _);
        }
    }

    private void EndPathOrPlay(GameControl control, Camera camera)
    {
        if (control.BeesPathReady() && !GameControl.IsTutorialRunning && control.GetCanDraw())
        {
            control.Play();
            return;
        }

        // The path's own end, not where the keys last were: the mouse or the eraser may have moved it since.
        if (control.bees[_selectedBeeId] is { IsDrawing: true, TouchPositions: [.., var head] } bee)
        {
            bee.TouchEnd(camera.WorldToScreen(head));
            bee.ProcessCurve();
        }

        ClearTempSelection();
    }
}
