namespace Krin.Content.StretchTheArm;

/// <summary>How a kind of hazard looks, and how a loss to it sounds.</summary>
internal sealed record HazardLook(string Name, Color Color, Action<Pen> Sign, SoundClip Loss);

/// <summary>The game's pictures, drawn with the kit: the thief, his hand and arm, crates, prizes and hazards.</summary>
internal static class ArmArt
{
    public static Sprite Thief =>
        field ??= Art.Sprite("Thief", ThiefWidth, ThiefHeight, pen => DrawThief(pen, isHappy: true));

    public const int ThiefWidth = 160;
    public const int ThiefHeight = 180;

    /// <summary>The masked thief, in a box of <see cref="ThiefWidth"/> by <see cref="ThiefHeight"/>, smiling or not.</summary>
    public static void DrawThief(Pen pen, bool isHappy)
    {
        pen.Oval((80, 140), (58, 40), Brush.Shaded(Palette.Ink.Lighter(0.15f), 3));
        pen.Circle((80, 70), 48, Brush.Shaded(Palette.Skin, 3));
        pen.Box(30, 52, 100, 26, Palette.Ink, 10);
        pen.Circle((62, 65), 8, Palette.White).Circle((98, 65), 8, Palette.White);
        pen.Circle((64, 66), 4, Palette.Ink).Circle((100, 66), 4, Palette.Ink);
        pen.Oval((80, 28), (46, 16), Brush.Shaded(Palette.Ink, 2));
        if (isHappy)
            pen.Line(5, Palette.Ink, (66, 98), (80, 104), (94, 98));
        else
            pen.Line(5, Palette.Ink, (66, 104), (80, 96), (94, 104));
    }

    /// <summary>The open glove, fingers up.</summary>
    public static Sprite HandOpen => field ??= Glove("HandOpen", spread: 14);

    /// <summary>The reaching glove, fingers together.</summary>
    public static Sprite HandReach => field ??= Glove("HandReach", spread: 6);

    public static Sprite ArmPiece =>
        field ??= Art.Sprite(
            "ArmPiece",
            32,
            32,
            pen =>
            {
                pen.Box(0, 0, 32, 32, new Brush(Palette.Ink.Lighter(0.2f), Palette.Ink));
                pen.Box(6, 0, 12, 32, Palette.Ink.Lighter(0.35f));
            }
        );

    public static Sprite Crate =>
        field ??= Art.Sprite(
            "Crate",
            Size,
            Size,
            pen =>
            {
                pen.Box(2, 2, 124, 124, Brush.Shaded(Palette.Wood, 4), 10);
                pen.Line(8, Palette.Bark, (14, 14), (114, 114));
                pen.Box(10, 10, 108, 108, new Brush(Palette.Wood.WithAlpha(0), Palette.Bark.WithAlpha(0.25f)), 8);
            }
        );

    public static Sprite Loot => field ??= Art.Sprite("Loot", Size, Size, DrawLoot);

    /// <summary>The bag of gold, in a box of <see cref="Size"/> a side.</summary>
    public static void DrawLoot(Pen pen)
    {
        pen.Circle((64, 64), 60, Brush.Soft(Palette.Yellow.WithAlpha(0.5f), 8));
        pen.Oval((64, 78), (42, 38), Brush.Shaded(Palette.Gold, 3));
        pen.Box(44, 24, 40, 20, Brush.Shaded(Palette.Gold.Darker(), 3), 6);
        pen.Star((64, 80), 18, Palette.White);
    }

    /// <summary>The level screen's digits, white on an ink outline, at the size that they show.</summary>
    public static Sprite[] Digits => field ??= [.. Enumerable.Range(0, 10).Select(Digit)];

    /// <summary>A dot of a tip's way.</summary>
    public static Sprite TipDot =>
        field ??= Art.Sprite("TipDot", 24, 24, pen => pen.Circle((12, 12), 8, Brush.Shaded(Palette.Yellow, 2)));

    /// <summary>A digit in the labels' own face, since the level's number stands beside the word.</summary>
    private static Sprite Digit(int value) =>
        Art.Sprite(
            $"Digit{value}",
            28,
            40,
            pen =>
                pen.Text(
                    $"{value}",
                    (14, 34),
                    38,
                    Brush.Shaded(Palette.White, 3).Outlined(Palette.Ink, 3),
                    Krin.Engine.UI.Font.DefaultFamily
                )
        );

