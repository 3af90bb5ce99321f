/*
 * Ties the painter together: it holds the current mode, maps modes to actions and keys to
 * commands, and keeps the undo stack. Each frame the pointer is followed first and the keys come
 * after; pointer strokes reach the current mode's action through PerformAction, and EndAction
 * closes them. OnBecomeInstance must run before OnFirstFrame, which builds the grid and makes the
 * help text from the key bindings.
 */
namespace Talvo.Game;

/// <summary>Lets a designer paint a level's ground on a grid of triangles. This file holds its modes, keys and undo.</summary>
public sealed partial class MMPainter : SoleComponent<MMPainter>
{
    /// <summary>The modifier of the left mouse button, which makes ground.</summary>
    public const int Primary = 0;

    /// <summary>The modifier of the right mouse button, which takes it away.</summary>
    public const int Secondary = 1;

    /// <summary>
    /// Shared by all modes. Each step knows its own action, so it can be undone whatever mode is
    /// current.
    /// </summary>
    private readonly Stack<ModifiedCells> _undoStack = [];

    [Authored] private Material? _defaultMaterial;
    /// <summary>
    /// This and the next two colours are handed to each triangle as the grid is built; a later
    /// change here does not reach triangles already made.
    /// </summary>
    [Authored] private Colour _hoverColour;
    [Authored] private Colour _walkableColour;
    [Authored] private Colour _unwalkableColour;

    /// <summary>Counts as nothing painted.</summary>
    [Authored] private Colour _emptyColour = Colour.Black;

    /// <summary>
    /// The picker starts from this colour, and each later choice in it is stored here.
    /// </summary>
    [Authored] private Colour _colourPickerColour;

    private ColourPicker? _colourPicker;
    private DrawMode _currentDrawMode;
    private Dictionary<DrawMode, DrawAction> _modeAction = [];
    private List<KeyBinding> _keyBindings = [];

    public delegate void EmptyDelegate();

    /// <summary>
    /// Paint comes first and so is the mode at the start. Each mode needs an entry in _modeAction,
    /// or CurrentAction throws.
    /// </summary>
    public enum DrawMode
    {
        Paint, Block, Fill, ExtendBottom, Vertical, Horizontal, Colour, MirrorVertical, MirrorHorizontal, FlipCell,
    }

    /// <summary>
    /// Triangles fetch this through the painter's instance in BeginPlay, so the instance must be
    /// set before the grid is built.
    /// </summary>
    public Material? DefaultMaterial => _defaultMaterial;
    public Colour EmptyColour => _emptyColour;

    private DrawAction CurrentAction => _modeAction[_currentDrawMode];

    /// <summary>
    /// Without isStartOfCommand the call continues a chain. If none is open, the changes cannot be
    /// undone, unless the action opens its own as a SingleStepAction does.
    /// </summary>
    public void PerformAction(int row, int col, int modifier, bool isStartOfCommand)
    {
        if (isStartOfCommand)
        {
            CurrentAction.BeginActionChain();
        }

        CurrentAction.Activate(_grid, row, col, modifier);
    }

    /// <summary>Makes what has changed since the stroke began one undo step.</summary>
    public void EndAction() => CurrentAction.EndActionChain();

    public void SetDrawMode(DrawMode newMode, bool flashText)
    {
        if (newMode != _currentDrawMode)
        {
            // Must come before the mode changes, because EndAction closes the chain of whichever
            // action is current. Otherwise the old one would stay open and the next stroke in that
            // mode would join it.
            EndAction();
        }

        if (flashText)
        {
            MMToolDisplayText.Instance?.FlashText(newMode.ToString().ToUpperInvariant());
        }

        _currentDrawMode = newMode;
    }

    /// <summary>Applies a mode that works on the whole grid, and returns to the current one.</summary>
    public void RunOneClickAction(DrawMode mode)
    {
        // Switching there and back through SetDrawMode closes first the stroke under way and then
        // whatever chain the whole-grid action leaves open. Only the first switch flashes a name.
        var remembered = _currentDrawMode;
        SetDrawMode(mode, flashText: true);
        CurrentAction.Activate(_grid, 0, 0, Primary);
        SetDrawMode(remembered, flashText: false);
    }

    public void Undo()
    {
        // A stroke still under way is the latest change, and would otherwise later restore what has been undone.
        EndAction();
        // An empty stack makes this a no-op.
        if (_undoStack.TryPop(out var cells))
        {
            cells.ParentAction.Undo(cells);
        }
    }

