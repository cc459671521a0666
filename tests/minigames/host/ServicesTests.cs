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
        var older = new SceneObject("Older").AddComponent<GameMusic>();
        Step();
        var newer = new SceneObject("Newer").AddComponent<GameMusic>();
        Step();
        Assert.Same(newer, GameMusic.Instance);

        older.Owner.DestroyNow();
        Assert.True(HostMusic.AS!.Mute);
        Assert.Same(newer, GameMusic.Instance);

        newer.Owner.DestroyNow();
        Assert.False(HostMusic.AS.Mute);
        Assert.Null(GameMusic.Instance);
    }

    [Fact]
    public void A_component_destroyed_before_its_first_frame_leaves_the_host_music_alone()
    {
        var music = new SceneObject().AddComponent<GameMusic>();
        music.Owner.DestroyNow();
        new SceneObject().AddComponent<GameMusic>().Owner.DestroyNow();
        Step();
        Assert.False(HostMusic.AS!.Mute);
    }

    [Fact]
    public void Labels_that_were_destroyed_before_the_table_came_are_not_filled()
    {
        var texts = new LanguageMgr();
        texts.Init();
        var kept = Labelled("hello");
        var gone = Labelled("hello");
        gone.Owner.DestroyNow();
        texts.Parsing("Key,English,German,End\r\nhello,Hello,Hallo,x\r\nEnd\r\n", "German");
        Assert.Equal("Hallo", kept.GetComponent<Label>()!.Text);
        Assert.Equal("", gone.GetComponent<Label>()!.Text);
        Assert.Equal(("Hello", "Hallo"), (texts.LangEnglishDic["hello"], texts.LangGermanDic["hello"]));
        Assert.Empty(texts.LangKoreanDic);
        Assert.Empty(TakeExceptions());
    }

    [Theory]
    [InlineData("Key,English,German,End\r\na,A,Á,x\r\nb,B,ß,x\r\nc,C,Č,x\r\nEnd", "German", "Á ß Č")]
    [InlineData("Key,English,German,End\r\na,A,Á,x\r\nb,B,ß,x\r\nc,C,Č,x", "German", "Á ß ")]
    [InlineData("Key,English,German\r\na,A,Á\r\nb,B,ß\r\nEnd", "English", "A B ")]
    [InlineData("Key,English,German\r\na,A,Á\r\nb,B,ß\r\nEnd", "German", "  ")]
    [InlineData("Key,English,End\r\na,A,x\r\nEnd", "english", "  ")]
    public void A_table_leaves_its_last_line_and_its_last_column_unread(string table, string language, string texts)
    {
        var manager = new LanguageMgr();
        manager.Parsing(table, language);
        Assert.Equal(texts, string.Join(" ", new[] { "a", "b", "c" }.Select(manager.Lang)));
    }

    private static LangText Labelled(string key)
    {
        var owner = new SceneObject();
        owner.AddComponent<Label>();
        var text = new LangText { key = key };
        return owner.AddComponent(text);
    }
}
