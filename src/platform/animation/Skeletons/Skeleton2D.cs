namespace Krin.Engine.Motion;

/// <summary>
/// Plays clips on a flat jointed figure. Its bones are the objects below it; they carry <see cref="SkeletonSlot"/>s for a
/// <see cref="SkeletonRenderer"/> to draw or, on a canvas, images.
/// </summary>
public sealed class Skeleton2D : AnimatedComponent
{
    private Pose? pose;

    public Skeleton2D() => Tracks = new SkeletonTracks(this);

    public List<AnimationClip> Clips { get; set; } = [];

    /// <summary>The clip that it starts with, looping, if any.</summary>
    public string StartClip { get; set; } = "";

    /// <summary>The length of the cross-fade from one clip of a track to the next.</summary>
    public float MixSeconds { get; set; } = 0.15f;

    public SkeletonTracks Tracks { get; }

    /// <summary>The name of what plays on track 0.</summary>
    public string CurrentClip => Tracks.Current(0)?.Name ?? "";

    /// <summary>Plays a clip on track 0. One that is looping there already goes on undisturbed.</summary>
    public TrackEntry Play(string name, bool loops) =>
        loops && Tracks.Current(0) is { Loops: true } current && current.Name == name
            ? current
            : Tracks.Set(0, name, loops);

    internal AnimationClip ClipCalled(string name) =>
        Clips.Find(clip => clip.Name == name)
        ?? throw new ArgumentException($"The skeleton {Name} has no clip called {name}.");

    protected override void OnCreate()
    {
        if (StartClip.Length > 0 && Tracks.Current(0) is null)
            Play(StartClip, loops: true);
    }

    private protected override void Animate(float seconds) => Tracks.Advance(seconds, pose ??= new Pose(Transform));
}
