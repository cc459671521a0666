using DezeveRera.Kits;

namespace BalloonGuard;

/// <summary>Loads through the host's loader that the entry hands it.</summary>
public sealed class ResMgr : LoadRelay<ResMgr>;