    protected override void OnBecomeInstance()
    {
        _modeAction = new()
        {
            [DrawMode.Paint] = new PaintAction(this),
            [DrawMode.Block] = new BlockAction(this, halfWidth: 3, halfHeight: 3),
            [DrawMode.Fill] = new FillAction(this),
            [DrawMode.ExtendBottom] = new ExtendBelowAction(this),
            [DrawMode.Vertical] = new VerticalAction(this, halfHeight: 3),
            [DrawMode.Horizontal] = new HorizontalAction(this, halfWidth: 3),
            [DrawMode.Colour] = new ColourAction(this),
            [DrawMode.MirrorVertical] = new MirrorVerticalAction(this),
            [DrawMode.MirrorHorizontal] = new MirrorHorizontalAction(this),
            [DrawMode.FlipCell] = new FlipCellAction(this),
        };
        // The help text lists these in this order. Undo is polled separately in OnUpdate and has
        // no line here.
        _keyBindings =
        [
            new(Key.F, "Fill", () => SetDrawMode(DrawMode.Fill, true)),
            new(Key.D, "Paint", () => SetDrawMode(DrawMode.Paint, true)),
            new(Key.B, "Block Paint", () => SetDrawMode(DrawMode.Block, true)),
            new(Key.V, "Vertical", () => SetDrawMode(DrawMode.Vertical, true)),
            new(Key.H, "Horizontal", () => SetDrawMode(DrawMode.Horizontal, true)),
            new(Key.C, "Colour Picker", ToggleColourPicker),
            new(Key.X, "Paint Colour", () => SetDrawMode(DrawMode.Colour, true)),
            new(Key.A, "Extend Base", () => RunOneClickAction(DrawMode.ExtendBottom)),
            new(Key.Q, "Mirror Vertical", () => RunOneClickAction(DrawMode.MirrorVertical)),
            new(Key.E, "Mirror Horizontal", () => RunOneClickAction(DrawMode.MirrorHorizontal)),
            new(Key.Tab, "Help", () => MMToolDisplayText.Instance?.ToggleHelpText()),
            new(Key.W, "FlipCell", () => SetDrawMode(DrawMode.FlipCell, true)),
            new(Key.N, "Save", SaveLevel, Key.LeftAlt),
            new(Key.L, "Load", LoadLevel),
        ];
    }

    protected override void OnFirstFrame()
    {
        BuildGrid();
        _colourPicker = Search.First<ColourPicker>();
        _colourPicker?.Pick(_colourPickerColour);
        // Subscribed after the first Pick, so only later choices are handled. In a scene without a
        // picker, all four lines do nothing.
        _colourPicker?.Changed += colour => _colourPickerColour = colour;
        _colourPicker?.Owner.Active = false;
        MMToolDisplayText.Instance?.SetHelpText(string.Concat(_keyBindings.Select(binding => binding.HelpLine)));
    }

    protected override void OnUpdate()
    {
        // Comes before the keys, so a stroke in the frame of a mode change still belongs to the
        // old mode.
        FollowPointer();
        foreach (var binding in _keyBindings)
        {
            if (binding.Fires)
            {
                binding.RunAction();
            }
        }

        // Acts on the press of Z, while the bindings above act on release.
        if (Input.Held(Key.LeftAlt) && Input.Pressed(Key.Z))
        {
            Undo();
        }
    }

    private void ToggleColourPicker()
    {
        Log.Info("TCP");
        _colourPicker?.Owner.Active = !_colourPicker.Owner.Active;
    }

    private sealed class KeyBinding(Key _primaryKey, string _description, EmptyDelegate _action, Key? _secondaryKey = null)
    {
        /// <summary>
        /// The second key may be let go in the same frame as the first, so releasing both together
        /// still counts. Without a second key, other held keys make no difference.
        /// </summary>
        public bool Fires => Input.Released(_primaryKey)
            && (_secondaryKey is not { } chord || Input.Held(chord) || Input.Released(chord));

        /// <summary>
        /// Save, for instance, reads "N + LeftAlt = Save". The line break is included because the
        /// lines are joined without a separator.
        /// </summary>
        public string HelpLine => $"{_primaryKey}{(_secondaryKey is null ? "" : $" + {_secondaryKey}")} = {_description}\n";

        public void RunAction() => _action();
    }
}
