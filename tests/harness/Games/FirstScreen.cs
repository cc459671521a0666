namespace Krin.Testing.Games;

/// <summary>
/// A game's first level, four seconds after it stands, shows the same objects on a person's machine as at 1/60 s a
/// frame: on the machine the frames are long while the level loads and uneven after that. Where things stand and
/// how far an animation has come may differ; what is there may not.
/// </summary>
public sealed class FirstScreen(PlayTest test, GameCard card)
{
    /// <summary>How long the level has stood when its screen is read.</summary>
    public const float Seconds = 4;

    /// <summary>
    /// What shows at any moment of the last stretch before then counts, so that what blinks, or takes turns as the
    /// frames of a picture do, counts as shown in both runs.
    /// </summary>
    private const float Window = 3;

    private const float OpenSeconds = 60;

    private int? standingSince;

    private GameSeat Seat => test.Seat;

    /// <summary>Each run starts the program afresh, so that both open the level as the first time, from the same seed.</summary>
    public void Check()
    {
        test.FrameLengths = FrameTimes.AsAPersonsMachine(PlayTest.UnevenSeed, IsLoading);
        var atRealTime = Read();
        test.FrameLengths = FrameTimes.Fixed;
        test.RestartProgram();
        var atFixedTime = Read();
        ShouldMatch(atFixedTime, atRealTime);
    }

    /// <summary>
    /// Whether the coming frame is one of the level's loading: until the level stands, and the frame after, since the
    /// frame in which it came together was a long one too.
    /// </summary>
    private bool IsLoading()
    {
        if (!Seat.HasStarted)
            return true;
        standingSince ??= Time.Frame;
        return Time.Frame <= standingSince;
    }

    /// <summary>Opens the first level, reads what it shows after a while, and leaves it.</summary>
    public SortedSet<string> Read()
    {
        var launcher = Scenes.Roots.ToHashSet();
        Seat.Open(test.Catalog.Find(card.Folder) ?? card, 1);
        test.StepUntil(() => Seat.HasStarted || Seat.Verdict is not null, OpenSeconds, $"{card.Folder} 1 opens");
        test.StepSeconds(Seconds - Window);
        var shown = new SortedSet<string>(StringComparer.Ordinal);
        for (float left = Window; left > 0; left -= test.StepFrame())
            shown.UnionWith(ShownObjects.Read(Scenes.Roots.Except(launcher)));
        Seat.Leave();
        test.StepUntil(() => !Seat.IsOpen, GameSeat.CloseAnswerSeconds + 1, $"{card.Folder} closes");
        return shown;
    }

    private void ShouldMatch(SortedSet<string> atFixedTime, SortedSet<string> atRealTime)
    {
        Assert.True(atFixedTime.Count > 0, $"{card.Folder} level 1 shows nothing after {Seconds} s at 1/60 s a frame.");
        var missing = atFixedTime.Except(atRealTime).ToList();
        var extra = atRealTime.Except(atFixedTime).ToList();
        Assert.True(
            missing.Count == 0 && extra.Count == 0,
            $"{card.Folder} level 1 after {Seconds} s shows other objects on a person's machine than at 1/60 s a frame."
                + $"\nMissing there: {string.Join(", ", missing)}\nOnly there: {string.Join(", ", extra)}"
        );
    }
}
