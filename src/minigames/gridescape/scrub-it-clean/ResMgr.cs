using DezeveRera.Kits;

namespace Chores;

/// <summary>Passes load requests to the host's loading function.</summary>
public sealed class ResMgr : LoadRelay<ResMgr>;
