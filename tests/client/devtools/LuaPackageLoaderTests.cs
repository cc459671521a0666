using System.Text;
using Krin.Script;

namespace Krin.Client.Tests.DevTools;

public sealed class LuaPackageLoaderTests : EngineTest
{
    private readonly string assets,
        packages;

    public LuaPackageLoaderTests()
    {
        (assets, packages) = (Path.Join(Folder, "Assets"), Path.Join(Folder, "Packages"));
        (LuaPackageLoader.AssetFolder, LuaPackageLoader.PackageRoot, LuaPackageLoader.diffPath) = (
            assets,
            packages,
            "cn"
        );
        Write(
            "Packages/manifest.json",
            """{ "dependencies": { "com.xq.l.heroes": "1.2.0", "com.other.tool": "3.0.0" } }"""
        );
        Write("Packages/com.xq.l.heroes/RunTime/common/Lua/hero.txt", "common");
        Write("Packages/com.xq.l.heroes/RunTime/common/Lua/ui/panel.txt", "panel");
        Write("Packages/com.xq.l.heroes/RunTime/common/Prefabs/panel.prefab", "template");
        Write("Packages/com.xq.l.heroes/RunTime/common/add_to_luaScript.txt", "ui/panel.lua\nkeep.lua");
        Write("Packages/com.xq.l.heroes/RunTime/cn/Lua/hero.txt", "variant");
        Write("Assets/Scripts/GameUpdate/Plugins/_luascript.json", """{ "luascr": ["keep"], "list": ["z"] }""");
    }

    private void Write(string path, string text)
    {
        var full = Path.Join(Folder, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }

    [Fact]
    public void PackagesAreCopiedVariantOverCommonAndTheirScriptsListedOnce()
    {
        LuaPackageLoader.InitLuaPackage();
        Assert.Equal("variant", File.ReadAllText(Path.Join(assets, "Lua/hero.txt")));
        Assert.Equal("panel", File.ReadAllText(Path.Join(assets, "Lua/ui/panel.txt")));
        Assert.Equal("template", File.ReadAllText(Path.Join(assets, "UI/Prefabs/panel.prefab")));
        var list = File.ReadAllText(Path.Join(assets, "Scripts/GameUpdate/Plugins/_luascript.json"));
        Assert.Equal(["keep", "panel"], System.Text.Json.JsonSerializer.Deserialize<LuaScriptList>(list)!.luascr!);
        Assert.Contains(Logged, entry => entry.Message == "初始化Lua包：packageName: com.xq.l.heroes, version: 1.2.0");
        // The variant has no templates, which is no fault.
        Assert.DoesNotContain(Logged, entry => entry.Message.StartsWith("在包中找不到文件夹："));
    }

    [Fact]
    public void APackageScriptTakesThePlaceOfTheProjectsOfTheSameName()
    {
        var scripts = new Dictionary<string, byte[]>
        {
            ["Assets/Lua/old/hero.txt"] = [1],
            ["Assets/Lua/other.txt"] = [2],
        };
        var flags = new Dictionary<string, bool>();
        LuaPackageLoader.LuaScriptReplace(scripts, flags);
        Assert.DoesNotContain("Assets/Lua/old/hero.txt", scripts.Keys);
        var hero = Assert.Single(scripts, script => script.Key.EndsWith("hero.txt"));
        Assert.Equal("variant", Encoding.UTF8.GetString(hero.Value));
        Assert.Equal(["keep", "panel"], flags.Keys.Order());
    }

    [Fact]
    public void AManifestWithoutDependenciesChangesNothing()
    {
        Write("Packages/manifest.json", """{ "dependencies": [] }""");
        LuaPackageLoader.InitLuaPackage();
        Assert.False(Directory.Exists(Path.Join(assets, "Lua")));
        Assert.Contains(Logged, entry => entry.Message == "manifest.json 内容无效。");
    }
}
