namespace Krin.Testing.Games;

/// <summary>
/// A level comes to a verdict within its own time and a margin, or plainly waits for the player. Left alone, it
/// waits only if nothing in it goes on of itself from the moment it has settled (<see cref="StillLevel"/>): a level
/// whose foes move on a hero who is then stuck, with no verdict, fails. Played by random taps and drags, it may also
/// end by standing still where the input left it, waiting for the next move; a thrown piece that flies on for ever
/// fails.
/// </summary>
public sealed class LevelEnding(PlayTest test, GameCard card)
{
    /// <summary>Longer than any level's own clock, with a margin.</summary>
    public const float MostSeconds = 240;

    /// <summary>How long a level must stand still to count as waiting.</summary>
    public const float StillSeconds = 5;

    /// <summary>How long a level is given to settle once it stands: pieces drop into place, the view comes in.</summary>
    private const float SettleSeconds = 2;

    /// <summary>How often the level is looked at while it is awaited.</summary>
    private const float LookSeconds = 1;

    private const float OpenSeconds = 60;
    private const int RandomActions = 60;
    private const int DragFrames = 8;

    /// <summary>How many of the things that still moved a failure names.</summary>
    private const int ShownMoves = 6;

    private GameSeat Seat => test.Seat;

    /// <summary>The levels that the check plays: the first, and the last, which is the hardest to end.</summary>
    public IEnumerable<int> Levels => card.Levels > 1 ? [1, card.Levels] : [1];

    public void LeftAlone(int level) => Play(level, "left alone", () => { }, fromItsStart: true);

    public void PlayedAtRandom(int level) =>
        Play(
            level,
            "played at random",
            () => RandomInput(new Random(card.Folder.Length * 31 + level)),
            fromItsStart: false
        );

    /// <param name="fromItsStart">Whether standing still counts only as the level stood once it had settled.</param>
    private void Play(int level, string how, Action play, bool fromItsStart)
    {
        var launcher = Scenes.Roots.ToHashSet();
        Seat.Open(card, level);
        test.StepUntil(() => Seat.HasStarted || Seat.Verdict is not null, OpenSeconds, $"{card.Folder} {level} opens");
        test.StepSeconds(SettleSeconds);
        play();
        string? goesOn = Await(launcher, fromItsStart);
        Seat.Leave();
        test.StepUntil(() => !Seat.IsOpen, GameSeat.CloseAnswerSeconds + 1, $"{card.Folder} closes");
        Assert.True(
            goesOn is null,
            $"{card.Folder} level {level} {how} neither comes to a verdict within {MostSeconds} s nor stands waiting "
                + $"for the player; what still moved: {goesOn}"
        );
    }

    private void RandomInput(Random random)
    {
        for (int action = 0; action < RandomActions && Seat.IsOpen && Seat.Verdict is null; action++)
        {
            if (random.Next(3) == 0)
                test.Pointer.Drag(Pointer.RandomPixel(random), Pointer.RandomPixel(random), DragFrames);
            else
                test.Pointer.Tap(Pointer.RandomPixel(random));
        }
    }

    /// <summary>Steps until the verdict, or until the level has stood still for a while, or the time is up.</summary>
    /// <param name="fromItsStart">Whether the level may stand only if it has stood since this call.</param>
    /// <returns>Null where it ended or stands; else what moved last.</returns>
    private string? Await(HashSet<SceneObject> launcher, bool fromItsStart)
    {
        var places = StillLevel.Read(Scenes.Roots.Except(launcher));
        var moved = new List<string>();
        bool mayStand = true;
        float still = 0;
        for (float left = MostSeconds, sinceLook = 0; left > 0; )
        {
            if (Seat.Verdict is not null || !Seat.IsOpen)
                return null;
            float elapsed = test.StepFrame();
            (left, sinceLook) = (left - elapsed, sinceLook + elapsed);
            if (sinceLook < LookSeconds)
                continue;
            var now = StillLevel.Read(Scenes.Roots.Except(launcher));
            if (now.SetEquals(places))
                still += sinceLook;
            else
            {
                moved = [.. now.Except(places).Take(ShownMoves)];
                (places, still, mayStand) = (now, 0, mayStand && !fromItsStart);
            }
            sinceLook = 0;
            if (mayStand && still >= StillSeconds)
                return null;
        }
        return string.Join(", ", moved);
    }
}
