/*
 * Exercises the shadow game's entry as its host does: it opens levels, sets volumes, forces
 * verdicts, suspends, resets and closes, then checks the reported values and the state left
 * behind. The Load override sits between the game and its content, so a test can hold back
 * finished loads or swap one bundle for an empty template. Its switches are fields that a test
 * sets just before the Open, Begin or Reset they should affect. Verdicts are read from the
 * recorded reports, which pile up over a test, across resets too.
 */
using IxShadowTrick;
using Krin.Content.TurnToMatchTheShadow;
using Krin.Engine.Audio;

namespace Krin.MiniGames.Physics.Tests.TurnToMatchTheShadow;

/// <summary>The entry's contract with the host: loading, backgrounds, verdicts, Suspend, Reset and Close.</summary>
public sealed class ShadowEntryTests : ShadowGameTest
{
    /// <summary>
    /// Callbacks queued by Load while holdsLoads is true; the test that holds them must run them
    /// itself.
    /// </summary>
    private readonly List<Action> heldLoads = [];
    private bool holdsLoads;
    /// <summary>
    /// While null it equals no path, so each bundle loads normally.
    /// </summary>
    private string? missingBundle;

    protected override void Load(string path, Action<EngineObject?> loaded)
    {
        var asset = path == missingBundle ? new Template("Not a bundle") : Asset(path);
        if (holdsLoads)
            heldLoads.Add(() => loaded(asset));
        else
            loaded(asset);
    }

    /// <summary>
    /// The cases follow (level - 1) / 2 % 3 in whole numbers: level 6 gives 5 / 2 = 2, and level 7
    /// gives 3 % 3 = 0, back to the first.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    [InlineData(6, 2)]
    [InlineData(7, 0)]
    public void Levels_take_the_backgrounds_in_turn_two_by_two(int level, int background)
    {
        Open(level);
        Assert.Equal(background, Level.GetNum());
        // Comparing the list of active indices proves both which background shows and that no
        // other does.
        Assert.Equal(
            [background],
            Level.backGrounds.Index().Where(shown => shown.Item.IsActive).Select(shown => shown.Index)
        );
        Assert.Same(Level.shadowTextures[background], Level.mat!.MainTexture);
    }

    [Fact]
    public void Every_source_plays_through_one_of_the_openings_groups_at_the_launchers_volume_of_the_moment()
    {
        (Entry.MusicVolume, Entry.EffectVolume) = (0.5f, 0.8f);
        Open(1);
        var sound = Entry.Context.Sound;
        var sources = Entry.gameObj!.GetComponentsInChildren<SoundSource>(includeInactive: true);
        Assert.NotEmpty(sources);
        // The exclusive or fails a source routed to neither group as well as one routed elsewhere.
        Assert.All(sources, source => Assert.True(source.Output == sound.Music ^ source.Output == sound.Effects));

        using var output = new SoundOutput();
        // With both sources at volume 1, only the group gains scale the clips.
        var (music, effect) = (Level.musicAS!, Level.effectAS!);
        (music.Clip, music.Volume, effect.Volume) = (Steady(0.4f), 1f, 1f);
        music.Play();
        new OneShotPlayer(effect).Play(Steady(0.2f));
        // Music gives 0.2 and the effect 0.16, so the mix reads 0.36; after the change below it
        // reads 0.4 + 0.05 = 0.45 without reopening the level.
        Assert.Equal(0.4f * 0.5f + 0.2f * 0.8f, Hear(output), 0.001f);

        (Entry.MusicVolume, Entry.EffectVolume) = (1f, 0.25f);
        Assert.Equal(0.4f + 0.2f * 0.25f, Hear(output), 0.001f);
    }

    /// <summary>Two seconds of one value, so that any sample of the mix tells the gains.</summary>
    private static SoundClip Steady(float value) =>
        SoundClip.Create("steady", [.. Enumerable.Repeat(value, 2 * SoundOutput.SampleRate)]);

    /// <summary>Ends a frame and gives the last sample of the next stretch of the mix.</summary>
    private float Hear(SoundOutput output)
    {
        Step();
        // A fiftieth of a second per read, so two reads stay well inside the two-second clips.
        var samples = new float[SoundOutput.SampleRate / 50 * SoundOutput.Channels];
        output.Read(samples);
        return samples[^1];
    }

