/*
 * Fills the chapter pages with doorways and decides where the focus goes from each. MakeDoorways
 * is the way in and needs _pages to be complete: it makes the doorways, links them, centres each
 * page's group, and adds a secret door to each full page that has a secret level. Links are worked
 * out from positions in _doorways, so the order in which AddToHoneycomb fills that list matters.
 * StretchSecretLines comes last, and runs again whenever the pages are respaced.
 */
using static Talvo.Game.BeeScript;
using static Talvo.Game.Constants;

namespace Talvo.Game;

// The honeycomb of doorways, the secret doors below it, and the ways that the focus takes between them.
public sealed partial class LevelSelectInitializer
{
    /// <summary>
    /// Chapters are indexed from 0, so this index is the one just past the ordinary chapters.
    /// </summary>
    private const int SecretChapter = CHAPTER_COUNT;

    /// <summary>From one doorway to the next, as a share of the portal's picture.</summary>
    private const float Pitch = 0.75f;

    /// <summary>A row of three and a row of two.</summary>
    private const int DoorwaysPerTwoRows = 5;

    /// <summary>
    /// Both places are offsets from a page's snap point: the honeycomb's middle a little above it,
    /// the secret door well below.
    /// </summary>
    private static readonly Vector2 s_honeycombCentre = new(0, 3.2f);
    private static readonly Vector2 s_secretDoorPlace = new(0, -11);

    /// <summary>
    /// Runs on through all pages in catalogue order. Doors made by MakeSecretDoor stay out of it,
    /// as they would shift the index sums that find neighbours.
    /// </summary>
    private readonly List<LevelSelectDoorway> _doorways = [];
    /// <summary>
    /// The pages are kept with each line so that it can be stretched again after they have moved.
    /// </summary>
    private readonly List<(Line Line, MapPage From, MapPage To)> _secretLines = [];
    private LevelSelectDoorway? _finalDoor;

    /// <summary>
    /// Places 0, 1 and 2 make a row at x = -1, 0 and 1; places 3 and 4 sit one row lower at x =
    /// -0.5 and 0.5, in the gaps; place 5 starts again at x = -1, two rows down. These cells are
    /// then scaled by the portal's size and the pitch.
    /// </summary>
    private static Vector2 HoneycombPlace(int place, Vector2 portalSize)
    {
        (var pair, var inPair) = Math.DivRem(place, DoorwaysPerTwoRows);
        var cell = inPair < 3 ? new Vector2(inPair - 1, -2 * pair) : new Vector2(inPair - 3.5f, -2 * pair - 1);
        return cell * portalSize * Pitch;
    }

    /// <summary>
    /// The page must have at least one doorway, since the mean divides by their number. Taking the
    /// mean off puts a half-filled page's doorways in the middle too.
    /// </summary>
    private static void CentreDoorways(MapPage page)
    {
        var mean =
            page.Doorways.Aggregate(Vector2.Zero, (sum, door) => sum + door.Transform.LocalPosition) / page.Doorways.Count;
        page.Doorways.ForEach(door => door.Transform.LocalPosition -= mean);
        page.Group.Transform.Position = page.SnapPoint + s_honeycombCentre;
    }

    private static void Open(LevelSelectDoorway door, string title) =>
        (door.LevelOverrideTitle, door.IsSelectable) = (title, true);

    private static void Close(LevelSelectDoorway door, int have, int need)
    {
        door.LevelOverrideTitle = $"<size=50>{have}</size><size=20>/</size><size=50>{need}</size>";
        door.LevelNumber?.Align = Anchor.Top;
        door.Disable();
    }

    /// <summary>
    /// Links one way only, so a way back needs its own call. A missing or unselectable door on
    /// either side is passed over, which lets callers name neighbours without checking that they
    /// exist.
    /// </summary>
    private static void Link(LevelSelectDoorway? from, LevelSelectDoorway? to, params ReadOnlySpan<Direction> directions)
    {
        if (from is not { IsSelectable: true } || to is not { IsSelectable: true })
        {
            return;
        }

        foreach (var direction in directions)
        {
            from.AddAdjacentItem(direction, to);
        }
    }

    /// <summary>
    /// Gives null before the start and past the end, which Link then ignores.
    /// </summary>
    private LevelSelectDoorway? DoorwayAt(int index) => _doorways.ElementAtOrDefault(index);

