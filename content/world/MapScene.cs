/*
 * Assembles the map's scene tree from the systems, sun, main camera, ground quad and the pieces it
 * is handed. Map positions serve directly as world x and z, so the quad runs from 0 to
 * MapLayout.Size and the camera starts at x 1000, half way across.
 */
using Krin.Engine.Rendering;
using Krin.World;

namespace Krin.Content.World;

/// <summary>The map's stage: the ground, the sun, the camera that the script moves, and the world's systems.</summary>
internal static class MapScene
{
    public const string Name = "WorldMap";
    private const float FieldOfView = 38;
    private const float Pitch = 40;

    /// <summary>
    /// The camera clears to the same colour that TerrainArt gives the deepest sea, to which the
    /// land sinks at its rim. Change both together, or the ground's edge will show.
    /// </summary>
    public static Template Build(Texture terrain, Template pieces) =>
        new Template(Name).WithChildren(
            new Template("Systems").With(new LuaBarrierSystem(), new Krin.World.World()),
            new Template("Sun").Turned(48, -30, 0).With(new Light { Intensity = 1.05f, Shadows = ShadowQuality.None }),
            new Template("MapCamera")
                .Tagged(Camera.MainTag)
                .At(1000, 420, 650)
                .Turned(Pitch, 0, 0)
                .With(
                    new Camera
                    {
                        FieldOfView = FieldOfView,
                        NearClip = 2,
                        FarClip = 4000,
                        ClearMode = ClearMode.Color,
                        BackgroundColor = Color.Hex(0x2F7FC4),
                    },
                    new CameraController()
                ),
            Ground(terrain),
            pieces
        );

    /// <summary>One quad over the whole map, under the painted land.</summary>
    private static Template Ground(Texture terrain)
    {
        var material = Material.Unlit(Color.White, terrain);
        (material.Name, material.State) = ("Terrain", material.State with { Cull = CullMode.None });
        const float Size = MapLayout.Size;
        // In the Uv, u follows x and v follows z, so the texture's bottom row lies along z = 0,
        // the south edge.
        var quad = new Mesh("Ground")
        {
            Vertices = [new(0, 0, 0), new(0, 0, Size), new(Size, 0, Size), new(Size, 0, 0)],
            Normals = [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
            Uv = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)],
            Triangles = [0, 1, 2, 2, 3, 0],
        };
        return new Template("Ground").With(new MeshRenderer(quad, material) { ShadowCasting = ShadowCasting.Off });
    }
}
