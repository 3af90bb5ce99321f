using System.Text;
using Topten.RichTextKit;

namespace Talvo.Engine;

// Where lines end. The library breaks wherever Unicode allows it; a poor break is mended by forcing an earlier one.
// A break is named by the index of the character that begins the next line.
internal sealed partial class Typesetter
{
    /// <summary>Chinese and Japanese, which are written without spaces, lie from here on; so does Korean, which is not.</summary>
    private const int FirstIdeograph = 0x2E80;
    private const int FirstHangul = 0xAC00, LastHangul = 0xD7A3;
    private const string ClauseEnds = "、。，？！";

    /// <summary>For each character in the block, forced line ends included, its index in the text.</summary>
    private readonly List<int> _sources = [];

    /// <summary>Shapes the text, moving each poor break back to the last pause of its line, if there is one.</summary>
    private void BreakLines(float size, Func<int, bool> isPoor)
    {
        HashSet<int> forced = [];
        do
        {
            Shape(size, forced);
        }
        while (PauseBeforePoorBreak(isPoor) is { } pause && forced.Add(pause));
    }

    /// <summary>
    /// For as long as it costs no line, ends lines with their clauses and narrows them, so that no last word stands alone.
    /// </summary>
    private void EvenOutLines(float size)
    {
        var lines = _block.Lines.Count;
        if (lines < 2 || _block.MaxWidth is not { } wide)
        {
            return;
        }

        BreakLines(size, SplitsAClause);
        Func<int, bool> isPoor = _block.Lines.Count == lines ? SplitsAClause : SplitsAWord;
        var poorBreaks = CountAt(wide).PoorBreaks;
        float narrow = 0;
        while (wide - narrow > size / 2)
        {
            var middle = (narrow + wide) / 2;
            var holds = CountAt(middle) is var count && count.Lines == lines && count.PoorBreaks <= poorBreaks;
            (narrow, wide) = holds ? (narrow, middle) : (middle, wide);
        }

        CountAt(wide);

        (int Lines, int PoorBreaks) CountAt(float width)
        {
            _block.MaxWidth = width;
            BreakLines(size, isPoor);
            return (_block.Lines.Count, CountBreaks(isPoor));
        }
    }

    private void Shape(float size, HashSet<int> forcedBreaks)
    {
        _block.Clear();
        _sources.Clear();
        var run = new StringBuilder();
        for (var i = 0; i < _faces.Length; i++)
        {
            if (forcedBreaks.Contains(i))
            {
                run.Append('\n');
                _sources.Add(i);
            }

            run.Append(_text.Characters[i].ToString());
            _sources.Add(i);
            if (i + 1 == _faces.Length || _faces[i + 1] != _faces[i] || _text.Marks[i + 1] != _text.Marks[i])
            {
                _block.AddText(run.ToString(), new Style { FontFamily = _faces[i].Name, FontSize = SizeAt(i, size) });
                run.Clear();
            }
        }
    }

    private IEnumerable<int> Breaks() =>
        _block.Lines.Where(line => line.Start > 0 && line.Start < _sources.Count).Select(line => _sources[line.Start]);

    private int CountBreaks(Func<int, bool> isPoor) => Breaks().Count(isPoor);

    private int? PauseBeforePoorBreak(Func<int, bool> isPoor)
    {
        var lineStart = 0;
        foreach (var end in Breaks())
        {
            for (var pause = end - 1; pause > lineStart && isPoor(end); pause--)
            {
                if (FollowsAPause(pause))
                {
                    return pause;
                }
            }

            lineStart = end;
        }

        return null;
    }

    private bool FollowsAPause(int index) => _text.Characters[index - 1] is var last
        && (last.Value == ' ' || (ClauseEnds.EnumerateRunes().Contains(last) && Rune.IsLetterOrDigit(_text.Characters[index])));

    private bool SplitsAWord(int index) => SplitsAClause(index) && IsSpaced(index - 1) && IsSpaced(index);

    private bool SplitsAClause(int index) =>
        index > 0 && Rune.IsLetterOrDigit(_text.Characters[index - 1]) && Rune.IsLetterOrDigit(_text.Characters[index]);

    private bool IsSpaced(int index) => _text.Characters[index].Value is < FirstIdeograph or (>= FirstHangul and <= LastHangul);
}
