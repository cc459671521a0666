namespace VoVididOv;

/// <summary>Plays a pooled effect where it is asked for, and gives it back to its pool after the given time.</summary>
public sealed class FennicVfxMgr : PooledVfxMgr<FennicVfxMgr>;

/// <summary>The same effect player under the name that the game's timed effects know it by.</summary>
public sealed class RovuVfxMgr : PooledVfxMgr<RovuVfxMgr>;
