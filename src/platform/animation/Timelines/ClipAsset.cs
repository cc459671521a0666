namespace Krin.Engine.Motion;

/// <summary>The settings of a clip, shared by every playing of its timeline.</summary>
public abstract class ClipAsset : Asset
{
    public virtual ClipCapabilities Capabilities => ClipCapabilities.None;

    /// <summary>Makes the clip's behaviour for one playing, usually by <see cref="ClipBehaviour.CopyOf"/> a template; null for a clip that does nothing.</summary>
    public abstract ClipBehaviour? CreateBehaviour(TimelineGraph graph, SceneObject owner);
}
