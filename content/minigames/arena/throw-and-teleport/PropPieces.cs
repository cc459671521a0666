using DeduzoviRodudi;
using Krin.Engine.Physics;
using static Krin.Content.Palette;

namespace Krin.Content.ThrowAndTeleport;

/// <summary>The props of the levels, one builder a kind of entry.</summary>
internal static class PropPieces
{
    private const float Depth = 1;

    public static Template Crate(CrateEntry crate) =>
        Block(crate.Name, crate.X, crate.Y, crate.Width, crate.Height, Wood);

    public static Template Bomb(BombEntry bomb) => Block(bomb.Name, bomb.X, bomb.Y, 0.6f, 0.6f, Ink);

    public static Template Powder(PowderEntry powder) => Block(powder.Name, powder.X, powder.Y, 0.7f, 0.8f, Red);

    public static Template Gear(GearEntry gear) => Block(gear.Name, gear.X, gear.Y, 0.8f, 0.8f, Steel);

    public static Template AirBox(AirBoxEntry box) =>
        new Template(box.Name)
            .At(box.X, box.Y, 0)
            .With(new BoxCollider2D { Size = new(box.Width, box.Height), IsTrigger = true })
            .OnLayer(GameLayers.Ground);

    private static Template Block(string name, float x, float y, float width, float height, Color color) =>
        new Template(name)
            .At(x, y, 0)
            .With(new BoxCollider2D { Size = new(width, height) })
            .WithChildren(new Model().Box((width, height, Depth), color).ToTemplate("Look"))
            .OnLayer(GameLayers.Ground);
}
