using static Krin.Content.Palette;

namespace Krin.Content.ScreenTheTravellers;

/// <summary>
/// The checkpoint hall: the line of travellers walking down the depth axis to the scanner's arch, the frisk spot in
/// front of it, the judgement spot beside the table, two officers, the three views and the scanner's two monitors.
/// </summary>
internal static class Hall
{
    /// <summary>Where the front of the line stands: the queue puts it three units along its depth.</summary>
    private static readonly Vector3 ScanSpot = new(0, Travellers.Middle, 3);
    private static readonly Vector3 FriskSpot = new(0, Travellers.Middle, 0);
    private static readonly Vector3 JudgementSpot = new(-0.25f, Travellers.Middle, -1.2f);
    private static readonly Vector3 TableAt = new(0.45f, 0, -1.3f);
    private const float TableHeight = 0.45f;

    /// <summary>Wider than a name's label as the judgement's view shows it, so that no name covers another.</summary>
    private const float SlotSpacing = 0.34f;

    public static Template Level()
    {
        var views = Views.Make(ScanSpot, FriskSpot, JudgementSpot);
        var queue = new Template("Queue").At(0, Travellers.Middle, 0).With(new CharacterQueue());
        var frisk = new Template("Frisk Spot").At(FriskSpot);
        var judgement = new Template("Judgement Spot").At(JudgementSpot);
        var (table, slots) = Table();
        var officers = new[]
        {
            Officer("Officer 1", (-0.75f, 0, -0.75f), 125),
            Officer("Officer 2", (-0.6f, 0, -1.8f), 50),
        };
        var beam = Beam();
        var (hand, rest) = Hand.Make(FriskSpot);
        var panels = Screens.Make(views);
        var people = Travellers.Templates();
        var items = Items.Templates();
        var level = new AirportSecurityLevel
        {
            LevelData = Levels.Table(),
            CharacterData = new CharacterData { Characters = [.. people] },
            PropData = new PropData { Props = [.. items] },
            uiData = new UIData
            {
                uiList =
                [
                    .. panels.Table.Select(entry => new UIStruct { uiType = entry.Kind, uiGameObject = entry.Panel }),
                ],
            },
            UICamera = views.Interface.RequireComponent<Camera>(),
            CharacterQueue = queue.RequireComponent<CharacterQueue>(),
            SouShenPos = frisk.Transform,
            PanJuePos = judgement.Transform,
            PropsPos = [.. slots.Select(slot => slot.Transform)],
            jingchas = [.. officers.Select(officer => officer.RequireComponent<ClipPlayer>())],
            Cameras = [.. views.Main.Select(view => view.RequireComponent<CustomCamera>())],
            RTCamera = [.. views.Monitors.Select(monitor => monitor.RequireComponent<Camera>())],
            SafeColor = Green,
            UnSafeColor = Red,
            SaoMiaoYinXiao = Sounds.Magic,
            ButtonYinXiao = Sounds.Click,
            ZhaoDaoYinXiao = Sounds.Coin,
            DaiBuYinXiao = Sounds.Alarm,
            HuaJiYinXiao = Sounds.Lose,
            VFX = beam,
        };
        return new Template("Checkpoint")
            .With(level)
            .WithChildren([Sun(), Building(), Scanner(beam), table, queue, frisk, judgement, rest])
            .WithChildren(officers)
            .WithChildren(views.All)
            // Templates lie under a hidden holder, so that they stay still until a copy is made of one.
            .WithChildren(
                new Template("Templates")
                    .Inactive()
                    .WithChildren([
                        .. panels.Table.Select(entry => entry.Panel),
                        .. people,
                        .. items.Select(item => (Template)item.Owner),
                    ])
            );
    }

    /// <summary>
    /// The level's flat ambient light is a cool blue-green, which on its own turns faces grey; a warm, strong sun
    /// brings skin and wood back to their colours.
    /// </summary>
    private static Template Sun()
    {
        var sun = Stage.Sun(pitch: 50, yaw: 25);
        var light = sun.RequireComponent<Light>();
        (light.Color, light.Intensity) = (WarmSunlight, SunIntensity);
        return sun;
    }

    private const float SunIntensity = 1.35f;
    private static readonly Color WarmSunlight = new(1, 0.92f, 0.8f, 1);

    /// <summary>Behind the frisk view, which stands well back from the spot.</summary>
    private const float BackWall = -5.6f;

