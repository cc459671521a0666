using Krin.Battle;
using Krin.UI;
using Gradient = Krin.UI.Gradient;

namespace Krin.Content.Battle;

/// <summary>The banners that name a skill as it is cast: a small one over the caster's bar, a wide one across the field.</summary>
public static class SkillNames
{
    private const float SmallSeconds = 1.1f;
    private const float WideSeconds = 1.3f;

    // The wide banner runs low across the screen: in a skill's close-up the caster rises through the middle, and
    // the name must not cross its face.
    private const float WideBannerY = -420;

    public static Template Canvas(out BattleOutsideSkillManagerNew manager)
    {
        var banners = new PrefabAssets
        {
            Name = "SkillNameBanners",
            m_PrefabList =
            [
                Banner(SkillScenePlayback.SmallBanner, (260, 50), 30, new(0, 30, 0), new(0, 46, 0), SmallSeconds),
                Banner(
                    "skillinfo_wide",
                    (720, 110),
                    64,
                    new(-160, WideBannerY, 0),
                    new(0, WideBannerY, 0),
                    WideSeconds
                ),
            ],
        };
        var backgrounds = new SpriteAssets
        {
            Name = "SkillNameBackgrounds",
            m_SpriteList =
            [
                Art.Sprite("band", 64, 64, pen => pen.Box(1, 1, 62, 62, Palette.Ink.WithAlpha(0.82f), 22), border: 26),
            ],
        };
        manager = new BattleOutsideSkillManagerNew { skillNamePrefabs = banners, backgrounds = backgrounds };
        return Ui.Screen("CanvasSkillName", order: 10).With(manager);
    }

    private static Template Banner(
        string name,
        (float Width, float Height) size,
        int fontSize,
        Vector3 start,
        Vector3 end,
        float seconds
    )
    {
        // The picture is the registered background's own; without one the name stands alone.
        var background = Ui.Box("Background", Palette.White).Stretch().Inactive();
        var text = Ui.Title("Name", "", fontSize, Palette.White).Stretch();
        text.With(new OutlineEffect { Color = Palette.Ink, Distance = new Vector2(2, -2) }, new Gradient());
        var banner = new BattleSkillName
        {
            text_Name = text.GetComponent<Label>(),
            img_Background = background.GetComponent<Image>(),
            outline_Name = text.GetComponent<OutlineEffect>(),
            gradient_Name = text.GetComponent<Gradient>(),
            startPos = start,
            endPos = end,
            StartRote = new Vector3(0, 0, 4),
            showDuring = seconds,
            moveCurve = Curve.EaseInOut(0, 0, 0.35f, 1),
            alphaCurve = Curve.Linear((0, 0), (0.15f, 1), (0.8f, 1), (1, 0)),
        };
        var group = new CanvasGroup();
        banner.bg_Alpha = group;
        return new Template(name)
            .With(
                new LayoutRect { SizeDelta = new Vector2(size.Width, size.Height) },
                group,
                banner,
                new SkillOutsideRes()
            )
            .WithChildren(background, text)
            .Inactive();
    }
}