    public const int Size = 128;

    /// <summary>A hazard: a red-ringed disc with its sign, in a box of <see cref="Size"/> a side.</summary>
    public static void DrawHazard(Pen pen, HazardLook look)
    {
        pen.Circle((64, 64), 62, Brush.Soft(Palette.Red.WithAlpha(0.45f), 6));
        pen.Circle((64, 64), 52, Brush.Shaded(look.Color, 4));
        look.Sign(pen);
    }

    /// <summary>Hazards by the start of their names, with the sound of a loss to them; a name that none starts is a guard.</summary>
    public static IReadOnlyList<HazardLook> Looks { get; } =
    [
        new("guard", Palette.Blue, Guard, Sounds.Alarm),
        new("bing", Palette.Navy, Guard, Sounds.Break),
        new("dog", Palette.Earth, Dog, Sounds.Growl),
        new("hu", Palette.Orange, Dog, Sounds.Growl),
        new("water", Palette.Water, Drop, Sounds.Splash),
        new("yu", Palette.Teal, Drop, Sounds.Splash),
        new("dian", Palette.Purple, Bolt, Sounds.Explosion),
        new("shandian", Palette.Yellow.Darker(), Bolt, Sounds.Explosion),
        new("fengshan", Palette.Steel.Darker(), Fan, Sounds.Whoosh),
        new("laser", Palette.Red, Spikes, Sounds.Alarm),
        new("qiu", Palette.Slate, Spikes, Sounds.Hit),
        new("wang", Palette.Pine, Net, Sounds.Wrong),
        new("quantou", Palette.Pink.Darker(), Spikes, Sounds.Hit),
        new("lunzi", Palette.Ink.Lighter(0.3f), Wheel, Sounds.Clang),
    ];

    /// <summary>The look of a hazard by its name: the longest start that fits, else a guard's.</summary>
    public static HazardLook LookOf(string hazard) =>
        Looks
            .Where(look => hazard.StartsWith(look.Name, StringComparison.OrdinalIgnoreCase))
            .MaxBy(look => look.Name.Length)
        ?? Looks[0];

    /// <summary>The picture of a hazard by its name, drawn once for each look.</summary>
    public static Sprite HazardPicture(string hazard)
    {
        var look = LookOf(hazard);
        if (!HazardPictures.TryGetValue(look.Name, out var picture))
            HazardPictures[look.Name] = picture = Art.Sprite(look.Name, Size, Size, pen => DrawHazard(pen, look));
        return picture;
    }

    private static readonly Dictionary<string, Sprite> HazardPictures = [];

    /// <summary>The vase that stands as a second prize.</summary>
    public static Sprite Vase => field ??= Art.Sprite("Vase", Size, Size, DrawVase);

    /// <summary>The vase, in a box of <see cref="Size"/> a side.</summary>
    public static void DrawVase(Pen pen)
    {
        pen.Circle((64, 64), 60, Brush.Soft(Palette.Sky.WithAlpha(0.45f), 8));
        pen.Path("M46 20 L82 20 L76 38 Q104 64 88 100 Q64 116 40 100 Q24 64 52 38 Z", Brush.Shaded(Palette.Teal, 3));
        pen.Line(5, Palette.Snow, (44, 70), (84, 70));
        pen.Box(44, 14, 40, 10, Brush.Shaded(Palette.Teal.Darker(), 2), 4);
    }

    /// <summary>The mark on the loot: a bright ring.</summary>
    public static Sprite HintRing =>
        field ??= Art.Sprite(
            "HintRing",
            Size,
            Size,
            pen =>
            {
                pen.Circle((64, 64), 60, Brush.Soft(Palette.Yellow.WithAlpha(0.35f), 10));
                pen.Stroke("M64 10 A54 54 0 1 0 64 118 A54 54 0 1 0 64 10 Z", 7, Palette.Yellow);
            }
        );

    /// <summary>Three slashes of a claw.</summary>
    public static Sprite Claw =>
        field ??= Art.Sprite(
            "Claw",
            Size,
            Size,
            pen =>
            {
                foreach (float x in (float[])[30, 60, 90])
                    pen.Stroke($"M{x} 16 Q{x + 14} 64 {x - 6} 112", 10, Brush.Shaded(Palette.Snow, 2));
            }
        );

