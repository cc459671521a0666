/*
 * Moves boards between level text and the live pieces. LoadLevel asks the game's Entry for the
 * text; the callback parses it, has LevelCheck test it, and either gives the level up or passes it
 * to LayOut, which relies on those tests. CarryRopes goes the other way and copies the live ropes
 * into records. Describe adds the hanger, padlock and plug places to that copy for saving, while
 * HangerManager takes the copy alone and returns it through LoadRopes when it swaps the hanger.
 */
using SimRope = Krin.Engine.Physics.Rope;

namespace VodiveVirovaMiniGame;

/// <summary>Loads a level by its number and lays the board out through the pieces' managers; writes a board back.</summary>
public sealed class LevelsManager : TesskSingleton<LevelsManager>
{
    public const string _levelExtension = ".json";

    public enum GameType
    {
        Simple = 0,
        Doll = 1,
    }

    /// <summary>Whether the level's hanger is the doll hanger, whose ropes the dolls hold.</summary>
    public GameType gameType => Game?.IsDollBoard == true ? GameType.Doll : GameType.Simple;

    public VodiveVirovaGame? Game => GetComponentInParent<VodiveVirovaGame>();

    /// <summary>Loads the level and lays it out; a level that is missing or does not hold together is lost.</summary>
    public void LoadLevel(int level, Action? finish)
    {
        var game = Game!;
        Log.Info($"LoadSaveLevel: {game.Variant.LevelPath(level)}");
        // The text comes through a callback, so the board need not be laid out when LoadLevel
        // returns. Code that needs the finished board belongs in finish, which is handed on only
        // after a layout; a refused level ends in GiveUp instead.
        game.Entry!.LoadLevelText(
            level,
            text =>
            {
                if (text is null)
                {
                    Log.Info("no levelSaveJson:");
                    game.GiveUp($"there is no level {level}");
                    return;
                }
                Log.Info($"levelSaveJson: {text}");
                if (Parse(text) is not { } parsed)
                    game.GiveUp($"level {level} is no level text");
                else if (LevelCheck.Problem(parsed) is { } problem)
                    game.GiveUp($"level {level} {problem}");
                else
                    LayOut(level, parsed, finish);
            }
        );
    }

    private static Level? Parse(string text)
    {
        try
        {
            // The text "null" is valid JSON and gives a null level, which LoadLevel refuses just
            // as it does a failed read.
            return Level.FromJson(text);
        }
        catch (System.Text.Json.JsonException failure)
        {
            Log.Error($"A level text cannot be read: {failure.Message}");
            return null;
        }
    }

    private void LayOut(int number, Level level, Action? finish)
    {
        var game = Game!;
        // The managers are reset before LoadHanger because InstantiateNewHanger carries over the
        // ropes it finds; ropes left from the last level would come along onto this one.
        game.hangerManager!.Init();
        game.plugPlacesManager!.Init();
        game.ropeManager!.Init();
        game.lockManager!.Init();
        LoadHanger(level);
        // Plug places come before ropes, since LoadRopes looks up each rope's place by its ID.
        LoadPlugPlaces(level);
        LoadRopes(level);
        // The padlock's ID names a rope, so it is made once the ropes stand.
        LoadLock(level);
        game.ropeLayers?.Begin(number);
        game.NumberOfStepsCurrent = level._numberOfSteps;
        game.OnLevelLaidOut(finish);
    }

    public void LoadHanger(Level level)
    {
        if (level._levelHanger is not { } hanger)
            return;
        // Set before the hanger is made, so that gameType already answers for this level. A
        // variant without a doll hanger has null here, which equals no ID and gives false.
        Game!.IsDollBoard = Game.Variant.DollHangerId == hanger.ID;
        Game.hangerManager!.InstantiateNewHanger(hanger.ID, hanger.pos);
    }

    public void LoadPlugPlaces(Level level)
    {
        // The count decides, not the list: with a count of 3 and five records, the last two are
        // ignored.
        foreach (var place in level._levelPlugPlace.Take(level._numberOfPlugPlace))
            Game!.plugPlacesManager!.InstantiateNewPlugPlace(place.ID, place.colorID, place.pos);
    }

    /// <summary>
    /// Adds ropes without clearing old ones, so the caller empties the board first, as LayOut and
    /// InstantiateNewHanger do. The plug places must already stand.
    /// </summary>
    public void LoadRopes(Level level)
    {
        var game = Game!;
        game._numberOfRope = level._numberOfRope;
        foreach (var record in level._levelRope.Take(level._numberOfRope))
        {
            var place = game.plugPlacesManager!.GetPlugPlaceByID(record.pluggerID)!;
            var rope = game.ropeManager!.InstantiateNewRope(
                record.ID,
                record.actorState,
                record.colorID,
                record.ropeLock,
                record.explosionCountdown,
                place,
                record.pos
            );
            // The shape is restored only when the manager did make a rope.
            if (rope is not null)
                LoadActorState(rope.ropeActor, record.actorState);
        }
    }

    public void LoadLock(Level level)
    {
        if (level._levelLock is { } record)
            Game!.lockManager!.InstantiateNewLocker(record.ID, record.pos);
    }

    public static void LoadActorState(SimRope actor, ActorState state)
    {
        // A record without particles leaves the rope in the shape it was made with.
        if (state.positions.Count == 0)
            return;
        actor.RestoreState(
            new Krin.Engine.Physics.RopeState { Positions = state.positions, Velocities = state.velocities }
        );
    }

    public static ActorState SaveActorState(SimRope actor)
    {
        var saved = actor.SaveState();
        return new ActorState { positions = saved.Positions, velocities = saved.Velocities };
    }

