/*
 * Makes contact sheets of levels in two stages. Run first makes a trial for each level, layout and
 * look, and Suite runs them, perhaps in several processes, while Take leaves each picture as a PNG
 * in one folder. Once all have passed, Lay reads the files back and draws them on sheets. The
 * stages share nothing but the folder and the file names, which both get from Name.
 */
using SkiaSharp;

namespace Talvo.Workbench;

/// <summary>
/// Photographs every level grey, as it opens, and coloured, once the first leg's paths are drawn, in both layouts, and lays
/// each set out on one sheet, a chapter to a row.
/// </summary>
internal static class SheetVerb
{
    private const int Columns = 10;
    private const int Margin = 8;
    private const int LabelHeight = 30;
    private const float ColourSeconds = 2.5f;

    private static readonly string[] s_layouts = ["landscape", "portrait"];
    private static readonly string[] s_looks = ["grey", "coloured"];

    public static bool Run(Arguments arguments)
    {
        var levels = arguments.Names.Count > 0 ? arguments.Names : ChapterOrder(Campaign.AuthoredLevels());
        var folder = arguments["--shots"] ?? Repository.Artifacts("sheet");
        // Four trials for each level, such as "1-2 portrait grey".
        var trials = levels.SelectMany(_ => s_layouts, (level, layout) => (level, layout))
            .SelectMany(_ => s_looks, (shot, look) => new Trial($"{shot.level} {shot.layout} {look}", () =>
                Take(shot.level, shot.layout == "portrait", look == "coloured", folder)));
        // Lay needs every picture, and a failed trial may have left none.
        if (!Suite.Run([.. trials], arguments))
        {
            return false;
        }

        // A copy started by Suite has taken only its share of the pictures. The process that
        // started it lays the sheets, after all the copies have ended.
        if (arguments.Has("--share"))
        {
            return true;
        }

        foreach (var layout in s_layouts)
        {
            foreach (var look in s_looks)
            {
                var sheet = Path.Combine(folder, $"sheet-{layout}-{look}.jpg");
                Lay(levels, folder, layout, look, sheet, layout == "portrait" ? 0.2f : 0.25f);
                Console.WriteLine(sheet);
            }
        }

        if (arguments["--out"] is { } output)
        {
            Lay(levels, folder, "landscape", "coloured", output, 0.25f);
            Console.WriteLine(output);
        }

        return true;
    }

    /// <summary>The four chapters in turn, then the secret one, each from its first level to its tenth.</summary>
    private static List<string> ChapterOrder(IEnumerable<string> levels) =>
    [
        .. levels.Select(level => (level, parts: level.Split('-').Select(int.Parse).ToArray()))
            .OrderBy(entry => entry.parts[0] == 0 ? int.MaxValue : entry.parts[0]).ThenBy(entry => entry.parts[1])
            .Select(entry => entry.level),
    ];

    private static string Name(string level, string layout, string look) => $"{level}-{layout}-{look}";

    private static string Take(string level, bool isPortrait, bool isColoured, string folder)
    {
        using var game = new GameRun { ShotFolder = folder };
        if (isPortrait)
        {
            game.PoseAsPhone();
        }

        game.StartLevel(level);
        game.Play("use Pointer");
        var name = Name(level, isPortrait ? "portrait" : "landscape", isColoured ? "coloured" : "grey");
        if (isColoured)
        {
            // The lines before the first "play", or all of them if there is none.
            var firstLeg = Solution.Of(level).Win.TakeWhile(line => line.Verb != "play").ToList();
            game.Play(firstLeg);
            game.Wait(ColourSeconds);
            if (GameControl.IsTutorialRunning)
            {
                // A tutorial that waits for Play darkens the level until then: take the picture on the way instead.
                var path = Path.Combine(folder, $"{name}.png");
                // The wait below ends as soon as this file exists, so a picture from an earlier
                // run would end it too early.
                File.Delete(path);
                // "1-2-portrait-coloured" is passed as "1-2-portrait", yet the wait is for the
                // full name: the pilot has to add the ending itself.
                game.Pilot.ShotName = name[..^"-coloured".Length];
                // Goes on from the "play" at which the first leg stopped, up to the next "draw".
                game.Play(Solution.Of(level).Win.Skip(firstLeg.Count).TakeWhile(line => line.Verb != "draw"));
                game.Until(() => File.Exists(path), what: "the colour to flood the level");
                return path;
            }
        }
        else
        {
            // Past any tutorial's first words, which darken the level.
            game.Play("ready");
            game.Wait(1);
        }

        return game.Shot(name)!;
    }

