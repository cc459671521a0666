using Krin.Engine.Rendering;
using Krin.Engine.UI;
using Krin.Render;
using Krin.World;

namespace Krin.Content.World;

/// <summary>What the map's script places for an entity that comes into view: trees, towns, armies and town names.</summary>
internal static class MapPieces
{
    public const string Name = "Pieces";

    // Upright pictures lean back a little, towards a camera that looks down on the map.
    private const float Lean = 30;
    private const int Outlines = OutlineTextMeshWrapper.TIMES;

    public static Template Build(MapArt art) =>
        new Template(Name)
            .Inactive()
            .WithChildren(
                Picture("Tree", art.Tree),
                Picture("Pine", art.Pine),
                // A town is a map item: the script finds the one under a tap and touches it.
                Picture("Town", art.Town)
                    .With(new GameItem { mType = ItemType.MainBattle })
                    .WithChildren(Banner.Pole()),
                Banner.Cloth(),
                Picture("Army", art.March, new Vector4(6, MapArt.MarchFrames, 0, 0)),
                Label()
            );

    private static Template Picture(string name, Sprite sprite, Vector4 animation = default) =>
        new Template(name).WithChildren(
            new Template("Picture")
                .Turned(Lean, 0, 0)
                .With(new SpriteRenderBehaviour { sprite = sprite, animationSpeed = animation })
        );

    /// <summary>
    /// Names stand above the land but armies march past in front of them, so they are drawn after everything else and
    /// nothing nearer the camera hides them.
    /// </summary>
    private static Material OverTheLand()
    {
        var material = new Material(Material.DefaultSprite) { Name = "OverTheLand", RenderQueue = RenderQueue.Overlay };
        material.State = material.State with { Depth = DepthMode.Ignore };
        return material;
    }

    /// <summary>A town's name in cream over four dark copies that outline it.</summary>
    private static Template Label()
    {
        var overTheLand = OverTheLand();
        return new Template("Label")
            .With(
                new Text3D
                {
                    FontSize = 48,
                    Height = 1,
                    Color = Palette.Cream,
                    Style = FontStyle.Bold,
                    SharedMaterial = overTheLand,
                },
                new OutlineTextMeshWrapper { m_ChildOffset = 0.035f }
            )
            .WithChildren(
                Enumerable
                    .Range(1, Outlines)
                    .Select(i =>
                        new Template(string.Format(OutlineTextMeshWrapper.FMT, i)).With(
                            new Text3D
                            {
                                FontSize = 48,
                                Height = 1,
                                Color = Palette.Ink,
                                Style = FontStyle.Bold,
                                SharedMaterial = overTheLand,
                            }
                        )
                    )
            );
    }
}
