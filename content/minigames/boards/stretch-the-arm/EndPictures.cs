using ThiefPuzzleEnter;

namespace Krin.Content.StretchTheArm;

/// <summary>
/// Each level's end pictures, drawn from its own scene: the thief away with the loot, the thief caught by the level's
/// hazard, and where the level's hazard has an end of its own, the thief as that hazard leaves him.
/// </summary>
internal static class EndPictures
{
    private const int Width = 520;
    private const int Height = 300;
    private const float FloorTop = 240;
    private const float ThiefScale = 1.1f;
    private const float LootInHandScale = 0.7f;
    private const float LootOutOfReachScale = 0.55f;
    private const float BigHazardScale = 1.05f;
    private const float SmallHazardScale = 0.5f;
    private const float CrateSize = 56;
    private const int MostCratesShown = 4;
    private const int MostOtherHazardsShown = 3;

    /// <summary>How far below a bag's middle its number's baseline lies, at full size.</summary>
    private const float BagNumberDrop = 30;

    private static readonly Color Dimmed = Palette.Navy.WithAlpha(0.45f);

    /// <summary>What a loss to a hazard with an end of its own says, by the start of its name.</summary>
    private static readonly (string Name, string Text)[] OwnFailTexts =
    [
        ("water", "Splash! Into the water."),
        ("shandian", "Struck by lightning!"),
        ("dian", "Zapped!"),
        ("wang", "Caught in the net!"),
        ("fengshan", "Blown away by the fan!"),
        ("dog", "The dog woke up!"),
        ("qiu", "Spiked!"),
        ("quantou", "Punched!"),
        ("lunzi", "Run over!"),
        ("bing", "The ice cracked!"),
    ];

    /// <summary>
    /// The level's end pictures, each a group over the whole board so that what it holds stands where the scene's
    /// things stood: the win, the usual loss, and where the level has them, its own loss and its second prize's win.
    /// </summary>
    public static List<Template> For(int number, ArmLevel level, GameView view)
    {
        string scene = $"Level{number}";
        var won = Sign(
            LevelEnds.WinPicture,
            Art.Sprite($"{scene}Win", Width, Height, pen => Won(pen, level, prize: null)),
            "Got the loot!",
            number,
            level
        );
        var lost = Sign(
            LevelEnds.FailPicture,
            Art.Sprite($"{scene}Fail", Width, Height, pen => Lost(pen, level)),
            "Caught!",
            number,
            level
        );
        (view.vicObj, view.failObj) = (won, lost);
        List<Template> pictures = [won];
        if (level.awards.Any(award => award.name == LevelEnds.SecondPrize))
            pictures.Add(
                Sign(
                    LevelEnds.OwnWinPicture,
                    Art.Sprite($"{scene}OwnWin", Width, Height, pen => Won(pen, level, ArmArt.DrawVase)),
                    "Got the vase!",
                    number,
                    level
                )
            );
        pictures.Add(lost);
        if (level.enemies.FirstOrDefault(hazard => LevelEnds.HasOwnFail(number, hazard.name)) is { } own)
        {
            var picture = Art.Sprite($"{scene}OwnFail", Width, Height, pen => LostTo(pen, level, own));
            pictures.Add(Sign(LevelEnds.OwnFailPicture, picture, OwnFailText(own.name), number, level));
        }
        return pictures;
    }

    /// <summary>A card in the middle of the board; on the wheel's level, the wheel as it stopped over it.</summary>
    private static Template Sign(string name, Sprite picture, string text, int number, ArmLevel level)
    {
        var card = Ui.Panel("Card", Palette.Cream)
            .Pin(Alignment.Centre, (0, 60), (Width + 40, Height + 120))
            .With(Ui.PopIn())
            .WithChildren(
                Ui.Picture("Picture", picture).Pin(Alignment.Top, (0, -20), (Width, Height)),
                Ui.Title("Text", text, 44).Pin(Alignment.Bottom, (0, 18), (Width, 80))
            );
        var group = Ui.Group(name, card).Inactive();
        if (number == LevelEnds.WheelLevel && level.enemies.FirstOrDefault(e => e.name == LevelEnds.Wheel) is { } wheel)
            group.WithChildren(LevelScene.Thing(LevelEnds.Wheel, ArmArt.HazardPicture(wheel.name), wheel));
        return group;
    }