    /// <summary>A block of ice round a guard.</summary>
    public static Sprite IceBlock =>
        field ??= Art.Sprite(
            "IceBlock",
            Size,
            Size,
            pen =>
            {
                pen.Box(6, 6, 116, 116, new Brush(Palette.Sky.WithAlpha(0.5f), Palette.Snow.WithAlpha(0.35f)), 16);
                pen.Line(4, Palette.Snow, (30, 20), (48, 50), (36, 80));
                pen.Line(3, Palette.Snow, (92, 100), (80, 76));
            }
        );

    /// <summary>A wave that rises out of the water.</summary>
    public static Sprite Wave =>
        field ??= Art.Sprite(
            "Wave",
            Size,
            Size,
            pen =>
                pen.Path(
                    "M4 124 Q20 40 64 30 Q108 40 124 124 Z",
                    new Brush(Palette.Water.Lighter(0.3f), Palette.Water.Darker(0.2f)).Outlined(Palette.Snow, 4)
                )
        );

    private static void Guard(Pen pen)
    {
        pen.Circle((64, 72), 28, Brush.Shaded(Palette.Skin, 2));
        pen.Box(32, 34, 64, 20, Brush.Shaded(Palette.Navy, 2), 6);
        pen.Circle((54, 72), 4, Palette.Ink).Circle((74, 72), 4, Palette.Ink);
        pen.Line(4, Palette.Ink, (54, 86), (74, 86));
    }

    private static void Dog(Pen pen)
    {
        pen.Oval((40, 50), (12, 20), Palette.Bark).Oval((88, 50), (12, 20), Palette.Bark);
        pen.Circle((64, 68), 28, Brush.Shaded(Palette.Sand, 2));
        pen.Circle((54, 62), 4, Palette.Ink).Circle((74, 62), 4, Palette.Ink).Circle((64, 78), 6, Palette.Ink);
    }

    private static void Drop(Pen pen) =>
        pen.Path("M64 28 Q92 70 80 88 Q64 104 48 88 Q36 70 64 28 Z", Brush.Shaded(Palette.Snow, 2));

    private static void Bolt(Pen pen) =>
        pen.Polygon(Brush.Shaded(Palette.Yellow, 2), (72, 24), (40, 70), (62, 70), (52, 104), (88, 56), (66, 56));

    private static void Fan(Pen pen)
    {
        for (int blade = 0; blade < 3; blade++)
            pen.At((64, 64), p => p.Oval((0, -22), (12, 24), Brush.Shaded(Palette.Snow, 2)), degrees: blade * 120);
        pen.Circle((64, 64), 9, Palette.Ink);
    }

    private static void Wheel(Pen pen)
    {
        pen.Stroke("M64 22 A42 42 0 1 0 64 106 A42 42 0 1 0 64 22 Z", 12, Palette.Ink);
        for (int spoke = 0; spoke < 3; spoke++)
            pen.At((64, 64), p => p.Line(6, Palette.Steel, (0, -38), (0, 38)), degrees: spoke * 60);
        pen.Circle((64, 64), 10, Brush.Shaded(Palette.Steel, 2));
    }

    private static void Spikes(Pen pen) =>
        pen.Star((64, 64), 36, Brush.Shaded(Palette.Snow, 2), points: 8, innerShare: 0.55f);

    private static void Net(Pen pen)
    {
        for (int line = 0; line < 4; line++)
        {
            pen.Line(4, Palette.Snow, (36 + line * 18, 32), (36 + line * 18, 96));
            pen.Line(4, Palette.Snow, (32, 36 + line * 18), (96, 36 + line * 18));
        }
    }

    private static Sprite Glove(string name, float spread) =>
        Art.Sprite(
            name,
            96,
            96,
            pen =>
            {
                for (int finger = -1; finger <= 1; finger++)
                    pen.Box(40 + finger * spread, 10, 16, 40, Brush.Shaded(Palette.White, 3), 8);
                pen.Circle((48, 60), 28, Brush.Shaded(Palette.White, 3));
                pen.Box(18, 44, 14, 30, Brush.Shaded(Palette.White, 3), 7);
            }
        );
}
