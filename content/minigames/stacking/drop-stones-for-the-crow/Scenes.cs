using System.Globalization;
using CrowDrinkWater;

namespace Krin.Content.DropStonesForTheCrow;

/// <summary>
/// The fourteen level scenes, one a level type: the controller, the vessels of the type's layout on a shelf, the two
/// crows above them, the play panel, the clock and the level's number.
/// </summary>
internal static class Scenes
{
    public const int Count = 14;

    private const float PlayerX = 185;
    private const float RivalX = 535;
    private const float MiddleX = 360;
    private const float ShelfY = 330;
    private const float CrowsY = 960;
    private const float TallestBottle = 560;

    /// <summary>
    /// How much nearer the middle each side's vessel of two tubes stands than a bottle: a crow waits over the tube it
    /// dropped into with its tail outward, and over the outer tube the tail would leave the screen.
    /// </summary>
    private const float TubesInward = 30;

    /// <summary>The bottle shape of each scene that has bottles; a scene of tubes has the shape of its vessel.</summary>
    private static readonly Dictionary<int, int> Shapes = new()
    {
        [1] = 0,
        [2] = 1,
        [3] = 2,
        [4] = 3,
        [5] = 4,
        [6] = 5,
        [7] = 6,
        [8] = 7,
        [9] = 9,
        [10] = 8,
        [11] = 10,
        [12] = 12,
        [13] = 13,
        [14] = 2,
    };

    /// <summary>
    /// The rival's bottle where the level table does not fill it: the first three scenes race a clean bottle, so that
    /// the rival can win there too; the last two, whose levels start the player low, keep the poisoned one that a
    /// bottle is made with.
    /// </summary>
    private static readonly Dictionary<int, (float Water, float Poison)> RivalBottles = new()
    {
        [1] = (70, 0),
        [2] = (60, 0),
        [3] = (60, 0),
    };

    /// <summary>
    /// Tube capacities of the scenes that need others than the usual: the shared vessels start near a rim, and where
    /// the player's tube is tube A the rim of tube B sits just above the poisoned start of the gentlest level.
    /// </summary>
    private static readonly Dictionary<int, Vector3> Capacities = new()
    {
        [10] = new(100, 110, 80),
        [11] = new(100, 90, 46),
    };

    public static string Name(int scene) => "cj" + scene.ToString(CultureInfo.InvariantCulture);

    /// <summary>The scene of a level type's number (type + 1).</summary>
    public static Template Make(int scene)
    {
        int layout = VesselLayouts.LayoutOf(scene - 1, VesselLayouts.OneBottle);
        int shape = Shapes[scene];
        var control = new CjControle();
        var player = Crows.Make("Player Crow", isPlayer: true, new Vector2(PlayerX, CrowsY), out var myCrow);
        var rival = Crows.Make("Rival Crow", isPlayer: false, new Vector2(RivalX, CrowsY), out var aiCrow);
        (control.myCrow, control.AiCrow) = (myCrow, aiCrow);
        var playerBeak = Crows.Beak;
        var rivalBeak = Crows.Beak with { X = -Crows.Beak.X };
        var vessels = new List<Template>();
        if (VesselLayouts.IsShared(layout))
        {
            var beaks = layout == VesselLayouts.SharedPlayerB ? (rivalBeak, playerBeak) : (playerBeak, rivalBeak);
            var capacity = Capacities.GetValueOrDefault(scene, Tubes.Capacity);
            vessels.Add(Tubes.Make("Shared Vessel", shape, new(MiddleX, ShelfY), capacity, beaks, out var shared));
            (control.duopinscr, control.duoai_pinscr) = (shared, shared);
        }
        else if (layout == VesselLayouts.TwoVessels)
        {
            vessels.Add(
                Tubes.Make(
                    "Player Vessel",
                    shape,
                    new(PlayerX + TubesInward, ShelfY),
                    Tubes.Capacity,
                    (playerBeak, playerBeak),
                    out var mine
                )
            );
            vessels.Add(
                Tubes.Make(
                    "Rival Vessel",
                    shape,
                    new(RivalX - TubesInward, ShelfY),
                    Tubes.Capacity,
                    (rivalBeak, rivalBeak),
                    out var theirs
                )
            );
            (control.duopinscr, control.duoai_pinscr) = (mine, theirs);
        }
        else
        {
            vessels.Add(
                Bottles.Make("Player Bottle", shape, new(PlayerX, ShelfY), TallestBottle, playerBeak, out var mine)
            );
            vessels.Add(
                Bottles.Make("Rival Bottle", shape, new(RivalX, ShelfY), TallestBottle, rivalBeak, out var theirs)
            );
            if (RivalBottles.TryGetValue(scene, out var start))
                (theirs.jindu, theirs.dujindu) = start;
            Bottles.ShowAsMade(theirs);
            (control.pinscr, control.ai_pinscr) = (mine, theirs);
        }
        bool swapped = layout == VesselLayouts.TwoVessels && shape == TubeVessel.SwappedShape;
        float playerVesselX = layout == VesselLayouts.TwoVessels ? PlayerX + TubesInward : PlayerX;
        var panel = PlayPanel.Make(PlayerX, RivalX, playerVesselX, swapped, out _);
        var shelf = Ui.Box("Shelf", Palette.Bark).Pin(Alignment.BottomLeft, (0, ShelfY - 26), (720, 30));
        var drop = Ui.Picture("Drop", Pictures.Drop).Pin(Alignment.Centre, size: (24, 32)).Inactive();
        control.water = drop;
        return new Template(Name(scene))
            .With(new LayoutRect(), control)
            .Stretch()
            .WithChildren(shelf)
            .WithChildren(vessels)
            .WithChildren(drop, Clock(), LevelNumber(), panel, player, rival);
    }

    // The clock and the level stand in one row just below the top bar, where the pause band leaves them in view.
    private const float FiguresTop = -(Ui.TopBar + 4);
    private const float FiguresHeight = 60;

    private static Template Clock()
    {
        var clock = Ui.Counter("Clock", Icons.Clock, "03:00").Pin(Alignment.Top, (0, FiguresTop), (200, FiguresHeight));
        clock.With(new TimeScr { tex = clock.Transform.Find("Text")!.Owner.RequireComponent<Label>() });
        return clock;
    }

    private static Template LevelNumber()
    {
        var number = Ui.Title("Number", "1", 40, Palette.Gold).Pin(Alignment.Right, (-14, 0), (70, 56));
        return Ui.Box("Level", Palette.Ink.WithAlpha(0.55f))
            .Pin(Alignment.TopRight, (-24, FiguresTop), (190, FiguresHeight))
            .With(new LeveUIScr { tex = number.RequireComponent<Label>() })
            .WithChildren(Ui.Title("Word", "Level", 30).Pin(Alignment.Left, (16, 0), (100, 56)), number);
    }
}
