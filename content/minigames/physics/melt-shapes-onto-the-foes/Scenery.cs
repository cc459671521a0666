namespace Krin.Content.MeltShapesOntoTheFoes;

/// <summary>
/// The three pieces of scenery of each area: the sky behind, the ground that everything stands on (its top at height
/// 0, with a lower step in front where the player stands), and what grows or lies about in the back.
/// </summary>
internal static class Scenery
{
    public const float FrontTop = -1.4f;
    public const float PlayerDepth = -2.6f;

    private const float GroundWidth = 24;

    public static Template Sky(int area)
    {
        var sky = Art.Sprite(
            $"Sky {area}",
            64,
            128,
            pen => pen.Fill(new Brush(Looks.Sky(area).Darker(0.15f), Looks.Sky(area).Lighter(0.35f)))
        );
        var hills = Flat.Hills($"Hills {area}", 512, 160, Looks.Ground(area).Darker(0.2f), bumps: 5, seed: area);
        return new Template($"environment0{area}").WithChildren(
            new Template("Sky").At(0, 4, 40).Scaled(40).With(new SpriteRenderer { Sprite = sky }).Shadowless(),
            new Template("Hills").At(0, -2.5f, 30).Scaled(6).With(new SpriteRenderer { Sprite = hills }).Shadowless()
        );
    }

    public static Template Ground(int area)
    {
        var color = Looks.Ground(area);
        var land = new Model()
            .Box((GroundWidth, 3, 7), color, (0, -1.5f, 2.5f))
            .Box((GroundWidth, 1.6f, 3), color.Darker(0.12f), (0, FrontTop - 0.8f, -2.5f))
            .ToTemplate("Land");
        return new Template($"environment0{area}_2").WithChildren(
            land,
            new Template("Floor").At(0, -1, 0).With(new BoxCollider2D { Size = new Vector2(GroundWidth, 2) })
        );
    }

    public static Template Props(int area)
    {
        var props = area switch
        {
            1 => Land.Meadow,
            2 => Land.Desert,
            _ => Land.Winter,
        };
        var scattered = Land.Scatter(props, new Rect(-6, 3.5f, 12, 2.5f), 1.4f, seed: area);
        var clouds = new Model()
            .Add(Krin.Content.Props.Cloud(), (-2.5f, 9.8f, 6))
            .Add(Krin.Content.Props.Cloud(), (2.2f, 10.4f, 8), scale: (1.4f, 1.4f, 1.4f));
        return new Template($"environment0{area}_3").WithChildren(
            scattered.ToTemplate("Scatter"),
            clouds.ToTemplate("Clouds")
        );
    }
}
