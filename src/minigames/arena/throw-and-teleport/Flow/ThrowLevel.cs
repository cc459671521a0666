namespace DeduzoviRodudi;

/// <summary>A part of the game that is handed its level when the level is built, or when the part is made in it.</summary>
public interface IThrowPart : IPartOf<ThrowLevel>;

/// <summary>A component that is handed its level, and keeps it.</summary>
public abstract class ThrowPart : Component, IThrowPart
{
    /// <summary>The level that the part belongs to; none for a part made outside one.</summary>
    protected ThrowLevel? Level { get; private set; }

    public virtual void Join(ThrowLevel level) => Level = level;
}

/// <summary>
/// What the parts of an opening are handed rather than reach up for: the entry's context, the managers on the level
/// root and the arrow of the guide panel. A part made outside a level, as a piece on its own, has none of them, and
/// acts as it would with no level standing.
/// </summary>
public sealed record ThrowLevel(
    GameContext Context,
    GameManager? Manager,
    AudioManager? Audio,
    EnemyReferenceList? References,
    TouchRotateUI? Arrow
)
{
    /// <summary>The level on a root and whatever of the managers it carries, hidden ones too.</summary>
    public static ThrowLevel Of(SceneObject root, GameContext context) =>
        new(
            context,
            Find<GameManager>(root),
            Find<AudioManager>(root),
            Find<EnemyReferenceList>(root),
            Find<TouchRotateUI>(root)
        );

    /// <summary>The level's player, once the manager has one.</summary>
    public PlayerController? Player => Manager?.playerController;

    /// <summary>Hands the level to every part of an object made in it, hidden parts too.</summary>
    public SceneObject Join(SceneObject made)
    {
        made.HandDown(this);
        return made;
    }

    /// <summary>Plays a clip of the level's sounds by name, when the level has its sound manager.</summary>
    public void Play(string clipName) => Audio?.PlaySound(clipName);

    /// <summary>The canvas position of a world point, as the game camera shows it; the origin with no camera.</summary>
    public Vector2 CanvasPointOf(Vector3 position)
    {
        if (Manager is not { gameCamera: { } camera, canvas: { } canvas })
            return Vector2.Zero;
        var screen = camera.WorldToScreenPoint(position);
        var size = new Vector2(Screen.Width, Screen.Height);
        var half = new Vector2(Screen.Width / 2, Screen.Height / 2);
        return (screen.XY - half) / size * canvas.Size;
    }

    /// <summary>Where the level's weapon shows on the canvas; the panels place their hints by it.</summary>
    public Vector2 WeaponOnCanvas() =>
        Manager?.weaponCtrl is { } weapon ? CanvasPointOf(weapon.Transform.Position) : Vector2.Zero;

    private static T? Find<T>(SceneObject root)
        where T : Component => root.GetComponentInChildren<T>(includeInactive: true);
}
