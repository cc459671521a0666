namespace RurodadavErida;

/// <summary>The level's panel: its number, and the guide of the first levels until each has been completed.</summary>
public sealed class GamePanel : Component
{
    private const int LastGuidedLevel = 3;

    public Label? levelNumText;
    public Button? btnVirbrator;
    public Image? btnImg;
    public Sprite? vibratorOnSprite;
    public Sprite? vibratorOffSprite;

    public void Init(int levelID, Dictionary<string, Action> btnNames)
    {
        ShowGuide(levelID);
        levelNumText?.Text = $"{levelID}";
        if (GameMgr.Instance is not { } manager)
            return;
        manager.CompletedAction += () =>
        {
            var entry = RurodadavEridaEnter.Instance;
            if (!entry.TakesReports)
                return;
            entry.GuideCompleted(levelID);
            if (btnNames.TryGetValue(RurodadavEridaEnter.SuccessAction, out var success))
                success();
        };
    }

    private void ShowGuide(int levelId)
    {
        if (levelId is < 1 or > LastGuidedLevel || GameMgr.Instance is not { } manager)
            return;
        if (RurodadavEridaEnter.Instance.originData?.HasCompleted(levelId) == true)
            manager.HideGuides();
        else
            manager.ShowGuides();
    }
}
