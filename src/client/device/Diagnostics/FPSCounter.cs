namespace Utility;

/// <summary>A frame-rate meter that drives itself.</summary>
[Patchable]
public sealed class FPSCounter : Component
{
    private readonly FPSUtility fpsUtility = new();

    public uint currentFps => fpsUtility.currentFps;

    public void Clean() => fpsUtility.Clean();

    public uint GetMinFps() => fpsUtility.GetMinFps();

    public uint GetMaxFps() => fpsUtility.GetMaxFps();

    public uint GetFpsCount() => fpsUtility.GetFpsCount();

    public uint GetTotalFps() => fpsUtility.GetTotalFps();

    protected override void OnFirstFrame() => fpsUtility.Start();

    protected override void OnFrame() => fpsUtility.Update();
}
