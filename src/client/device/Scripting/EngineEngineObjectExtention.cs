using System.Diagnostics.CodeAnalysis;
using Krin.Base;
using Krin.Engine.Rendering;
using Krin.Engine.UI;

namespace Krin.Script;

/// <summary>Operations that scripts call as if they were methods of the engine's own types.</summary>
[Patchable]
public static class EngineEngineObjectExtention
{
    public static readonly Vector3[] cache4Vector3Array = new Vector3[4];

    /// <summary>The throttled listener of each action; an action can be on one button only.</summary>
    private static readonly Dictionary<Action, Action> map = [];
    private static Material? grayMaterial;

    public static bool IsNull([NotNullWhen(false)] this EngineObject? o) => o == null;

    /// <summary>Adds a listener that ignores clicks for <paramref name="interval"/> seconds of real time after it has run.</summary>
    public static void AddIntervalListener(this EventList clicked, Action action, float interval)
    {
        double lastInvoke = double.NegativeInfinity;
        map.Add(
            action,
            () =>
            {
                if (Time.RealElapsed - lastInvoke < interval)
                    return;
                lastInvoke = Time.RealElapsed;
                action();
            }
        );
        clicked.AddListener(map[action]);
    }

    public static void RemoveIntervalListener(this EventList clicked, Action action)
    {
        if (map.Remove(action, out Action? throttled))
            clicked.RemoveListener(throttled);
        else
            GameObjectPool.PrintError("Remove listener that hasn't added");
    }

    /// <summary>Without <paramref name="newbuff"/> the result is shared, and overwritten by the next such call.</summary>
    public static Vector3[] GetWorldCornersEx(this LayoutRect rect, bool newbuff = false)
    {
        Vector3[] corners = newbuff ? new Vector3[4] : cache4Vector3Array;
        rect.WorldCorners.CopyTo(corners, 0);
        return corners;
    }

    /// <summary>Switches the object of a component; anything else is left alone.</summary>
    public static void SetActive(this EngineObject? o, bool active) => (o as Component)?.Owner.SetActiveEx(active);

    /// <summary>Every number is true in Lua, 0 included.</summary>
    public static void SetActive(this EngineObject? o, int active) => SetActive(o, true);

    /// <summary>What a script's nil arrives as.</summary>
    public static void SetActive(this EngineObject? o) => SetActive(o, false);

    public static void SetActiveEx(this SceneObject? go, bool active)
    {
        if (go != null)
            go.SetActive(active);
    }

    public static Transform? FindEx(this Transform? transform, string path)
    {
        if (transform == null)
            return null;
        GameObjectPool.PrintLog($"Find:{transform.Name}->{path}");
        return transform.Find(path);
    }

    /// <summary>Removes the listeners that were added at run time, if <paramref name="o"/> is an event.</summary>
    public static void RemoveAllListeners(this object? o) => (o as EventListBase)?.RemoveAllListeners();

    public static void RemoveListenersEx(this EventList? go, Action? action)
    {
        if (go is not null && action is not null)
            go.RemoveListener(action);
        else
            GameObjectPool.PrintError($"RemoveListenersEx ERROR  go{go},action:{action}");
    }

    public static void SetGray(this Image image, bool on)
    {
        if (grayMaterial == null && Shader.Find("Unlit/Gray") is { } shader)
            grayMaterial = new Material(shader);
        if (grayMaterial != null)
            image.Material = on ? grayMaterial : null;
    }

    public static void SetOutlineShadowColor(this Label text, Color outline, Color shadow)
    {
        foreach (ShadowEffect effect in text.Owner.GetComponents<ShadowEffect>())
            effect.Color = effect is OutlineEffect ? outline : shadow;
    }
}
