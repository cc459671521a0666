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
