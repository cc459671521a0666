using DezeveRera.Kits;

namespace BalloonGuard;

/// <summary>The game's event hub, keyed by the codes of <see cref="EventDefine"/>.</summary>
public sealed class EventManager : EventHub<EventManager>;
