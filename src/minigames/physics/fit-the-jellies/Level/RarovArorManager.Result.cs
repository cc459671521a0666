namespace RarovAror;

// The end test after the last drop, and the fill line's show of the result.
public sealed partial class RarovArorManager
{
    private const float FirstCheckSeconds = 3f;
    private const float CheckAgainSeconds = 0.5f;
    private const float RestingSpeed = 0.5f;
    private const float RayLength = 100f;
    private const int JellyMask = 1 << JellyLayer;

    private const float TurnSeconds = 0.5f;
    private const float BlinkSeconds = 0.2f;
    private const int BlinkPasses = 4;
    private const float LossDelaySeconds = 1f;
    private const float FireworksAt = 0.6f;
    private const float WinPauseSeconds = 1f;

    /// <summary>What the loss panel tells of the one way to lose.</summary>
    public const string OverTheLine = "A jelly sticks up past the line.";

    [NotSaved]
    public Tween? sequenceColor;

    [NotSaved]
    public Tween? delayTween;

    /// <summary>Waits for the last jelly to rest, then lets the fill line decide.</summary>
    public void GameOver() => WaitAndExecute(FirstCheckSeconds, CheckResting);

    /// <summary>Calls the action once after so many seconds of game time, unless the level goes first.</summary>
    public void WaitAndExecute(float seconds, Action action) => StartRoutine(Routine.After(seconds, action));

    /// <summary>Whether anything on the jelly layer lies on the fill line, right of its start.</summary>
    public bool TouchesLine() => JellyOnLine() is not null;

    /// <summary>The first jelly that lies on the fill line, right of its start, if any does.</summary>
    public SceneObject? JellyOnLine()
    {
        if (line is null || line.ChildCount == 0)
            return null;
        var start = line.GetChild(0).Position;
        return World2D.Raycast(new Vector2(start.X, start.Y), Vector2.UnitX, out var hit, RayLength, JellyMask)
            ? hit.Collider.Owner
            : null;
    }

    /// <summary>
    /// Shows the result on the line, red or green, then calls the action; any other colour does nothing. A jelly that
    /// sticks up past the line blinks red with it, so that the player sees which one before the loss panel comes.
    /// </summary>
    public void NewLineColor(Color color, Action action, SceneObject? overTheLine = null)
    {
        var sprites = line?.Owner.GetComponentsInChildren<SpriteRenderer>() ?? [];
        if (color == Color.Red)
            BlinkRed([.. sprites, .. overTheLine?.GetComponents<SpriteRenderer>() ?? []], action);
        else if (color == Color.Green)
            TurnGreen(sprites, action);
    }

    /// <summary>Ends the line's show, its delayed result and the hints where they run, without completing them.</summary>
    public void StopTweens()
    {
        sequenceColor?.Kill();
        delayTween?.Kill();
        StopHints();
    }

    private void CheckResting()
    {
        if (tempJellyList.Count == 0)
        {
            Log.Error("no jelly was made in this level: the fill line decides alone");
            Decide();
            return;
        }
        var last = tempJellyList[^1];
        var body = last == null ? null : last.GetComponent<Body2D>();
        if (body is not null && body.Velocity.Length() >= RestingSpeed)
            WaitAndExecute(CheckAgainSeconds, CheckResting);
        else
            Decide();
    }

    private void Decide()
    {
        var overTheLine = JellyOnLine();
        var level = Level;
        if (!level.MayReport)
            return;
        if (overTheLine is not null)
            NewLineColor(Color.Red, () => ReportIfStill(level, () => level.Context.Lose(OverTheLine)), overTheLine);
        else
            NewLineColor(Color.Green, level.Context.Win);
    }

    private static void ReportIfStill(JellyLevel level, Action report)
    {
        if (level.MayReport)
            report();
    }

    private void BlinkRed(SpriteRenderer[] sprites, Action action)
    {
        foreach (var sprite in sprites)
            sprite.ColorTo(Color.Red, TurnSeconds);
        var blink = Tweens.Sequence();
        foreach (var sprite in sprites)
            blink.Insert(0, sprite.FadeTo(0, BlinkSeconds).WithLoops(BlinkPasses, LoopKind.BackAndForth));
        blink
            .OnStart(() => PlaySFX(SoundOf.LineBlinks))
            .OnComplete(() =>
            {
                PlaySFX(SoundOf.LineBlinked);
                delayTween = Tweens.After(LossDelaySeconds, action, unscaled: true);
            });
        sequenceColor = blink;
    }

    private void TurnGreen(SpriteRenderer[] sprites, Action action)
    {
        var show = Tweens.Sequence();
        foreach (var sprite in sprites)
            show.Insert(0, sprite.ColorTo(Color.Green, TurnSeconds));
        show.InsertCallback(FireworksAt, ShowFireworks).AppendInterval(WinPauseSeconds).OnComplete(action);
        sequenceColor = show;
    }

    private void ShowFireworks()
    {
        vfxFairWork?.SetActive(true);
        PlaySFX(SoundOf.Fireworks);
    }
}