    private static string OwnFailText(string hazard) =>
        OwnFailTexts.First(text => hazard.StartsWith(text.Name, StringComparison.OrdinalIgnoreCase)).Text;

    /// <summary>The thief grins with the loot held high; the hazards that he got past stand dim behind him.</summary>
    private static void Won(Pen pen, ArmLevel level, Action<Pen>? prize)
    {
        Room(pen, level);
        OtherHazards(pen, level.enemies, skip: 0, MostOtherHazardsShown);
        Thief(pen, (170, 160), isHappy: true);
        pen.Line(16, Palette.Ink.Lighter(0.2f), (205, 140), (258, 100));
        pen.Circle((258, 100), 16, Brush.Shaded(Palette.White, 2));
        Loot(pen, (295, 60), LootInHandScale, level, prize);
        foreach (var (x, y) in (ValueTuple<float, float>[])[(250, 30), (340, 40), (330, 100)])
            pen.Star((x, y), 12, Brush.Shaded(Palette.Yellow, 2));
    }

    /// <summary>The level's first hazard has the thief's arm; the loot lies out of his reach.</summary>
    private static void Lost(Pen pen, ArmLevel level)
    {
        Room(pen, level);
        // Fewer at the back, clear of the one that caught him.
        OtherHazards(pen, level.enemies, skip: 1, MostOtherHazardsShown - 1);
        Loot(pen, (440, 60), LootOutOfReachScale, level);
        Thief(pen, (150, 165), isHappy: false);
        pen.Line(16, Palette.Ink.Lighter(0.2f), (185, 150), (290, 140));
        pen.Star((300, 140), 46, Brush.Shaded(Palette.Red, 2), points: 9, innerShare: 0.5f);
        if (level.enemies.Count > 0)
            Hazard(pen, level.enemies[0].name, (330, 150), BigHazardScale);
    }

    /// <summary>The thief as a hazard with an end of its own leaves him.</summary>
    private static void LostTo(Pen pen, ArmLevel level, ArmSpot hazard)
    {
        Room(pen, level);
        Loot(pen, (440, 60), LootOutOfReachScale, level);
        string kind = ArmArt.LookOf(hazard.name).Name;
        switch (kind)
        {
            case "water":
                Thief(pen, (230, 190), isHappy: false);
                Waves(pen);
                break;
            case "dian" or "shandian":
                Hazard(pen, hazard.name, (230, 50), SmallHazardScale * 1.4f);
                Thief(pen, (230, 170), isHappy: false);
                Bolts(pen);
                break;
            case "wang":
                Thief(pen, (230, 160), isHappy: false);
                Net(pen);
                break;
            case "fengshan":
                Hazard(pen, hazard.name, (80, 140), BigHazardScale * 0.8f);
                pen.At((300, 150), p => Thief(p, (0, 0), isHappy: false), degrees: 25);
                Wind(pen);
                break;
            case "bing":
                Thief(pen, (230, 165), isHappy: false);
                Ice(pen);
                break;
            default:
                Thief(pen, (180, 165), isHappy: false);
                pen.Star((270, 120), 60, Brush.Shaded(Palette.Orange, 2), points: 10, innerShare: 0.5f);
                Hazard(pen, hazard.name, (300, 130), BigHazardScale * 1.2f);
                break;
        }
    }

    /// <summary>The room: a dark wall, a wooden floor, and the level's crates along the back.</summary>
    private static void Room(Pen pen, ArmLevel level)
    {
        pen.Box(0, 0, Width, Height, new Brush(Palette.Slate, Palette.Navy), 24);
        pen.Box(10, FloorTop, Width - 20, Height - FloorTop - 10, Brush.Shaded(Palette.Wood.Darker(0.25f), 2), 14);
        foreach (int i in Enumerable.Range(0, Math.Min(level.boxes.Count, MostCratesShown)))
        {
            float left = Width - 80 - i * (CrateSize + 12);
            pen.Box(left, FloorTop - CrateSize + 6, CrateSize, CrateSize, Brush.Shaded(Palette.Wood, 3), 6);
            pen.Line(4, Palette.Bark, (left + 8, FloorTop - CrateSize + 14), (left + CrateSize - 8, FloorTop - 2));
        }
    }

