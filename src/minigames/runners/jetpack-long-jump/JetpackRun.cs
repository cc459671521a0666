namespace JetpackJump;

/// <summary>A part of the game that is handed the run when the game's root is made.</summary>
public interface IJetpackPart : IPartOf<JetpackRun>;

/// <summary>
/// What the parts of a run are handed rather than reach up for: the entry with the stored progress and the scenery,
/// the game manager of the root, and the entry's context with the level, the volumes and the verdict.
/// </summary>
public sealed record JetpackRun(JetpackJumpEnter Entry, JetpackJumpGameManager Manager, GameContext Context)
{
    /// <summary>The runner of the root.</summary>
    public JetpackJump_Player? Runner => Manager._Player;

    /// <summary>The world's gravity as it was before the game changed it.</summary>
    public Vector3 Gravity => Entry.originGravity;

    /// <summary>Whether every piece of scenery, and with it the ground, stands under the root.</summary>
    public bool HasScenery => Entry.HasScenery;

    /// <summary>Lays the gravity over the opening's settings; the host's own comes back when the game closes.</summary>
    public void UseGravity(Vector3 gravity) => Context.UseSettings(now => WithGravity(now, gravity));

    /// <summary>The settings with the 3D world's gravity changed.</summary>
    public static EngineSettings WithGravity(EngineSettings settings, Vector3 gravity) =>
        settings with
        {
            Physics3D = settings.Physics3D with { Gravity = gravity },
        };

    /// <summary>Hands the run to every part of an object made in it, hidden parts too.</summary>
    public void Join(SceneObject made)
    {
        made.HandDown(this);
    }
}
