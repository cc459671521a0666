using DezeveRera.Kits;

namespace Chores;

/// <summary>
/// What the game's root holds in its scope for the parts of a play-through, rather than have them reach for statics:
/// the game's manager, its event bus, the loader that its levels come through, and the entry's context with the level,
/// the volumes and the verdict. A part takes it with <c>InScope&lt;Chore&gt;()</c> when it is made or needs it.
/// </summary>
public sealed record Chore(GameManager Manager, EventManager Events, ResMgr Loads, GameContext Context)
{
    /// <summary>A part's sound plays through the opening's effects, and the part hears one event of the bus.</summary>
    public void Listen(int eventId, CallBack callBack, SoundSource? sound)
    {
        Context.Sound.JoinEffects(sound);
        Events.AddListener(eventId, callBack);
    }
}
