namespace Krin.Engine.Motion;

/// <summary>How a path joins its waypoints.</summary>
public enum PathKind
{
    Linear,
    CatmullRom,
}
