using Krin.Engine.Rendering;
using Krin.Engine.UI;

namespace Krin.Script;

/// <summary>Keeps UI elements over world objects, after each frame's updates.</summary>
[Patchable]
public class PosASyn : Component
{
    public static PosASyn? instance;

    /// <summary>By id. One that answers false is dropped.</summary>
    public readonly OrderedDictionary<int, Func<bool>> updates = [];

    private int lastId;

    /// <summary>Returns an id for <see cref="RemoveId"/>.</summary>
    public int SyncPosUI(Transform? go, Camera? goCam, Canvas? cv, Transform? tT, Vector2 offset = default)
    {
        updates[++lastId] = () => Utility.SyncPosUI(go, goCam, cv, tT as LayoutRect, offset);
        return lastId;
    }

    public void RemoveId(int id) => updates.Remove(id);

    protected override void OnCreate()
    {
        if (instance != null)
            Log.Warning($"More than one PosAsyn:{Name}:{instance.Name}");
        else
            instance = this;
    }

    protected override void OnLateFrame()
    {
        for (int i = updates.Count - 1; i >= 0; i--)
        {
            if (!updates.GetAt(i).Value())
                updates.RemoveAt(i);
        }
    }
}
