using Krin.Content.Flight;
using static Krin.Content.Palette;

namespace Krin.Content.DrawTheFlight;

/// <summary>The draw-the-flight game: its card, its screen and its levels, each a bundle named by its path.</summary>
public sealed class DrawTheFlightContent : ContentSource
{
    public const string Folder = "draw-the-flight";

    public static readonly FlightScreen Screen = new()
    {
        Title = "Draw the Flight",
        HowToPlay = "Draw the balloon's flight from the red ring: the rider must land on the grass by the flag.",
        Options = DozeRarorazEnter.Options,
        Rider = FlightRider.Plain,
    };

    public override void Build(ContentOutput output) =>
        FlightContent.Write<DozeRarorazEnter>(output, Folder, Screen, Levels.All, Card);

    /// <summary>The launcher's picture: a balloon carrying its rider over a saw to a flag.</summary>
    private static void Card(Pen pen)
    {
        pen.Box(0, 0, 320, 40, Water, 0);
        pen.Box(220, 40, 80, 16, Green, 4);
        pen.Circle((160, 70), 26, Brush.Shaded(Steel, 3));
        pen.Circle((70, 150), 28, Brush.Shaded(Red, 3));
        pen.Box(62, 88, 16, 34, Orange, 4);
        pen.Circle((70, 80), 10, Brush.Shaded(Palette.Skin, 2));
    }
}
