using DezeveRera.Kits;

namespace Chores;

/// <summary>A part of the game that is handed the play-through when the game's template is made, or its level.</summary>
public interface IChorePart : IPartOf<Chore>;

/// <summary>
/// What the parts of a play-through are handed rather than reach up for: the game's root, its event bus, the loader
/// that its levels come through, and the entry's context with the level, the volumes and the verdict.
/// </summary>
public sealed record Chore(GameManager Manager, EventManager Events, ResMgr Loads, GameContext Context)
{
    /// <summary>A part's sound plays through the opening's effects, and the part hears one event of the bus.</summary>
    public void Listen(int eventId, CallBack callBack, SoundSource? sound)
    {
        Context.Sound.JoinEffects(sound);
        Events.AddListener(eventId, callBack);
    }

    /// <summary>Hands the play-through to every part of an object made in it, hidden parts too.</summary>
    public void Join(SceneObject made)
    {
        made.HandDown(this);
    }
}

/// <summary>
/// When a part that listens on the game's bus is both made and handed the play-through, in whichever order those
/// come (a part under a hidden stage is made only when the stage is first shown), and what it listened on when it
/// goes. Each answers the play-through once, and nothing otherwise.
/// </summary>
public sealed class ChoreTie
{
    private Chore? chore;
    private bool made;
    private bool tied;

    /// <summary>The play-through once the part is handed it, made or not.</summary>
    public Chore? Chore => chore;

    public Chore? Made()
    {
        made = true;
        return Due();
    }

    public Chore? Join(Chore chore)
    {
        this.chore = chore;
        return Due();
    }

    public Chore? Untie()
    {
        if (!tied)
            return null;
        tied = false;
        return chore;
    }

    private Chore? Due()
    {
        if (!made || chore is null || tied)
            return null;
        tied = true;
        return chore;
    }
}
