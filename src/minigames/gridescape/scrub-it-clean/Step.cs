/*
 * Ties a dirty object to the stage that tracks its cleaning. On creation it takes the dirt
 * renderer from cleanTarget and the motion from its own object. Hits are passed to that renderer,
 * and progress is read back from its counts. Without a renderer the counts are 0 and cleaning
 * calls do nothing.
 */
namespace Chores;

/// <summary>A stage of a level: one dirty object, its share of the level, and the motion it leaves and arrives with.</summary>
public sealed class Step : BaseEntity
{
    public int completeProgress = 100;
    public SceneObject? cleanTarget;
    public bool rotationTween;
    /// <summary>
    /// Passed as the duration of one full turn, so a larger value turns slower.
    /// </summary>
    public int rotationSpeed = 10;

    [NotSaved]
    public DirtyRenderComponent? _dirtyRender;

    [NotSaved]
    public TweenAnimation? moveTween;

    [NotSaved]
    public Tween? rotateTween;

    public int MAXCleanCount => _dirtyRender?.MAXCleanCount ?? 0;
    public int CurCleanCount => _dirtyRender?.CurCleanCount ?? 0;
    /// <summary>
    /// Without a renderer this is 0 / 0, which is NaN in float, so IsComplete stays false.
    /// </summary>
    public float CleanProgress => (float)CurCleanCount / MAXCleanCount * 100;
    public bool IsComplete => CleanProgress >= completeProgress;

    protected override void OnCreate()
    {
        _dirtyRender = cleanTarget?.GetComponent<DirtyRenderComponent>();
        if (rotationTween)
            rotateTween = Transform
                .RotateTo(Transform.EulerAngles + new Vector3(0, 360, 0), rotationSpeed, TurnKind.Full)
                .WithEase(Ease.Linear)
                .WithLoops(Tween.Endless, LoopKind.Restart);
        moveTween = Owner.GetComponent<TweenAnimation>();
    }

    public void UpdateAllPixelAlpha(int a) => _dirtyRender?.UpdateAllPixelAlpha(a);

    public void OnClean(RayHit hit) => _dirtyRender?.OnStartClean(hit);

    /// <summary>Without a motion, the action is never called.</summary>
    public void OnPlayTween(Action? action)
    {
        if (moveTween is null)
            return;
        moveTween.onComplete += action;
        moveTween.Play();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The spin loops endlessly, so it has to be ended here.
        rotateTween?.Kill();
    }
}
