namespace BalloonGuard;

/// <summary>A part of the game that is handed the run when the game's template or the level is made.</summary>
public interface IBalloonPart : IPartOf<BalloonRun>;

/// <summary>
/// What the parts of a run are handed rather than reach up for: the game's root, its event hub, the loader that the
/// level and the art come through, and the entry's context with the level, the volumes and the verdict.
/// </summary>
public sealed record BalloonRun(GameManager Manager, EventManager Events, ResMgr Loads, GameContext Context)
{
    /// <summary>Hands the run to every part of an object made in it, hidden parts too.</summary>
    public void Join(SceneObject made)
    {
        made.HandDown(this);
    }
}
