/*
 * Checks the music controller, the language table and an opening's sound groups against a small
 * host scene. The constructor puts a sound engine and the host's own music on one object and steps
 * once before any test body runs. The tests then add game components, step where a component needs
 * its first frame, and read the outcome through the component, through static instances such as
 * HostMusic.AS, or from the log. Destruction goes through DestroyNow, so its effects can be
 * asserted on the next line without another step.
 */
using xq.Lang;
using xq.MiniGameBase;
using GameMusic = xq.MiniGameBase.MusicController;
using HostMusic = Krin.Script.MusicController;

namespace Krin.MiniGames.Host.Tests;

/// <summary>The services that games share: their music, their texts and their own script environment.</summary>
public class ServicesTests : EngineTest
{
    public ServicesTests()
    {
        var host = new SceneObject("Host");
        host.AddComponent<SoundEngine>();
        host.AddComponent<HostMusic>();
        Step();
    }

    [Fact]
    public void The_host_music_stays_silent_until_the_last_game_music_has_gone()
    {
        // The step after each creation lets that controller start before the next is made, which
        // is how the newer one comes to hold Instance.
        var older = new SceneObject("Older").AddComponent<GameMusic>();
        Step();
        var newer = new SceneObject("Newer").AddComponent<GameMusic>();
        Step();
        Assert.Same(newer, GameMusic.Instance);

        // Removing the older controller must neither unmute the host nor clear Instance, because
        // the newer one still stands. Unmuting on the first destruction would let both musics
        // sound together.
        older.Owner.DestroyNow();
        Assert.True(HostMusic.AS!.Mute);
        Assert.Same(newer, GameMusic.Instance);

        newer.Owner.DestroyNow();
        Assert.False(HostMusic.AS.Mute);
        Assert.Null(GameMusic.Instance);
    }

    [Fact]
    public void Effects_have_a_source_each_through_the_host_mixer_and_are_found_by_their_first_entry()
    {
        var (hit, hitAgain, tune) = (Clip("hit"), Clip("hit again"), Clip("tune"));
        var music = new SceneObject("Game").AddComponent(
            new GameMusic
            {
                AutoPlayFirstOne = false,
                BGM = [new() { Name = "tune", audioClip = tune }],
                UI = [new() { Name = "click", audioClip = hit }],
                FX = [new() { Name = "hit", audioClip = hit }, new() { Name = "hit", audioClip = hitAgain }],
            }
        );
        Step();
        // Four sources are the background one, the UI one and one for each of the two FX entries,
        // the repeated name included. The slice from index 2 relies on the effect sources coming
        // last, in list order.
        var sources = music.Owner.GetComponents<SoundSource>();
        Assert.Equal(4, sources.Length);
        Assert.NotNull(music.GetFXAudioMixer());
        Assert.All(sources[2..], effect => Assert.Same(music.GetFXAudioMixer(), effect.Output));
        Assert.Same(music.GetBGMAudioMixer(), music.BGM_AS.Output);

        music.PlayFX("hit");
        // Both FX entries are called "hit", and index 2 alone plays, so a repeated name resolves
        // to its first entry.
        Assert.Equal([false, false, true, false], sources.Select(source => source.IsPlaying));
        music.PlayUI("click");
        Assert.Contains(Logged, entry => entry.Message == "FX -- click == null");
        Assert.False(music.UI_AS.IsPlaying);

        // With auto off the clip and the loop flag are set but playback does not begin.
        music.SetBackgroundMusic("tune", auto: false, loop: true);
        Assert.Equal((tune, true, false), (music.BGM_AS.Clip, music.BGM_AS.Loop, music.BGM_AS.IsPlaying));
        // Starting from 0 makes a callback that never runs fail the test, since the clip has a
        // length above zero.
        float told = 0;
        music.PlayFX("hit", Vector3.One, length => told = length);
        Assert.Equal(hit.Length, told);
    }

