using Krin.Engine.Rendering;

namespace Krin.Battle;

/// <summary>One node's picture, and the flat copy of its frame that shows it. Positions are in world space unless named otherwise.</summary>
public sealed class SnapshotInfo
{
    public SceneObject? srcGameObject;
    public SceneObject? displayGameObject;
    public RenderTexture? renderTexture;

    /// <summary>The display copy's own mesh.</summary>
    public Mesh? mesh;
    public Vector3 localPosition;
    public Quaternion localRotation;
    public Vector3 localScale;
    public Vector3 position;
    public Quaternion rotation;

    /// <summary>Each display vertex placed within the frame's bounds, 0 to 1 on each side: also the mesh's first uv set.</summary>
    public Vector2[] normalizedPos = [];
    public Vector3 boundSize;
    public Vector3 nodeCenter;

    /// <summary>The display mesh's vertices, in mesh space.</summary>
    public Vector3[] vertices = [];
    public Vector3 meshCenter;
    public Vector3 meshBoundSize;
    public Vector3 tlPos;
    public Vector3 trPos;
    public Vector3 blPos;
    public Vector3 brPos;
}
