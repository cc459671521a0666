namespace Krin.Testing.Games;

/// <summary>
/// A level comes to a verdict within its own time and a margin, or plainly waits for the player: what is in play stands
/// or keeps to its ground, as figures on a loop do, rather than drifting away, falling for ever or piling up
/// (<see cref="PlayWatch{TPiece}"/>). Left alone, or played by random taps and drags and then left where the input left
/// it, a level whose hero slides away for ever, or whose thrown piece flies on for ever, fails.
/// </summary>
public sealed class LevelEnding(PlayTest test, GameCard card)
{
    /// <summary>Longer than any level's own clock, with a margin.</summary>
    public const float MostSeconds = 240;

    /// <summary>How long a level is given to settle once it stands: pieces drop into place, the view comes in.</summary>
    private const float SettleSeconds = 2;

    /// <summary>How often the level is looked at while it is awaited.</summary>
    private const float LookSeconds = 0.5f;

    private const float OpenSeconds = 60;
    private const int RandomActions = 60;
    private const int DragFrames = 8;

    /// <summary>How many of the pieces that went on a failure names.</summary>
    private const int ShownMoves = 6;

    private GameSeat Seat => test.Seat;

    /// <summary>The levels that the check plays: the first, and the last, which is the hardest to end.</summary>
    public IEnumerable<int> Levels => card.Levels > 1 ? [1, card.Levels] : [1];

    public void LeftAlone(int level) => Play(level, "left alone", () => { });

    public void PlayedAtRandom(int level) =>
        Play(level, "played at random", () => RandomInput(new Random(card.Folder.Length * 31 + level)));

    private void Play(int level, string how, Action play)
    {
        var launcher = Scenes.Roots.ToHashSet();
        Seat.Open(card, level);
        test.StepUntil(() => Seat.HasStarted || Seat.Verdict is not null, OpenSeconds, $"{card.Folder} {level} opens");
        test.StepSeconds(SettleSeconds);
        play();
        string? goesOn = Await(launcher);
        Seat.Leave();
        test.StepUntil(() => !Seat.IsOpen, GameSeat.CloseAnswerSeconds + 1, $"{card.Folder} closes");
        Assert.True(
            goesOn is null,
            $"{card.Folder} level {level} {how} neither comes to a verdict within {MostSeconds} s nor stands waiting "
                + $"for the player; what goes on: {goesOn}"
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

    /// <summary>Steps until the verdict, or until the level waits, or the time is up.</summary>
    /// <returns>Null where it ended or waits; else what went on.</returns>
    private string? Await(HashSet<SceneObject> launcher)
    {
        var watch = new PlayWatch<SceneObject>(ShownObjects.PathOf);
        float watched = 0;
        watch.Add(watched, PiecesInPlay.Read(Scenes.Roots.Except(launcher)));
        for (float sinceLook = 0; watched < MostSeconds; )
        {
            if (Seat.Verdict is not null || !Seat.IsOpen)
                return null;
            float elapsed = test.StepFrame();
            (watched, sinceLook) = (watched + elapsed, sinceLook + elapsed);
            if (sinceLook < LookSeconds)
                continue;
            watch.Add(watched, PiecesInPlay.Read(Scenes.Roots.Except(launcher)));
            sinceLook = 0;
            if (watch.Waits)
                return null;
        }
        return string.Join(", ", watch.Strays().Take(ShownMoves));
    }
}
