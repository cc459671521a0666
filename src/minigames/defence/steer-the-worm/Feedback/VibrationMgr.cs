namespace VoRevaRodi;

/// <summary>The worm game's haptics: the shared gate, with at most one preset in <see cref="MinGap"/> seconds.</summary>
public sealed class VibrationMgr() : VibrationGate<VibrationMgr>(MinGap)
{
    /// <summary>At most one preset in this many seconds.</summary>
    public const float MinGap = 0.15f;

    /// <summary>Kept for the templates; nothing reads it.</summary>
    public bool log = true;
}
