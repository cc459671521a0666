using static Krin.Content.Palette;

namespace Krin.Content.DefendTheLanes;

/// <summary>
/// What stands round a battlefield: the land beyond it, a kerb and fences along its sides, the towers that guard the
/// defended line and the enemies' camp at the far end. None of it has a collider, so drops and paths are as before.
/// </summary>
internal static class Surroundings
{
    private const float KerbWidth = 0.45f;
    private const float FenceOffset = 1.1f;
    private const float FenceLength = 4;
    private const float NearEdge = -12;
    private const float FarEdge = 64;
    private const float SceneryReach = 20;
    private const float TowerDepth = 9;
    private const float WallDepth = -2.6f;
    private const float YardEdge = WallDepth + 0.3f;
    private const float CampDepth = Field.SpawnDepth + 1.6f;

    /// <summary>One look of field: the land round it, its kerb, what grows beside it and the small things on it.</summary>
    public sealed record Look(Color Land, Color Kerb, Model[] Props, Model[] Details);

    public static Look For(int look) =>
        look switch
        {
            1 => new(Leaf.Lighter(0.12f), Stone, Land.Meadow, [.. Land.Lawn]),
            2 => new(Sand.Darker(0.08f), Wood.Darker(0.1f), Land.Desert, [Small(Props.Rock(Sand.Darker(0.2f)))]),
            _ => new(Snow.Darker(0.04f), Slate.Lighter(0.2f), Land.Winter, [Small(Props.Rock(Steel))]),
        };

    /// <summary>Small enough that a piece on the ground never hides a unit.</summary>
    private static Model Small(Model prop) => new Model().Add(prop, scale: 0.45f);

    public static IEnumerable<Template> Around(Look look, int seed)
    {
        yield return Land.Ground("Land", new Rect(-40, NearEdge - 8, 80, FarEdge - NearEdge + 30), look.Land, 4)
            .At(0, -0.02f, 0);
        var ground = new Rect(-Field.HalfWidth, YardEdge, 2 * Field.HalfWidth, Field.Length - YardEdge);
        yield return Land.Scatter(look.Details, ground, 3.1f, seed + 3).ToTemplate("Ground Details");
        var yard = new Rect(-Field.HalfWidth, -10, 2 * Field.HalfWidth, YardEdge + 10);
        yield return Land.Ground("Yard", yard, look.Kerb.Lighter(0.2f), 0.7f).At(0, 0.005f, 0);
        yield return Kerbs(look.Kerb).ToTemplate("Kerbs");
        yield return Fences().ToTemplate("Fences");
        yield return Guard().ToTemplate("Guard Towers");
        yield return Camp().ToTemplate("Enemy Camp");
        float inner = Field.HalfWidth + FenceOffset + 0.6f;
        var side = new Rect(-inner - SceneryReach, NearEdge, SceneryReach, FarEdge - NearEdge);
        yield return Land.Scatter(look.Props, side, 1.7f, seed).ToTemplate("Left Side");
        yield return Land.Scatter(look.Props, side with { X = inner }, 1.7f, seed + 7).ToTemplate("Right Side");
        var beyond = new Rect(-inner, CampDepth + 3, 2 * inner, FarEdge - CampDepth - 3);
        yield return Land.Scatter(look.Props, beyond, 1.9f, seed + 13).ToTemplate("Far Side");
    }

    /// <summary>A raised stone edge along both long sides of the ground.</summary>
    private static Model Kerbs(Color stone)
    {
        const float StoneLength = 2;
        var kerbs = new Model();
        foreach (int sign in new[] { -1, 1 })
        {
            float x = sign * (Field.HalfWidth + KerbWidth / 2);
            for (int block = 0; block * StoneLength < Field.Length + 10; block++)
            {
                var shade = block % 2 == 0 ? stone : stone.Darker(0.08f);
                kerbs.Box(
                    (KerbWidth, 0.22f, StoneLength - 0.06f),
                    shade,
                    (x, 0.11f, -10 + (block + 0.5f) * StoneLength)
                );
            }
        }
        float farZ = Field.Length + KerbWidth / 2;
        kerbs.Box((2 * Field.HalfWidth + 2 * KerbWidth, 0.22f, KerbWidth), stone.Darker(0.05f), (0, 0.11f, farZ));
        return kerbs;
    }

    private static Model Fences()
    {
        var fences = new Model();
        var fence = Props.Fence(FenceLength);
        foreach (int sign in new[] { -1, 1 })
            for (float z = -6; z < Field.Length; z += FenceLength)
                fences.Add(fence, (sign * (Field.HalfWidth + FenceOffset), 0, z + FenceLength / 2), (0, 90, 0), 1.4f);
        return fences;
    }

    /// <summary>Two towers with banners at the ends of the defended line, and a low wall behind it.</summary>
    private static Model Guard()
    {
        var guard = new Model();
        foreach (int sign in new[] { -1, 1 })
        {
            float x = sign * (Field.HalfWidth + 1.6f);
            guard.Add(Props.Tower(Blue), (x, 0, TowerDepth), scale: 1.5f);
            guard.Add(Props.Flag(Blue), (sign * (Field.HalfWidth + 0.3f), 0, 0), scale: 1.3f);
        }
        for (float x = -Field.HalfWidth - 1; x < Field.HalfWidth + 1; x += 1)
        {
            guard.Box((1, 0.7f, 0.6f), Stone, (x + 0.5f, 0.35f, WallDepth));
            if (Maths.RoundToInt(x) % 2 == 0)
                guard.Box((0.5f, 0.3f, 0.6f), Stone.Lighter(0.1f), (x + 0.5f, 0.85f, WallDepth));
        }
        return guard;
    }

    /// <summary>The tents and banners from which the enemies come.</summary>
    private static Model Camp()
    {
        var camp = new Model();
        float[] tents = [-5, -1.8f, 1.8f, 5];
        foreach (float x in tents)
        {
            camp.Cone(1.2f, 1.6f, Red.Darker(0.15f), (x, 0.8f, CampDepth + 1), sides: 6);
            camp.Box((0.5f, 0.7f, 0.05f), Ink, (x, 0.35f, CampDepth - 0.05f));
        }
        foreach (float x in new[] { -Field.HalfWidth - 0.4f, Field.HalfWidth + 0.4f, 0 })
            camp.Add(Props.Flag(Red), (x, 0, CampDepth - 1), scale: 1.4f);
        camp.Add(Props.Crate(), (-3.5f, 0, CampDepth + 2.5f), (0, 20, 0));
        camp.Add(Props.Barrel(), (3.4f, 0, CampDepth + 2.4f));
        return camp;
    }
}
