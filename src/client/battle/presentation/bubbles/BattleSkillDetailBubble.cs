using System.Collections;
using Krin.Engine.Rendering;
using Krin.Engine.UI;

namespace Krin.Battle;

/// <summary>A card with a character's picture, name and skill that slides in on the scripts' request, stays a moment and goes.</summary>
public sealed class BattleSkillDetailBubble : Component
{
    public const string ImageKey = "image";
    private const int FewestEntries = 3;
    private const float SlideRate = 10;
    private const float SlideTolerance = 0.01f;

    [NotSaved]
    public BattleTalkingBubbleManager? manager;
    public Image? CharImg;
    public new Label? Name;
    public Label? SkillName;
    public Label? SkillDescription;

    [NotSaved]
    public LayoutRect? ThisRect;

    /// <summary>Where the card's lower-left corner starts its slide, from its anchors.</summary>
    public Vector2 OriginPos = new(0, -500);
    public string? char_name;
    public string? char_skill;
    public string? char_desc;

    public void Show(Dictionary<string, string> strArr, Sprite? sp2)
    {
        if (strArr.Count < FewestEntries)
        {
            Log.Error("技能详情文本信息缺失！");
            UnloadObject();
            return;
        }
        if (sp2 is null)
        {
            Log.Error("技能详情图片信息缺失！");
            UnloadObject();
            return;
        }
        char_name = strArr.GetValueOrDefault("name");
        char_skill = strArr.GetValueOrDefault("skill");
        char_desc = strArr.GetValueOrDefault("desc");
        Name?.Text = char_name ?? "";
        SkillName?.Text = char_skill ?? "";
        SkillDescription?.Text = char_desc ?? "";
        CharImg?.Sprite = sp2;
        ThisRect = Transform as LayoutRect;
        ThisRect?.OffsetMin = OriginPos;
        StartRoutine(Play());
    }

    /// <summary>Slides the card's corner home by a share of what is left each frame, then stays a while.</summary>
    public IEnumerator Play()
    {
        while (ThisRect is not null && ThisRect.OffsetMin.Y < -SlideTolerance)
        {
            float share = Math.Min(1, Time.Delta * SlideRate);
            ThisRect.OffsetMin -= ThisRect.OffsetMin * share;
            yield return null;
        }
        float elapsed = 0;
        float stay = manager?.collection?.ShowDuring ?? 0;
        while (elapsed < stay)
        {
            elapsed += Time.Delta;
            yield return null;
        }
        UnloadObject();
    }

    public void UnloadObject()
    {
        manager?.skillDetailBubble = null;
        Owner.Destroy();
    }
}
