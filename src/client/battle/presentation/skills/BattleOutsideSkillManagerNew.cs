using System.Globalization;

namespace Krin.Battle;

/// <summary>
/// The skill-name registry by resource and caster, whose banners the event track shows: one caster may have a name
/// for each of its skills, and every other actor is greyed while one shows.
/// </summary>
public sealed class BattleOutsideSkillManagerNew : SkillScenePlayback
{
    public static readonly Dictionary<string, SkillNameInfo> skillInfoCache = [];

    public static string KeyOf(string res, uint casterID) =>
        res + "_" + casterID.ToString(CultureInfo.InvariantCulture);

    public static void SetSkillInfoData(
        uint casterID,
        string res,
        string name,
        List<Color> keyColor,
        string imageName
    ) => skillInfoCache.TryAdd(KeyOf(res, casterID), MakeInfo(casterID, name, keyColor, imageName));

    public void ShowSkillInfo(uint casterID, string res, string objectName)
    {
        if (
            skillInfoCache.TryGetValue(KeyOf(res, casterID), out var info)
            && ShowBanner(info, objectName, null, OnFinishedNormalCallback, res)
        )
            SetHighLight(player!.GetRole(casterID), true);
    }

    public void OnFinishedNormalCallback(uint casterID, string res) => RemoveSkillInfoData(casterID, res);

    public void RemoveSkillInfoData(uint casterID, string res)
    {
        if (skillInfoCache.TryGetValue(KeyOf(res, casterID), out var info) && TakeBannerDown(info))
            HighlightOff(casterID);
    }

    public override void Clear()
    {
        StopPlay();
        foreach (var info in skillInfoCache.Values)
            if (info.ui is { IsAlive: true })
                TakeBannerDown(info);
        ReturnSceneTexture();
        skillInfoCache.Clear();
    }
}
