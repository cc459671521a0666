namespace Quendal.GOP;

/// <summary>A painting brush, which exists only while a scene is edited.</summary>
public sealed class Brush : Component
{
    protected override void OnCreate() => Owner.Destroy();
}

public sealed class PaintCanvas : Component;

/// <summary>One painting step, with the places of what it added or removed, so that it can be undone.</summary>
public sealed class PaintAction
{
    public enum ActionType
    {
        Added = 0,
        Removed = 1,
    }

    public ActionType type;
    public List<SceneObject> paintObjects = [];
    public List<Vector3> positions = [];
    public List<Vector3> rotations = [];

    public PaintAction(SceneObject? paintObject, ActionType type)
        : this([paintObject], type) { }

    public PaintAction(IEnumerable<SceneObject?> objects, ActionType type)
    {
        this.type = type;
        foreach (var painted in objects)
            if (painted != null)
            {
                paintObjects.Add(painted!);
                positions.Add(painted!.Transform.Position);
                rotations.Add(painted.Transform.EulerAngles);
            }
    }

    /// <summary>Removes what was added, or brings back what was removed where it stood.</summary>
    public void Undo(bool ignoreGlueObjects)
    {
        for (int i = 0; i < paintObjects.Count; i++)
        {
            var painted = paintObjects[i];
            if (painted == null)
                continue;
            if (type == ActionType.Added)
            {
                painted.DestroyNow();
                continue;
            }
            painted.SetActive(true);
            painted.Transform.Position = positions[i];
            painted.Transform.EulerAngles = rotations[i];
        }
    }
}
