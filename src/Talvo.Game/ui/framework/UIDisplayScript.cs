namespace Talvo.Game;

/// <summary>The scene's list of open screens, and the one judge of whether input must wait.</summary>
public sealed partial class UIDisplayScript : Singleton<UIDisplayScript>
{
    private const string TemplateFolder = "Prefabs/UI/";
    private const int VignetteOrder = 999;

    private readonly List<CanvasBase> activeCanvasSet = [];

    [Authored] private UIList? uiList;

    /// <summary>The screen's shape when the scene began.</summary>
    public bool IsWidescreen { get; private set; }

    public static bool ShouldUseWidescreenUi() => GeneralTools.IsWidescreen();

    /// <summary>Opens a screen; null when it is open already or has no template.</summary>
    public T? Open<T>(string name) where T : CanvasBase
    {
        if (FindActiveCanvas(name) is not null)
        {
            Log.Info("ALREADY OPENED");
            return null;
        }

        if ((uiList?.GetUI(name) ?? Resources.TryLoad<Template>(TemplateFolder + name)) is not { } template)
        {
            Log.Warning("not found in ui list");
            return null;
        }

        var screen =
            template.Spawn(prepare: copy => (copy.Name, copy.Transform.Position) = (name, Transform.Position)).Require<T>();
        AddExistingCanvas(screen);
        return screen;
    }

    /// <summary>Destroys the screen of that name at once, if it is open.</summary>
    public void Close(string name)
    {
        if (FindActiveCanvas(name) is { } screen)
        {
            activeCanvasSet.Remove(screen);
            screen.Owner.DestroyNow();
        }
    }

    public CanvasBase? FindActiveCanvas(string name)
    {
        foreach (var screen in activeCanvasSet)
        {
            if (screen.IsAlive() && screen.Owner.Name == name)
            {
                return screen;
            }
        }

        return null;
    }

    /// <summary>Lists a screen that the scene itself holds.</summary>
    public void AddExistingCanvas(CanvasBase canvas)
    {
        if (!activeCanvasSet.Contains(canvas))
        {
            activeCanvasSet.Add(canvas);
        }
    }

    /// <summary>True while a fade runs or a screen other than <paramref name="selfCanvas"/> blocks input.</summary>
    public bool CheckScreensActive(CanvasBase? selfCanvas = null)
    {
        foreach (var screen in activeCanvasSet)
        {
            if (screen != selfCanvas && screen.IsAlive() && !screen.IsOtherInputAllowed())
            {
                return true;
            }
        }

        return ScreenFade.Instance?.IsFading() ?? false;
    }

    /// <summary>Slides a widget to the middle of the screen, or else to the offset <paramref name="pos"/>.</summary>
    public void TweenMoveUiElementToFocus(SceneObject target, Vector2 pos, bool toFocus, Action? callback, float duration = 0.5f)
    {
        var frame = target.Require<Frame>();
        if (toFocus && target.GetInParents<Canvas>() is { } canvas)
        {
            pos = frame.Offset + target.Transform.ToLocal(canvas.FromScreen(Display.Size / 2));
        }

        frame.SlideTo(pos, duration).WhenDone(callback);
    }

    protected override void OnCreate()
    {
        Owner.Find("Vignette")?.GetOrAdd<Frame>().Stretch = Stretch.Both;
        if (Get<Canvas>() is { } canvas)
        {
            (canvas.Camera, canvas.SortingLayer, canvas.Order) = (Camera.Main, SortingLayers.OVERUI, VignetteOrder);
        }

        IsWidescreen = ShouldUseWidescreenUi();
    }
}
