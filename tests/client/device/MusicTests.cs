/*
 * Tests music and sound effects by listening to the mixed output and by counting which sound
 * bundles remain loaded. The constructor registers the clips, starts the loader and adds
 * SoundEngine and MusicController to one object. Tests then request sounds, call Hear to step
 * frames and collect levels, and compare Held with what should still be in use. Because levels add
 * up in the mix, two clips sounding together show as their sum.
 */
using Krin.Base;
using Krin.Engine.Audio;
using Krin.Engine.UI;
using Krin.Script;
using static Krin.Script.MusicController;

namespace Krin.Client.Tests.Device;

/// <summary>Clip N holds the constant level N/10, so a sample of the mix tells what plays, and how loudly.</summary>
public class MusicTests : BundleTest
{
    private readonly SoundOutput output;
    private readonly SceneObject player;

    public MusicTests()
    {
        foreach (
            string name in new[]
            {
                "bgm/1.mp3",
                "bgm/2.mp3",
                "bgm/3.mp3",
                "bgm/4.ogg",
                "ui/1.mp3",
                "ui/2.mp3",
                "hero/3.mp3",
            }
        )
            Bundles.Add(
                "art/sound/" + name,
                SoundClip.Create("clip", [.. Enumerable.Repeat((name[^5] - '0') / 10f, 1000)], sampleRate: 100)
            );
        // The clips have to be registered before the loader starts. The digit is the fifth
        // character from the end, in front of the extension, and 1000 samples at 100 per second
        // last ten seconds.
        StartLoader();
        output = new SoundOutput();
        player = new SceneObject("Sound");
        player.AddComponent<SoundEngine>();
        player.AddComponent<MusicController>();
        Step();
    }

    /// <summary>The sound bundles that are held, each as often as it is held.</summary>
    private static IEnumerable<string> Held =>
        AssetBundleManager
            .GetLoadedAssetBundles()
            .Where(pair => pair.Key.StartsWith("art/sound/"))
            .SelectMany(pair => Enumerable.Repeat(pair.Key["art/sound/".Length..], pair.Value.m_ReferencedCount))
            .Order();

    /// <summary>
    /// One fade must end before the other begins. The levels have to fall steadily to silence and
    /// then rise steadily, with the turning point between frames 20 and 80, and the old piece has
    /// to be released by the end.
    /// </summary>
    [Fact]
    public void Music_fades_out_and_the_next_piece_fades_in()
    {
        SetBackgroundMusic(3);
        Assert.Equal(0.3f, Hear(2)[^1], 0.001f);

        SetBackgroundMusic(2);
        List<float> levels = Hear(3);
        int quietest = levels.IndexOf(levels.Min());
        Assert.InRange(quietest, 20, 80);
        Assert.Equal(0f, levels[quietest], 0.005f);
        Assert.Equal(levels[..quietest].OrderDescending(), levels[..quietest]);
        Assert.Equal(levels[quietest..].Order(), levels[quietest..]);
        Assert.Equal(0.2f, levels[^1], 0.001f);
        Assert.Equal(["bgm/2.mp3"], Held);
    }

    /// <summary>Each number asks for that piece, each dot lets some frames pass.</summary>
    [Theory]
    [InlineData("11", 1)]
    [InlineData("1..21", 1)]
    [InlineData("1..2.1", 1)]
    [InlineData("1..2.2", 2)]
    [InlineData("1..2.3", 3)]
    [InlineData("1..2.32", 2)]
    [InlineData("1..232", 2)]
    [InlineData("1..2......31", 1)]
    public void The_piece_asked_for_last_plays_and_alone_is_held(string requests, int piece)
    {
        foreach (char request in requests)
        {
            if (request == '.')
                Step(10);
            else
                SetBackgroundMusic(request - '0');
        }
        Assert.Equal(piece / 10f, Hear(3)[^1], 0.001f);
        // A piece may be held more than once here, hence Distinct; destroying the player must
        // still release every hold.
        Assert.Equal([$"bgm/{piece}.mp3"], Held.Distinct());
        player.DestroyNow();
        Assert.Empty(Held);
    }

