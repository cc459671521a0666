/*
 * Checks how the localisation manager reads its table, picks a language and keeps the labels up to
 * date. Launch starts a game with the manager and a table, and sets the language the host asks
 * for, where empty means none. The table is loaded and the language settled in the frames after
 * that, so most tests run Step(3) before they read a text; ChangeLanguage then works at once.
 */
namespace DezeveRera.RuvG.Tests;

public sealed class LocalisationTests : EngineTest
{
    /// <summary>
    /// A title line comes first, then the header with the languages. A caret stands for a comma
    /// inside a cell, and the row of "short" has no CN cell.
    /// </summary>
    private const string Table = "texts\r\nkey,EN,CN\r\nhello,Hello^ friend,你好\r\nshort,Short\r\nbye,Bye,再见\r\n";

    private static RuvLocalizeMgr Manager => RuvGame.GetMgr<RuvLocalizeMgr>()!;

    private RuvGame Launch(string language = "", RuvGameOptions? options = null, string table = Table)
    {
        var manager = new RuvLocalizeMgr { LanguageCsv = new RuvReferObject { _realRefer = new TextAsset(table) } };
        var game = GameTree.Launch(GameTree.Template("Game", options ?? RuvGameOptions.Framework, manager));
        // Set before any frame runs, so the manager finds it when it settles the language.
        game.Language = language;
        return game;
    }

    private static Label LabelOf(string key)
    {
        // A label serves the game of its own tree.
        var label = new SceneObject(key, RuvGame.Instance!.Transform).AddComponent(new Label { Text = "design" });
        label.Owner.AddComponent(new RuvLocalizer { key = key });
        return label;
    }

    [Fact]
    public void A_table_with_carriage_returns_loads_and_the_labels_follow_a_switch_of_language()
    {
        Application.Language = "en-GB";
        var game = Launch();
        var (hello, bye) = (LabelOf("hello"), LabelOf("bye"));
        Step(3);
        Assert.Equal("EN", game.Language);
        Assert.Equal(("Hello, friend", "Bye"), (hello.Text, bye.Text));

        Manager.ChangeLanguage("CN");
        Assert.Equal(("你好", "再见", "CN"), (hello.Text, bye.Text, game.Language));
        // Neither a language missing from the table nor an empty one is taken up, so CN stays.
        Manager.ChangeLanguage("FR");
        Manager.ChangeLanguage("");
        Assert.Equal("CN", game.Language);
    }

    [Fact]
    public void A_missing_or_short_row_translates_as_an_error()
    {
        Launch("EN");
        Step(3);
        // Even the EN text that the row does have is not found: a row with too few cells is left
        // out whole.
        Assert.Equal("Error", Manager.GetTranslate("short"));
        Assert.Contains(Logged, entry => entry.Message == "get not exist key :short");
    }

    /// <summary>
    /// In these cases the framework takes CN for zh-CN alone and falls back to EN, while the sample
    /// takes EN for English and falls back to CN. The library uses the names zh and en, which this
    /// table lacks, so only the choice is checked.
    /// </summary>
    [Theory]
    [InlineData("zh-CN", LanguageDialect.Framework, "CN")]
    [InlineData("zh-TW", LanguageDialect.Framework, "EN")]
    [InlineData("fr-FR", LanguageDialect.Framework, "EN")]
    [InlineData("zh-TW", LanguageDialect.Sample, "CN")]
    [InlineData("fr-FR", LanguageDialect.Sample, "CN")]
    [InlineData("en-US", LanguageDialect.Sample, "EN")]
    [InlineData("zh-CN", LanguageDialect.Library, "zh")]
    [InlineData("fr-FR", LanguageDialect.Library, "en")]
    public void The_device_language_chooses_the_table_language(string device, LanguageDialect dialect, string chosen)
    {
        Application.Language = device;
        var game = Launch(options: new RuvGameOptions { LanguageDialect = dialect });
        Step(3);
        Assert.Equal(chosen, game.Language);
    }

    [Fact]
    public void The_host_language_holds_and_the_sample_dialect_keeps_its_carets()
    {
        Application.Language = "en-US";
        Launch("CN", new RuvGameOptions { LanguageDialect = LanguageDialect.Sample });
        Step(3);
        Manager.ChangeLanguage("EN");
        Assert.Equal("Hello^ friend", Manager.GetTranslate("hello"));
    }

    [Fact]
    public void The_scripts_start_takes_the_first_language_and_rewrites_only_a_copy()
    {
        var game = Launch("CN");
        // Works without waiting for a frame and reads the first column, EN, although the game was
        // launched with CN.
        Manager.InitFromLua();
        Manager.RewriteFromLua("hello", "Hi");
        Assert.Equal("Hi", Manager.GetTranslate("hello"));
        Assert.Equal("Hello, friend", Manager.languageDic!["EN"]["hello"]);
        Step(3);
        // The regular loading in these frames neither undoes the rewritten text nor changes the
        // game's own language.
        Assert.Equal(("Hi", "CN"), (Manager.GetTranslate("hello"), game.Language));
    }

    [Fact]
    public void A_destroyed_label_no_longer_follows_the_language()
    {
        Launch("EN");
        var label = LabelOf("hello");
        Step(3);
        label.Owner.DestroyNow();
        Manager.ChangeLanguage("CN");
        // A delegate without subscribers is null, so this shows that the destroyed label, the only
        // one made here, has removed itself.
        Assert.Null(Manager.onLanguageCsvLoaded);
    }
}