    private void MakeDoorways(ConfigTools.LevelListData catalogue)
    {
        var unlocked = SaveManager.GetCurrentStage();
        foreach (var level in catalogue.GetLevelsE(_showSecretWorld))
        {
            // Level indexes count from 0, so a current stage of 3 shows levels 0, 1 and 2. The
            // first level is shown even when the saved stage is 0, and secret levels whatever the
            // progress.
            if (level._levelIndex < Math.Max(unlocked, 1) || level._isSecret)
            {
                AddToHoneycomb(level, _pages[level._chapterIndex]);
            }
        }

        // Done before the secret doors exist; LinkSecretDoor then adds its own links to doorways
        // that already have these.
        LinkHoneycomb();
        foreach (var page in _pages)
        {
            // A page with nothing unlocked shows just its label, moved to the snap point. Skipping
            // the rest also keeps CentreDoorways from dividing by zero.
            if (page.Doorways.Count == 0)
            {
                page.Label.Transform.Position = page.SnapPoint;
                continue;
            }

            CentreDoorways(page);
            // Only a full page gets a secret door, because its links lean on the page's last two
            // doorways.
            if (page.Doorways.Count >= LEVELS_PER_STAGE)
            {
                AddSecretDoors(page, catalogue);
            }
        }

        StretchSecretLines();
    }

    /// <summary>
    /// Stage ids count from 1, level indexes from 0. The chapter scroller has to exist by now,
    /// because the door and its fade are both tied to it.
    /// </summary>
    private LevelSelectDoorway MakeDoorway(ConfigTools.LevelData level, MapPage page, float shownAfter = 1)
    {
        var name = $"Level{level._levelIndex + 1}Door{(level._isSecret ? "Secret" : "")}";
        var door = Spawn(_levelSelectDoorwayTemplate, name, Vector2.Zero).Require<LevelSelectDoorway>();
        door.MainActionType = LevelSelectDoorway.ActionType.ShowStage;
        (door.StageId, door.ManualLevelNumber) = (level._levelIndex + 1, level._manualLevelNumber);
        door.LevelOverride = level._isSecret ? Paths.GetLevelName(level._levelName ?? "") : "";
        door.PlayStoryLevel = level._playStoryBefore;
        (door.LinkedMenu, door.MenuPageId) = (_chapterSwipeScroll, page.Index);
        door.Require<FadeInOnScroll>().Link(_chapterSwipeScroll, page.Index, shownAfter);
        return door;
    }

    private void AddToHoneycomb(ConfigTools.LevelData level, MapPage page)
    {
        // Each is fully shown a little later than the one before, so that they arrive one by one as the page scrolls in.
        var place = level._levelIndex % LEVELS_PER_STAGE;
        // The first doorway gets 0.5 and one halfway through the chapter 0.75; the last stays just
        // below the 1 that secret doors use.
        var door = MakeDoorway(level, page, shownAfter: Maths.Lerp(0.5f, 1, place / (float)LEVELS_PER_STAGE));
        door.IsSelectable = true;
        door.Owner.SetParent(page.Group, keepWorldPlace: false);
        door.Transform.LocalPosition = HoneycombPlace(place, door.BaseSprite.Size);
        page.Doorways.Add(door);
        _doorways.Add(door);
    }

    /// <summary>The count runs on across chapters, so a page's last doorways lead to the next page's first.</summary>
    private void LinkHoneycomb()
    {
        foreach ((var i, var door) in _doorways.Index())
        {
            // The first two doorways of a three-row have their lower neighbour 3 places on, the
            // others 2. So 0 leads down to 3 and 2 down to 4, while 3 leads down to 5 and back up
            // to 0. The pattern carries over pages as long as LEVELS_PER_STAGE is a multiple of
            // DoorwaysPerTwoRows.
            var leansRight = i % DoorwaysPerTwoRows < 2;
            Link(door, DoorwayAt(i + 1), Direction.RIGHT);
            Link(door, DoorwayAt(i - 1), Direction.LEFT);
            Link(door, DoorwayAt(i + (leansRight ? 3 : 2)), Direction.DOWN);
            Link(door, DoorwayAt(i - (leansRight ? 2 : 3)), Direction.UP);
        }
    }

