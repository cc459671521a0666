/*
 * Sets up the panel for one level and ties the manager's delayed CompletedAction to the entry's
 * record and the host's success action. Init needs Join first; without a level it writes the
 * number and nothing more. It adds a handler each time, so it should run once per level.
 */
namespace RurodadavErida;

/// <summary>The level's panel: its number, and the guide of the first levels until each has been completed.</summary>
public sealed class GamePanel : Component, IPicturePart
{
    private const int LastGuidedLevel = 3;

    public Label? levelNumText;
    public Button? btnVirbrator;
    public Image? btnImg;
    public Sprite? vibratorOnSprite;
    public Sprite? vibratorOffSprite;

    private PictureLevel? level;

    public void Join(PictureLevel handed) => level = handed;

    public void Init(int levelID, Dictionary<string, Action> btnNames)
    {
        ShowGuide(levelID);
        levelNumText?.Text = $"{levelID}";
        if (level is not { Manager: var manager, Entry: var entry })
            return;
        manager.CompletedAction += () =>
        {
            // Asked again when the action fires, as reports may have ended since Init.
            if (!entry.TakesReports)
                return;
            entry.GuideCompleted(levelID);
            if (btnNames.TryGetValue(RurodadavEridaEnter.SuccessAction, out var success))
                success();
        };
    }

    private void ShowGuide(int levelId)
    {
        if (levelId is < 1 or > LastGuidedLevel || level is null)
            return;
        // With no record loaded the guide is shown.
        if (level.Entry.originData?.HasCompleted(levelId) == true)
            level.Manager.HideGuides();
        else
            level.Manager.ShowGuides();
    }
}