    private static Template Building()
    {
        var hall = new Model()
            .Box((9, 0.1f, 20), Stone.Lighter(0.25f), (0, -0.05f, 4))
            .Box((1.2f, 0.012f, 14), Blue.Lighter(0.2f), (0, 0.006f, 5))
            .Box((9, 4, 0.2f), Cream, (0, 2, BackWall))
            .Box((0.2f, 4, 20), Sand.Lighter(0.3f), (-3.6f, 2, 4))
            .Box((0.2f, 4, 20), Sand.Lighter(0.3f), (3.6f, 2, 4));
        for (float z = 2; z < 13; z += 1.6f)
            hall.Rod((-0.75f, 0.45f, z), (-0.75f, 0.45f, z + 1.6f), 0.025f, Slate)
                .Rod((0.75f, 0.45f, z), (0.75f, 0.45f, z + 1.6f), 0.025f, Slate)
                .Cylinder(0.04f, 0.45f, Slate, (-0.75f, 0.225f, z))
                .Cylinder(0.04f, 0.45f, Slate, (0.75f, 0.225f, z));
        hall.Box((2.4f, 0.5f, 0.06f), Navy, (-1.5f, 2.8f, BackWall + 0.15f))
            .Box((2.2f, 0.1f, 0.07f), Gold, (-1.5f, 2.6f, BackWall + 0.16f));
        return hall.ToTemplate("Hall");
    }

    /// <summary>The arch at the front of the line; its beam sweeps down over the traveller at each scan.</summary>
    private static Template Scanner(Template beam) =>
        new Model()
            .Box((0.16f, 2, 0.5f), Slate, (-0.6f, 1, 0), bevel: 0.04f)
            .Box((0.16f, 2, 0.5f), Slate, (0.6f, 1, 0), bevel: 0.04f)
            .Box((1.4f, 0.22f, 0.54f), Navy, (0, 2.1f, 0), bevel: 0.05f)
            .Box((0.3f, 0.06f, 0.02f), Lime, (0, 2.1f, -0.28f))
            .ToTemplate("Scanner")
            .At(ScanSpot.X, 0, ScanSpot.Z)
            .WithChildren(beam);

    private static Template Beam() =>
        new Model()
            .Box((1.04f, 0.03f, 0.46f), White)
            .ToTemplate("Beam", Material.Unlit(Lime.WithAlpha(0.8f)).MakeTransparent())
            .Shadowless();

    /// <summary>
    /// The table, with a slot for each item the most loaded traveller carries, in one row across the judgement's view
    /// and far enough apart that the names shown over them stand side by side.
    /// </summary>
    private static (Template Table, Template[] Slots) Table()
    {
        int count = Levels.MostItems;
        var slots = Enumerable
            .Range(0, count)
            .Select(index =>
                new Template($"Table Slot {index}").At(SlotSpacing * (index - (count - 1) / 2f), TableHeight + 0.06f, 0)
            )
            .ToArray();
        float width = SlotSpacing * (count - 1) + 0.22f;
        var table = new Model()
            .Box((width, 0.05f, 0.45f), Wood, (0, TableHeight - 0.025f, 0), bevel: 0.015f)
            .Box((width - 0.04f, TableHeight - 0.05f, 0.4f), Wood.Darker(0.2f), (0, (TableHeight - 0.05f) / 2, 0))
            .Box((width - 0.1f, 0.01f, 0.35f), Cream, (0, TableHeight + 0.005f, 0))
            .ToTemplate("Table")
            .At(TableAt)
            .WithChildren(slots);
        return (table, slots);
    }

    /// <summary>An officer with the two moves he plays: standing by, and the arrest.</summary>
    private static Template Officer(string name, Xyz at, float yaw)
    {
        var officer = Figure
            .Person(
                name,
                new PersonLook(Navy)
                {
                    Headwear = Headwear.PeakedCap,
                    Accent = Ink,
                    Trousers = Ink,
                }
            )
            .At(at)
            .Turned(0, yaw, 0);
        officer.RequireComponent<Animator>().DestroyNow();
        return officer.With(
            new ClipPlayer
            {
                Clips =
                {
                    Gait.Person.Clip(Move.Idle, CharacterMoves.OfficerIdle),
                    Gait.Person.Clip(Move.Attack, CharacterMoves.OfficerArrest),
                },
                PlayOnEnable = true,
            }
        );
    }
}
