namespace Talvo.Game;

/// <summary>Cuts a finished path back to where a finger is held or pressed hard, or where the cursor's erase button is.</summary>
public sealed class PathEraser : IngameInitializable
{
    private const int TutorialPingOrder = 2000;
    private const int PingOrder = 300;

    /// <summary>Seconds of holding that erase.</summary>
    [Authored] public float TimeToErase = 2;

    /// <summary>How far from a path, in world units, erasing still reaches it.</summary>
    [Authored] public float EraseDistThreshold = 10;

    /// <summary>The fraction of full pressure above which a touch erases at once.</summary>
    [Authored] public float pressureThreshold = 0.8f;

    /// <summary>Seconds of holding before the marker shows.</summary>
    [Authored] public float pingDelay = 0.5f;

    [Authored] private Template _pingTemplate = null!;

    private BeeScript? bee1;
    private BeeScript? bee2;
    private BeeMoveShadow? bee1Shadow;
    private BeeMoveShadow? bee2Shadow;
    private ScaleInOut ping = null!;
    private bool canErase = true;
    private bool touchDown;
    private float timeElapsed;
    private float _defaultTimeToErase;
    private bool _manualMouseDown;
    private bool _manualMouseUp;
    private Vector2 _manualMousePos;

    private bool IsErasingAllowed =>
        GameControl.Instance is { IsGameOvering: false } control && control.IsColouring() && AtLeastOnePathIsValid();

    public override void OnInitialize()
    {
        bee1 = GameControl.Instance?.GetBeeScript(Tags.BLUE);
        bee2 = GameControl.Instance?.GetBeeScript(Tags.RED);
    }

    public override void OnPostRestart()
    {
    }

    /// <summary>Cuts the nearest path, the red one on a tie. False when none is within reach.</summary>
    public bool Erase(Vector2 refPt)
    {
        var (toBlue, blueIndex) = Nearest(bee1, refPt);
        var (toRed, redIndex) = Nearest(bee2, refPt);
        if (MathF.Min(toBlue, toRed) > EraseDistThreshold)
        {
            return false;
        }

        var (bee, shadow, index) = toBlue < toRed ? (bee1!, bee1Shadow, blueIndex) : (bee2!, bee2Shadow, redIndex);
        bee.ErasePath(index);
        shadow?.OnSelfBeeDrawEnd(bee);
        TimeToErase = _defaultTimeToErase;
        return true;
    }

    public bool AtLeastOnePathIsValid() => bee1 is { isValidPath: true } || bee2 is { isValidPath: true };

    public bool IsHardPress(Touch touch) => touch.Pressure > pressureThreshold;

    /// <summary>Lifts the marker over the darkening while a tutorial runs.</summary>
    public void SetPingLayer()
    {
        var marker = ping.Owner.Require<Sprite>();
        (marker.SortingLayer, marker.Order) =
            GameControl.IsTutorialRunning ? (SortingLayers.UI, TutorialPingOrder) : (SortingLayers.FOREGROUND, PingOrder);
    }

    public void SetManualMouseDown(Vector2 position) =>
        (_manualMouseDown, _manualMouseUp, _manualMousePos) = (true, false, position);

    public void SetManualMouseUp(Vector2 position) => (_manualMouseUp, _manualMousePos) = (true, position);

    /// <summary>Whether the erase button went down since this was last asked.</summary>
    public bool GetManualMouseDown() => Take(ref _manualMouseDown);

    /// <summary>Whether the erase button came up since this was last asked.</summary>
    public bool GetManualMouseUp() => Take(ref _manualMouseUp);

    public void OnCursorUpdate(Vector2 cursorPos) => _manualMousePos = cursorPos;

    // A press made while a tutorial had the eraser switched off must not erase when it comes back.
    protected override void OnEnable() => _manualMouseDown = false;

    protected override void OnFirstFrame()
    {
        _defaultTimeToErase = TimeToErase;
        bee1Shadow = Search.ByName("BlueShadow")?.Get<BeeMoveShadow>();
        bee2Shadow = Search.ByName("RedShadow")?.Get<BeeMoveShadow>();
        ping = _pingTemplate.Spawn(Owner).Require<ScaleInOut>();
        ping.Owner.Active = false;
        Search.First<KeyBeeController>()?.OnCursorUpdate += OnCursorUpdate;
    }

    protected override void OnUpdate()
    {
        if (Camera.Main is not { } camera)
        {
            return;
        }

        if (GetManualMouseDown() && IsErasingAllowed)
        {
            Erase(Utility.ScreenTo2DWorldPoint(camera, _manualMousePos));
        }

        if (Input.Touches is [{ IsOver: false } touch])
        {
            FollowTouch(touch, Utility.ScreenTo2DWorldPoint(camera, touch.Position));
        }
        else if (touchDown || !canErase)
        {
            EndHold();
        }
    }

    private static bool Take(ref bool flag)
    {
        var wasSet = flag;
        flag = false;
        return wasSet;
    }

    private static (float Distance, int Index) Nearest(BeeScript? bee, Vector2 point) =>
        bee.IsAlive() ? (bee.ClosestPathPointFromPoint(point, out var index), index) : (float.MaxValue, 0);

    private void FollowTouch(Touch touch, Vector2 point)
    {
        touchDown |= touch.Phase == FingerPhase.Began;
        if (!canErase || !IsErasingAllowed || Time.Scale == 0)
        {
            return;
        }

        if (touchDown)
        {
            CountHold(point);
        }

        if ((IsHardPress(touch) || timeElapsed >= TimeToErase) && Erase(point))
        {
            canErase = false;
            HidePing();
        }
    }

    private void CountHold(Vector2 point)
    {
        timeElapsed += Time.Delta;
        ping.Transform.Position = point;
        if (timeElapsed <= pingDelay || ping.Owner.Active)
        {
            return;
        }

        ping.Owner.Active = true;
        SetPingLayer();
        ping.Reset();
        ping.StartScale();
    }

    private void EndHold()
    {
        (timeElapsed, canErase, touchDown) = (0, true, false);
        HidePing();
    }

    private void HidePing()
    {
        if (ping.Owner.Active)
        {
            ping.Reset();
        }

        ping.Owner.Active = false;
    }
}
