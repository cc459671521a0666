using CrowDrinkWater;
using Krin.Testing.Games;

namespace Krin.MiniGames.Stacking.Tests.DropStonesForTheCrow;

/// <summary>
/// In the shared vessel the materials that stay (swollen sponges, stones and screws in clean water) gather in the
/// tubes and the base; a later drop must still pass them and reach the water, or it can no longer decide the level.
/// </summary>
public sealed class SharedVesselDropTests : PlayTest
{
    private const string Game = "drop-stones-for-the-crow";
    private const int SharedLevel = 50;

    /// <summary>Longer than a material may take to reach the water before it counts as stuck.</summary>
    private const float Settles = 3f;

    [Fact]
    public void Every_drop_reaches_the_water_past_the_sponges_and_stones_before_it()
    {
        StartPlaying(Game, SharedLevel);
        var scene = MyGameManager.Getinstance.cjcontrol!;
        StepUntil(() => scene.duopinscr!.isplay, what: "the level fills its vessel");
        // Sponges first, which swell and take water so that the surface sinks, then what lifts it again.
        int[] drops =
        [
            .. Enumerable.Repeat(MaterialKind.Sponge, 6),
            .. Enumerable
                .Repeat(new[] { MaterialKind.Stone, MaterialKind.Sponge, MaterialKind.Screw }, 4)
                .SelectMany(kinds => kinds),
        ];
        foreach (var (index, kind) in drops.Index())
        {
            var material = DropIntoRivalsTube(scene, kind);
            StepSeconds(Settles);
            Assert.True(
                material.rushui == CaiLiao.InWater,
                $"drop {index + 1} ({kind}) rests above the water at {material.Transform.Position} over {material.xiaozhiy}"
            );
        }
        Assert.Equal(0, scene.rushuino);
    }

    /// <summary>A piece of material let go over the rival's tube, the clean one, as the rival's crow lets it go.</summary>
    private static CaiLiao DropIntoRivalsTube(CjControle scene, int kind)
    {
        var crow = scene.AiCrow!;
        var copy = MyGameManager.Getinstance.uikongzhi!.TemplateOf(kind)!.Instantiate(crow.Transform);
        var material = copy.GetComponent<CaiLiao>()!;
        material.OnsetType(kind, 1);
        copy.Transform.LocalScale = Vector3.One;
        material.Carry();
        copy.SetActive(true);
        crow.Transform.Position = scene.GetAIDingPing();
        copy.Transform.Position = crow.zuiba!.Position;
        scene.AddCaiLiao(material);
        return material;
    }
}
