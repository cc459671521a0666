using System.Collections.Immutable;

namespace DezeveRera.VoVudeRozire;

/// <summary>
/// Authoring steps for the lessons' step lists: each gives the first steps of a list their gestures, and a default
/// text where a step has none. They never grow a list; one too short is left as it is.
/// </summary>
public static class TutorialPresets
{
    private static readonly ImmutableArray<(TutorialActonTpe Gesture, string Text)> FirstLevel =
    [
        (TutorialActonTpe.Click, "点击按钮，选择道路材料"),
        (TutorialActonTpe.DragBegin, "从起点拖动道路材料"),
        (TutorialActonTpe.DragEnd, "在终点释放，放置道路"),
        (TutorialActonTpe.Click, "点击按钮，选择木头材料"),
        (TutorialActonTpe.DragBegin, "搭建结构,支撑道路"),
        (TutorialActonTpe.DragEnd, "搭建结构,支撑道路"),
        (TutorialActonTpe.Click, "运行游戏吧"),
    ];

    private static readonly ImmutableArray<(TutorialActonTpe Gesture, string Text)> SecondLevel =
    [
        (TutorialActonTpe.Next, "浪费了太多材料，超出预算"),
        (TutorialActonTpe.DoubleClick, "双击摧毁材料"),
        (TutorialActonTpe.PressBegin, "长按节点1秒后,开始拖动"),
        (TutorialActonTpe.PressEnd, "在目标点释放"),
        (TutorialActonTpe.Click, "开启或关闭自动连接"),
    ];

    /// <summary>Building a road, then a wooden support under it, then the run: seven steps.</summary>
    public static bool LevelOne(this TutorialSo steps) => Fill(steps, FirstLevel, nameof(LevelOne));

    /// <summary>Over budget, a double-tap delete, a moved joint and the auto-link switch: five steps.</summary>
    public static bool LevelTwo(this TutorialSo steps) => Fill(steps, SecondLevel, nameof(LevelTwo));

    private static bool Fill(
        TutorialSo steps,
        ImmutableArray<(TutorialActonTpe Gesture, string Text)> preset,
        string name
    )
    {
        if (steps.tutorialSteps.Count < preset.Length)
        {
            Log.Error($"{name} needs {preset.Length} steps, {steps.Name} holds {steps.tutorialSteps.Count}");
            return false;
        }
        steps.total = preset.Length;
        for (int i = 0; i < preset.Length; i++)
        {
            var step = steps.tutorialSteps[i];
            if (string.IsNullOrEmpty(step.textInfo))
                step.textInfo = preset[i].Text;
            step.actionType = preset[i].Gesture;
        }
        return true;
    }
}
