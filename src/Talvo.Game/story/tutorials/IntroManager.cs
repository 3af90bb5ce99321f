/*
 * Runs a queue of tutorial steps over a darkened screen. StartIntro blocks drawing, hides parts of
 * the HUD and starts the darkening, whose end calls NextIntroEvent. That method takes the step at
 * introIndex, shows its text and listens for what completes it; a tap or a bee event then calls
 * Advance, which raises the index, fades the text and leads back to NextIntroEvent. When no step
 * is left, the dark clears and EndIntro resets the state. Steps must be queued before StartIntro,
 * which returns at once on an empty queue.
 */
namespace Talvo.Game;

/// <summary>Plays a tutorial: darkens the screen and shows its steps one by one. This file holds the run of the queue.</summary>
public sealed partial class IntroManager : Singleton<IntroManager>
{
    /// <summary>The alpha of the black that covers everything but a step's focus.</summary>
    public const float Darkness = 210 / 255f;

    private const float fadeDuration = 0.3f;
    private const float _startingFadeDuration = 1;
    private const float StartDelay = 0.3f;

    public Action? OnTutorialStarted;
    public Action? OnTutorialEnded;

    [Authored] private bool eraseData;

    /// <summary>
    /// Played steps stay in the list until the tutorial ends or is skipped; introIndex marks the
    /// one whose turn it is.
    /// </summary>
    private List<IntroEvent> introQueue = [];
    private IntroEvent? currentEvent;
    private int introIndex;
    private bool introOngoing;
    /// <summary>
    /// Set when a text has finished fading in and cleared when its step is left, so a tap during
    /// either fade does nothing.
    /// </summary>
    private bool waitingForTouch;
    /// <summary>
    /// Seconds until a tap counts. It is set as the text begins to fade in, so a step with a delay
    /// of 2 takes taps after 2 seconds, not 2.3.
    /// </summary>
    private float delayTime;
    private Transform textPos = null!;
    private TransformTools.TransformData _originalTextPos;
    private TutorialCanvas? _tutorialCanvas;

    public delegate void IntroCallBack();

    /// <summary>True from the first darkening to the end of the last clearing.</summary>
    public bool IntroOngoing => introOngoing;

    /// <summary>Also true for steps that are queued but not started.</summary>
    public bool HasIntrosInQueue => introQueue.Count > 0;

    /// <summary>The step whose text stands on the screen; null while one fades in or out.</summary>
    public IntroEvent? WaitingEvent => waitingForTouch ? currentEvent : null;

    /// <summary>Called once when the running tutorial ends.</summary>
    public IntroCallBack? Callback { get; set; }

    private static PlayingCanvasScript? Hud => UIDisplayScript.Instance?.GetPlayingCanvasScript();

    /// <summary>
    /// Spawned on first use, and again when the earlier canvas is no longer alive.
    /// </summary>
    private TutorialCanvas Screen => _tutorialCanvas.IsAlive() ? _tutorialCanvas : _tutorialCanvas = SpawnTutorialCanvas();

    /// <summary>Plays the queued steps. With none it does nothing, and never calls back.</summary>
    public void StartIntro(IntroCallBack? callback, bool withDelay)
    {
        if (!HasIntrosInQueue)
        {
            return;
        }

        Screen.Open();
        Callback = callback;
        Transform.Position = Camera.Main?.Transform.Position ?? Transform.Position;
        GameControl.Instance?.DisableDrawing();
        SetHudAvailability(false);
        Hud?.SetAvailability(PlayingCanvasScript.UIElements.INFO, false);
        introOngoing = true;
        // The first step waits for this fade to end: about 1.3 seconds with the delay, 1 without.
        FadeToBlack(withDelay ? StartDelay : 0);
        OnTutorialStarted?.Invoke();
    }

    /// <summary>Gives the text left and top margins, which stay, and moves "TextPosition" until the next advance.</summary>
    public void OffsetTextPosition(Vector2 offset)
    {
        // The margins are replaced but the transform adds up: two calls with (0, 30) leave a top
        // margin of 30 and "TextPosition" moved by 60.
        Screen.SetMargins(left: offset.X, top: offset.Y);
        textPos.Position += offset;
    }

