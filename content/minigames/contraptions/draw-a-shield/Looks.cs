/*
 * Supplies the materials that change how figures look and the models that dress the level's
 * pieces. A material is made on first read and then kept, so its users share one instance; a model
 * is built anew on each call, since its size may differ. The origin of a model suits the collider
 * or hand it goes with: the top face for ground, the middle for walls and round things, the grip
 * for weapons.
 */
using static Krin.Content.Palette;

namespace Krin.Content.DrawAShield;

/// <summary>The materials and shapes of the level's pieces.</summary>
internal static class Looks
{
    /// <summary>
    /// Each call makes a separate material; the sharing comes from the properties below, which
    /// store their first result.
    /// </summary>
    public static Material Tinted(string name, Color color) => new(Shader.Lit) { Name = name, Color = color };

    public static Material Line => field ??= Tinted("Line", Gold);
    public static Material Fear => field ??= Tinted("Fear", new Color(0.86f, 0.9f, 1, 1));
    public static Material Success => field ??= Tinted("Success", White);
    public static Material Failed => field ??= Tinted("Failed", new Color(0.55f, 0.58f, 0.75f, 1));
    public static Material BurntDark => field ??= Tinted("Burnt", new Color(0.25f, 0.22f, 0.2f, 1));
    public static Material BurntGlow => field ??= Tinted("Glowing", new Color(1, 0.55f, 0.3f, 1));

    /// <summary>
    /// The origin is the middle of the top face, so the earth runs from 0 down to -depth. The grass
    /// spans about -0.245 to 0.005 and is 0.1 deeper than the earth, so their faces do not coincide
    /// and flicker.
    /// </summary>
    public static Model Ground(float width, float depth) =>
        new Model()
            .Box((width, depth, 3), Earth, (0, -depth / 2, 0.6f))
            .Box((width, 0.25f, 3.1f), Grass, (0, -0.12f, 0.6f));

    /// <summary>
    /// The lighter cap is centred on the top edge, so it rises 0.07 above the given height and juts
    /// 0.05 past each side. The collider in Pieces leaves that rim out.
    /// </summary>
    public static Model Wall(float width, float height) =>
        new Model()
            .Box((width, height, 1.6f), Stone, (0, 0, 0.3f))
            .Box((width + 0.1f, 0.14f, 1.7f), Stone.Lighter(0.2f), (0, height / 2, 0.3f));

    public static Model Rock(float radius) =>
        new Model()
            .Ball((radius * 2, radius * 1.9f, radius * 2), Stone)
            .Ball(
                (radius, radius * 0.8f, radius),
                Stone.Lighter(0.25f),
                (-radius * 0.3f, radius * 0.35f, -radius * 0.5f)
            );

    public static Model ThornBall(float radius)
    {
        var model = new Model().Ball((radius * 1.7f, radius * 1.7f, radius * 1.7f), Slate);
        for (int i = 0; i < 8; i++)
        {
            // Eight steps of 45 degrees close the circle. The same angle places a spike and turns
            // it: at i = 2 the direction is (-1, 0, 0) and the cone is turned 90 degrees, so it
            // points outwards.
            float angle = i * 45;
            var way = Quaternion.Euler(0, 0, angle) * Vector3.Up;
            model.Cone(radius * 0.22f, radius * 0.55f, Snow, way * radius * 0.8f, (0, 0, angle));
        }
        return model;
    }

    /// <summary>
    /// The gold band is slightly taller and deeper than the steel, so it shows on the outer faces
    /// instead of being buried.
    /// </summary>
    public static Model Plate(Xy size) =>
        new Model().Box((size.X, size.Y, 0.5f), Steel).Box((size.X * 0.3f, size.Y * 1.05f, 0.55f), Gold, default);

    public static Model Bomb(float radius) =>
        new Model()
            .Ball((radius * 2, radius * 2, radius * 2), Ink)
            .Cylinder(radius * 0.3f, radius * 0.35f, Steel, (0, radius * 0.95f, 0))
            .Cylinder(0.03f, radius * 0.5f, Wood, (0.05f, radius * 1.3f, 0), (0, 0, -20));

