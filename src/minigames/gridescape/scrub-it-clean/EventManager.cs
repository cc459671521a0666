using DezeveRera.Kits;

namespace Chores;

/// <summary>The game's event bus, keyed by the codes of <see cref="EventDefine"/>.</summary>
public sealed class EventManager : EventHub<EventManager>;
