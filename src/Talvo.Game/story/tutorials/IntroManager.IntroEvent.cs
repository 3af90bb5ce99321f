namespace Talvo.Game;

public sealed partial class IntroManager
{
    /// <summary>One step of a tutorial: a text, what it points at, and what the player must do to go on.</summary>
    public sealed class IntroEvent
    {
        // The landscape HUD names the keys, so it stands over the darkening while a step shows.
        private const int LiftedHudOrder = 1000;
        private const int HudOrder = -600;

        private readonly Dictionary<Visual, string> originalLayers = [];

        /// <summary>Notes the focus objects' sorting layers as they are now; leaving the step puts those back.</summary>
        public IntroEvent(tq_string text, SceneObject?[] focus, float delay = 0, Action? initCall = null, Action? callback = null)
        {
            (IntroText, FocusGOs, Delay, InitCall, Callback) = (text, focus, delay, initCall, callback);
            foreach (var visual in FocusVisuals())
            {
                originalLayers[visual] = visual.SortingLayer;
            }
        }

        public tq_string IntroText { get; }

        /// <summary>Put before the text; may hold markup.</summary>
        public string Prepend { get; init; } = "";

        /// <summary>Seconds before a tap counts.</summary>
        public float Delay { get; }

        public SceneObject?[] FocusGOs { get; }

        /// <summary>Run when the step is entered.</summary>
        public Action? InitCall { get; }

        /// <summary>Run when the step is left.</summary>
        public Action? Callback { get; }

        public bool MustDraw { get; init; }
        public bool TouchBee { get; init; }
        public bool MustErase { get; init; }
        public BeeScript? DrawTarget { get; init; }
        public bool AutoSize { get; init; }
        public bool IsAuto { get; init; }
        public Label? IntroTextGO { get; set; }

        public bool CanTouchProgressEvent => !MustDraw && !TouchBee && !MustErase;

        public void ChangeFocusLayerToUI()
        {
            foreach (var visual in FocusVisuals())
            {
                visual.SortingLayer = SortingLayers.OVERUI;
            }

            if (GeneralTools.IsWidescreen())
            {
                Hud?.Canvas.Order = LiftedHudOrder;
            }
        }

        public void ChangeFocusLayerToOriginal()
        {
            foreach (var (visual, layer) in originalLayers.Where(entry => entry.Key.IsAlive()))
            {
                visual.SortingLayer = layer;
            }

            Hud?.Canvas.Order = HudOrder;
        }

        /// <summary>Fades the text out from wherever its fade-in has got to.</summary>
        public void DestroyIntroTextGO(float seconds, Action then)
        {
            if (!IntroTextGO.IsAlive())
            {
                return;
            }

            Tweens.Stop(IntroTextGO);
            IntroTextGO.FadeTo(0, seconds).WhenDone(then);
        }

        private IEnumerable<Visual> FocusVisuals() => FocusGOs.Where(focus => focus.IsAlive()).SelectMany(focus =>
            focus!.Get<Image>()?.Canvas is { } canvas ? [canvas] : focus.GetAllInChildren<Visual>(includeInactive: true));
    }
}
