/*
 * Keeps three sliders, a preview and a hex code in step. A moved slider, a clicked swatch and a
 * call to Pick all end in Mix, which reads the colour back from the sliders, shows it and raises
 * Changed.
 */
namespace Talvo.Game;

/// <summary>Mixes an 8-bit colour from three sliders, or takes one from a swatch.</summary>
public sealed class ColourPicker : Component
{
    [Authored] private Slider _red = null!;
    [Authored] private Slider _green = null!;
    [Authored] private Slider _blue = null!;
    [Authored] private Image _preview = null!;
    [Authored] private Label _code = null!;

    /// <summary>Buttons that stand for the colour of their image.</summary>
    [Authored] private SceneObject _swatches = null!;

    public event Action<Colour>? Changed;

    /// <summary>
    /// The sliders are set quietly and mixed once at the end, so listeners get one Changed with the
    /// finished colour, not one for each channel.
    /// </summary>
    public void Pick(Colour colour)
    {
        _red.SetQuietly(colour.R);
        _green.SetQuietly(colour.G);
        _blue.SetQuietly(colour.B);
        Mix();
    }

    protected override void OnCreate()
    {
        Array.ForEach([_red, _green, _blue], slider => slider.Changed += _ => Mix());
        _swatches.GetAllInChildren<Button>().ForEach(swatch => swatch.Clicked += () => Pick(swatch.Require<Image>().Tint));
    }

    /// <summary>
    /// Takes a slider from 0 to 1: 0.5 gives 127.5, which rounds to 128 and shows as 80 in the
    /// code.
    /// </summary>
    private static int ByteOf(Slider slider) => (int)MathF.Round(slider.Value * byte.MaxValue);

    private void Mix()
    {
        (var red, var green, var blue) = (ByteOf(_red), ByteOf(_green), ByteOf(_blue));
        _preview.Tint = Colour.FromBytes(red, green, blue);
        _code.Text = $"#{red:x2}{green:x2}{blue:x2}";
        Changed?.Invoke(_preview.Tint);
    }
}
