using System.Numerics;

namespace ThiefPuzzleEnter;

/// <summary>
/// Where the hand is and where the finger wants it, and whether it may go: what the drag, the hand's motion, the
/// crates that stop it and the level's end share. Positions are design units.
/// </summary>
internal sealed class HandState
{
    /// <summary>The finger is heard only while this holds.</summary>
    public bool isEnable = true;
    public bool isCanMove;

    /// <summary>The hand is touching a crate.</summary>
    public bool isHandIn;

    /// <summary>A level is being played.</summary>
    public bool isStart;

    public Vector2 _targetPos;
    public Vector2 _curHandPos;

    /// <summary>From the hand to the point where it hit a crate.</summary>
    public Vector2 _lastDir;

    /// <summary>The hand stops where it is, and remembers which way the thing it hit lies.</summary>
    public void StopAt(Vector2 contact)
    {
        _targetPos = _curHandPos;
        _lastDir = contact - _curHandPos;
    }
}
