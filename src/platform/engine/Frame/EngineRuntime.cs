namespace Krin.Engine;

/// <summary>One run of the engine: all of its state, and the order of a frame. A process has one at a time.</summary>
public sealed class EngineRuntime : IDisposable
{
    private readonly List<EngineModule> modules = [];
    private int lastObjectId;

    /// <summary>The calling thread becomes the main thread.</summary>
    public EngineRuntime(EngineOptions options)
    {
        if (Running is not null)
            throw new InvalidOperationException("The engine is running already.");
        Options = options;
        Clock = new Clock(options.IsRepeatable);
        Random = new RandomStream(options.Seed);
        StreamSeeds = new RandomStream(~options.Seed);
        Directory.CreateDirectory(options.DataFolder);
        Running = this;
    }

    public static EngineRuntime Current => Running ?? throw new InvalidOperationException("The engine is not running.");

    public EngineOptions Options { get; }

    /// <summary>The window, if there is one. It is disposed with the runtime.</summary>
    public IHost? Host { get; set; }

    internal static EngineRuntime? Running { get; private set; }

    internal Clock Clock { get; }
    internal RandomStream Random { get; }
    internal RandomStream StreamSeeds { get; }
    internal LogChannel LogChannel { get; } = new();
    internal AppState App { get; } = new();
    internal InputState Input { get; } = new();
    internal Dispatcher Dispatcher { get; } = new();
    internal FrameHooks Hooks { get; } = new();
    internal SceneSet Scenes { get; } = new();
    internal ComponentSchedule Components { get; } = new();
    internal RoutineScheduler Routines { get; } = new();
    internal DelayedCalls DelayedCalls { get; } = new();
    internal DeferredDestruction Destruction { get; } = new();
    internal FrameLaps Laps { get; } = new();

    /// <summary>Advances the scene by one frame of so many real seconds.</summary>
    public void Step(float elapsed)
    {
        Clock.Advance(elapsed);
        Laps.BeginFrame();
        Host?.PollEvents();
        Scenes.ApplyPending();
        Dispatcher.RunPosted();
        Hooks.Run(FramePhase.Start);
        Input.BeginFrame();
        Hooks.Run(FramePhase.Pointer);
        Laps.Ended(FramePart.Input);
        Components.StartNew();
        Laps.Ended(FramePart.FirstFrame);
        while (Clock.TakeFixedStep())
            StepPhysics();
        Components.RunFrameSteps();
        Laps.Ended(FramePart.FrameSteps);
        Hooks.Run(FramePhase.Tweens); // before routines, so a wait as long as a tween sees its end value
        Laps.Ended(FramePart.Tweens);
        Routines.Resume(ResumePoint.Frame);
        DelayedCalls.RunDue();
        Laps.Ended(FramePart.Routines);
        Hooks.Run(FramePhase.Animation);
        Laps.Ended(FramePart.Animation);
        Components.RunLateSteps();
        Hooks.Run(FramePhase.Late);
        Laps.Ended(FramePart.Late);
        Destruction.DestroyDue();
        Laps.Ended(FramePart.Destruction);
        Hooks.Run(FramePhase.BeforeDraw);
        Laps.Ended(FramePart.BeforeDraw);
        Host?.Draw();
        Laps.Ended(FramePart.Draw);
        Routines.Resume(ResumePoint.EndOfFrame);
        Hooks.Run(FramePhase.End);
        Laps.Ended(FramePart.End);
    }

    /// <summary>Tells the components that the program quits, destroys every object and shuts the modules down.</summary>
    public void Dispose()
    {
        if (Running != this)
            return;
        App.ReportQuit();
        Scenes.UnloadAll();
        Scenes.Lasting.DestroyObjects();
        for (int i = modules.Count - 1; i >= 0; i--)
            Log.Guard(modules[i].Shutdown);
        Host?.Dispose();
        modules.ForEach(module => module.Forget());
        Running = null;
    }

    internal int NextObjectId() => Interlocked.Increment(ref lastObjectId);

    internal T Adopt<T>(T module)
        where T : EngineModule
    {
        modules.Add(module);
        return module;
    }

    private void StepPhysics()
    {
        Input.BeginPhysicsStep();
        Components.RunPhysicsSteps();
        Laps.Ended(FramePart.PhysicsSteps);
        Hooks.Run(FramePhase.Simulation);
        Laps.Ended(FramePart.Simulation);
        Hooks.Run(FramePhase.Contacts);
        Laps.Ended(FramePart.Contacts);
        Routines.Resume(ResumePoint.PhysicsStep);
        Laps.Ended(FramePart.Routines);
    }
}