    public static Model Cannon() =>
        new Model()
            .Cylinder(0.28f, 1.1f, Ink.Lighter(0.15f), (0, 0.45f, 0), (0, 0, 90))
            .Box((0.8f, 0.35f, 0.7f), Wood, (0, 0.1f, 0))
            .Cylinder(0.22f, 0.12f, Wood.Darker(0.2f), (-0.3f, 0.05f, -0.4f), (90, 0, 0))
            .Cylinder(0.22f, 0.12f, Wood.Darker(0.2f), (0.3f, 0.05f, -0.4f), (90, 0, 0));

    public static Model Saw(float radius)
    {
        var model = new Model().Cylinder(radius * 0.85f, 0.16f, Steel, default, (90, 0, 0));
        // Twelve teeth stand 30 degrees apart on the rim. The extra 45 degrees turns a square
        // corner outwards, so a tooth of side 0.3 r centred at 0.85 r reaches about 1.06 r.
        for (int i = 0; i < 12; i++)
            model.Box(
                (radius * 0.3f, radius * 0.3f, 0.12f),
                Steel.Lighter(0.2f),
                Quaternion.Euler(0, 0, i * 30) * Vector3.Up * radius * 0.85f,
                (0, 0, i * 30 + 45)
            );
        return model.Cylinder(radius * 0.2f, 0.2f, Red, default, (90, 0, 0));
    }

    public static Model Spring(float width, float height)
    {
        var model = new Model().Box((width, 0.1f, 0.6f), Red, (0, -height / 2 + 0.05f, 0));
        // The rings share the room between the two plates. For a height of 0.5 the step is 0.05,
        // which puts them at -0.05, 0, 0.05 and 0.1, below the top plate that starts at 0.13.
        for (int i = 0; i < 4; i++)
            model.Ring(width * 0.32f, 0.05f, Steel, (0, -height / 2 + 0.2f + i * (height - 0.3f) / 4, 0));
        return model.Box((width, 0.12f, 0.6f), Red, (0, height / 2 - 0.06f, 0));
    }

    public static Model Cloud() =>
        new Model()
            .Ball((1, 0.7f, 0.8f), Snow.Darker(0.15f), (-0.45f, 0, 0))
            .Ball((1.1f, 0.9f, 0.9f), Snow.Darker(0.1f), (0.1f, 0.15f, 0))
            .Ball((0.9f, 0.65f, 0.8f), Snow.Darker(0.15f), (0.6f, -0.05f, 0));

    public static Model Drop(float radius) =>
        new Model().Ball((radius * 2, radius * 2.4f, radius * 2), Sky.Darker(0.2f));

    public static Model Bullet(float radius) =>
        new Model().Ball((radius * 2.6f, radius * 1.6f, radius * 1.6f), Gold.Darker(0.2f));

    public static Model Gun() =>
        new Model().Box((0.45f, 0.1f, 0.1f), Ink, (0.2f, 0, 0)).Box((0.1f, 0.18f, 0.1f), Ink, (0, -0.08f, 0));

    /// <summary>
    /// The handle is centred on the origin and the blade rises from it, so hanging the model on a
    /// hand puts the grip there.
    /// </summary>
    public static Model Knife() =>
        new Model().Box((0.06f, 0.4f, 0.03f), Steel, (0, 0.2f, 0)).Box((0.08f, 0.12f, 0.06f), Wood, default);

    /// <summary>The guide of the first level: dots along the shield to draw.</summary>
    public static Model Dots(IReadOnlyList<Vector2> way, float spacing)
    {
        var model = new Model();
        // Fewer than two points give an empty model.
        for (int i = 0; i + 1 < way.Count; i++)
        {
            float length = Vector2.Distance(way[i], way[i + 1]);
            // Spacing must be above zero or the loop never advances. A segment of length 1 with
            // spacing 0.4 gets dots at 0, 0.4 and 0.8; its end is left to the start of the next
            // segment. A segment of no length is skipped, so the division below never meets zero.
            for (float along = 0; along < length; along += spacing)
            {
                var at = Vector2.Lerp(way[i], way[i + 1], along / length);
                model.Ball((0.14f, 0.14f, 0.14f), White, (at.X, at.Y, -0.3f));
            }
        }
        return model;
    }
}
