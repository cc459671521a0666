/*
 * Makes ground and water as flat templates, and islands and strewn props as models to build on.
 * The prop sets, such as Meadow, are meant for Scatter, which joins its picks into one model.
 * Ground and Water both end in Flat, which turns a model into a template that casts no shadow. A
 * Rect's y stands for z throughout.
 */
using static Krin.Content.Palette;

namespace Krin.Content;

/// <summary>Ground, water and what grows on them. Areas are rectangles over x and z; the ground's top is at height 0.</summary>
public static class Land
{
    /// <summary>
    /// Each read builds the props anew, so read a set once and reuse the array. A prop listed
    /// twice, like the tuft, fills two of the nine places that Scatter picks from.
    /// </summary>
    public static Model[] Meadow =>
        [
            Props.Tree(),
            Props.Tree(Lime.Darker(0.1f)),
            Props.Fir(),
            Props.Bush(),
            Props.Rock(),
            Props.Flower(White),
            Props.Flower(Pink),
            Props.Tuft(),
            Props.Tuft(),
        ];
    public static Model[] Lawn =>
        [Props.Flower(White), Props.Flower(Pink), Props.Flower(Yellow), Props.Tuft(), Props.Tuft(), Props.Tuft()];
    public static Model[] Winter =>
        [Props.Fir(), Props.Fir(Snow), Props.Fir(Teal.Lighter(0.4f)), Props.Rock(Steel), Props.Bush(Snow)];
    public static Model[] Desert => [Props.Cactus(), Props.Rock(Wood), Props.Rock(Sand.Darker(0.15f))];

    /// <summary>A flat ground in squares of two close shades. It takes shadows and casts none.</summary>
    public static Template Ground(string name, Rect area, Color color, float square = 1)
    {
        // Cells start at the area's minimum, and those at the far edges are cut to fit: a width of
        // 2.5 with squares of 1 gives columns of 1, 1 and 0.5. The square must be above 0, since
        // the loops advance by it.
        var ground = new Model();
        for (int row = 0; row * square < area.Height; row++)
        for (int column = 0; column * square < area.Width; column++)
        {
            var cell = new Rect(area.Min + new Vector2(column, row) * square, new Vector2(square)).Intersect(area);
            ground.Patch(
                cell.Size,
                (row + column) % 2 == 0 ? color : color.Darker(0.06f),
                (cell.Center.X, 0, cell.Center.Y)
            );
        }
        return Flat(name, ground, Model.Matte);
    }

    /// <summary>A slab of earth under a rounded top.</summary>
    public static Model Island(Xy size, Color top, float depth = 1) =>
        new Model()
            .Box((size.X, 0.3f, size.Y), top, (0, -0.15f, 0), bevel: 0.12f)
            .Box((size.X - 0.16f, depth, size.Y - 0.16f), Earth, (0, -0.1f - depth / 2, 0), bevel: 0.15f);

    /// <summary>Water with drifting ripples.</summary>
    public static Template Water(string name, Rect area, Color? color = null) =>
        Flat(name, new Model().Patch(area.Size, color ?? Palette.Water, (area.Center.X, 0, area.Center.Y)), Ripples);

    /// <summary>Props strewn evenly over an area but for the parts to keep clear, as one model.</summary>
    public static Model Scatter(Model[] props, Rect area, float spacing, int seed, params Rect[] keepClear)
    {
        // The seed fixes the layout, but only with the same order of draws. A spot kept clear uses
        // up just its shift, so changing the clear areas also changes the props strewn after them.
        var random = new RandomStream(seed);
        var strewn = new Model();
        for (float z = area.Y + spacing / 2; z < area.YMax; z += spacing)
        for (float x = area.X + spacing / 2; x < area.XMax; x += spacing)
        {
            // A shift of at most 0.4 of the spacing keeps each spot within its own cell, and
            // neighbours at least 0.2 of it apart. Only the spot is tested against the clear
            // areas, so a wide prop can reach into one.
            var spot = new Vector2(x, z) + random.InsideUnitCircle * spacing * 0.4f;
            if (!keepClear.Any(clear => clear.Contains(spot)))
                strewn.Add(
                    random.Pick(props),
                    (spot.X, 0, spot.Y),
                    (0, random.Range(0f, 360f), 0),
                    random.Range(0.8f, 1.2f)
                );
        }
        return strewn;
    }

    /// <summary>
    /// Made on first use and then shared by all water. The wave runs from -1 to 1 and scales the
    /// colour between 0.94 and 1; only crests above 0.8 get the light streak, in full from 0.88.
    /// </summary>
    private static Material Ripples =>
        field ??= new Material(
            new Shader(
                "Kit/Water",
                new ShaderPass(
                    """
                    void main()
                    {
                        vec2 place = vPosition.xz * vec2(0.9, 1.5);
                        float wave = sin(place.x * 1.7 + uTime * 0.9 + 1.6 * sin(place.y * 1.3 + uTime * 0.6))
                            * sin(place.y * 2.1 - uTime * 0.7 + 1.4 * sin(place.x * 0.8));
                        vec3 color = vColor.rgb * (0.97 + 0.03 * wave) + 0.16 * smoothstep(0.8, 0.88, wave);
                        fragColor = withFog(vec4(color, 1.0));
                    }
                    """
                )
            )
        );

    private static Template Flat(string name, Model model, Material material) =>
        new Template(name).With(new MeshRenderer(model.Mesh, material) { ShadowCasting = ShadowCasting.Off });
}