    private void AddSecretDoors(MapPage page, ConfigTools.LevelListData catalogue)
    {
        // One secret level goes with each page, matched by index. A catalogue without the secret
        // chapter gives an empty list, and no page gets a door.
        var secrets = catalogue.GetChapterLevels(SecretChapter) ?? [];
        if (page.Index >= secrets.Count)
        {
            return;
        }

        var door = page.SecretDoor = MakeSecretDoor(secrets[page.Index], page);
        var stars = SaveManager.GetStarsByWorld(page.Number);
        // Enough stars open the door, and so does an unlock already in the save, whatever the
        // stars now say.
        if (stars >= LEVELS_PER_STAGE || SaveManager.HasUnlockedSecretLevelOfWorld(page.Number))
        {
            Open(door, catalogue.GetSecretLevelDisplayName(page.Index));
            LinkSecretDoor(page);
        }
        else
        {
            Close(door, stars, LEVELS_PER_STAGE);
        }

        if (page.Number == CHAPTER_COUNT && secrets.Count > CHAPTER_COUNT)
        {
            AddFinalDoor(page, door, secrets, catalogue.GetSecretLevelDisplayName(CHAPTER_COUNT));
        }

        var lineName = $"SecretLine{page.Index}to{page.Number}";
        // A line runs back to the page before, so the first page has none. Its ends are set later,
        // by StretchSecretLines.
        if (page.Index > 0 && Spawn(_secretLineIndicatorTemplate, lineName, Vector2.Zero).Get<Line>() is { } line)
        {
            _secretLines.Add((line, _pages[page.Index - 1], page));
        }
    }

    /// <summary>
    /// Placed in world space and kept out of page.Doorways, so that the last entries there remain
    /// ordinary doorways.
    /// </summary>
    private LevelSelectDoorway MakeSecretDoor(ConfigTools.LevelData level, MapPage page)
    {
        var door = MakeDoorway(level, page);
        door.Transform.Position = page.SnapPoint + s_secretDoorPlace;
        page.Pieces.Add(door.Owner);
        return door;
    }

    private void LinkSecretDoor(MapPage page)
    {
        // Page numbers count from 1, so for page 1 this is index LEVELS_PER_STAGE, the first
        // doorway of page 2. It is null while that chapter is still locked, and its links are then
        // dropped.
        var nextPage = DoorwayAt(page.Number * LEVELS_PER_STAGE);
        Link(page.SecretDoor, page.Doorways[^1], Direction.UP, Direction.LEFT);
        Link(page.SecretDoor, nextPage, Direction.RIGHT, Direction.DOWN);
        Link(nextPage, page.SecretDoor, Direction.LEFT, Direction.UP);
        Link(page.Doorways[^1], page.SecretDoor, Direction.RIGHT, Direction.DOWN);
        Link(page.Doorways[^2], page.SecretDoor, Direction.DOWN);
    }

    /// <summary>The last secret level stands beside the last chapter's, and opens once all the others have been played.</summary>
    private void AddFinalDoor(MapPage page, LevelSelectDoorway beside, List<ConfigTools.LevelData> secrets, string title)
    {
        _finalDoor = MakeSecretDoor(secrets[CHAPTER_COUNT], page);
        // Each door moves half a pitch, so the pair ends a whole pitch apart around the usual
        // place. A portal 4 wide has a pitch of 3, and each door moves 1.5.
        var halfPitch = new Vector2(beside.BaseSprite.Size.X * Pitch / 2, 0);
        beside.Transform.Position -= halfPitch;
        _finalDoor.Transform.Position += halfPitch;

        // The final level itself is left out of the count, or it would have to be played before it
        // could open.
        var played = secrets[..^1].Count(level => SaveManager.HasLevelPlayed(Paths.GetLevelName(level._levelName ?? "")));
        if (played < secrets.Count - 1)
        {
            Close(_finalDoor, played, secrets.Count - 1);
            return;
        }

        Open(_finalDoor, title);
        Link(_finalDoor, beside, Direction.LEFT);
        Link(_finalDoor, page.Doorways[^1], Direction.UP);
        Link(page.Doorways[^1], _finalDoor, Direction.DOWN);
        Link(beside, _finalDoor, Direction.RIGHT);
        Link(beside, page.Doorways[^2], Direction.UP);
    }

    private void StretchSecretLines()
    {
        foreach ((var line, var from, var to) in _secretLines)
        {
            if (from.SecretDoor is not null && to.SecretDoor is not null)
            {
                (var a, var b) = (RestingPlace(from.SecretDoor), RestingPlace(to.SecretDoor));
                // Both ends are drawn in so that the line stops short of the doors. With doors at
                // x = 0 and 100 it runs from 10 to 91, as the second inset is a tenth of what is
                // left.
                var start = a.WithX(Maths.Lerp(a.X, b.X, 0.1f));
                line.SetPoints(start, b.WithX(Maths.Lerp(b.X, start.X, 0.1f)));
            }
        }

        // Height comes from the page and not from the door, so a door that stands off its resting
        // height does not tilt the line.
        Vector2 RestingPlace(LevelSelectDoorway door) =>
            door.Transform.Position.WithY(_pages[door.MenuPageId].SnapPoint.Y + s_secretDoorPlace.Y);
    }
}