    [Fact]
    public void Each_attempt_reports_once_always_with_51_and_a_suspend_reports_nothing()
    {
        Open(1);
        Entry.Fail();
        Entry.Success();
        Entry.Fail();
        // The first Fail settles the attempt; the Success and second Fail after it add no report.
        Assert.Equal([new object[] { false, 51 }], Finishes);
        Entry.Suspend();
        Assert.Equal(GAME_STATE.SUSPEND, Entry.State());
        Assert.Single(Finishes);

        Entry.Reset();
        // The state alone is not enough to wait for, since it reads PLAYING while the level is
        // still loading.
        StepUntil(() => Entry.levelEnter is not null && Entry.State() == GAME_STATE.PLAYING);
        Entry.Success();
        Entry.Suspend();
        Assert.Equal([false, true], Finishes.Select(values => (bool)values![0]));
        Assert.All(Finishes, values => Assert.Equal(51, values![1]));
    }

    [Fact]
    public void A_reset_reads_as_playing_while_the_new_level_is_still_loading()
    {
        Open(4);
        var first = Entry.gameObj;
        holdsLoads = true;
        Entry.Reset();
        Assert.Equal(GAME_STATE.PLAYING, Entry.State());
        Assert.Null(Entry.gameObj);
        // Must be cleared before the queue runs: a callback that asked for another load would
        // otherwise add to the list during ForEach, which throws.
        holdsLoads = false;
        heldLoads.ForEach(load => load());
        Assert.NotNull(Entry.gameObj);
        Assert.NotSame(first, Entry.gameObj);
        Assert.Equal(GAME_STATE.PLAYING, Entry.State());
    }

    [Fact]
    public void Close_reports_a_bare_close_and_puts_back_the_engine_settings_that_the_game_changed()
    {
        // Taken before Open, because opening the level changes these settings.
        var (samples, multiTouch, ambient) = (
            Graphics.Quality.AntiAliasing,
            Input.MultiTouch,
            Graphics.Lighting.AmbientColor
        );
        Open(1);
        // Shows that the game did change the settings, without which the restore check below could
        // pass for nothing.
        Assert.Equal((8, false), (Graphics.Quality.AntiAliasing, Input.MultiTouch));
        Entry.Close();
        Assert.Equal(GAME_STATE.NONE, Entry.State());
        Assert.Equal(("Close", (object[]?)null), Reports[^1]);
        Assert.Equal(
            (samples, multiTouch, ambient),
            (Graphics.Quality.AntiAliasing, Input.MultiTouch, Graphics.Lighting.AmbientColor)
        );
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    [InlineData(21)]
    public void A_level_that_does_not_exist_is_refused_as_a_loss_with_a_reason(int level)
    {
        Begin(level);
        Step();
        Assert.Equal(new object[] { false, 51 }, FinishValues);
        Assert.Contains(
            Logged,
            entry => entry.Message.Contains($"cannot play level {level}", StringComparison.Ordinal)
        );
        // The refusal arrives as a verdict and a log entry, not as an exception.
        Assert.Empty(TakeExceptions());
        Assert.Null(Entry.gameObj);
    }

    [Fact]
    public void A_bundle_without_its_list_is_passed_over_and_without_the_first_there_is_no_game()
    {
        missingBundle = IxShadowTrickEnter.BundlePath(7);
        Open(1);
        Assert.Contains(Logged, entry => entry.Message == "没有找到PrefabsToolMono脚本");

        // The first bundle carries the root object, so level 3 cannot start without it, whereas
        // losing bundle 7 left level 1 playable.
        missingBundle = IxShadowTrickEnter.BundlePath(1);
        Begin(3);
        Step();
        Assert.Equal(false, Verdict);
        Assert.Null(Entry.gameObj);
    }

    [Fact]
    public void Every_level_comes_in_exactly_one_bundle_and_the_root_in_the_first()
    {
        // Names are flattened in bundle order and then list order, so the equality below catches a
        // missing, repeated or misplaced level.
        var names = IxShadowTrickEnter
            .BundlePaths.Select(path => (Template)Asset(path)!)
            .SelectMany(bundle => bundle.GetComponent<PrefabsToolMono>()!.prefabs.Select(template => template.Name))
            .ToList();
        Assert.Equal(IxShadowTrickEnter.RootName, names[0]);
        Assert.Equal(
            Enumerable.Range(1, TurnToMatchTheShadowContent.LevelCount).Select(IxShadowTrickEnter.LevelName),
            names.Skip(1)
        );
    }
}