    [Fact]
    public void A_group_is_muted_and_turned_down_apart_from_the_others()
    {
        SetBackgroundMusic(1);
        PlayBGSAudio(4);
        // Music at 0.1 and the effect at 0.4 add up to 0.5.
        Assert.Equal(0.5f, Hear(2)[^1], 0.001f);
        SoundEngine.SetMute(ChannelGroup.SFX, true);
        // The volume is changed while the group is muted and has to apply once it is heard again:
        // -20 dB is a factor of 0.1, so 0.4 becomes 0.04 and the mix 0.14.
        SoundEngine.SetVolume(ChannelGroup.SFX, -20);
        Assert.Equal(0.1f, Hear(0.1f)[^1], 0.001f);
        SoundEngine.SetMute(ChannelGroup.SFX, false);
        Assert.Equal(0.14f, Hear(0.1f)[^1], 0.001f);
    }

    [Fact]
    public void Sounds_that_are_replaced_or_stopped_while_loading_are_released_unheard()
    {
        SetUISound(1);
        SetUISound(2);
        PlayHeroAudio(3);
        StopHeroAudio();
        // The maximum over the whole second would reveal even a short burst of the stopped hero
        // sound at 0.3, or both interface sounds together.
        Assert.Equal(0.2f, Hear(1).Max(), 0.001f);
        Assert.Equal(["ui/2.mp3"], Held);
        player.DestroyNow();
        Assert.Empty(Held);
    }

    [Fact]
    public void A_click_sound_with_its_own_source_holds_its_clip_once_and_spares_a_toggle_that_is_on()
    {
        SceneObject button = LayoutRect.Create("Button").Owner;
        var toggle = button.AddComponent(new Toggle { IsOn = true });
        var sound = button.AddComponent(new UISound { soundID = 2, createAudioSource = true });
        sound.OnPointerUp(new PointerEvent());
        // While the toggle is on, releasing the pointer must make no sound.
        Assert.Equal(0f, Hear(0.5f).Max());

        toggle.IsOn = false;
        sound.OnPointerUp(new PointerEvent());
        // Two releases in a row must neither double the level to 0.4 nor take a second hold on the
        // clip.
        sound.OnPointerUp(new PointerEvent());
        Assert.Equal(0.2f, Hear(0.5f)[^1], 0.001f);
        Assert.Equal(["ui/2.mp3"], Held);
        button.DestroyNow();
        Assert.Empty(Held);
    }

    [Fact]
    public void A_script_loads_a_clip_and_balances_each_load()
    {
        using var lua = new Krin.Lua.ScriptEnvironment();
        // Both loads count, even the one without a callback, so a single unload leaves one hold.
        lua.Run(
            "IO = Native.Krin.Script.IOSystem IO.LoadAssetAsync('art/sound/ui/1.mp3', nil, nil) IO.LoadAssetAsync('art/sound/ui/1.mp3', nil, function(clip) length = clip.Length end)"
        );
        WaitUntil(() => lua.Globals.Get<float>("length") == 10f);
        lua.Run("IO.UnloadAssetBundle('art/sound/ui/1.mp3', false)");
        Assert.Equal(["ui/1.mp3"], Held);
    }

    /// <summary>The level at the end of each frame.</summary>
    private List<float> Hear(float seconds)
    {
        // The buffer holds one sixtieth of a second for all channels. It is read after each step
        // so that sound and game time advance together, and its last sample stands for the frame.
        var samples = new float[SoundOutput.SampleRate / 60 * SoundOutput.Channels];
        var levels = new List<float>();
        while (levels.Count * FrameTime < seconds)
        {
            Step();
            output.Read(samples);
            levels.Add(samples[^1]);
        }
        return levels;
    }
}
