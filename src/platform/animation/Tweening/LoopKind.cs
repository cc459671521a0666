namespace Krin.Engine.Motion;

/// <summary>How one pass of a repeating tween follows another.</summary>
public enum LoopKind
{
    /// <summary>Each pass jumps back to the start.</summary>
    Restart,

    /// <summary>Every second pass runs backwards.</summary>
    BackAndForth,

    /// <summary>Each pass makes the same change again from where the last one ended.</summary>
    Incremental,
}
