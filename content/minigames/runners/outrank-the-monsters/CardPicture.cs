namespace Krin.Content.OutrankTheMonsters;

/// <summary>The launcher's picture: a road of monsters, green that can be beaten and red that cannot.</summary>
internal static class CardPicture
{
    public static Sprite Draw() =>
        Art.Sprite(
            "OutrankTheMonsters",
            320,
            200,
            pen =>
            {
                pen.Fill(Palette.Sky);
                pen.Box(0, 120, 320, 80, Palette.Sand);
                pen.Polygon(Palette.Cream, (120, 200), (200, 200), (175, 120), (145, 120));
                pen.Circle((95, 140), 26, Palette.Green).Face((95, 140), 30);
                pen.Circle((230, 130), 34, Palette.Red).Face((230, 130), 38, isHappy: false);
                pen.Circle((160, 172), 20, Palette.Blue).Face((160, 172), 22);
                pen.Star((160, 50), 30, Palette.Gold);
            }
        );
}
