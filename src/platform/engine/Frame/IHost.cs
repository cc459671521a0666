namespace Krin.Engine;

/// <summary>The seam between the engine and a window. Without one the engine runs headless, and all else is the same.</summary>
public interface IHost : IDisposable
{
    /// <summary>Reports what happened since the last frame, to <see cref="Input.Feed"/> and <see cref="Application"/>.</summary>
    void PollEvents();

    void Draw();

    /// <summary>Writes the scene as it stands as a PNG of the screen's size.</summary>
    void SaveScreenshot(string path);
}
