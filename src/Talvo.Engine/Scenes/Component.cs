namespace Talvo.Engine;

/// <summary>
/// One behaviour of a <see cref="SceneObject"/>. The engine calls its <c>On</c> methods and logs what they throw.
/// </summary>
public abstract class Component
{
    private bool _created;

    /// <summary>
    /// The object that carries this component. It is set after the constructor, so start work in <see cref="OnCreate"/>.
    /// </summary>
    public SceneObject Owner { get; internal set; } = null!;

    public Transform Transform => Owner.Transform;

    [Authored]
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (_created)
            {
                Refresh();
            }
        }
    } = true;

    /// <summary>Enabled, on an active object: true from <see cref="OnEnable"/> to <see cref="OnDisable"/>.</summary>
    public bool IsRunning { get; private set; }

    internal bool IsDestroyed { get; private set; }

    internal bool HasHadFirstFrame { get; set; }

    /// <summary>Routines remember this number and end when it moves on.</summary>
    internal int RoutineEpoch { get; private set; }

    /// <inheritdoc cref="SceneObject.Get{T}"/>
    public T? Get<T>() where T : class => Owner.Get<T>();

    /// <inheritdoc cref="SceneObject.Require{T}"/>
    public T Require<T>() where T : class => Owner.Require<T>();

    /// <summary>Starts a routine, which runs at once as far as its first wait. On an inactive object nothing runs.</summary>
    public Routine Run(IEnumerable<Wait> steps) => Routine.Start(this, steps);

    public void StopRoutines() => RoutineEpoch++;

    /// <summary>Takes this component off its object at the end of the step.</summary>
    public void Remove() => Lifecycle.Doom(this);

    /// <summary>Takes it off its object at once, so that no search in this step finds it.</summary>
    public void RemoveNow() => Owner.RemoveNow(this);

    public override string ToString() => $"{GetType().Name} on {Owner}";

    /// <summary>Makes the calls that the present state of the object and of <see cref="Enabled"/> asks for.</summary>
    internal void Refresh()
    {
        if (!Owner.IsActive)
        {
            StopRoutines();
        }
        else if (!_created && !IsDestroyed)
        {
            _created = true;
            Lifecycle.Enlist(this);
            Call(LifecycleCall.Create);
        }

        SetRunning(Owner.IsActive && Enabled && !IsDestroyed);
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }

        SetRunning(false);
        if (_created)
        {
            _created = false;
            Call(LifecycleCall.Destroy);
        }

        IsDestroyed = true;
        StopRoutines();
        Search.Remove(this);
        Lifecycle.NoteDestruction();
    }

    internal void Call(LifecycleCall call)
    {
        try
        {
            switch (call)
            {
                case LifecycleCall.Update: OnUpdate(); break;
                case LifecycleCall.LateUpdate: OnLateUpdate(); break;
                case LifecycleCall.Create: OnCreate(); break;
                case LifecycleCall.Enable: OnEnable(); break;
                case LifecycleCall.FirstFrame: OnFirstFrame(); break;
                case LifecycleCall.Disable: OnDisable(); break;
                case LifecycleCall.Destroy: OnDestroy(); break;
                case LifecycleCall.Quit: OnQuit(); break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }

    /// <summary>Once, when the object is first active, enabled or not. All authored fields of its file are set by then.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first update, when everything made with this component has been created.</summary>
    protected virtual void OnFirstFrame() { }

    protected virtual void OnUpdate() { }

    /// <summary>Every step, after all updates, routines, tweens and animators.</summary>
    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Once, and only if <see cref="OnCreate"/> was called.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>The game is about to close; every object still exists.</summary>
    protected virtual void OnQuit() { }

    private void SetRunning(bool running)
    {
        if (running == IsRunning)
        {
            return;
        }

        IsRunning = running;
        if (running && !HasHadFirstFrame)
        {
            Lifecycle.AwaitFirstFrame(this);
        }

        Call(running ? LifecycleCall.Enable : LifecycleCall.Disable);
    }
}
