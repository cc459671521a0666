using ScaleMan;

namespace Krin.MiniGames.Runners.Tests;

public class StretchPlayTests : StretchGame
{
    /// <summary>A Restart from the pause panel just before the first level's win starts a new attempt, which the win does not decide.</summary>
    [Fact]
    public void A_restart_under_the_first_win_starts_afresh() =>
        RestartsUnderTheFirstWin("stretch-the-runner", () => new StretchPlayer(this, StretchPlayer.Style.Keen));

    [Theory]
    [InlineData(1, StretchPlayer.Style.Keen, true)]
    [InlineData(2, StretchPlayer.Style.Keen, true)]
    [InlineData(4, StretchPlayer.Style.Keen, true)]
    [InlineData(5, StretchPlayer.Style.Keen, true)]
    [InlineData(7, StretchPlayer.Style.Keen, true)]
    [InlineData(8, StretchPlayer.Style.Keen, true)]
    [InlineData(2, StretchPlayer.Style.Reckless, false)]
    public void A_player_who_only_drags_the_slider_gets_the_result_it_plays_for(
        int level,
        StretchPlayer.Style style,
        bool toWin
    ) =>
        PlayAndReplay(
            "stretch-the-runner",
            level,
            toWin,
            () => new StretchPlayer(this, style),
            _ =>
            {
                var runner = Level._smmMe!.Player;
                return $"ended at z {runner.z:0.0} of {runner.lane.BoxZ:0.0}, height {runner.y:0.0}, size {runner._sliderValue:0.00}, in {Level._gameState} after {Level._curGameTime:0.0} s; {string.Join(", ", runner.lane.obstacles.Select(o => $"{o.kind} {o.done} {o.pushed:0.0}"))}";
            }
        );

    /// <summary>
    /// A person who drags the slider to one end or the other as each piece comes, a moment late, still beats the red
    /// runner, and on the last level strides over the gap at the biggest.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    public void A_person_a_moment_late_at_the_slider_wins(int level)
    {
        Open(level);
        new StretchPlayer(this, StretchPlayer.Style.Person).Play(() => Verdict is not null);
        Assert.True(Verdict, $"{Entry.LossReason} after {Level._curGameTime:0.0} s");
    }

    /// <summary>
    /// A stranger at real time looks, then drags, about a second after each piece comes into view: the red runner
    /// must still be beatable by such a hand, not only by one that reacts in a fraction of a second.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(7)]
    public void A_person_a_second_late_at_the_slider_beats_the_red_runner(int level)
    {
        Open(level);
        new StretchPlayer(this, StretchPlayer.Style.Person, reactionFrames: 60).Play(() => Verdict is not null);
        Assert.True(Verdict, $"{Entry.LossReason} after {Level._curGameTime:0.0} s");
    }

    /// <summary>
    /// The red runner's track is replayed against the clock, so on a slow machine it meets each piece a frame later
    /// or sooner: it must not be so close to the size that a piece wants that it stalls there, and when the keen
    /// player gets home it is most of the way along at 20 frames a second as at 60.
    /// </summary>
    [Theory]
    [InlineData(4, 60)]
    [InlineData(4, 20)]
    [InlineData(7, 60)]
    [InlineData(7, 20)]
    public void The_rival_keeps_up_its_run_at_a_low_frame_rate(int level, int framesASecond)
    {
        FrameLengths = FrameTimes.Every(1f / framesASecond);
        Open(level);
        new StretchPlayer(this, StretchPlayer.Style.Keen).Play(() => Verdict is not null);

        var rival = Level._scaleManMgrs.Single(lane => lane.IsAi).Player;
        Assert.True(Verdict, Entry.LossReason);
        Assert.True(rival.z > rival.lane.BoxZ * 0.6f, $"the rival stood at z {rival.z:0.0} of {rival.lane.BoxZ:0.0}");
    }

    /// <summary>The rival levels' tracks are the hesitant player's runs, recorded as the game records a track.</summary>
    [Theory]
    [InlineData(4)]
    [InlineData(7)]
    public void A_recorded_run_reaches_the_box(int level)
    {
        Open(level);
        Level.GenAiDat = true;
        Entry.Reset();
        var player = new StretchPlayer(this, StretchPlayer.Style.Hesitant);

        player.Play(() => Verdict is not null);

        var runner = Level._smmMe!.Player;
        Assert.True(
            Verdict,
            $"the recording run ended at z {runner.z:0.0}, height {runner.y:0.0}, size {runner._sliderValue:0.00} after {Level._curGameTime:0.0} s"
        );
        var track = Level._smmMe!._aiDats;
        Assert.True(track.Count > 100);
        var written = Path.Combine(Application.PersistentFolder, ScaleManMgr.RecordingFile);
        Assert.Equal(track.ToJson(), File.ReadAllText(written));
        var file = Path.Combine(Repository.Artifacts, "rivals", $"rival-{level}.json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, track.ToJson());
        Assert.True(
            Resource($"rival-{level}.json") == track.ToJson(),
            $"The shipped rival of level {level} is not this run: copy {file} into the game's content data."
        );
    }
}
