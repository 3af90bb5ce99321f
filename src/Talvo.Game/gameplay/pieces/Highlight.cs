namespace Talvo.Game;

/// <summary>The "Glow" child of a piece, which lights with a chime when the head of a path touches the piece.</summary>
internal readonly struct Highlight(SceneObject? glow)
{
    /// <summary>Finds the piece's glow, if it has one, and puts it out.</summary>
    public static Highlight Of(SceneObject piece)
    {
        var highlight = new Highlight(piece.Find("Glow"));
        highlight.Hide();
        return highlight;
    }

    public void Show()
    {
        if (glow is { Active: false })
        {
            glow.Active = true;
            SoundManager.Instance.PlayCrystalBrushedSFX();
        }
    }

    public void Hide() => glow?.Active = false;
}
