/*
 * Tests the library's game, entry and kit where they behave differently from the framework's; the
 * aliases keep the classes of the same name apart. Launch() builds a game with child managers from
 * a template, and the tests step until FrameworkGame.IsInited, because starting up takes some
 * frames. The current game and its path settings are static, so destroying a game has to clear
 * them before the next one starts.
 */
using DezeveRera.lib_Veldrin.RuvG;
using DelegateMgr = DezeveRera.RuvG.DelegateMgr;
using FrameworkEntry = DezeveRera.RuvG.RuvGameEntry;
using FrameworkGame = DezeveRera.RuvG.RuvGame;
using LibraryGame = DezeveRera.lib_Veldrin.RuvG.RuvGame;

namespace Krin.MiniGames.ScriptLib.Tests;

/// <summary>A manager that reports the instance that its class finds for the current game.</summary>
public sealed class ProbeMgr : DezeveRera.RuvG.RuvMonoSingleton<ProbeMgr>
{
    public static ProbeMgr? Current => _Instance;
}

/// <summary>The library's own game, entry and kit, where they differ from the framework's.</summary>
public sealed class BranchTests : EngineTest
{
    private static (LibraryGame Game, ProbeMgr Active, ProbeMgr Hidden) Launch(string name = "Game")
    {
        var root = new Template(name).With(
            new LibraryGame { RuvGamePath = new RuvGamePath { gameName = name } },
            new RuvGameEntry()
        );
        root.WithChildren(
            new Template("Active").With(new ProbeMgr()),
            new Template("Hidden").With(new VibrationMgr()).Inactive()
        );
        var made = root.Instantiate();
        return (
            made.GetComponent<LibraryGame>()!,
            made.GetComponentInChildren<ProbeMgr>()!,
            made.GetComponentInChildren<ProbeMgr>(includeInactive: true)!
        );
    }

    [Fact]
    public void The_entry_registers_only_active_managers_makes_no_bus_and_a_later_game_waits_afresh()
    {
        var (game, probe, _) = Launch();
        // The name is published as soon as the game is made, before it has finished starting.
        Assert.Equal("Game", RuvGamePath.GameNameStatic);
        Assert.Same(game.RuvGamePath, RuvGamePath.Instance);
        StepUntil(() => FrameworkGame.IsInited);
        Assert.Same(probe, FrameworkGame.GetMgrByName(nameof(ProbeMgr)));
        // Managers are looked up by class name. This one is missing because its object is
        // inactive, the next because this entry does not create it.
        Assert.Null(FrameworkGame.GetMgrByName(nameof(VibrationMgr)));
        Assert.Null(FrameworkGame.GetMgrByName(nameof(DelegateMgr)));
        Assert.Contains(Logged, entry => entry.Message == "mgr inited");

        game.Owner.Destroy();
        // Lets the destruction run before the static state is checked.
        Step();
        Assert.False(FrameworkGame.IsInited);
        Assert.Contains(Logged, entry => entry.Message == "Ruv Game Destroyed");
        Assert.Equal((null, null), (RuvGamePath.instance, RuvGamePath.GameNameStatic));
        var (second, _, _) = Launch("Second");
        Assert.Equal("Second", RuvGamePath.GameNameStatic);
        var heard = new List<string>();
        // Registered while the second game is still starting. If the first game's finished state
        // had survived, the callback would run at once and heard would not be empty.
        FrameworkGame.RegisterOnAsyncInited(() => heard.Add("started"));
        Assert.Empty(heard);
        StepUntil(() => FrameworkGame.IsInited);
        Assert.Equal(["started"], heard);
        Assert.Same(second, LibraryGame.Instance);

        // Clearing the instance through the library's class empties the framework's as well, so
        // the two share one.
        LibraryGame.SetInstanceAsNull();
        Assert.Null(FrameworkGame.Instance);
    }

    [Fact]
    public void A_library_manager_is_found_under_the_game_where_the_framework_looks_only_on_it()
    {
        var (_, probe, _) = Launch();
        Assert.Same(probe, ProbeMgr.Current);

        // The manager sits on a child, as in Launch(), but under a framework game the lookup does
        // not reach it.
        var framework = new Template("Framework")
            .With(new FrameworkGame(), new FrameworkEntry())
            .WithChildren(new Template("Child").With(new ProbeMgr()))
            .Instantiate();
        Assert.NotSame(framework.GetComponentInChildren<ProbeMgr>(), ProbeMgr.Current);
    }

    [Fact]
    public void Without_a_game_or_published_settings_the_path_is_missing_and_says_so()
    {
        Assert.Null(RuvGamePath.Instance);
        Assert.Contains(Logged, entry => entry.Message == "RuvGame.Instance null, 打包运行时可能会有问题");
        Assert.Equal("DezeveRera/Sample", new RuvGamePath().SoftShadowHidden);
    }

    [Fact]
    public void The_recent_frame_rate_is_told_first_at_the_sixth_sample()
    {
        var fps = new SceneObject("Fps").AddComponent<FpsMgr>();
        var told = new List<int>();
        fps.onLastFps = told.Add;
        StepUntil(() => fps.fpsList.Count == 5);
        Assert.Empty(told);
        StepUntil(() => fps.fpsList.Count == 6);
        // The value told leaves out the first sample and rounds the average of the other five
        // down: 10, 60, 60, 60, 61, 61 gives 60.4 and so 60.
        Assert.Equal([(int)Math.Floor(fps.fpsList.Skip(1).Average())], told);
    }

    /// <summary>
    /// A Chinese device takes the zh column, and a German one, which has no column, falls back to
    /// en. In the last case the columns are called CN and EN, so neither name is found and the text
    /// is "Error".
    /// </summary>
    [Theory]
    [InlineData("zh-CN", "key,zh,en\nhi,你好 {0},hi {0}\n", "你好 Ann")]
    [InlineData("de-DE", "key,zh,en\nhi,你好 {0},hi {0}\n", "hi Ann")]
    [InlineData("zh-CN", "key,CN,EN\nhi,你好 {0},hi {0}\n", "Error")]
    public void The_library_table_starts_in_zh_or_en_and_fills_its_texts(string device, string table, string said)
    {
        // Set before the game is made, because the table chooses its language while starting.
        Application.Language = device;
        var root = new Template("Game").With(new LibraryGame(), new RuvGameEntry());
        // The line with the column names is the second of the file, after a line that holds only
        // "texts".
        root.WithChildren(
            new Template("Texts").With(new RuvLocalizeMgr { LanguageCsv = new TextAsset("texts\n" + table) })
        );
        root.Instantiate();
        StepUntil(() => FrameworkGame.IsInited);
        Step();
        var texts = FrameworkGame.GetMgr<RuvLocalizeMgr>()!;
        Assert.Equal(said, texts.GetTranslateFormat("hi", ["Ann"]));
        if (said == "Error")
            Assert.Contains(Logged, entry => entry.Message == "current dic is null :");
    }
}
