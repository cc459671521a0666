using TinyStaticData;

namespace IslandWar;

// The guide of the first three levels: one step at a time, each with its line, done by doing what it says.
public sealed partial class GameScreen
{
    private readonly Queue<EGuideStep> mGuideSteps = [];
    private EGuideStep mGuideStep;

    public EGuideStep GuideStep => mGuideStep;

    /// <summary>Completes the step shown, when it is this one, and shows the next.</summary>
    public void ToNextGuideEvent(EGuideStep step)
    {
        if (mGuideStep != step)
            return;
        mGuideStep = mGuideSteps.TryDequeue(out var next) ? next : EGuideStep.None;
        ShowGuide();
    }

    /// <summary>The first launch completes the battle step of the guide.</summary>
    public void OnFirstBoat()
    {
        ToNextGuideEvent(EGuideStep.PutBoat);
        ToNextGuideEvent(EGuideStep.GuideLevel2);
    }

    private void BeginGuide(int levelId)
    {
        mGuideSteps.Clear();
        EGuideStep[] steps = levelId switch
        {
            1 =>
            [
                EGuideStep.EmbattleBtn,
                EGuideStep.Drag1,
                EGuideStep.Drag2,
                EGuideStep.SureBtn,
                EGuideStep.BattleBtn,
                EGuideStep.PutBoat,
            ],
            2 => [EGuideStep.GuideLevel2],
            3 => [EGuideStep.GuideRotate],
            _ => [],
        };
        foreach (var step in steps)
            mGuideSteps.Enqueue(step);
        mGuideStep = mGuideSteps.TryDequeue(out var first) ? first : EGuideStep.None;
        ShowGuide();
    }

    private void ShowGuide()
    {
        var hasText = GameDefine.GuideDesDict.TryGetValue(mGuideStep, out var textId);
        mGuideGo?.SetActive(hasText);
        if (hasText)
            mGuideTxt?.Text = TinyLang.Get(textId);
    }
}

/// <summary>The ids of the screen's own lines in the language table.</summary>
public static class Texts
{
    public const int Level = 27110101;
    public const int Boats = 27110102;
    public const int LoadABoat = 27110103;
}
