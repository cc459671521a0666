using Krin.Battle;
using Krin.Engine.Rendering;
using Krin.Engine.UI;
using Krin.Script;

namespace Krin.Client.Tests.Device;

public class RenderHelperTests : EngineTest
{
    [Fact]
    public void Each_capture_frees_the_one_before()
    {
        new SceneObject("UICamera", new SceneObject("UIRoot").Transform).AddComponent<Camera>();
        var background = LayoutRect.Create("Background").Owner.AddComponent<LoadBlackBlurBg>();
        Texture first = background.image.Texture!;
        background.Enabled = false;
        background.Enabled = true;
        Texture second = background.image.Texture!;
        Step();
        Assert.Equal((false, true), (first.IsAlive, second.IsAlive));

        background.Owner.Destroy();
        Step(2);
        Assert.False(second.IsAlive);
    }

    [Fact]
    public void A_named_texture_is_kept_until_its_size_changes()
    {
        var camera = new SceneObject().AddComponent<Camera>();
        RenderTexture? Render(int size) =>
            RenderObjectTool.Instance.RenderGameObject(null, "portrait", size, size, camera);
        Assert.Same(Render(64), Render(64));
        Assert.Equal(32, Render(32)!.Width);
        Assert.Null(camera.Target);
    }

    [Fact]
    public void Baked_lightmaps_follow_those_of_the_scene_share_a_slot_and_leave_again()
    {
        Lightmap?[] own = [new Lightmap(new Texture())];
        Graphics.Lighting = Graphics.Lighting with { Lightmaps = own };
        var baked = new Texture();
        MeshRenderer[] houses = [House(baked), House(baked)];
        Assert.Equal([own[0]!.Color, baked], Graphics.Lighting.Lightmaps.Select(lightmap => lightmap!.Color));
        Assert.All(houses, house => Assert.Equal(1, house.LightmapIndex));

        houses[0].Owner.SetActive(false);
        Assert.Equal(own, Graphics.Lighting.Lightmaps);
    }

    private static MeshRenderer House(Texture lightmap)
    {
        MeshRenderer house = Primitives.Create(Primitives.Cube, Material.Lit(Color.White));
        house.Owner.AddComponent(
            new PrefabLightmapInfo
            {
                rendererSet = [new() { renderer = house }],
                lightmapBakingSet = [new() { lightmapColor = lightmap }],
            }
        );
        return house;
    }
}

public class UIHeroHelperTests : EngineTest
{
    private readonly UIHeroHelper helper;

    public UIHeroHelperTests()
    {
        helper = new SceneObject("Helper").AddComponent<UIHeroHelper>();
        var hero = new SceneObject("Hero").AddComponent<Card>();
        var body = new SceneObject("Body", hero.Transform).AddComponent<SkinnedMeshRenderer>();
        body.SharedMaterials = [Material.Lit(Color.White), Material.Lit(Color.White)];
        (body.SharedMaterials[0]!.Name, body.SharedMaterials[1]!.Name) = ("HeroShadow", "HeroSkin");
        helper.uiActorObj = hero;
        (helper.ShadowAngle, helper.ShadowLength) = (30, 2);
    }

    private SkinnedMeshRenderer Body => helper.uiActorObj!.GetComponentInChildren<SkinnedMeshRenderer>()!;

    [Fact]
    public void Only_the_shadow_materials_get_the_values_and_only_those_that_changed()
    {
        helper.ChangeShadow();
        var (heroShadow, heroSkin) = (Body.Materials[0], Body.Materials[1]);
        Assert.Equal(
            (30f, 2f, 0.6f, 0f),
            (
                heroShadow.GetFloat("_Shadow_Rotated"),
                heroShadow.GetFloat("_Shadow_Length"),
                heroShadow.GetColor("_Shadow_Color").A,
                heroSkin.GetFloat("_Shadow_Rotated")
            )
        );

        heroShadow.SetFloat("_Shadow_Rotated", 5);
        helper.ShadowLength = 3;
        helper.ChangeShadow();
        Assert.Equal((5f, 3f), (heroShadow.GetFloat("_Shadow_Rotated"), heroShadow.GetFloat("_Shadow_Length")));
        Assert.Equal(helper.uiActorObj, helper.objCard);
    }

    [Fact]
    public void The_lights_of_its_group_and_the_shadow_are_saved_into_the_configuration()
    {
        var main = new SceneObject("Main").AddComponent<Light>();
        (main.Color, main.Transform.Rotation) = (Color.Red, Quaternion.CreateFromYawPitchRoll(1, 0, 0));
        helper.controller = new SceneObject("Lights").AddComponent<LightController>();
        helper.controller.lightGroup = [null, null, new() { mainLight = main }];
        helper.config = new UIActorNodeConfig();

        helper.SaveData();

        var config = helper.config;
        Assert.Equal(
            (Color.Red, main.Transform.Rotation, Color.White),
            (config.m_mainLightColor, config.m_mainLightRota, config.m_subLightColor)
        );
        Assert.Equal((0.6f, 2f, 30f), (config.m_shadowAlpha, config.m_shadowLength, config.m_shadowAngle));
    }
}
