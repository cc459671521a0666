using System.Globalization;

namespace Krin.Battle;

/// <summary>
/// Plays the full-screen skill scenes of the skill timelines, and keeps the skill names registered by caster: the
/// first registration of a caster wins until a clear.
/// </summary>
public class BattleOutsideSkillManager : SkillScenePlayback
{
    private const string EditorSkillName = "测试技能名";
    private const string EditorBackground = "renlei";

    public static readonly Dictionary<uint, SkillNameInfo> skillInfoCache = [];

    public static void SetSkillInfoData(uint casterID, string name, List<Color> keyColor, string imageName) =>
        skillInfoCache.TryAdd(casterID, MakeInfo(casterID, name, keyColor, imageName));

    public void ShowSkillInfo(uint casterID, string objectName)
    {
        if (!skillInfoCache.TryGetValue(casterID, out var info))
        {
            if (IsInGame)
            {
                Log.Error(
                    $"[SkillNameInfo] Can't find id={casterID.ToString(CultureInfo.InvariantCulture)} cache SkillInfo, skill name showen failed!"
                );
                return;
            }
            info = EditorInfo(objectName);
        }
        if (ShowBanner(info, objectName, OnFinishedCallback, null, res: null) && IsInGame)
            SetHighLight(player!.GetRole(casterID), true);
    }

    public void OnFinishedCallback(uint casterID) => RemoveSkillInfoData(casterID);

    public void RemoveSkillInfoData(uint casterID)
    {
        if (!skillInfoCache.TryGetValue(casterID, out var info) || !TakeBannerDown(info))
            return;
        if (IsInGame)
            HighlightOff(casterID);
        else
            skillInfoCache.Remove(skillEditorCaster);
    }

    public override void Clear()
    {
        StopPlay();
        ReturnSceneTexture();
        skillInfoCache.Clear();
    }

    // The skill editor shows a test name for its own caster when nothing was registered.
    private SkillNameInfo EditorInfo(string objectName)
    {
        var info = MakeInfo(
            skillEditorCaster,
            EditorSkillName,
            [Color.Black, Color.White, Color.Blue],
            objectName == SmallBanner ? EditorBackground : null
        );
        skillInfoCache[skillEditorCaster] = info;
        return info;
    }
}