    /// <summary>Drops the steps that are left, and ends the tutorial if one is on the screen.</summary>
    public void SkipIntro()
    {
        // Emptied first, so that NextIntroEvent finds no step after the text has faded and ends
        // the tutorial. During the first darkening there is no current step, and the end of that
        // fade leads to the same result.
        ClearIntroQueue();
        if (currentEvent is not null)
        {
            LeaveText(currentEvent);
        }
    }

    public void ClearIntroQueue() => introQueue = [];

    /// <summary>Sizes a text in the world to a band across the main camera's view.</summary>
    public static void AutoSizeIntroText(Label text)
    {
        const float BandsInView = 4.5f;
        const float WidthPerFontSize = 1.5f;

        // With a half height of 5 and an aspect of 1.5, the view is 15 by 10, the frame 15 by 2.22
        // and the font size 10. Without a main camera they all become 0.
        var height = 2 * (Camera.Main?.HalfHeight ?? 0);
        var width = height * Display.Aspect;
        text.Owner.GetOrAdd<Frame>().Size = new Vector2(width, height / BandsInView);
        text.Size = width / WidthPerFontSize;
    }

    protected override void OnCreate()
    {
        // Only the instance that the search finds first stays; a duplicate removes itself before
        // it can erase data or look up the text's place.
        if (Search.First<IntroManager>() != this)
        {
            Owner.Active = false;
            Owner.Destroy();
            return;
        }

        if (eraseData)
        {
            SaveManager.EraseData();
        }

        textPos = Owner.Find("TextPosition")!.Transform;
        _originalTextPos = textPos.GetLocalTransformData();
    }

    protected override void OnFirstFrame() => StringManager.Instance?.OnLanguageChange += InitIntroTextMesh;

    /// <summary>
    /// Removing a handler that was not added does nothing, so this also suits a duplicate that
    /// never subscribed.
    /// </summary>
    protected override void OnDestroy() => StringManager.Instance?.OnLanguageChange -= InitIntroTextMesh;

    protected override void OnUpdate()
    {
        if (WaitingEvent is { CanTouchProgressEvent: true } && delayTime <= 0 && (Input.Tapped || Input.Pressed("Enter")))
        {
            Advance();
        }

        if (delayTime >= 0)
        {
            delayTime -= Time.Delta;
        }
    }

    private static TutorialCanvas SpawnTutorialCanvas()
    {
        var screen = UIDisplayScript.Instance?.Open<TutorialCanvas>(CanvasNames.TUTORIALCANVAS)
            ?? throw new ContentException("A tutorial needs the scene's interface");
        screen.Canvas.Camera = Camera.Main;
        StringManager.Instance?.InitFontAutoSize(screen.TutorialText);
        return screen;
    }

    private static void SetHudAvailability(bool isAvailable)
    {
        Hud?.SetAvailability(PlayingCanvasScript.UIElements.SETTINGS, isAvailable);
        Hud?.SetAvailability(PlayingCanvasScript.UIElements.PLAY, isAvailable);
    }

    private void FadeToBlack(float delay)
    {
        var fader = ScreenFade.Instance!;
        fader.SetFadeColour(Colour.Black);
        fader.FadeToColour(Colour.Black.WithAlpha(Darkness), NextIntroEvent, _startingFadeDuration, fadeSound: false)
            .Delayed(delay);
    }

    /// <summary>
    /// Closes the step before, if there is one, then opens the one at introIndex. The old step's
    /// callback runs ahead of the new step's InitCall, so what the callback changes is already in
    /// place for the new step.
    /// </summary>
    private void NextIntroEvent()
    {
        Log.Info($"[IM] Starting next intro event. IntroIndex: {introIndex}, Events in queue: {introQueue.Count}");
        currentEvent?.ChangeFocusLayerToOriginal();
        currentEvent?.Callback?.Invoke();
        currentEvent = introQueue.ElementAtOrDefault(introIndex);
        // Past the end of the list, or after a skip has emptied it, the lookup gives null, and
        // that is what ends the tutorial.
        if (currentEvent is not { } step)
        {
            FadeToClearAndEnd();
            return;
        }

        // Runs before the text is laid out, so an offset set in here already counts for this step.
        step.InitCall?.Invoke();
        step.ChangeFocusLayerToUI();
        ShowIntroText(step);
        Listen(step);
        delayTime = step.Delay;
    }

