/*
 * Shows two passing texts over the board: a fresh copy of the prefab for each combo, which rises
 * and destroys itself, and one shared score label that a routine hides again. The board calls
 * ShowCombo during a clearing pass and ShowScore when the turn's points are credited.
 */
using System.Globalization;

namespace RozozerUrezive;

/// <summary>The rising "Combo x" texts of a turn's further full rows, and the points pop-up of a credited turn.</summary>
public sealed class ComboTextEffect : Component
{
    private const float RiseSeconds = 0.5f;
    private const float ScoreSeconds = 1.2f;
    private static readonly Vector3 ComboStart = new(3.5f, 5, 0);

    public static ComboTextEffect? instance =>
        RozozerUreziveEnter.Instance.CurrentOpening.Singletons.Current<ComboTextEffect>();

    /// <summary>A world-space text that rises and goes.</summary>
    public SceneObject? textEffectPrefab;

    public Label? scoreText;

    public void ShowCombo(int comboScore)
    {
        if (textEffectPrefab is null)
            return;
        var combo = textEffectPrefab.Instantiate(Transform);
        combo.Transform.Position = ComboStart;
        combo
            .GetComponentInChildren<Label>(includeInactive: true)
            ?.Text = string.Format(CultureInfo.InvariantCulture, "Combo x {0}", comboScore);
        combo.SetActive(true);
        // The delay grows with the combo so that texts from one pass rise in turn: number 2 starts
        // after 0.5 s and ends at 1 s, just when number 3 starts.
        combo
            .Transform.MoveYTo(ComboStart.Y + 2, RiseSeconds)
            .WithEase(Ease.Linear)
            .WithDelay((comboScore - 1) * RiseSeconds)
            .OnComplete(() => combo.Destroy());
    }

    public void ShowScore(int points)
    {
        if (scoreText is null)
            return;
        scoreText.Owner.SetActive(false);
        scoreText.Text = "+" + points.ToString(CultureInfo.InvariantCulture);
        scoreText.Owner.SetActive(true);
        // Drops the hide routine of an earlier score, which would otherwise cut this one's 1.2 s
        // short.
        StopAllRoutines();
        StartRoutine(HideScore());
    }

    private IEnumerator HideScore()
    {
        yield return Wait.Seconds(ScoreSeconds);
        scoreText?.Owner.SetActive(false);
    }

    protected override void OnCreate() => this.ClaimPlace(SingletonOptions.Latest);

    protected override void OnDestroy() => this.ReleasePlace(SingletonOptions.Latest);
}
