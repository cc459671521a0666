/*
 * Gathers what one balloon game needs and hands it to the shared flight writer. Build passes on
 * the folder name, the screen with its texts and passenger looks, the level plans from Levels, and
 * the method that draws the card.
 */
using Krin.Content.Flight;
using static Krin.Content.Palette;
using static Krin.MiniGames.PathDraw.Flight.FlightDefine;

namespace Krin.Content.FlyThePassenger;

/// <summary>The fly-the-passenger game: its card, its screen with the five passengers, and its levels.</summary>
public sealed class FlyThePassengerContent : ContentSource
{
    public const string Folder = "fly-the-passenger";

    /// <summary>
    /// The keys cover the five role types that the plans in Levels use. SwimMale's top has the
    /// colour of the skin, so the torso matches the bare arms.
    /// </summary>
    public static readonly FlightScreen Screen = new()
    {
        Title = "Fly the Passenger",
        HowToPlay = "Draw the balloon's flight from the red ring: land the passenger safe on the grass by the flag.",
        Options = RiVodiriZudoradarEnter.Options,
        Roles = new Dictionary<ERoleType, RiderLook>
        {
            [ERoleType.Female] = new(Pink, Purple, Hair: Earth),
            [ERoleType.HatFemale] = new(Yellow, Teal, Hair: Orange.Darker(0.3f), Hat: Red),
            [ERoleType.Male] = new(Green, Navy),
            [ERoleType.SwimMale] = new(Palette.Skin, Water),
            [ERoleType.SuitMale] = new(Ink, Ink, Tie: Red),
        },
    };

    /// <summary>
    /// Card goes along as a method and is not called here; the entry type is the one that also
    /// supplies the screen's options.
    /// </summary>
    public override void Build(ContentOutput output) =>
        FlightContent.Write<RiVodiriZudoradarEnter>(output, Folder, Screen, Levels.All, Card);

    /// <summary>The launcher's picture: a balloon carrying a passenger in a suit over magma to a flag.</summary>
    private static void Card(Pen pen)
    {
        pen.Box(0, 0, 320, 36, Orange, 0);
        // Rests on the magma's edge at 36; its own far edge, 36 + 16 = 52, is where the pole
        // starts, so these move together.
        pen.Box(210, 36, 90, 16, Green, 4);
        pen.Box(286, 52, 4, 50, White, 0);
        // Ends at 266 + 20 = 286, the pole's near side, so the flag touches it.
        pen.Box(266, 86, 20, 14, Yellow, 0);
        // The rim reaches 160 - 28 = 132, just where the suit ends (96 + 36).
        pen.Circle((110, 160), 28, Brush.Shaded(Red, 3));
        pen.Box(102, 96, 16, 36, Ink, 4);
        pen.Box(108, 104, 4, 20, Red, 0);
        pen.Circle((110, 88), 10, Brush.Shaded(Palette.Skin, 2));
    }
}
