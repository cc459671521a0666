using Krin.Launching;
using static Krin.Content.Palette;

namespace Krin.Content.DrawTheFlight;

/// <summary>The draw-the-flight game: its card, its screen and its levels, each a bundle named by its path.</summary>
public sealed class DrawTheFlightContent : ContentSource
{
    public const string Folder = "draw-the-flight";

    public static int LevelCount => Levels.All.Length;

    internal static Template Game() => GameTemplate.Build();

    internal static Template Level(int number) => Levels.Build(number);

    public override void Build(ContentOutput output)
    {
        output.Card(
            GameCard.For<DozeRarorazEnter>(
                Folder,
                "Path drawing",
                "Draw the Flight",
                GameTemplate.HowToPlay,
                LevelCount
            ),
            Card
        );
        output.Put(GameDefine.PREFAB_GAME, Game());
        for (int level = 1; level <= LevelCount; level++)
            output.Put(GameDefine.LevelPath(level), Level(level));
    }

    /// <summary>The launcher's picture: a balloon carrying its rider over a saw to a flag.</summary>
    private static Sprite Card =>
        Art.Sprite(
            "Draw the Flight",
            320,
            200,
            pen =>
            {
                pen.Fill(new Brush(Sky.Lighter(0.2f), Sky));
                pen.Box(0, 0, 320, 40, Water, 0);
                pen.Box(220, 40, 80, 16, Green, 4);
                pen.Circle((160, 70), 26, Brush.Shaded(Steel, 3));
                pen.Circle((70, 150), 28, Brush.Shaded(Red, 3));
                pen.Box(62, 88, 16, 34, Orange, 4);
                pen.Circle((70, 80), 10, Brush.Shaded(Palette.Skin, 2));
            }
        );
}
