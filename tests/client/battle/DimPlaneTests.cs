/*
 * Drives the battle's darkening plane through one slow fade in and one immediate fade out. The
 * plane is found as a named child of the player, and the player's set of lit role ids decides
 * which registered actors are lifted above it. Both the effect switch and the player instance are
 * static, so the state is put back after the test.
 */
using Krin.Base;
using Krin.Battle;
using Krin.Engine.Rendering;

namespace Krin.Client.Tests.Battle;

public sealed class DimPlaneTests : EngineTest
{
    /// <summary>
    /// Static state outlives a test instance, so it is reset here before the base class tears down
    /// the scene.
    /// </summary>
    public override void Dispose()
    {
        Config.EnableDimEffect = false;
        DimPlaneRenderer.dimPlaneInfo = new DimPlaneInfo();
        BattlePlayer.activeList.Clear();
        BattlePlayer.Instance = null;
        base.Dispose();
    }

    [Fact]
    public void The_plane_darkens_in_twelve_steps_lifting_lit_actors_first_and_calls_back_once()
    {
        Config.EnableDimEffect = true;
        var player = new SceneObject("Player").AddComponent<BattlePlayer>();
        var plane = new SceneObject(DimPlaneRenderer.PlaneName, player.Transform);
        var sprite = plane.AddComponent<SpriteRenderer>();
        plane.AddComponent<DimPlaneConfig>();
        var dim = new SceneObject("Dim").AddComponent<DimPlaneRenderer>();
        dim.SetBattlePlayer(player);
        var actor = new SceneObject("Actor").AddComponent<MeshRenderer>();
        // Role 3 is lit before its object is registered, so AddDimObject moves it to the HUD layer
        // at once, before any fade starts.
        player.lightTargetsSet.Add(3);
        dim.AddDimObject(
            new DimPlaneRenderer.DimRendererInfo
            {
                roleId = 3,
                rootObj = actor.Owner,
                dimSortingLayerName = "HudLayer1",
            }
        );
        Assert.Equal("HudLayer1", actor.SortingLayerName);
        int calls = 0;

        Assert.True(dim.SetDimPlaneActive(true, false, () => calls++));
        int frames = 0;
        while (dim.IsFading())
        {
            Step();
            frames++;
        }
        Assert.Equal(0.75f, sprite.Color.A, 3);
        // Twelve fade steps may take one extra frame to be seen as finished, hence 12 or 13.
        Assert.InRange(frames, 12, 13);
        Assert.Equal(1, calls);
        Assert.True(dim.IsDim());

        player.lightTargetsSet.Clear();
        // No frame is stepped after this call: the alpha and the actor's layer must already be
        // back when it returns.
        dim.SetDimPlaneActive(false, bImmediately: true, null);
        Assert.Equal(0, sprite.Color.A);
        Assert.Equal(SortingLayers.Default, actor.SortingLayerName);
    }
}
