namespace BallCourse;

/// <summary>A part of the course that is handed the course's root when the root is spawned.</summary>
public interface IBallCoursePart : IPartOf<BallCourseRoot>;

/// <summary>
/// What the course's parts are handed rather than reach up for: the entry's context, the root object, the course
/// component on it, the stack and the sounds. Each opening builds its own, so a part of a course that is going
/// never reaches the next one.
/// </summary>
public sealed class BallCourseRoot
{
    private BallCourseRoot(GameContext context, SceneObject root)
    {
        Context = context;
        Root = root;
        Level = Required<LevelEnter>(root);
        Stack = Required<BallCtrl>(root);
        Sounds = Required<SoundManager>(root);
    }

    /// <summary>Where the loads, the verdict and the effect volume come from.</summary>
    public GameContext Context { get; }

    /// <summary>The spawned root template, under which the cameras and the canvas stand.</summary>
    public SceneObject Root { get; }

    public LevelEnter Level { get; }
    public BallCtrl Stack { get; }
    public SoundManager Sounds { get; }

    /// <summary>The course on a spawned root, every part under it handed the course.</summary>
    public static BallCourseRoot Of(SceneObject root, GameContext context)
    {
        var course = new BallCourseRoot(context, root);
        root.HandDown(course);
        return course;
    }

    private static T Required<T>(SceneObject root)
        where T : Component =>
        root.GetComponentInChildren<T>(includeInactive: true)
        ?? throw new InvalidOperationException($"The course's template has no {typeof(T).Name}.");
}
