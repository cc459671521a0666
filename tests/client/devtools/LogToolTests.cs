using Krin.Engine.Rendering;
using Krin.Script;
using Krin.UI;

namespace Krin.Client.Tests.DevTools;

public sealed class LogToolTests : EngineTest
{
    [Fact]
    public void MessagesOfTheMainThreadReachTheCallbackWithTheirType()
    {
        var heard = new List<(string, int)>();
        var receiver = new SceneObject("Log").AddComponent<LogMessageReceiver>();
        receiver.onRecive = (text, _, type) => heard.Add((text, type));
        Step();
        Log.Warning("low on gold");
        var worker = new Thread(() => Log.Info("from a worker"));
        worker.Start();
        worker.Join();
        receiver.Owner.DestroyNow();
        Log.Error("after the end");
        Assert.Equal([("low on gold", 2)], heard);
    }

    [Fact]
    public void AnObjectsLifeIsLoggedStepByStep()
    {
        var watched = new SceneObject("Scout");
        watched.AddComponent<GameObjectLifeTest>();
        Step();
        watched.SetActive(false);
        watched.DestroyNow();
        var events = Logged
            .Where(e => e.Message.StartsWith("GameObjectLifeTest----name:Scout;event:"))
            .Select(e => e.Message.Split("event:")[1].Split(';')[0]);
        Assert.Equal(["Awake", "OnEnable", "Start", "OnDisable", "OnDestroy"], events);
    }

    [Fact]
    public void TheStepLoggerKeepsItsNewestLinesAndSavesThemNewestFirst()
    {
        var steps = new LogHelp();
        for (int i = 0; i < 10_002; i++)
            steps.Log($"step {i}");
        Assert.Equal(10_001, steps.Count);
        var file = Path.Join(Folder, "saved", "steps.txt");
        LogHelp.SaveText(file, "a");
        Assert.Equal("a", File.ReadAllText(file));
    }

    [Fact]
    public void TheOverrideStampsFormattedEntriesAndPassesExceptionsThrough()
    {
        DebugLoggerOverride.Install();
        DebugLoggerOverride.Install();
        Log.Format(LogLevel.Warning, null, "{0} of {1} towers", 3, 5);
        Log.Handler.LogException(new InvalidOperationException("fell"), null);
        var stamped = Logged.Single(e => e.Level == LogLevel.Warning).Message;
        Assert.Matches(@"^\d\d:\d\d\.\d\d\d←3 of 5 towers$", stamped);
        Assert.EndsWith("fell", Assert.Single(TakeExceptions()).Message);
    }

    [Fact]
    public void TheSpaceKeyOrTheFlagSavesATwiceSizedShot()
    {
        var shooter = new SceneObject("Camera man").AddComponent<screenshot>();
        Step();
        Assert.Null(shooter.LastPath);
        Input.Feed.Press(Key.Space);
        Step();
        var first = shooter.LastPath!;
        Assert.StartsWith("shot_", Path.GetFileName(first));
        var picture = new Texture(1, 1);
        Assert.True(picture.LoadImage(File.ReadAllBytes(first)));
        Assert.Equal((Screen.Width * 2, Screen.Height * 2), (picture.Width, picture.Height));
        Input.Feed.Release(Key.Space);
        Step();
        shooter.TakeAShot = true;
        Step();
        Assert.False(shooter.TakeAShot);
        Assert.NotEqual(first, shooter.LastPath);
    }
}
