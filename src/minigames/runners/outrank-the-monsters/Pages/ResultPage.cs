/*
 * Shows how a run ended and leads on from it. OnShow copies the outcome, ends the run and picks
 * the titles and buttons; the buttons, bound once, all go through Rebuild.
 */
namespace ZiDerOdeDare;

/// <summary>The result of a run, with restart, next and back. Only the page manager opens it; the host shows its own.</summary>
public sealed class ResultPage : BaseView
{
    /// <summary>
    /// Counted from 0, so this is the last of LevelPage's eighty levels.
    /// </summary>
    private const int LastLevel = 79;

    public SceneObject? winTitle;
    public SceneObject? defeatTitle;
    public SceneObject? restartBtn;
    public SceneObject? backBtn;
    public SceneObject? nextBtn;
    public bool isWin;

    protected override void OnFirstFrame()
    {
        // The level is read at the click, not when the button is bound.
        Bind(restartBtn, () => Rebuild(2, Math.Min(LastLevel, app.currentLevel)));
        Bind(nextBtn, () => Rebuild(1, Math.Min(LastLevel, app.currentLevel)));
        Bind(
            backBtn,
            () =>
            {
                // After a win the following level is handed over, held at the last: from 79 it
                // stays 79.
                if (isWin)
                    Rebuild(0, Math.Min(LastLevel, app.currentLevel + 1));
                else
                    Rebuild(-1, app.currentLevel);
            }
        );
    }

    public override void OnShow()
    {
        // Copied before GameOver, so nothing that call does to the record can alter the outcome
        // shown; the back button reads the copy later.
        isWin = app.winMark;
        app.GameOver();
        defeatTitle?.SetActive(false);
        winTitle?.SetActive(false);
        restartBtn?.SetActive(false);
        if (!isWin)
        {
            defeatTitle?.SetActive(true);
            restartBtn?.SetActive(true);
            nextBtn?.SetActive(false);
            backBtn?.SetActive(true);
            return;
        }
        winTitle?.SetActive(true);
        nextBtn?.SetActive(true);
        backBtn?.SetActive(true);
        winTitle?.Transform.Find("Firework")?.Owner.GetComponent<Animator>()?.Play("fireworks");
        app.audioManager?.Owner.GetComponent<AudioManager>()?.Play("Win");
        // A level won again is not added twice.
        if (!app.passLv.Contains(app.currentLevel))
            app.passLv.Add(app.currentLevel);
    }

    /// <summary>The level is built again: whatever the button hands over, the current one.</summary>
    private void Rebuild(int origin, int level)
    {
        app.InitScene(origin, -1, level);
        app.mainCameraScript?.Reset();
    }

    private static void Bind(SceneObject? button, Action action) =>
        button?.GetComponent<Button>()?.Clicked.AddListener(action);
}
