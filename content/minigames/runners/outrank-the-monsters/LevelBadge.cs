namespace Krin.Content.OutrankTheMonsters;

/// <summary>The level over a monster's head: a disc that turns red or green, and the number on it.</summary>
internal static class LevelBadge
{
    public static Template[] Over(float height, float size = 1, float side = 0)
    {
        var disc = new Model().Cylinder(0.42f, 0.04f, Palette.White, turn: (90, 0, 0), sides: 20);
        var badge = new Template("LevelBg")
            .With(new MeshRenderer(disc.Mesh, Material.Unlit(Palette.Green)))
            .At(side, height, 0.05f)
            .Scaled(size)
            .Shadowless();
        var text = Ui.Sign("Text", "1", 0.42f * size, Palette.White).Turned(0, 180, 0);
        var label = new Template("Level")
            .At(side, height, 0)
            .WithChildren(new Template("Canvas").WithChildren(text.At(0, 0, 0.1f)));
        return [badge, label];
    }
}
