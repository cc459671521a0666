using IxShadowTrick;
using static Krin.Content.Palette;

namespace Krin.Content.TurnToMatchTheShadow;

/// <summary>The room that the play happens in: camera, lamp and fill light, the wall that takes the shadow, the floor and the three backgrounds.</summary>
internal static class Room
{
    private const float FieldOfView = 45;
    private const float WallWidth = 16;
    private const float WallHeight = 18;
    private const float FloorDepth = 14;
    private const float FrameWidth = 6f;
    private const float FrameHeight = 6f;
    private const float FrameBar = 0.16f;

    /// <summary>The wall inside the frame, around <see cref="Stagecraft.ShadowCentre"/>: every shadow of a level falls within it.</summary>
    public static Rect FrameInside =>
        new(
            Stagecraft.ShadowCentre.X - FrameWidth / 2 + FrameBar / 2,
            Stagecraft.ShadowCentre.Y - FrameHeight / 2 + FrameBar / 2,
            FrameWidth - FrameBar,
            FrameHeight - FrameBar
        );
    private const float LampIntensity = 1.7f;
    private const float FillIntensity = 0.45f;

    /// <summary>The wall's material: its main texture is the background's wallpaper.</summary>
    public static Material Wall { get; } = new(Shader.Lit) { Name = "Wall", MainTexture = Backgrounds.Wallpapers[0] };

    public static Template Camera() =>
        Stage.Camera(Stagecraft.CameraPosition, Stagecraft.CameraTarget, FieldOfView, Ink.Lighter(0.1f));

    /// <summary>The lamp: its light, which throws the shadows, and its glowing lens, both off until the level starts.</summary>
    public static Template[] Lamp()
    {
        var light = new Template("Lamp Light")
            .Turned(Stagecraft.LampAngles.X, Stagecraft.LampAngles.Y, Stagecraft.LampAngles.Z)
            .With(
                new Light
                {
                    Intensity = LampIntensity,
                    Color = Cream,
                    Shadows = ShadowQuality.Soft,
                    ShadowResolution = ShadowResolution.VeryHigh,
                }
            );
        var lens = new Model()
            .Cylinder(0.2f, 0.04f, Yellow.Lighter(0.5f), (0, 0, 0.2f), (90, 0, 0))
            .ToTemplate("Lamp Glow", Material.Unlit(White))
            .Shadowless()
            .At(LampHead)
            .Turned(Stagecraft.LampAngles.X, Stagecraft.LampAngles.Y, 0);
        return [light, lens];
    }

    /// <summary>The lamp's body on its arm, which stays when the lamp is off.</summary>
    public static Template LampBody() =>
        new Model()
            .Cylinder(0.24f, 0.42f, Ink.Lighter(0.2f), (0, 0, 0), (90, 0, 0), topRadius: 0.18f)
            .Cylinder(0.19f, 0.03f, Slate.Darker(0.3f), (0, 0, 0.21f), (90, 0, 0))
            .Rod((0, 0.1f, -0.1f), (0.9f, 0.7f, -0.4f), 0.05f, Ink.Lighter(0.3f))
            .ToTemplate("Lamp")
            .Shadowless()
            .At(LampHead)
            .Turned(Stagecraft.LampAngles.X, Stagecraft.LampAngles.Y, 0);

    /// <summary>A soft cool light that keeps the room seen while the lamp is off; it throws no shadow.</summary>
    public static Template Fill() =>
        new Template("Fill Light")
            .Turned(35, 30, 0)
            .With(
                new Light
                {
                    Intensity = FillIntensity,
                    Color = Snow,
                    Shadows = ShadowQuality.None,
                }
            );

    public static Template[] Walls()
    {
        var wall = new Template("Wall")
            .With(new MeshRenderer(Primitives.Quad, Wall) { ShadowCasting = ShadowCasting.Off })
            .At(0, Stagecraft.FloorY + WallHeight / 2, Stagecraft.WallZ)
            .Scaled(WallWidth, WallHeight, 1);
        var floor = new Template("Floor")
            .With(
                new MeshRenderer(Primitives.Plane, Material.Lit(Wood.Darker(0.2f)))
                {
                    ShadowCasting = ShadowCasting.Off,
                }
            )
            .At(0, Stagecraft.FloorY, Stagecraft.WallZ - FloorDepth / 2)
            .Scaled(WallWidth / 10, 1, FloorDepth / 10);
        var skirting = new Model()
            .Box((WallWidth, 0.4f, 0.12f), Cream.Darker(0.2f), (0, 0.2f, 0))
            .ToTemplate("Skirting")
            .At(0, Stagecraft.FloorY, Stagecraft.WallZ - 0.06f);
        return [wall, floor, skirting, Frame()];
    }

    /// <summary>A thin frame on the wall around where the shadow falls.</summary>
    private static Template Frame()
    {
        var (halfWidth, halfHeight) = (FrameWidth / 2, FrameHeight / 2);
        var wood = Bark.Lighter(0.1f);
        return new Model()
            .Box((FrameWidth + FrameBar, FrameBar, FrameBar), wood, (0, halfHeight, 0))
            .Box((FrameWidth + FrameBar, FrameBar, FrameBar), wood, (0, -halfHeight, 0))
            .Box((FrameBar, FrameHeight, FrameBar), wood, (halfWidth, 0, 0))
            .Box((FrameBar, FrameHeight, FrameBar), wood, (-halfWidth, 0, 0))
            .ToTemplate("Frame")
            .Shadowless()
            .At(Stagecraft.ShadowCentre.X, Stagecraft.ShadowCentre.Y, Stagecraft.WallZ - FrameBar / 2);
    }

    private static Vector3 LampHead => new(1.6f, 3.9f, -4);
}
