namespace RadiVoduz;

/// <summary>A part of a level that is handed the race when the level is made, or when the part is made in it.</summary>
public interface IWheelsPart : IPartOf<WheelsRace>;

/// <summary>
/// What the parts of a level are handed rather than reach up for: the entry that opened it, the race manager, the
/// interface, the sounds and the cameras of the level, and the entry's context with the level number, the volumes and
/// the verdict. A level is handed its own, so a part of a level that is going never reaches the next one.
/// </summary>
public sealed record WheelsRace(
    RadiVoduzEnter Entry,
    GameManager Manager,
    UIGame? Ui,
    AudioManager? Sounds,
    CameraManager? Cameras,
    GameContext Context
)
{
    public int Level => Context.Level;

    /// <summary>How far an axle may be from its seat, one value for every wheel of the race; each wheel's start sets it.</summary>
    public float BreakDistance { get; set; } = WheelCtrl.StartBreakDistance;

    /// <summary>Whether the level's manager stands and the drawing phase goes on.</summary>
    public bool IsDrawing => Manager.IsAlive && Manager.isDrawing;

    /// <summary>The drawing area of the level's interface.</summary>
    public DrawLine? Drawing => Ui?.areaDrawLine?.GetComponent<DrawLine>();

    /// <summary>Plays one of the level's named sound effects.</summary>
    public void Play(string effect) => Sounds?.PlayEffectAC(effect);

    /// <summary>Hands the race to every part of an object made in it, hidden parts too.</summary>
    public void Join(SceneObject made)
    {
        made.HandDown(this);
    }

    /// <summary>The race of a level's root; none when the root has no race manager.</summary>
    public static WheelsRace? Of(SceneObject root, RadiVoduzEnter entry, GameContext context) =>
        root.GetComponentInChildren<GameManager>(includeInactive: true) is { } manager
            ? new(
                entry,
                manager,
                root.GetComponentInChildren<UIGame>(includeInactive: true),
                root.GetComponentInChildren<AudioManager>(includeInactive: true),
                root.GetComponentInChildren<CameraManager>(includeInactive: true),
                context
            )
            : null;
}
