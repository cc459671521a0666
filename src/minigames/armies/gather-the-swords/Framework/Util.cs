/*
 * Changes single axes, colours, texts and sprites of scene and interface objects, and finds
 * children, turns transforms and maps world points to the canvas. The helpers keep no state of
 * their own. The sprite setters and WorldToScreen reach the open game through StormGame.Standing,
 * so with no game open they yield an empty sprite or a zero point. Both recursive searches end in
 * the same FindDescendant call.
 */
using System.Globalization;

namespace WeaponStormEnter;

/// <summary>Child and component lookups and small setters of transforms and interface elements.</summary>
public static class Util
{
    public static T AddMissingComponent<T>(SceneObject go)
        where T : Component, new() => go.GetComponent<T>() ?? go.AddComponent<T>();

    /// <summary>The component on the descendant at a slash-separated path; none when the path leads nowhere.</summary>
    public static T? GetChildControl<T>(SceneObject _obj, string _target)
        where T : Component => _obj.Transform.Find(_target) is { } child ? child.Owner.GetComponent<T>() : null;

    /// <summary>
    /// The vector is a value, so one axis is changed by writing back a copy that keeps the other
    /// two.
    /// </summary>
    public static void SetPosX(Transform transform, float value) =>
        transform.LocalPosition = transform.LocalPosition with { X = value };

    public static void SetPosY(Transform transform, float value) =>
        transform.LocalPosition = transform.LocalPosition with { Y = value };

    public static void SetPosZ(Transform transform, float value) =>
        transform.LocalPosition = transform.LocalPosition with { Z = value };

    /// <summary>
    /// Reads all three angles, replaces one and writes them back together, so the other two are set
    /// again as they were read.
    /// </summary>
    public static void SetRotX(SceneObject go, float angle) =>
        go.Transform.LocalEulerAngles = go.Transform.LocalEulerAngles with { X = angle };

    public static void SetRotY(SceneObject go, float angle) =>
        go.Transform.LocalEulerAngles = go.Transform.LocalEulerAngles with { Y = angle };

    public static void SetRotZ(SceneObject go, float angle) =>
        go.Transform.LocalEulerAngles = go.Transform.LocalEulerAngles with { Z = angle };

    public static void SetScale(Transform transform, float value) => transform.LocalScale = new Vector3(value);

    /// <summary>
    /// Invariant culture keeps the decimal point the same on every machine, so 1.5 reads "1.5". A
    /// null label is passed over.
    /// </summary>
    public static void SetText(Label? text, float number) => text?.Text = number.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Month and day get no leading zero, so the fifth of March ends in "-3-5".
    /// </summary>
    public static void SetText(Label? text, DateTime date) => text?.Text = $"{date.Year}-{date.Month}-{date.Day}";

    public static void SetSprite(Image image, string spriteName, string atlasName, bool nativeSize = false)
    {
        var sprite = StormGame.Standing?.LocalAssetMgr.Load_UISprite(atlasName, spriteName);
        if (sprite is null)
            Log.Info($"Sprite is null {atlasName}/{spriteName}");
        // A sprite that was not found is still assigned, so the image loses its former one rather
        // than keeping it.
        image.Sprite = sprite;
        // Follows the assignment, because the size has to come from the new sprite.
        if (nativeSize)
            image.SetNativeSize();
    }

    public static void SetSprite(SpriteRenderer renderer, string spriteName, string atlasName)
    {
        var sprite = StormGame.Standing?.LocalAssetMgr.Load_UISprite(atlasName, spriteName);
        if (sprite is null)
            Log.Info($"Sprite is null {atlasName}/{spriteName}");
        renderer.Sprite = sprite;
    }

    public static void SetAlpha(Graphic graphic, float alpha) => graphic.Color = graphic.Color.WithAlpha(alpha);

    public static void SetAlpha(SpriteRenderer renderer, float alpha) =>
        renderer.Color = renderer.Color.WithAlpha(alpha);

    /// <summary>
    /// Takes over the colour but keeps the graphic's own alpha, ignoring the one passed in.
    /// </summary>
    public static void SetRGB(Graphic graphic, Color color) => graphic.Color = color.WithAlpha(graphic.Color.A);

    public static void AddListener(EventTrigger trigger, EventTriggerType type, Action<PointerEvent> action) =>
        trigger.Add(type, action);

    public static void RemoveListener(EventTrigger trigger, EventTriggerType type, Action<PointerEvent> action) =>
        trigger.Remove(type, action);
}

/// <summary>Depth-first searches for a named descendant, and a few transform sums.</summary>
public static class TransformHelper
{
    public static Transform? FindChildByRecursion(Transform parent, string childName) =>
        parent.FindDescendant(childName);

    public static Vector3 BezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3) =>
        Krin.Engine.Bezier.Cubic(t, p0, p1, p2, p3);

    /// <summary>
    /// The speed is the share of the remaining turn made per call, not degrees per second: 0.1
    /// closes a tenth of it each time, so the turning rate depends on how often it is called.
    /// </summary>
    public static void LookAtTarget(Vector3 target, Transform transform, float rotationSpeed)
    {
        var toward = target - transform.Position;
        // A zero direction has no heading to look along, so the rotation stays as it is.
        if (toward == Vector3.Zero)
            return;
        transform.Rotation = Quaternion.Slerp(transform.Rotation, Quaternion.LookRotation(toward), rotationSpeed);
    }

    /// <summary>The point on the normal canvas, its middle the origin.</summary>
    public static Vector2 WorldToScreen(Vector3 world)
    {
        // Without a main camera or canvas the answer is zero, which is also the canvas's middle,
        // so callers cannot tell the two apart.
        if (Camera.Main is not { } camera || StormGame.Standing?.UiRoot?.normalCanvas is not { } canvas)
            return Vector2.Zero;
        var size = ((LayoutRect)canvas.Transform).Rect.Size;
        var screen = camera.WorldToScreenPoint(world).XY;
        // Scales screen pixels to canvas units, then moves the origin to the middle: pixel 1500 of
        // 2000 on a canvas 1000 wide gives 750 - 500 = 250.
        return screen * size / Screen.Size - size / 2;
    }
}

/// <summary>The same depth-first search as <see cref="TransformHelper.FindChildByRecursion"/>.</summary>
public static class FindChild
{
    public static Transform? FindChildByRecursion(Transform parent, string childName) =>
        TransformHelper.FindChildByRecursion(parent, childName);
}