    [Fact]
    public void A_game_root_plays_its_music_and_effects_through_the_openings_groups_which_feed_the_host_mixer()
    {
        // The root has to be registered before Open, because the loader passed there looks its
        // assets up in this table and answers within the call.
        ProbeEnter.Assets[ProbeEnter.RootPath] = ProbeEnter.Root();
        var entry = ProbeEnter.Instance;
        entry.Open(1, (path, loaded) => loaded(ProbeEnter.Asset(path)), (_, _) => { });
        Step();
        var music = entry.gameObj!.GetComponent<GameMusic>()!;
        var sound = entry.Context.Sound;

        Assert.Equal((sound.Music, sound.Effects), (music.BGM_AS.Output, music.UI_AS.Output));
        // The sources feed the opening's own groups, and those feed the host's, so a gain set at
        // either level reaches the game's sound.
        Assert.Same(SoundEngine.Instance!.mixer.FindGroup("Master/BGM"), sound.Music.Parent);
        Assert.Same(SoundEngine.Instance.mixer.FindGroup("Master/SFX"), sound.Effects.Parent);
        entry.Close();
        ProbeEnter.Assets.Clear();
    }

    [Fact]
    public void A_component_destroyed_before_its_first_frame_leaves_the_host_music_alone()
    {
        var music = new SceneObject().AddComponent<GameMusic>();
        music.Owner.DestroyNow();
        // The second controller repeats the case after an earlier one has come and gone, and the
        // step that follows gives any delayed muting the chance to show.
        new SceneObject().AddComponent<GameMusic>().Owner.DestroyNow();
        Step();
        Assert.False(HostMusic.AS!.Mute);
    }

    [Fact]
    public void Labels_that_were_destroyed_before_the_table_came_are_not_filled()
    {
        var texts = new LanguageMgr();
        texts.Init();
        // Both labels ask for their text while the table is still empty, so Parsing has to fill
        // them afterwards. The destroyed one must be passed over without an exception, which the
        // last assertion checks.
        var kept = Labelled("hello");
        var gone = Labelled("hello");
        gone.Owner.DestroyNow();
        texts.Parsing("Key,English,German,End\r\nhello,Hello,Hallo,x\r\nEnd\r\n", "German");
        Assert.Equal("Hallo", kept.GetComponent<Label>()!.Text);
        Assert.Equal("", gone.GetComponent<Label>()!.Text);
        // Parsing fills the dictionaries of the languages in the header, whichever one is chosen
        // for display; Korean has no column here and stays empty.
        Assert.Equal(("Hello", "Hallo"), (texts.LangEnglishDic["hello"], texts.LangGermanDic["hello"]));
        Assert.Empty(texts.LangKoreanDic);
        Assert.Empty(TakeExceptions());
    }

    /// <summary>
    /// In the first row "End" is the last line, so a, b and c are all read. In the second c stands
    /// last and is lost, giving "Á ß " with nothing after the final space. German as the last
    /// column yields no text, and "english" in lower case matches no column.
    /// </summary>
    [Theory]
    [InlineData("Key,English,German,End\r\na,A,Á,x\r\nb,B,ß,x\r\nc,C,Č,x\r\nEnd", "German", "Á ß Č")]
    [InlineData("Key,English,German,End\r\na,A,Á,x\r\nb,B,ß,x\r\nc,C,Č,x", "German", "Á ß ")]
    [InlineData("Key,English,German\r\na,A,Á\r\nb,B,ß\r\nEnd", "English", "A B ")]
    [InlineData("Key,English,German\r\na,A,Á\r\nb,B,ß\r\nEnd", "German", "  ")]
    [InlineData("Key,English,End\r\na,A,x\r\nEnd", "english", "  ")]
    [InlineData("\uFEFFKey,English,German,End\na,A,Á,x\n\nb,B,ß,x\rEnd\n", "German", "Á ß ")]
    public void A_table_leaves_its_last_line_and_its_last_column_unread(string table, string language, string texts)
    {
        var manager = new LanguageMgr();
        manager.Parsing(table, language);
        // Join writes null and empty text alike, so a missing key shows up as nothing between the
        // spaces, and three missing keys give two spaces.
        Assert.Equal(texts, string.Join(" ", new[] { "a", "b", "c" }.Select(manager.Lang)));
    }

    /// <summary>
    /// The Label goes on before the LangText, which writes into the Label of its own object.
    /// </summary>
    private static LangText Labelled(string key)
    {
        var owner = new SceneObject();
        owner.AddComponent<Label>();
        var text = new LangText { key = key };
        return owner.AddComponent(text);
    }

    private static SoundClip Clip(string name) => SoundClip.Create(name, new float[600], 600);
}
