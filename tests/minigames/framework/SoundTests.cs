/*
 * Plays sounds through the sound manager and counts the pooled sources that are out, to check when
 * each goes back. Launch must come first in a test, because the two managers are looked up on the
 * running game, and a few frames must pass before a sound will play. Engine time is then stepped
 * by hand, so clip lengths and delays can be checked to within a fraction of a second.
 */
namespace DezeveRera.RuvG.Tests;

public sealed class SoundTests : EngineTest
{
    private static RuvSfxMgr Sounds => RuvGame.GetMgr<RuvSfxMgr>()!;

    private static RuvPoolMgr Pools => RuvGame.GetMgr<RuvPoolMgr>()!;

    private void Launch()
    {
        var source = new Template("Source").With(new SoundSource { Volume = 0.8f, PlayOnEnable = false });
        // At 44100 samples a second this is 1.5 seconds, which the one-shot test brackets: still
        // out after 1.4 seconds, back after 1.6.
        var clip = SoundClip.Create("hit", new float[66150]);
        var sounds = new RuvSfxMgr
        {
            prefab = source.GetComponent<SoundSource>(),
            dict = new() { ["hit"] = clip },
        };
        GameTree.Launch(GameTree.Template("Game", sounds, new RuvPoolMgr()));
    }

    private int Out => Pools.prefabLookup[RuvSfxMgr.PoolName].CountUsedItems;

    [Fact]
    public void Sounds_wait_for_the_game_and_a_one_shot_goes_back_after_its_clip()
    {
        Launch();
        // The game has not started, so even a known sound gives null.
        Assert.Null(Sounds.PlaySfx("hit"));
        Step(3);
        Assert.Null(Sounds.PlaySfx("miss"));
        Assert.Contains(Logged, entry => entry.Message == "Sound not found: miss");

        var source = Sounds.PlaySfx("hit")!;
        Assert.Equal("as:hit", source.Owner.Name);
        StepSeconds(1.4f);
        Assert.Equal(1, Out);
        StepSeconds(0.2f);
        Assert.Equal(0, Out);
    }

    [Fact]
    public void Held_sounds_stay_out_and_nothing_goes_back_while_time_stands_still()
    {
        Launch();
        Step(3);
        var looping = Sounds.PlaySfx("hit", isLoop: true)!;
        Time.Scale = 0f;
        // The return is timed in scaled time: three seconds pass at scale zero and the half second
        // does not run out, so both sources stay out.
        Sounds.PlaySfxForAWhile("hit", 0.5f);
        StepSeconds(3f);
        Assert.Equal(2, Out);
        Time.Scale = 1f;
        StepSeconds(1f);
        Assert.Equal(1, Out);
        Sounds.BackSfx(looping);
        // Null is accepted and changes no count; the looping source alone was still out.
        Sounds.BackSfx(null);
        Assert.Equal(0, Out);
    }

    [Fact]
    public void A_source_starts_each_play_at_the_template_volume_and_pitch()
    {
        Launch();
        Step(3);
        var held = Sounds.PlayStaticSfx("hit", Play: false)!;
        Assert.Equal(0.1f, held.Volume);
        Sounds.BackSfx(held);
        var pitched = Sounds.PlaySfxForAWhile("hit", 0.2f, v: 2f)!;
        Assert.Equal(2f, pitched.Pitch);
        StepSeconds(0.5f);

        // Neither earlier change, volume 0.1 or pitch 2, may survive a return to the pool. Taking
        // five sources without stepping keeps them all out together, so a changed one can turn up
        // whatever order the pool uses.
        foreach (var source in Enumerable.Range(0, 5).Select(_ => Sounds.PlaySfx("hit")!))
            Assert.Equal((0.8f, 1f), (source.Volume, source.Pitch));
    }
}
