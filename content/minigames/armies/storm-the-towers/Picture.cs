using static Krin.Content.Palette;

namespace Krin.Content.StormTheTowers;

/// <summary>
/// The launcher's picture, drawn as the battle looks: a long pale board, three tall red-roofed towers at its far end,
/// and near it the player's three low blue-roofed towers, each on a wide round base, with blue soldiers marching up.
/// </summary>
internal static class Picture
{
    public const int Width = 320;
    public const int Height = 200;

    /// <summary>Where the player's towers stand across the picture, and where their bases sit.</summary>
    public static readonly float[] NearTowers = [78, 160, 242];
    public const float NearBase = 176;
    public const float NearBaseRadius = 26;
    public const float NearBodyWidth = 11;

    private static readonly float[] FarTowers = [122, 160, 198];
    private const float FarBase = 62;

    public static Sprite Card =>
        Art.Sprite(
            "Storm the Towers",
            Width,
            Height,
            pen =>
            {
                pen.Fill(new Brush(Sky.Lighter(0.2f), Sky));
                pen.Polygon(Grass, (0, 44), (Width, 44), (Width, Height), (0, Height));
                pen.Polygon(Stone, (88, 46), (232, 46), (310, Height), (10, Height));
                pen.Polygon(Snow.Darker(0.05f), (94, 46), (226, 46), (300, Height), (20, Height));
                foreach (float x in FarTowers)
                    FarTower(pen, x);
                foreach (var (x, y) in new (float, float)[] { (140, 92), (176, 100), (158, 84) })
                    Soldier(pen, x, y, Red);
                foreach (
                    var (x, y) in new (float, float)[] { (120, 132), (150, 124), (186, 128), (210, 138), (166, 140) }
                )
                    Soldier(pen, x, y, Blue);
                foreach (float x in NearTowers)
                    NearTower(pen, x);
            }
        );

    private static void FarTower(Pen pen, float x)
    {
        pen.Oval((x, FarBase), (10, 3), Stone.Darker(0.1f));
        pen.Box(x - 5, FarBase - 26, 10, 26, Stone.Lighter(0.1f), 1);
        pen.Polygon(Red, (x - 8, FarBase - 25), (x + 8, FarBase - 25), (x, FarBase - 40));
        pen.Text("30", (x, FarBase - 43), 11, White);
    }

    private static void NearTower(Pen pen, float x)
    {
        pen.Oval((x, NearBase), (NearBaseRadius, 8), Stone.Darker(0.1f));
        pen.Box(x - NearBodyWidth / 2, NearBase - 22, NearBodyWidth, 22, Stone.Lighter(0.1f), 2);
        pen.Polygon(Blue, (x - 9, NearBase - 21), (x + 9, NearBase - 21), (x, NearBase - 34));
    }

    private static void Soldier(Pen pen, float x, float y, Color team) =>
        pen.Circle((x, y - 9), 5, Palette.Skin).Box(x - 4, y - 4, 8, 12, team, 2);
}
