/*
 * Gives battle tests a started loader with the battle's bundles, a player object and a script
 * environment that can build reports. The constructor adds the bundles before starting the loader,
 * since the player comes from one of them. A derived test builds a report, calls LoadReport and
 * compares the outcome with ReportedHp. Dispose clears the battle's static state, which would
 * otherwise reach the next test.
 */
using System.Reflection;
using Krin.Battle;
using Krin.Content.Battle;
using Krin.Lua;

namespace Krin.Client.Tests.Battle;

/// <summary>The battle's real bundles, its player's objects, and the scripts' report modules.</summary>
public abstract class BattleTest : BundleTest
{
    protected BattleTest()
    {
        foreach (var (path, asset) in BattleContent.Assets())
            Bundles.Add(path, asset);
        StartLoader();
        Player = Load<Template>(Paths.Player).Instantiate().GetComponent<BattlePlayer>()!;
        // The script becomes a function body that runs at its first require. The line break before
        // the closing end keeps a comment on the script's last line from swallowing it.
        foreach (string module in (string[])["report", "sample"])
            Lua.Run($"package.preload['battle.{module}'] = function(...)\n{ReadScript(module)}\nend");
    }

    protected BattlePlayer Player { get; }

    protected static ScriptEnvironment Lua => Krin.Script.LuaEnvironment.LuaEnv!;

    /// <summary>Builds the report of that kind with the scripts, as the sample battle does.</summary>
    protected void BuildReport(string kind, string suspendUntil = "function() return false end") =>
        Lua.Run($"require('battle.report').build(Native.Krin.Battle.BattlePlayer.Instance, '{kind}', {suspendUntil})");

    protected void LoadReport()
    {
        bool isLoaded = false;
        BattleEvent.LoadingEventHandler loaded = () => isLoaded = true;
        // Registered before Load, so that an immediate completion is not missed.
        Player.RegisterLoadingCompleteHandler(loaded);
        Player.Load();
        StepUntil(() => isLoaded, seconds: 20);
        Player.UnRegisterLoadingCompleteHandler(loaded);
    }

    /// <summary>The hp that the report's scripts gave an actor at the end of the battle.</summary>
    protected static double ReportedHp(uint id) =>
        Convert.ToDouble(Lua.Run($"return require('battle.report').remaining({id})")[0]);

    public override void Dispose()
    {
        // Drops the handlers held in the public static fields; a const among them would make
        // SetValue throw.
        foreach (var field in typeof(BattleEvent).GetFields(BindingFlags.Public | BindingFlags.Static))
            field.SetValue(null, null);
        BattlePlayer.activeList.Clear();
        BattlePlayer.Instance = null;
        TSControllerManeger.Instance.ResetTimeScale();
        BattleOutsideSkillManager.skillInfoCache.Clear();
        BattleOutsideSkillManagerNew.skillInfoCache.Clear();
        base.Dispose();
    }

    private static string ReadScript(string module)
    {
        // A module name without an embedded script gives null here, and the reader's constructor
        // then throws.
        using var stream = typeof(BattleContent).Assembly.GetManifestResourceStream($"scripts/battle/{module}.lua")!;
        return new StreamReader(stream).ReadToEnd();
    }
}
