/*
 * Starts the scripts as the program does, from bundles on disk, and checks which source a module
 * is taken from and what happens when one is missing or fails. A test first adds its bundles, then
 * the helpers write them out, start the main loop and the loader, and add the script manager last.
 * Loading runs over many frames, so the tests wait for a condition before they look at results.
 * Small scripts leave their findings in globals, and the value of a module tells where it came
 * from.
 */
using Krin.Base;
using Krin.Engine.UI;
using Krin.Packing;
using Krin.Script;

namespace Krin.Client.Tests.Script;

public class ScriptStartTests : BundleTest
{
    [Fact]
    public void TheEntryModuleRunsFromTheEncryptedBundleAfterTheBuiltInScript()
    {
        // The built-in script is stored encrypted, and it sets the variable that the entry module
        // extends. Had it run later or not at all, the entry would fail on a nil value.
        var start = Krin.Script.Utility.Encryptor("order = 'built-in'", BuildSettings.StartScriptVector);
        BuiltInResources.Provide(LuaEnvironment.StartResourceName, new TextAsset(start));
        // The second require is answered from package.loaded. Once that entry is cleared the
        // module cannot be loaded again, because its text is given up when first served.
        AddScripts(
            """
            order = order .. " " .. require "part" .. " " .. require "part"
            package.loaded.part = nil
            servedAgain = pcall(require, "part")
            frames = 0
            function Update() frames = frames + 1 end
            """
        );

        var manager = StartScripts();
        Step(3);

        Assert.Equal(["built-in bundle bundle", false, 3.0], manager.luaEnv!.Run("return order, servedAgain, frames"));
        // Only the module that nobody required still has its bytes.
        Assert.Equal(["unused"], manager.m_ScriptTextBytes!.Keys);
        Assert.Contains("stack traceback", GameObjectPool.PrintTraceBack!());
    }

    [Fact]
    public void AnErrorInTheEntryModuleLeavesTheFrameFunctionsUnread()
    {
        // Update is defined before the error, so it exists as a global. The manager still must not
        // pick it up, since it reads the frame functions only after the entry module has
        // succeeded.
        AddScripts("function Update() end error 'slip'");

        var manager = StartScripts();

        Assert.Contains("init:1: slip", Assert.Single(TakeExceptions()).Message);
        Assert.Null(manager.UpdateFunc);
    }

    [Fact]
    public void WithoutScriptsTheBarStopsAtAFifth()
    {
        // The bundle exists and loads but holds no script text, so the start fails at reading the
        // scripts and not at finding them.
        Bundles.Add(LuaManager.LuaScriptAssetBundleName, new Template("Not a script"));
        // The progress bar's parts must be in place under these names before the host starts.
        var content = LayoutRect.Create("content", LayoutRect.Create("Tips", LayoutRect.Create("StartupCanvas")));
        var fill = LayoutRect.Create("progressFill", LayoutRect.Create("progressBg", content));
        var percent = LayoutRect.Create("percent", content).Owner.AddComponent<Label>();

        var manager = StartHost();
        WaitUntil(() => Logged.Any(entry => entry.Message == "文本资源错误"));
        // Steps on after the error to show that the bar stays where it is and does not creep
        // forward.
        StepSeconds(5);

        Assert.Equal(("20%", 0.2f), (percent.Text, manager.GetDecryptorPercent()));
        Assert.Equal(91.6f, fill.SizeDelta.X, 0.01f);
        Assert.Null(manager.luaEnv);
    }

    [Theory]
    [InlineData(true, "developer")]
    [InlineData(false, "bundle")]
    public void ADevelopersModulesTakePrecedenceOnlyInTheirBuilds(bool isDeveloperBuild, string expected)
    {
        using var server = new WebServer();
        // The list names a file that the server does not have and contains an empty line, and
        // neither may stop the rest. The module is known as "part", without its folders.
        server.Serve("/CopyFileList.txt", "missing.lua\n\nsub/dir/part.lua\n");
        server.Serve("/sub/dir/part.lua", "return 'developer'");
        Preferences.SetString("CopyFileServer", server.Address);
        // The server and its setting are present in both cases, so the build flag alone decides
        // which module is used.
        BuildSettings.DeveloperFacilities = isDeveloperBuild;
        AddScripts("from = require 'part'");

        Assert.Equal(expected, StartScripts().luaEnv!.Globals["from"]);
    }