    /// <summary>The hazards that did not catch the thief, small and dim at the back.</summary>
    private static void OtherHazards(Pen pen, List<ArmSpot> hazards, int skip, int count)
    {
        foreach (var (i, hazard) in hazards.Skip(skip).Take(count).Index())
        {
            var at = (Width - 50 - i * 68f, 140f);
            Hazard(pen, hazard.name, at, SmallHazardScale);
            pen.Circle(at, ArmArt.Size * SmallHazardScale / 2, Dimmed);
        }
    }

    private static void Thief(Pen pen, Xy centre, bool isHappy) =>
        pen.At(
            (centre.X - ArmArt.ThiefWidth * ThiefScale / 2, centre.Y - ArmArt.ThiefHeight * ThiefScale / 2),
            p => ArmArt.DrawThief(p, isHappy),
            scale: ThiefScale
        );

    /// <summary>The level's loot: a bag of gold, or on the level of numbered bags, the one that wins.</summary>
    private static void Loot(Pen pen, Xy centre, float scale, ArmLevel level, Action<Pen>? prize = null)
    {
        pen.At(
            (centre.X - ArmArt.Size * scale / 2, centre.Y - ArmArt.Size * scale / 2),
            prize ?? ArmArt.DrawLoot,
            scale: scale
        );
        if (prize is null && LevelEnds.BagNumber(level.winningAward) is not null)
            pen.Text(level.winningAward[^1..], (centre.X, centre.Y + BagNumberDrop * scale), 30, Palette.Ink);
    }

    private static void Hazard(Pen pen, string name, Xy centre, float scale) =>
        pen.At(
            (centre.X - ArmArt.Size * scale / 2, centre.Y - ArmArt.Size * scale / 2),
            p => ArmArt.DrawHazard(p, ArmArt.LookOf(name)),
            scale: scale
        );

    private static void Waves(Pen pen)
    {
        pen.Path(
            "M10 200 Q60 180 110 200 T210 200 T310 200 T410 200 T510 200 L510 290 L10 290 Z",
            new Brush(Palette.Water.Lighter(0.2f), Palette.Water.Darker(0.3f)).Outlined(Palette.Snow, 4)
        );
        foreach (var (x, y) in (ValueTuple<float, float>[])[(150, 150), (310, 140), (120, 110), (340, 100)])
            pen.Circle((x, y), 10, Brush.Shaded(Palette.Water.Lighter(0.4f), 2));
    }

    private static void Bolts(Pen pen)
    {
        foreach (float x in (float[])[120, 340])
            pen.At(
                (x, 90),
                p =>
                    p.Polygon(
                        Brush.Shaded(Palette.Yellow, 2),
                        (20, 0),
                        (-12, 46),
                        (10, 46),
                        (0, 80),
                        (36, 32),
                        (14, 32)
                    )
            );
    }

    private static void Net(Pen pen)
    {
        for (int line = 0; line < 7; line++)
        {
            pen.Line(5, Palette.Pine.Lighter(0.3f), (130 + line * 32, 50), (130 + line * 32, 250));
            pen.Line(5, Palette.Pine.Lighter(0.3f), (120, 60 + line * 30), (340, 60 + line * 30));
        }
    }

    private static void Wind(Pen pen)
    {
        foreach (float y in (float[])[90, 140, 190])
            pen.Stroke($"M140 {y} q60 -24 120 0 t120 0", 6, Palette.Snow.WithAlpha(0.8f));
    }

    private static void Ice(Pen pen)
    {
        pen.Box(130, 50, 200, 200, new Brush(Palette.Sky.WithAlpha(0.45f), Palette.Snow.WithAlpha(0.35f)), 18);
        pen.Line(5, Palette.Snow, (230, 50), (210, 110), (250, 150), (220, 250));
        pen.Line(4, Palette.Snow, (210, 110), (150, 130));
        pen.Line(4, Palette.Snow, (250, 150), (320, 170));
    }
}
