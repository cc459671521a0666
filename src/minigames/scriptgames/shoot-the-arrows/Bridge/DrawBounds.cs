namespace xqarrowfly;

/// <summary>Boxes that an editor outlines in its scene view. The running game draws nothing for them.</summary>
public sealed class DrawBounds : Component
{
    public List<Bounds> bounds = [];
}