    [Fact]
    public void TheServerMarkModeRunsABundleFromTheDevelopersFtpServer()
    {
        using var server = new FtpServer(Path.Join(Folder, "ftp"));
        var builds = Path.Join(server.Folder, "ServerMark");
        new TestBundles()
            .Add(LuaManager.LuaScriptAssetBundleName, TestBundles.Text("init", "from = 'ftp'"))
            .WriteTo(builds);
        // The server keeps the archive under a prefixed name, while the file list written with it
        // still has the plain one.
        File.Move(Path.Join(builds, "luascript.zip"), Path.Join(builds, "ServerMark_luascript.zip"));
        BuiltInResources.Provide(
            "serverMarkConfig",
            new TextAsset($"FTP_FOLDER={server.Address}\nFTP_ACCOUNT={FtpServer.User}\nFTP_PASS={FtpServer.Password}")
        );
        BuildSettings.DeveloperFacilities = true;
        Preferences.SetInt("ServerMarkFix", 1);
        AddScripts("from = 'package'");
        StartMainLoopAndLoader();
        // The remote list has to be set after the loader is ready and before the manager asks for
        // its bundle, which is why this test does not use StartScripts.
        AssetBundleManager.hashRemote = FileListStore.Read(Path.Join(builds, AssetBundleManager.FileListName));

        var manager = AddManager();
        WaitUntil(() => manager.luaEnv != null);

        Assert.Equal("ftp", manager.luaEnv!.Globals["from"]);
        Assert.DoesNotContain(Logged, entry => entry.Message.Contains(FtpServer.Password));
    }

    [Fact]
    public void AnOpenedSchemeIsExportedIntoAScriptsTable()
    {
        var heroes = new DataTable(
            "hero.bin",
            new DataRows(
                "Hero",
                [new("name", "string")],
                [
                    ["Ada"],
                    ["Bo"],
                ]
            )
        );
        Bundles.Add(GameSchemeMgr.GameSchemeAssetBundleName, DataSet.Write("GameScheme.dsr", [heroes]));
        // The constructor's entries run in order, so the export has filled t before t[0] is read.
        // Row 2 of scheme 0 is Bo. A target that is no table and an index without a scheme both
        // give false.
        AddScripts(
            """
            Native.Krin.Script.GameSchemeMgr.Instance:Init(function()
              local t = {}
              seen = { ExportGameSchemeToLua(0, t), t[0][2][2].name, ExportGameSchemeToLua(0, "no table"), ExportGameSchemeToLua(1, t) }
            end)
            """
        );
        // The entry module uses the instance at once, so this component must exist before the
        // scripts start.
        new SceneObject().AddComponent<GameSchemeMgr>();

        var lua = StartScripts().luaEnv!;
        // The scheme is opened in the background, and the callback may come well after the entry
        // module has finished.
        WaitUntil(() => lua.Globals["seen"] != null);

        Assert.Equal([true, "Bo", false, false], lua.Run("return unpack(seen)"));
    }

    [Fact]
    public void AModuleComponentLoadsItsScriptFromABundle()
    {
        Bundles.Add("ui/door", TestBundles.Text("door", "opened = true"));
        StartMainLoopAndLoader();

        // No script manager is started here: the component fetches its own bundle and runs the
        // text in the main environment.
        new SceneObject().AddComponent(new LuaBehaviour { luaScriptAssetBundleName = "ui/door" });

        WaitUntil(() => LuaEnvironment.LuaEnv!.Globals.Get<bool>("opened"), realSeconds: 20);
    }

    private void AddScripts(string entry) =>
        Bundles.Add(
            LuaManager.LuaScriptAssetBundleName,
            TestBundles.Text("init", entry),
            TestBundles.Text("part", "return 'bundle'"),
            TestBundles.Text("unused", "")
        );

    private LuaManager StartScripts()
    {
        var manager = StartHost();
        // The environment is also set when the entry module has raised an error, so this wait ends
        // in that case too.
        WaitUntil(() => manager.luaEnv != null);
        return manager;
    }

    private LuaManager StartHost()
    {
        StartMainLoopAndLoader();
        return AddManager();
    }

    private void StartMainLoopAndLoader()
    {
        // Bundles are written at this point, and one added later would not be found. Waiting for
        // the loader at the end lets callers add the manager straight away.
        Bundles.WriteTo(BaseLoader.GetStreamingAssetsPath());
        new SceneObject().AddComponent<MainLoop>();
        new SceneObject().AddComponent<AssetLoader>();
        WaitUntil(() => AssetLoader.IsReady);
    }

    private static LuaManager AddManager() => new SceneObject().AddComponent<LuaManager>();
}
