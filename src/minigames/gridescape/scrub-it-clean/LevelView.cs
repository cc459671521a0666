using System.Globalization;

namespace Chores;

/// <summary>The level's number, the progress bar with its percentage, the next-stage button, and reset and go back.</summary>
public sealed class LevelView : Component
{
    /// <summary>The fill is never narrower than this, so that an empty bar still shows its end.</summary>
    public const float SmallestFill = 20;

    public Label? levelText;
    public LayoutRect? progressBg;
    public LayoutRect? progress;
    public Label? progressText;
    public SceneObject? nextBtn;

    [NotSaved]
    public float totalWidth;

    [NotSaved]
    private Tween? _tweener;

    [NotSaved]
    private Chore? chore;

    /// <summary>Takes what the game holds for the view: the level's number, and the restart and the close that its buttons ask for.</summary>
    protected override void OnCreate()
    {
        if ((chore = this.InScope<Chore>()) is not null)
            levelText?.Text = chore.Context.Level.ToString(CultureInfo.InvariantCulture);
        totalWidth = progressBg?.Rect.Width ?? 0;
        UpdateProgress(0);
        SetNextBtnActive(false);
    }

    public void UpdateProgress(float p)
    {
        _tweener?.Kill();
        float q = MathF.Min(p, Level.FullPercent);
        progress?.SetSize(Axis.Horizontal, MathF.Min(totalWidth, q * totalWidth / Level.FullPercent + SmallestFill));
        progressText?.Text = Percent(MathF.Ceiling(q));
    }

    public void TweenProgress(float target, float seconds)
    {
        if (progress is null)
            return;
        float end = totalWidth * target;
        _tweener = Tweens.Value(
            progress.Rect.Width,
            end,
            seconds,
            value =>
            {
                progress.SetSize(Axis.Horizontal, value);
                progressText?.Text = Percent(MathF.Floor(value / end * Level.FullPercent));
            }
        );
    }

    public void SetNextBtnActive(bool active) => nextBtn?.SetActive(active);

    public void OnClickNextStep()
    {
        chore?.Manager.StartNextStep();
        SetNextBtnActive(false);
    }

    /// <summary>
    /// Starts the level over from its template, as the host's reset does, so that the cleaned pixels and the stage go
    /// back to their start with the bar.
    /// </summary>
    public void OnClickReset()
    {
        if (chore?.Manager is not { } manager || manager.State == GameState.End)
            return;
        chore.Context.Reset();
    }

    /// <summary>
    /// Going back ends the level with no verdict and leaves it, as the home button does in the other games; a level
    /// that stopped with nothing more would leave the player on a board that no longer answers.
    /// </summary>
    public void OnClickGoBack()
    {
        if (chore?.Manager is not { } manager || manager.State == GameState.End)
            return;
        manager.State = GameState.End;
        chore.Context.Close();
    }

    public void OnReset() { }

    protected override void OnDestroy() => _tweener?.Kill();

    private static string Percent(float value) => ((int)value).ToString(CultureInfo.InvariantCulture) + "%";
}
