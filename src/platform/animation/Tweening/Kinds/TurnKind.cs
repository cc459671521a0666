namespace Krin.Engine.Motion;

/// <summary>The way that a rotation tween takes to its Euler angles.</summary>
public enum TurnKind
{
    /// <summary>At most half a turn about each axis.</summary>
    Shortest,

    /// <summary>Through the angles as they are written, so that 720 makes two turns.</summary>
    Full,

    /// <summary>The angles are a turn to add, about the outer axes.</summary>
    AddOuter,

    /// <summary>The angles are a turn to add, about the object's own axes.</summary>
    AddOwn,
}
