using CardLanes;
using SkiaSharp;
using static Krin.Content.Palette;

namespace Krin.Content.StormTheTowers;

/// <summary>The board: a long floor in three looks, the dividing line, the towers of both sides, the camera and light.</summary>
internal static class Board
{
    public const float HalfWidth = 32;
    public const float HalfLength = 84;
    public const float TowerDepth = 62;

    /// <summary>
    /// The enemy comes on in front of its towers, not behind them. Its units rise in rank on a clock from the moment
    /// they come on, and its soldiers double as they rise, so the nearer they start the sooner they meet the player's
    /// army, and a player who answers each wave as it comes meets it before it has grown. From behind the towers a
    /// late wave arrived ten strong at the top rank.
    /// </summary>
    public const float SpawnDepth = 40;
    private const float DigitHeight = 24;
    private const float DigitHolderScale = 3;

    /// <summary>
    /// The player's towers show their hit points low on the near side of the tower's base, not above it: seen from
    /// behind, figures floating over a tower stand in front of the last stretch that an enemy walks to ram it, and an
    /// enemy there vanished behind the number. Down here they stand between the camera and the base alone.
    /// </summary>
    private static readonly Vector3 PlayerDigitPlace = new(0, 6.5f, -7);

    private const float PlayerDigitScale = 2.3f;

    /// <summary>
    /// The opponent's towers stand tall at the far end. The player's stand low and slim, since the camera looks over
    /// them: an enemy soldier ramming one stands inside the tall tower's outline, and would vanish behind it.
    /// </summary>
    private const float OpponentTowerScale = 7;
    private const float PlayerTowerScale = 3.5f;

    /// <summary>The floor materials of the three board looks: meadow, sand and snow.</summary>
    public static Material[] Looks { get; } = [Tinted(Grass.Lighter(0.1f)), Tinted(Sand), Tinted(Snow.Darker(0.05f))];

    public static Material Tinted(Color colour) => new(Shader.Lit) { Color = colour, Name = $"Tint {colour}" };

    /// <summary>The floor, the board the pointer is cast against, and the scenery around it.</summary>
    public static Template Floor()
    {
        var floor = new Model()
            .Box((2 * HalfWidth, 0.4f, 2 * HalfLength), White, (0, -0.2f, 0))
            .ToTemplate("Floor", Looks[0]);
        var board = new DiBanScr { dicai = Looks, mesh = floor.RequireComponent<MeshRenderer>() };
        var edge = new Model();
        foreach (float x in new[] { -HalfWidth - 1, HalfWidth + 1 })
            edge.Box((2, 1.2f, 2 * HalfLength), Stone, (x, 0.4f, 0));
        var around = Land.Scatter(
            Land.Meadow,
            new Rect(-HalfWidth - 40, -HalfLength - 30, 2 * HalfWidth + 80, 2 * HalfLength + 60),
            7,
            29,
            new Rect(-HalfWidth - 3, -HalfLength - 3, 2 * HalfWidth + 6, 2 * HalfLength + 6)
        );
        var ground = Land.Ground("Ground", new Rect(-160, -200, 320, 400), Grass.Darker(0.1f), 6).At(0, -0.5f, 0);
        floor.Layer = KaClick.BoardLayer;
        return new Template("Board")
            .With(board)
            .WithChildren(
                floor.WithSolidBox((2 * HalfWidth, 0.4f, 2 * HalfLength), (0, -0.2f, 0)),
                edge.ToTemplate("Edges"),
                ground,
                around.ToTemplate("Scenery").Scaled(3)
            );
    }

    /// <summary>The line across the middle of the board, which unit cards may not cross.</summary>
    public static Template Line() =>
        new Model().Box((2 * HalfWidth, 0.06f, 0.6f), White.WithAlpha(0.8f), (0, 0.03f, 0)).ToTemplate("Dividing Line");

    /// <summary>Both sides' first towers, which the towers of a level copy.</summary>
    public static Template Towers(out PaoTaiScr towers)
    {
        var opponent = Tower("Opponent Tower", false, out var opponentTower).At(0, 0, TowerDepth);
        var player = Tower("Player Tower", true, out var playerTower).At(0, 0, -TowerDepth);
        towers = new PaoTaiScr { aipao = opponentTower, playpao = playerTower };
        return new Template("Towers").With(towers).WithChildren(opponent, player);
    }

    private static Template Tower(string name, bool player, out PaoOneScr tower)
    {
        var digit = new Template("Digit").With(
            new MeshRenderer(DigitQuad, Digits[0]) { ShadowCasting = ShadowCasting.Off }
        );
        tower = new PaoOneScr { materss = Digits, shuzi = digit.Transform };
        float scale = player ? PlayerTowerScale : OpponentTowerScale;
        var model = new Model()
            .Cylinder(5, 2, Stone.Darker(0.1f), topRadius: 5.5f)
            .Add(Props.Tower(Troops.Team(player)), scale: (scale, scale, scale));
        var holder = player
            ? new Template("Digits").At(PlayerDigitPlace).Scaled(PlayerDigitScale)
            : new Template("Digits").At(0, DigitHeight, 0).Scaled(DigitHolderScale);
        holder.WithChildren(digit);
        return new Template(name).With(tower).WithChildren(model.ToTemplate("Model"), holder);
    }

    /// <summary>A square facing the player's side, for one digit.</summary>
    private static Mesh DigitQuad => field ??= Quad();

    private static Mesh Quad()
    {
        var builder = new MeshBuilder();
        builder.AddRect(new Vector2(-2.6f, -2.6f), new Vector2(2.6f, 2.6f), Vector2.Zero, Vector2.One);
        return builder.ToMesh("Digit");
    }

    /// <summary>The ten digit materials, white figures outlined in ink.</summary>
    public static Material[] Digits { get; } = [.. Enumerable.Range(0, 10).Select(Digit)];

    private static Material Digit(int value)
    {
        var sprite = Art.Sprite(
            $"Digit {value}",
            96,
            96,
            pen =>
            {
                using var font = new SKFont(SKTypeface.FromFamilyName(null, SKFontStyle.Bold), 104);
                using var outline = new SKPaint
                {
                    Color = SKColors.Black,
                    Style = SKPaintStyle.Stroke,
                    StrokeWidth = 10,
                    IsAntialias = true,
                };
                using var fill = new SKPaint { Color = SKColors.White, IsAntialias = true };
                string text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
                pen.Canvas.DrawText(text, 48, 86, SKTextAlign.Center, font, outline);
                pen.Canvas.DrawText(text, 48, 86, SKTextAlign.Center, font, fill);
            }
        );
        return new Material(Shader.Sprite) { MainTexture = sprite.Texture, Name = $"Digit {value}" };
    }

    /// <summary>The battle camera behind the player's towers, with the tracking area of a dragged card.</summary>
    public static Template Camera(Template light, Template low, Template high)
    {
        var camera = Stage.Camera((0, 150, -150), (0, 0, -2), 50, Sky.Lighter(0.15f));
        camera.With(
            new CamerScr
            {
                lightdd = light.RequireComponent<Light>(),
                xia = low.Transform,
                shang = high.Transform,
            }
        );
        return camera;
    }
}
