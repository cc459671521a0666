/*
 * Tests a mirror object that copies the fields of a clip state for scripts to edit, the component
 * that writes such a mirror back each frame, and a clip lookup by name. SyncFrom reads the state
 * into the mirror and SyncTo writes it back. Player() returns the states of a plain clip and of a
 * blend, because only the blend has a place to be written.
 */
using DezeveRera.lib_Veldrin.Helper;
using Krin.Engine.Motion;

namespace Krin.MiniGames.ScriptLib.Tests;

/// <summary>A mirror of a playing clip or blend, which the scripts change field by field.</summary>
public class AnimationHelperTests : EngineTest
{
    private static AnimationClip Clip(string name) => new(name) { Length = 1 };

    private static (ClipPlayer Player, ClipState Clip, ClipState Blend) Player()
    {
        var blend = new ClipBlend
        {
            Name = "walk",
            Points = [new(Clip("a"), 0, 0), new(Clip("b"), 1, 1), new(Clip("c"), -1, -1)],
        };
        var plain = Clip("idle");
        var player = new SceneObject().AddComponent(new ClipPlayer { Clips = [plain, blend] });
        return (player, player.StateOf(plain), player.StateOf(blend));
    }

    [Fact]
    public void A_mirror_reads_a_blends_place_and_writes_back_only_speed_and_place()
    {
        var (_, clip, blend) = Player();
        blend.Parameter = new Vector2(0.5f, -1);
        var mirror = new AnimStateSync(blend);
        mirror.SyncFrom();
        Assert.Equal((0.5f, -1f), (mirror.paraFloat1, mirror.paraFloat2));

        // Only the speed of 2 may arrive: a plain clip ignores the place, and the time of 0.5 is
        // not written back for either kind.
        var plain = new AnimStateSync(clip)
        {
            Speed = 2,
            paraFloat1 = 7,
            NormalizedTime = 0.5f,
        };
        plain.SyncTo();
        Assert.Equal((2f, Vector2.Zero, 0f), (clip.Speed, clip.Parameter, clip.NormalizedTime));
    }

    [Fact]
    public void The_component_writes_the_mirror_back_after_the_frames_updates()
    {
        var (player, clip, _) = Player();
        var mirror = new AnimStateSync(clip) { Speed = 3 };
        var syncing = player.Owner.AddComponent(new SyncParameterMono { sync = mirror });
        Step();
        Assert.Equal(3f, clip.Speed);

        // Without a mirror the component must get through the frame and write nothing, so the
        // speed stays 3 although the mirror now says 5.
        syncing.sync = null;
        mirror.Speed = 5;
        Step();
        Assert.Equal(3f, clip.Speed);
    }

    [Fact]
    public void A_clip_set_looks_up_by_name()
    {
        var clips = new SceneObject().AddComponent(
            new RuvClipTransition { clipDict = new() { ["jump"] = new ClipWithRootMotion { clip = Clip("jump") } } }
        );
        Assert.Equal("jump", clips.GetByName("jump")!.clip!.Name);
        // An unknown name gives null and does not throw as a dictionary's indexer would.
        Assert.Null(clips.GetByName("fly"));
    }
}
