namespace Krin.Engine.Motion;

/// <summary>What a clip, or a track's mixer, does during one playing of a timeline.</summary>
[Saveable]
public abstract class ClipBehaviour
{
    /// <summary>A copy of every field, the references shared.</summary>
    public static T CopyOf<T>(T template)
        where T : ClipBehaviour => (T)template.MemberwiseClone();

    /// <summary>Runs once for every clip, before any of them plays.</summary>
    public virtual void OnGraphStart(ClipRun run) { }

    /// <summary>Runs when the playhead enters the clip, and when the graph resumes inside it.</summary>
    public virtual void OnPlay(ClipRun run, FrameInfo frame) { }

    /// <summary>Runs in each frame of the clip, before any clip processes that frame.</summary>
    public virtual void OnPrepare(ClipRun run, FrameInfo frame) { }

    /// <param name="bound">The track's bound object, if it has one.</param>
    public virtual void OnProcess(ClipRun run, FrameInfo frame, EngineObject? bound) { }

    /// <summary>Runs when the playhead leaves the clip; and, with no time passed, when the graph pauses or stops inside it.</summary>
    public virtual void OnPause(ClipRun run, FrameInfo frame) { }

    /// <summary>Runs once for every clip, reached or not.</summary>
    public virtual void OnGraphStop(ClipRun run) { }
}
