namespace Krin.Engine.Rendering;

/// <summary>
/// Draws gathered for one camera between <see cref="Open"/> and <see cref="Close"/>, then handed to that camera
/// together, before its image effects. Whoever draws shapes while a command is open draws into <see cref="Current"/>.
/// One command is reused from frame to frame, so drawing with it allocates nothing once its list has grown.
/// </summary>
public sealed class ImmediateCommand
{
    private readonly List<Draw> draws = [];
    private ImmediateCommand? outer;

    /// <summary>The innermost open command, or none.</summary>
    public static ImmediateCommand? Current { get; private set; }

    public Camera? Camera { get; private set; }

    public bool IsOpen => Camera is not null;

    public void Open(Camera camera)
    {
        if (IsOpen)
            throw new InvalidOperationException("The command is open already.");
        (Camera, outer, Current) = (camera, Current, this);
    }

    public void Add(in Draw draw)
    {
        if (!IsOpen)
            throw new InvalidOperationException("Open the command before drawing into it.");
        draws.Add(draw);
    }

    /// <summary>Submits what was drawn to the camera, and makes the command that was open before current again.</summary>
    public void Close()
    {
        if (Camera is not { } camera)
            return;
        foreach (var draw in draws)
            Graphics.DrawMesh(draw, camera);
        draws.Clear();
        (Current, outer, Camera) = (outer, null, null);
    }
}
