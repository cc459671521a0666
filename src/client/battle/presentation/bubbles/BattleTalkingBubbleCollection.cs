using Krin.Engine.Rendering;
using Krin.UI;

namespace Krin.Battle;

/// <summary>The bubble templates and pictures of a battle: introduction cards, camp emblems and the skill-detail card.</summary>
public sealed class BattleTalkingBubbleCollection : Asset
{
    public List<BattleIntroductionBubble> introductionBubbles = [];

    /// <summary>Camp emblems; camp 1 is the first.</summary>
    public List<Sprite> camps = [];
    public BattleSkillDetailBubble? skillDetail;
    public SpriteAssets? CharImage;

    /// <summary>How long a skill-detail card stays once it has slid in.</summary>
    public float ShowDuring = 0.4f;

    /// <summary>The first introduction template that suits one of the corners.</summary>
    public BattleIntroductionBubble? SelectIntroductionBubble(BubbleStyle styleFlag) =>
        introductionBubbles.Find(bubble => (bubble.style & styleFlag) != 0);

    public BattleSkillDetailBubble? GetSkillDetailBubble() => skillDetail;

    public Sprite? GetSpriteByCampID(int campID) => campID >= 1 && campID <= camps.Count ? camps[campID - 1] : null;

    public Sprite? GetCharImageByName(string name)
    {
        Log.Info("获取角色图片：" + name);
        return CharImage?.GetSpriteByName(name);
    }
}
