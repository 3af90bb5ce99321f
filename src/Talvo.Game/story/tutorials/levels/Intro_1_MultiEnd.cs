namespace Talvo.Game;

/// <summary>Introduces levels with several end crystals, and points at the last one after the first leg.</summary>
public sealed class Intro_1_MultiEnd : LevelIntro
{
    private const string BlankLines = "<br><br><br><br><br><br>";

    // Level files carry it; nothing here is timed by it.
    [Authored] public float tweenDur = 0.5f;

    [Authored] private SceneObject? _crystal1;
    [Authored] private SceneObject? _crystal2;
    [Authored] private SceneObject? _beeObject;

    protected override void QueueSteps(IntroManager intros)
    {
        intros.EnqueueIntroEvent(BlankLines, tq_string.MultiCheckPointTutorial1, _crystal1, _crystal2);
        intros.EnqueueIntroEvent(tq_string.MultiCheckPointTutorial2, _crystal2);
        intros.EnqueueIntroEvent(tq_string.MultiCheckPointTutorial3, _crystal2);
        intros.EnqueueIntroEvent(tq_string.MultiCheckPointTutorial4, _crystal2);
        _beeObject?.Get<BeeScript>()?.OnReachedEnd += PointAtLastCrystal;
    }

    // The arrival is heard before the controller has counted it.
    private void PointAtLastCrystal(BeeScript bee)
    {
        if (Control.EndPointCount != 2 || IntroManager.Instance is not { } intros)
        {
            return;
        }

        intros.EnqueueIntroEvent(tq_string.MultiCheckPointTutorial5, FartherCrystal(bee.Transform.Position));
        intros.StartIntro(null, withDelay: true);
    }

    private SceneObject? FartherCrystal(Vector2 from)
    {
        if (!_crystal1.IsAlive() || !_crystal2.IsAlive())
        {
            return _crystal1.IsAlive() ? _crystal1 : _crystal2;
        }

        return Vector2.Distance(from, _crystal1.Transform.Position) < Vector2.Distance(from, _crystal2.Transform.Position)
            ? _crystal2
            : _crystal1;
    }
}
