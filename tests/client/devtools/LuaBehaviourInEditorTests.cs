using Krin.Script;

namespace Krin.Client.Tests.DevTools;

public sealed class LuaBehaviourInEditorTests : EngineTest
{
    private const string Behaviour = """
        local helper = require "helper"
        calls = { awake = 0, start = 0, update = 0 }
        function awake() calls.awake = calls.awake + 1; seen = gate.Name .. helper.word end
        function start() calls.start = calls.start + 1 end
        function update() calls.update = calls.update + 1 end
        function ondestroy() self.Script = "gone" end
        """;

    private string Made(string name) => Directory.CreateDirectory(Path.Join(Folder, name)).FullName;

    private LuaBehaviourInEditor NewBehaviour(LuaBehaviourInEditor.UseType use = LuaBehaviourInEditor.UseType.OTHER)
    {
        string second = Made("second");
        Directory.CreateDirectory(Path.Join(second, "deep"));
        File.WriteAllText(Path.Join(second, "deep", "helper.txt"), "return { word = ' opens' }");
        var host = new SceneObject("Tool");
        host.SetActive(false);
        var behaviour = host.AddComponent<LuaBehaviourInEditor>();
        behaviour.luaScript = TestBundles.Text("generator", Behaviour);
        behaviour.loaders = [Made("first"), second];
        behaviour.injections = [new() { name = "gate", value = new SceneObject("North gate") }];
        (behaviour.useType, behaviour.rootPath) = (use, "protos");
        host.SetActive(true);
        return behaviour;
    }

    [Fact]
    public void TheScriptRunsInItsOwnTableWithItsInjectionsAndItsLifecycle()
    {
        var behaviour = NewBehaviour();
        Step(3);
        var counts = behaviour.ExeScript("return seen, calls.start, calls.update, rawget(_G, 'calls'), rootPath");
        Assert.Equal("generator", behaviour.chunk);
        Assert.Equal(["North gate opens", 0.0, 0.0, null, null], counts);
        Step(2);
        Assert.Equal([1.0, 2.0], behaviour.ExeScript("return calls.awake, 2"));
        behaviour.Owner.DestroyNow();
        Assert.Equal("gone", behaviour.Script);
        Assert.Null(behaviour.scriptEnv);
    }

    [Fact]
    public void TheStartingScriptRunsWhenAskedAndTheGeneratorGetsItsPaths()
    {
        var behaviour = NewBehaviour(LuaBehaviourInEditor.UseType.NETGENERATOR);
        behaviour.Script = "self.Script = rootPath .. ' ' .. microServiceType .. ' ' .. clientPath";
        behaviour.startWhenPlay = true;
        Step();
        Assert.Equal($"protos None {LuaBehaviourInEditor.AssetFolder}/../", behaviour.Script);
        Assert.Equal([null], behaviour.ExeScript("return rawget(_G, 'rootPath')"));
    }

    [Fact]
    public void ProtocolFilesAndServiceNamesAreRead()
    {
        string assets = Path.Join(Made("a/b/c"), "Assets");
        string messages = Directory.CreateDirectory(Path.Join(assets, "../../../Src/Proto/Message/deep")).FullName;
        File.WriteAllText(
            Path.Join(messages, "..", "lua.proto"),
            "MicroService_Gate = 1;\n  MicroService_Bank=2\nother = 3\n"
        );
        File.WriteAllText(Path.Join(messages, "extra.proto"), "");
        LuaBehaviourInEditor.AssetFolder = assets;
        Assert.Equal(["MicroService_Gate", "MicroService_Bank", "None"], LuaBehaviourInEditor.GET_MicroServiceType());
        Assert.Equal(2, LuaBehaviourInEditor.GET_PROTO_PATH().Count);
    }
}
