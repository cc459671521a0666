namespace Krin.Testing.Games;

/// <summary>
/// What every game must stand, through the launcher's seat: every level opens; pausing, resuming, resetting, closing
/// in the middle of loading, opening again, an unknown level and random taps leave no exception, no object and no
/// changed engine setting behind. A level opened again after another was played finds the scene's roots and the
/// game's class-wide fields as its first opening did. What the first level shows after a while, and what shows once
/// a game has given its verdict, reads in English.
/// </summary>
public sealed class GameContract(PlayTest test, GameCard card)
{
    private const float OpenSeconds = 30;
    private const int RandomTaps = 120;
    private const int OtherLevelTaps = 40;
    private const int OtherLevel = 2;
    private const int StrokeFrames = 3;

    /// <summary>Long enough for a first level's guides, tips and timed hints to have come up.</summary>
    private const float WhileSeconds = 12;

    /// <summary>Long enough for a game's own result panel to spring up behind the launcher's.</summary>
    private const float ResultSeconds = 1.5f;

    private HashSet<SceneObject> roots = [];
    private xq.EngineSettings settings = new xq.EngineSettings();
    private Opening? firstOpening;

    private GameSeat Seat => test.Seat;

    public void Check()
    {
        (roots, settings) = ([.. Scenes.Active.Roots], new xq.EngineSettings());
        for (int level = 1; level <= card.Levels; level++)
            Round($"level {level} opens", () => OpenAndWait(level));
        Round("opening the first level after another", OpenAfterAnother);
        Round("pause, resume and reset", PauseResumeReset);
        Round("closing in the middle of loading", () => Seat.Open(card, 1));
        Round("opening again", () => OpenAndWait(1));
        Round("the first level after a while", FirstLevelAfterAWhile);
        Round("an unknown level", () => Seat.Open(card, card.Levels + 1));
        Round("random taps", RandomInput);
        Round("a stroke far off the screen", StrokeOffTheScreen);
    }

    private void Round(string what, Action play)
    {
        play();
        Seat.Leave();
        test.StepUntil(() => !Seat.IsOpen, GameSeat.CloseAnswerSeconds + 1, $"{card.Folder}, {what}: the game closes");
        test.Step();
        if (test.TakeExceptions() is [var first, ..])
            Assert.Fail($"{card.Folder}, {what}: {first.Message}\n{first.StackTrace}");
        var left = Scenes.Active.Roots.Except(roots).Select(root => root.Name).ToList();
        Assert.True(left.Count == 0, $"{card.Folder}, {what}: left {string.Join(", ", left)} behind");
        Assert.True(
            new xq.EngineSettings() == settings,
            $"{card.Folder}, {what}: changed the engine's settings to {new xq.EngineSettings()}"
        );
    }

    private void OpenAndWait(int level)
    {
        Seat.Open(card, level);
        test.StepUntil(() => Seat.HasStarted || Seat.Verdict is not null, OpenSeconds, $"{card.Folder} {level} opens");
        Assert.True(Seat.Verdict is null, $"{card.Folder} gave up level {level} as it opened");
        if (level == 1)
            firstOpening ??= Opening.Read(card, roots);
    }

    /// <summary>
    /// Plays another level a while, leaves it, and opens the first again: what the first opening found, the second
    /// must find too, or a launch has left something of itself in the class.
    /// </summary>
    private void OpenAfterAnother()
    {
        Seat.Open(card, Math.Min(OtherLevel, card.Levels));
        test.StepUntil(() => Seat.HasStarted || Seat.Verdict is not null, OpenSeconds, $"{card.Folder} opens");
        var random = new Random(card.Folder.Length);
        for (int tap = 0; tap < OtherLevelTaps && Seat.IsOpen && Seat.Verdict is null; tap++)
            test.Pointer.Tap(Pointer.RandomPixel(random));
        Seat.Leave();
        test.StepUntil(() => !Seat.IsOpen, GameSeat.CloseAnswerSeconds + 1, $"{card.Folder} closes");
        OpenAndWait(1);
        var again = Opening.Read(card, roots);
        var first = firstOpening!.Value;
        Assert.True(
            first.Roots.SequenceEqual(again.Roots),
            $"{card.Folder}: level 1 opened again stands on [{string.Join(", ", again.Roots)}], "
                + $"at first on [{string.Join(", ", first.Roots)}]"
        );
        var differences = GameStatics.Differences(first.Statics, again.Statics).ToList();
        Assert.True(
            differences.Count == 0,
            $"{card.Folder}: class-wide fields outlived a close:\n{string.Join("\n", differences)}"
        );
    }

    private void PauseResumeReset()
    {
        OpenAndWait(1);
        Seat.Pause();
        test.Step(30);
        Seat.Resume();
        test.Step(30);
        Seat.Restart();
        test.StepUntil(() => Seat.State is xq.GAME_STATE.PLAYING, OpenSeconds, $"{card.Folder} plays after a reset");
    }

    /// <summary>Taps anywhere below the launcher's own buttons, until the game ends or closes itself.</summary>
    private void RandomInput()
    {
        OpenAndWait(1);
        var random = new Random(card.Folder.GetHashCode(StringComparison.Ordinal));
        for (int tap = 0; tap < RandomTaps && Seat.IsOpen && Seat.Verdict is null; tap++)
            test.Pointer.Tap(Pointer.RandomPixel(random));
        if (Seat.Verdict is not null)
            ShouldShowTheResultInEnglish(test, $"{card.Folder} after random taps");
    }

    /// <summary>A window or a recording may report a pointer anywhere; the game must go on as at the screen's edge.</summary>
    private void StrokeOffTheScreen()
    {
        var far = new Vector2(3e38f, 3e38f);
        OpenAndWait(1);
        test.Pointer.Down(Screen.Size / 2);
        test.Pointer.Move(far);
        test.Pointer.Wait(StrokeFrames);
        test.Pointer.Up(far);
    }

    private void FirstLevelAfterAWhile()
    {
        OpenAndWait(1);
        test.StepSeconds(WhileSeconds);
        DrawnTexts.ShouldBeEnglish($"{card.Folder} level 1 after {WhileSeconds} s");
    }

    /// <summary>Lets the result panels come up once the verdict is given, and reads them.</summary>
    public static void ShouldShowTheResultInEnglish(EngineTest test, string where)
    {
        test.StepSeconds(ResultSeconds);
        DrawnTexts.ShouldBeEnglish($"{where}, with its result");
    }

    /// <summary>What an opened level stands on: the names of the roots it added, and the game's class-wide fields.</summary>
    private readonly record struct Opening(List<string> Roots, SortedDictionary<string, string> Statics)
    {
        public static Opening Read(GameCard card, HashSet<SceneObject> before)
        {
            var added = Scenes.Active.Roots.Except(before).ToList();
            var entry = Type.GetType(card.Entry) ?? throw new InvalidOperationException($"No entry {card.Entry}.");
            return new(
                [.. added.Select(root => root.Name).Order(StringComparer.Ordinal)],
                GameStatics.Read(entry, added)
            );
        }
    }
}
