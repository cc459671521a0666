using Krin.Engine.UI;

namespace Krin.Battle;

/// <summary>The newer skill-name registry, keyed by resource and caster, and the banner that shows a name.</summary>
public sealed class BattleOutsideSkillManagerNew : BattleComponent
{
    public const string DefaultBubble = "skillinfo_small";
    private const float BannerSeconds = 1.1f;

    public List<SceneObject> bubbleTemplates = [];

    [NotSaved]
    public SceneObject? banner;
    private float bannerLeft;

    public static string KeyOf(string res, uint casterID) =>
        res + "_" + casterID.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static void SetSkillInfoData(
        uint casterID,
        string res,
        string name,
        List<Color> keyColor,
        string imageName
    ) =>
        BattleOutsideSkillManager.cache.TryAdd(
            KeyOf(res, casterID),
            new BattleOutsideSkillManager.SkillInfo
            {
                casterID = casterID,
                name = name,
                keyColor = keyColor,
                imageName = string.IsNullOrEmpty(imageName) ? null : imageName,
            }
        );

    public void ShowSkillInfo(uint casterID, string res, string objectName)
    {
        string wanted = string.IsNullOrEmpty(objectName) ? DefaultBubble : objectName;
        if (!BattleOutsideSkillManager.cache.TryGetValue(KeyOf(res, casterID), out var info))
            return;
        if (
            bubbleTemplates.Find(template => template.Name == wanted) is not { } template
            || player?.GetRole(casterID) is not { } caster
        )
            return;
        HideBanner();
        var parent = wanted == DefaultBubble ? caster.node?.Hud?.Transform ?? Transform : Transform;
        banner = template.Instantiate(parent);
        if (banner.GetComponentInChildren<Label>() is { } label)
            label.Text = info.name;
        banner.SetActive(true);
        bannerLeft = BannerSeconds;
        foreach (var other in player.roles.Values)
            if (other != caster)
                other.node?.Card?.SetGrayness(0.6f);
        player.backgroundLoader.SetColor(new Color(0.55f, 0.55f, 0.6f, 1));
    }

    protected override void OnLateFrame()
    {
        if (banner is null)
            return;
        bannerLeft -= Time.Delta;
        if (bannerLeft <= 0)
            HideBanner();
    }

    public override void Clear() => HideBanner();

    private void HideBanner()
    {
        if (banner is null)
            return;
        banner.Destroy();
        banner = null;
        if (player is null)
            return;
        foreach (var other in player.roles.Values)
            other.node?.Card?.SetGrayness(0);
        player.backgroundLoader.SetColor(Color.White);
    }
}