    private void ShowIntroText(IntroEvent step)
    {
        var text = step.IntroTextGO = Screen.TutorialText;
        InitIntroTextMesh();
        text.Alpha = 0;
        text.FadeTo(1, fadeDuration).WhenDone(() => waitingForTouch = true);
    }

    private void InitIntroTextMesh()
    {
        if (currentEvent is not null)
        {
            Screen.Show(currentEvent);
        }
    }

    /// <summary>
    /// A tap step blocks drawing and other steps allow it, except an erase step, which leaves it as
    /// it was. Each handler added here must also be removed in StopListening.
    /// </summary>
    private void Listen(IntroEvent step)
    {
        if (step.CanTouchProgressEvent)
        {
            GameControl.Instance?.DisableDrawing();
        }
        else if (!step.MustErase)
        {
            GameControl.Instance?.EnableDrawing();
        }

        if (step.MustDraw)
        {
            step.DrawTarget?.OnDrawEnd += ProceedToNextEvent;
        }

        if (step.MustErase)
        {
            step.DrawTarget?.OnPathErase += EraseEventCallback;
        }

        if (step.TouchBee)
        {
            step.DrawTarget?.OnDrawBegin += ProceedToNextEventOnDrawBegin;
            step.DrawTarget?.OnSwitchCharacter += ProceedToNextEventOnSwitchCharacter;
        }
    }

    /// <summary>
    /// Takes off all four handlers whichever the step had added, so it needs no knowledge of the
    /// step's kind.
    /// </summary>
    private void StopListening(BeeScript? bee)
    {
        bee?.OnDrawEnd -= ProceedToNextEvent;
        bee?.OnPathErase -= EraseEventCallback;
        bee?.OnDrawBegin -= ProceedToNextEventOnDrawBegin;
        bee?.OnSwitchCharacter -= ProceedToNextEventOnSwitchCharacter;
    }

    private void ProceedToNextEvent(BeeScript bee, bool isColouringLevel)
    {
        // An invalid path leaves the step open and listening, so the player can draw again.
        if (bee.isValidPath)
        {
            Advance();
        }
    }

    private void ProceedToNextEventOnDrawBegin(BeeScript bee, bool isFirst)
    {
        if (isFirst)
        {
            Advance();
        }
    }

    private void ProceedToNextEventOnSwitchCharacter(BeeScript bee, bool isFirst)
    {
        if (!isFirst)
        {
            return;
        }

        Log.Info("Proceed to next event on switch character called");
        bee.OnSelected(resetPath: true);
        Advance();
    }

    private void EraseEventCallback(BeeScript bee) => Advance();

    private void Advance()
    {
        // Undone here, before the next NextIntroEvent, so offsets made by a step's callback or by
        // the next InitCall survive into the next step.
        textPos.SetLocalTransformData(_originalTextPos);
        SoundManager.Instance.PlayAudioById(SoundManager.SOUND_UI_NEXT1);
        introIndex++;
        Screen.EmphasiseNext();
        LeaveText(currentEvent!);
    }

    // The bee goes unheard from here on, or a second path within the fade would skip the next step.
    private void LeaveText(IntroEvent step)
    {
        waitingForTouch = false;
        StopListening(step.DrawTarget);
        step.DestroyIntroTextGO(fadeDuration, NextIntroEvent);
    }

    /// <summary>
    /// Starts from the alpha the screen has now, because a level may have cleared the dark itself,
    /// as Intro1_2 does when a path is begun.
    /// </summary>
    private void FadeToClearAndEnd() =>
        ScreenFade.Instance!.FadeToClear(EndIntro, fadeDuration, fadeSound: false, fadeFromCurrentAlpha: true);

    private void EndIntro()
    {
        GameControl.Instance?.EnableDrawing();
        SetHudAvailability(true);
        Screen.Close();
        (introOngoing, introIndex) = (false, 0);
        ClearIntroQueue();
        // Runs after the flag, index and queue are reset, so a callback may queue and start
        // another tutorial without losing its steps.
        Callback?.Invoke();
        OnTutorialEnded?.Invoke();
    }
}