    /// <summary>The board as it stands, as a level of so many moves.</summary>
    public Level Describe(int numberOfSteps)
    {
        var game = Game!;
        var level = CarryRopes();
        if (game.hangerManager?._curHanger is { } hanger)
            level._levelHanger = new LevelHanger { ID = hanger.ID, pos = hanger.Transform.LocalPosition };
        // The padlock is recorded by its world position, while the hanger, ropes and plug places
        // use local ones.
        if (game.lockManager?._curLocker is { } padlock)
            level._levelLock = new LevelLock { ID = padlock.ID, pos = padlock.Transform.Position };
        var places = game.plugPlacesManager!.plugPlaces.Values;
        // The count is taken from the same collection as the records, so it meets LevelCheck's
        // count rule when the level is read again.
        level._numberOfPlugPlace = places.Count();
        level._levelPlugPlace.AddRange(
            places.Select(place => new LevelPlugPlace
            {
                colorID = place.colorID,
                ID = place.ID,
                pos = place.Transform.LocalPosition,
            })
        );
        level._numberOfSteps = numberOfSteps;
        return level;
    }

    /// <summary>The ropes of the board as level records, in their shapes and places.</summary>
    public Level CarryRopes()
    {
        var level = new Level();
        // Without a game or a rope manager the result is an empty level, which
        // InstantiateNewHanger reads as nothing to carry.
        foreach (var rope in Game?.ropeManager?.ropes.Values ?? [])
        {
            // The lock record and its key list are copied, because a hanger swap removes the live
            // ropes before it uses these records.
            level._levelRope.Add(
                new LevelRope
                {
                    ID = rope.ID,
                    actorState = SaveActorState(rope.ropeActor),
                    colorID = rope.colorID,
                    pluggerID = rope.curPlugPlace?.ID ?? 0,
                    ropeLock = new RopeLock(rope.ropeLock.isLocking, rope.ropeLock.indexs?.ToList()),
                    explosionCountdown = rope.ExplosionCountdownCurrent,
                    pos = rope.Transform.LocalPosition,
                }
            );
        }
        level._numberOfRope = level._levelRope.Count;
        return level;
    }

    /// <summary>Writes the board as level so-and-so where the game then loads it from, replacing the old text whole.</summary>
    public string SaveCurMeshState(int level, int numberOfSteps)
    {
        var path = Game!.Variant.WrittenLevelPath(level);
        Log.Info($"@LOG LevelsManager-SaveCurMeshState: {Path.GetDirectoryName(path)}");
        // Creates whatever folders are missing and does nothing when they exist, so a first save
        // needs no preparation.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        Log.Info($"@LOG LevelsManager-SaveCurMeshState path: {path}");
        // The board is described and turned into text before the write begins, so a failure there
        // leaves the old level in place.
        AtomicFile.Write(path, Describe(numberOfSteps).ToJson());
        return path;
    }
}

/// <summary>What keeps a level text from making a board; the layout relies on none of these being there.</summary>
public static class LevelCheck
{
    /// <summary>
    /// Gives the first broken rule as the end of a sentence, or null when the board can be made:
    /// level 7 with a count of 3 and two rope records yields "level 7 counts 3 ropes but lists 2".
    /// The order matters, as later tests lean on earlier ones: the counts are tested before Take
    /// uses them, and null records before their fields are read.
    /// </summary>
    public static string? Problem(Level level)
    {
        if (level._numberOfRope < 0 || level._numberOfRope > level._levelRope.Count)
            return $"counts {level._numberOfRope} ropes but lists {level._levelRope.Count}";
        if (level._numberOfPlugPlace < 0 || level._numberOfPlugPlace > level._levelPlugPlace.Count)
            return $"counts {level._numberOfPlugPlace} plug places but lists {level._levelPlugPlace.Count}";
        if (level._numberOfRope > GameConfig.MostRopes || level._numberOfPlugPlace > GameConfig.MostPlugPlaces)
            return "has more ropes or plug places than a board holds";
        if (level._numberOfRope > 0 && level._levelHanger is null)
            return "has ropes and no hanger";
        var places = level._levelPlugPlace.Take(level._numberOfPlugPlace).Select(place => place.ID).ToList();
        // IDs must be 0 to 4 and differ: 0, 1, 1, 3 has three distinct values among four places
        // and is refused.
        if (places.Distinct().Count() != places.Count || places.Any(id => id is < 0 or >= GameConfig.MostPlugPlaces))
            return "repeats a plug place or numbers one outside the row";
        var ropes = level._levelRope.Take(level._numberOfRope).ToList();
        // The fields have defaults, but a text can still set them to null outright.
        if (ropes.Any(rope => rope is null || rope.ropeLock is null || rope.actorState is null))
            return "has a rope without its lock record or its particles";
        if (ropes.Select(rope => rope.ID).Distinct().Count() != ropes.Count)
            return "repeats a rope";
        if (ropes.Any(rope => !places.Contains(rope.pluggerID)))
            return "puts a rope in a plug place that it lacks";
        // Together with the test above, this gives each rope a place of its own, so three ropes on
        // two places cannot pass.
        if (ropes.Select(rope => rope.pluggerID).Distinct().Count() != ropes.Count)
            return "puts two ropes in one plug place";
        var ids = ropes.Select(rope => rope.ID).ToHashSet();
        // A rope with a null key list passes, as it opens nothing.
        if (ropes.Any(rope => rope.ropeLock?.indexs?.Any(id => !ids.Contains(id)) == true))
            return "gives a key to a rope that it lacks";
        // A padlock exactly at the origin passes with any ID; anywhere else its ID must be that of
        // a counted rope.
        if (level._levelLock is { } padlock && padlock.pos != Vector3.Zero && !ids.Contains(padlock.ID))
            return "colours its padlock after a rope that it lacks";
        return null;
    }
}
