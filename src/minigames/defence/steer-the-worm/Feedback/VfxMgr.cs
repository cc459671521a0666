namespace VoRevaRodi;

/// <summary>Plays named effects from the game's pools, each for a fixed time before it goes back.</summary>
public sealed class VfxMgr : PooledVfxMgr<VfxMgr>;