    /// <summary>Scales each shot down, puts its name in its corner and writes the sheet as a JPEG.</summary>
    private static void Lay(List<string> levels, string folder, string layout, string look, string path, float scale)
    {
        // Shots, rows and levels run in parallel: index i is the same level in each.
        var shots = levels.Select(level => SKBitmap.Decode(Path.Combine(folder, $"{Name(level, layout, look)}.png"))).ToList();
        try
        {
            // The first shot sets the size of every cell, so one of other proportions would be
            // stretched. At a scale of 0.25, 1280x720 becomes 320x180. There is a first shot,
            // because Suite fails a run without trials and Run then stops.
            var (width, height) = ((int)(shots[0].Width * scale), (int)(shots[0].Height * scale));
            var rows = Rows(levels);
            // Rows holds one row number for each level, so the largest group of equal numbers is
            // the fullest row.
            var widest = rows.GroupBy(row => row).Max(row => row.Count());
            // Each cell brings the margin after it, and one more goes in front: three cells 320
            // wide need 8 + 3 * 328 = 992 pixels. Rows count from zero, hence the + 1.
            var info = new SKImageInfo(Margin + widest * (width + Margin), Margin + (rows.Max() + 1) * (height + Margin));
            using var surface = SKSurface.Create(info);
            var canvas = surface.Canvas;
            canvas.Clear(new SKColor(0x1b, 0x14, 0x40));
            using var typeface = SKTypeface.FromFamilyName("Comfortaa", SKFontStyle.Bold);
            using var font = new SKFont(typeface, LabelHeight * 0.7f);
            using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
            using var plate = new SKPaint { Color = new SKColor(0x1b, 0x14, 0x40, 0xc0) };
            var column = 0;
            for (var i = 0; i < levels.Count; i++)
            {
                // A change of row starts again at the left edge.
                column = i > 0 && rows[i] != rows[i - 1] ? 0 : column;
                var area = SKRect.Create(Margin + column * (width + Margin), Margin + rows[i] * (height + Margin), width, height);
                using var image = SKImage.FromBitmap(shots[i]);
                canvas.DrawImage(image, area, new SKSamplingOptions(SKCubicResampler.Mitchell));
                canvas.DrawRect(SKRect.Create(area.Left, area.Top, LabelHeight * 2.2f, LabelHeight), plate);
                canvas.DrawText(levels[i], area.Left + 6, area.Top + LabelHeight * 0.75f, SKTextAlign.Left, font, ink);
                column++;
            }

            using var jpeg = surface.Snapshot().Encode(SKEncodedImageFormat.Jpeg, 82);
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            File.WriteAllBytes(path, jpeg.ToArray());
        }
        finally
        {
            // Decode gives null for a file that it cannot read, so a shot may be missing here.
            shots.ForEach(shot => shot?.Dispose());
        }
    }

    /// <summary>The row of each level: a new one for each chapter, and after every tenth level.</summary>
    private static List<int> Rows(List<string> levels)
    {
        var rows = new List<int>();
        var (row, inRow) = (0, 0);
        for (var i = 0; i < levels.Count; i++)
        {
            // Twelve levels of one chapter fill a row of ten and put two in the next, and the
            // following chapter still starts its own row. Only neighbours are compared, so "1-1
            // 2-1 1-2" takes three rows.
            if (i > 0 && (inRow == Columns || levels[i].Split('-')[0] != levels[i - 1].Split('-')[0]))
            {
                (row, inRow) = (row + 1, 0);
            }

            rows.Add(row);
            inRow++;
        }

        return rows;
    }
}
