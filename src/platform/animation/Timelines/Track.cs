namespace Krin.Engine.Motion;

/// <summary>Clips that act on one bound object. As it stands it takes clips of any kind; a subclass may prepare or mix them.</summary>
public class Track : Asset
{
    public List<TimelineClip> Clips { get; set; } = [];

    /// <summary>A track that is muted when the graph is built has no part in it at all.</summary>
    public bool Muted { get; set; }

    /// <summary>Where the director has no binding for the track: the way from its object down to the one to bind, empty for itself.</summary>
    public string? BindingPath { get; set; }

    /// <summary>Makes the behaviour that runs after the track's clips in every frame. It is called before those of the clips are made.</summary>
    public virtual ClipBehaviour? CreateMixer(TimelineGraph graph, SceneObject owner, int inputCount) => null;
}
