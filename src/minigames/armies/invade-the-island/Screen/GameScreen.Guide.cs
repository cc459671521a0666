using TinyStaticData;

namespace IslandWar;

// The guide of the first three levels: one step at a time, each with its line, done by doing what it says.
public sealed partial class GameScreen
{
    private static readonly Color[] KindColours =
    [
        new(0.85f, 0.33f, 0.27f),
        new(0.55f, 0.6f, 0.68f),
        new(0.93f, 0.75f, 0.25f),
        new(0.7f, 0.85f, 0.95f),
        new(0.6f, 0.42f, 0.25f),
        new(0.42f, 0.7f, 0.35f),
        new(0.35f, 0.45f, 0.3f),
        new(0.95f, 0.5f, 0.2f),
        new(0.45f, 0.75f, 0.95f),
        new(0.3f, 0.3f, 0.35f),
    ];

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
