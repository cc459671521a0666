namespace Krin.Engine.Motion;

/// <summary>Starts tweens of any value, and controls running ones in bulk.</summary>
public static class Tweens
{
    public static ValueTween<float> To(Func<float> get, Action<float> set, float end, float duration) =>
        new ValueTween<float, FloatMaths, DelegateAccess<float>>(new(get, set), end, duration);

    public static ValueTween<Vector2> To(Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration) =>
        new ValueTween<Vector2, Vector2Maths, DelegateAccess<Vector2>>(new(get, set), end, duration);

    public static ValueTween<Vector3> To(Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration) =>
        new ValueTween<Vector3, Vector3Maths, DelegateAccess<Vector3>>(new(get, set), end, duration);

    public static ValueTween<Vector4> To(Func<Vector4> get, Action<Vector4> set, Vector4 end, float duration) =>
        new ValueTween<Vector4, Vector4Maths, DelegateAccess<Vector4>>(new(get, set), end, duration);

    public static ValueTween<Color> To(Func<Color> get, Action<Color> set, Color end, float duration) =>
        new ValueTween<Color, ColorMaths, DelegateAccess<Color>>(new(get, set), end, duration);

    public static ValueTween<Quaternion> To(
        Func<Quaternion> get,
        Action<Quaternion> set,
        Quaternion end,
        float duration
    ) => new ValueTween<Quaternion, RotationMaths, DelegateAccess<Quaternion>>(new(get, set), end, duration);

    /// <summary>Counts a whole number up or down.</summary>
    public static ValueTween<int> Count(Func<int> get, Action<int> set, int end, float duration) =>
        new ValueTween<int, IntMaths, DelegateAccess<int>>(new(get, set), end, duration);

    /// <summary>Reports a number as it runs from one value to another.</summary>
    public static ValueTween<float> Value(float from, float to, float duration, Action<float> report) =>
        To(() => from, report, to, duration);

    /// <summary>Calls back after a while, in real time unless told otherwise.</summary>
    public static Tween After(float seconds, Action? callback, bool unscaled = true) =>
        Sequence().AppendInterval(seconds).Unscaled(unscaled).OnComplete(callback);

    public static TweenSequence Sequence() => new();

    /// <summary>Whether a tween with this target or tag is active.</summary>
    public static bool IsTweening(object? targetOrTag) => Running(targetOrTag) > 0;

    /// <summary>How many active tweens have this target or tag.</summary>
    public static int Running(object? targetOrTag) => Matching(targetOrTag).Count;

    public static void Kill(object? targetOrTag, bool complete = false) =>
        Matching(targetOrTag).ForEach(tween => tween.Kill(complete));

    public static void Complete(object? targetOrTag) => Matching(targetOrTag).ForEach(tween => tween.Complete());

    public static void Pause(object? targetOrTag) => Matching(targetOrTag).ForEach(tween => tween.Pause());

    public static void Resume(object? targetOrTag) => Matching(targetOrTag).ForEach(tween => tween.Resume());

    /// <summary>Kills every tween of the open <see cref="TweenScope"/>, or every tween when none is open.</summary>
    public static void KillAll(bool complete = false) => All().ForEach(tween => tween.Kill(complete));

    /// <summary>Pauses the same tweens that <see cref="KillAll"/> would kill.</summary>
    public static void PauseAll() => All().ForEach(tween => tween.Pause());

    /// <summary>Resumes the same tweens that <see cref="KillAll"/> would kill.</summary>
    public static void ResumeAll() => All().ForEach(tween => tween.Resume());

    private static List<Tween> All() => TweenModule.Instance.Find(IsInReach);

    private static bool IsInReach(Tween tween) => TweenModule.Instance.OpenScope?.Owns(tween) ?? true;

    // A guest's tags may clash with the host's, so tags count only inside the open scope; a target is one object wherever it is.
    private static List<Tween> Matching(object? key) =>
        key is null
            ? []
            : TweenModule.Instance.Find(tween =>
                ReferenceEquals(tween.Target, key) || (key.Equals(tween.Tag) && IsInReach(tween))
            );
}
