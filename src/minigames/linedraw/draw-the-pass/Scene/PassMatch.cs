namespace RuviRuvezidu;

/// <summary>A part of the match that is handed the match when the game's root is built, or when its level is.</summary>
public interface IPassPart : IPartOf<PassMatch>;

/// <summary>
/// What the parts of a match are handed rather than reach up for: the ball and the goal, the screen, and the drawing
/// controller, all on the game's root. Each opening builds its own, so a part of a match that is going never reaches
/// the next one.
/// </summary>
public sealed record PassMatch(GlobalObject Globals, UIManager Ui, ShootBallController Drawing)
{
    public Football? Ball => Globals.Football;

    public Goal? Goal => Globals.Goal;

    /// <summary>The pools of spectators, confetti and faces on the game's root, if it has them.</summary>
    public PoolMananger? Pools { get; init; }

    /// <summary>The match on the game's root, every part under it handed the match.</summary>
    public static PassMatch Of(SceneObject root)
    {
        var match = new PassMatch(
            Required<GlobalObject>(root),
            Required<UIManager>(root),
            Required<ShootBallController>(root)
        )
        {
            Pools = root.GetComponentInChildren<PoolMananger>(includeInactive: true),
        };
        match.Join(root);
        return match;
    }

    /// <summary>Hands the match to every part of an object made in it, hidden parts too.</summary>
    public void Join(SceneObject made)
    {
        made.HandDown(this);
    }

    private static T Required<T>(SceneObject root)
        where T : Component =>
        root.GetComponentInChildren<T>(includeInactive: true)
        ?? throw new InvalidOperationException($"The game's template has no {typeof(T).Name}.");
}
