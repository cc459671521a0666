namespace Krin.Engine.Rendering;

/// <summary>Something with draws to offer. It is asked only when a frame is really drawn, so no rule may depend on being asked.</summary>
public interface IDrawSource
{
    /// <summary>Calls <see cref="DrawList.Begin"/> and then <see cref="DrawList.Add"/> for what the list's view should show.</summary>
    void Submit(DrawList list);
}
