/*
 * Builds the end of a level as one template, placed where the road stops. At makes the grounds,
 * the end soldiers, the four bosses and the gate, and gives the EnemiesEndCon component references
 * to the bosses and grounds, all of which start inactive. Gate does the same for ChengBaoPos with
 * the doors, the effects and the closing camera. Distances are local to the parent: the constants
 * count from the castle's start, but whatever hangs under the gate counts from the gate, hence the
 * subtractions of GateAt.
 */
namespace Krin.Content.CutThroughToTheCastle;

/// <summary>The castle at the road's end: the wall of fifty-five end enemies, the gate, the bosses and the floors.</summary>
internal static class Castle
{
    public const int Columns = 5;
    public const int Rows = 11;
    public const float ColumnGap = 0.8f;
    public const float RowGap = 1.2f;
    /// <summary>
    /// Eleven rows 1.2 apart stand from z 8 to 20, which leaves 7 units clear before the gate at
    /// 27. More rows or a wider gap eat into that room.
    /// </summary>
    public const float WallAt = 8;
    public const float GateAt = 27;
    public const float BossAt = 44;
    private const float Length = 75;
    /// <summary>
    /// Counts from the gate, unlike the distances above: the keep stands at 27 + 34 = 61, behind
    /// the boss at 44 and still within the castle's length of 75.
    /// </summary>
    private const float Keep = 34;

    /// <summary>The castle whose approach begins at that z; a boss level's camera looks back from behind the boss.</summary>
    public static Template At(float z, bool bossLevel)
    {
        var wall = new EnemiesEndCon();
        var (yellow, red, redBig, dragon) = Foes.Bosses();
        (wall.YellowEnemy1, wall.RedEnemy2, wall.RedBigEnemy3, wall.Long) = (
            yellow.RequireComponent<Enemy>(),
            red.RequireComponent<Enemy>(),
            redBig.RequireComponent<Enemy>(),
            dragon.RequireComponent<Enemy>()
        );
        // The two approaches share the same strip, so they are alternatives. This one stops at the
        // gate, where the court, lowered by 3, carries on; the boss's runs level through the gate
        // to 75.
        var normalApproach = Road.Stretch(0, GateAt).Inactive();
        normalApproach.Name = "paodaoNormal";
        var bossApproach = Road.Stretch(0, Length).Inactive();
        bossApproach.Name = "paodaoBoss";
        var court = Road.Stretch(GateAt, Length);
        court.Name = "normalGround";
        court.Transform.LocalPosition = court.Transform.LocalPosition with { Y = -3 };
        court.Inactive();
        // The disc's radius of 6 about the boss's place covers z 38 to 50.
        var arena = new Model()
            .Cylinder(6, 0.1f, Palette.Stone.Lighter(0.2f), sides: 28)
            .Ring(6, 0.3f, Palette.Gold, (0, 0.1f, 0))
            .ToTemplate("bossGround")
            .At(0, 0.01f, BossAt)
            .Inactive();
        (wall.paodaoNormal, wall.paodaoBoss, wall.normalGround, wall.bossGround) = (
            normalApproach,
            bossApproach,
            court,
            arena
        );
        var enemies = new Template("EndEnemies").With(wall).At(0, 0, WallAt).WithChildren(EndSoldiers());
        var bosses = new Template("Bosses").WithChildren(
            yellow.At(0, 0, BossAt),
            red.At(0, 0, BossAt),
            redBig.At(0, 0, BossAt),
            dragon.At(0, 0, BossAt)
        );
        return new Template("Castle")
            .At(0, 0, z)
            .WithChildren(normalApproach, bossApproach, court, arena, enemies, bosses, Gate(bossLevel));
    }

    /// <summary>Rows of soldiers, the first nearest; the middle one of each row and the last of all show their levels.</summary>
    private static IEnumerable<Template> EndSoldiers()
    {
        for (int row = 0; row < Rows; row++)
        for (int column = 0; column < Columns; column++)
        {
            // With 5 columns the middle is column 2, which gives 11 labels; the last soldier, 10 *
            // 5 + 4 = 54, adds a twelfth. The other soldiers get no label at all.
            bool labelled = column == Columns / 2 || row * Columns + column == Rows * Columns - 1;
            // Taking 2 from the column centres the row, from x -1.6 to 1.6. The trigger's radius
            // of 0.65, scaled by 0.85, is about 0.55, more than half the gap of 0.8, so neighbours
            // overlap and leave no way between them.
            yield return Foes.Soldier(1, endEnemy: true, labelled)
                .At((column - (Columns - 1) / 2f) * ColumnGap, 0, row * RowGap)
                .Scaled(0.85f);
        }
    }

    private static Template Gate(bool bossLevel)
    {
        var gate = new ChengBaoPos();
        var left = Door("LeftDoor", -1);
        var right = Door("RightDoor", 1);
        (gate.leftDoor, gate.rightDoor) = (left.Transform, right.Transform);
        var sparkLeft = Effects.Sparkle("GateLeft", Palette.Gold, 2).At(-3, 3, 0).Waiting();
        var sparkRight = Effects.Sparkle("GateRight", Palette.Gold, 2).At(3, 3, 0).Waiting();
        // The boss's place seen from the gate is 44 - 27 = 17; the pair for a normal level bursts
        // at -3, just in front of the doors.
        var bossLeft = Effects.Confetti("WinLeft", 2).At(-4, 4, BossAt - GateAt).Waiting();
        var bossRight = Effects.Confetti("WinRight", 2).At(4, 4, BossAt - GateAt).Waiting();
        var normalLeft = Effects.Confetti("WinLeftNormal", 2).At(-4, 5, -3).Waiting();
        var normalRight = Effects.Confetti("WinRightNormal", 2).At(4, 5, -3).Waiting();
        (gate.particleLeft, gate.particleRight) = (Emitter(sparkLeft), Emitter(sparkRight));
        (gate.particleEndLeft, gate.particleEndRight) = (Emitter(bossLeft), Emitter(bossRight));
        (gate.particleEndLeftNormal, gate.particleEndRightNormal) = (Emitter(normalLeft), Emitter(normalRight));
        // The warrior turns to face the way he came: the camera waits there, before the last end enemy or the boss.
        var camera = new Template("SuccessCamera")
            .With(new CameraRig { FieldOfView = 55, Priority = 1 })
            .At(0, 4, (bossLevel ? BossAt - 14 : WallAt + 3) - GateAt)
            .Turned(16, 0, 0)
            .Inactive();
        // Seen from the gate, the camera's z is 44 - 14 - 27 = 3 on a boss level and 8 + 3 - 27 =
        // -16 on another, which is 30 and 11 from the castle's start.
        gate.cinemationSuccess = camera;
        return new Template("Gate")
            .With(gate)
            .At(0, 0, GateAt)
            .WithChildren(
                Walls(),
                left.At(-2.2f, 0, 0),
                right.At(2.2f, 0, 0),
                sparkLeft,
                sparkRight,
                bossLeft,
                bossRight,
                normalLeft,
                normalRight,
                camera
            );
    }

    private static ParticleEmitter Emitter(Template effect) => effect.RequireComponent<ParticleEmitter>();

    /// <summary>
    /// The leaf is drawn to one side of the template's origin, so that turning the door swings it
    /// on its outer edge. For the left door, side -1, the leaf spans x 0 to 2.2 and the knob is at
    /// 1.8; placed at -2.2, it closes at the middle.
    /// </summary>
    private static Template Door(string name, int side) =>
        new Template(name).WithChildren(
            new Model()
                .Box((2.2f, 4.2f, 0.3f), Palette.Wood, (-side * 1.1f, 2.1f, 0), bevel: 0.05f)
                .Box((0.2f, 4, 0.35f), Palette.Bark, (-side * 0.3f, 2.1f, 0))
                .Ball(0.15f, Palette.Gold, (-side * 1.8f, 2.1f, -0.2f))
                .ToTemplate("Leaf")
        );

    private static Template Walls()
    {
        var stone = Palette.Stone;
        // The side walls' inner edges at 2.25 leave an opening of 4.5 for two leaves of 2.2, and
        // the lintel's underside, 5 - 0.8 = 4.2, meets the doors' top. Change the door's size and
        // these together.
        var model = new Model()
            .Box((5.5f, 6.5f, 2), stone, (-5, 3.25f, 0.8f), bevel: 0.1f)
            .Box((5.5f, 6.5f, 2), stone, (5, 3.25f, 0.8f), bevel: 0.1f)
            .Box((4.4f, 1.6f, 2), stone.Darker(0.1f), (0, 5, 0.8f))
            .Cylinder(1.6f, 9, stone.Lighter(0.1f), (-8, 0, 0.8f), sides: 14)
            .Cylinder(1.6f, 9, stone.Lighter(0.1f), (8, 0, 0.8f), sides: 14)
            .Cone(2, 2.6f, Palette.Red, (-8, 9, 0.8f), sides: 14)
            .Cone(2, 2.6f, Palette.Red, (8, 9, 0.8f), sides: 14)
            .Cylinder(3, 12, stone.Lighter(0.15f), (0, 0, Keep), sides: 16)
            .Cone(3.4f, 4, Palette.Blue, (0, 12, Keep), sides: 16);
        // The flags stand on the tips of the tower roofs: 9 of tower and 2.6 of cone make 11.6.
        var flags = new Model()
            .Add(Props.Flag(Palette.Gold), (-8, 11.6f, 0.8f))
            .Add(Props.Flag(Palette.Gold), (8, 11.6f, 0.8f));
        return new Template("Walls").WithChildren(model.ToTemplate("Stone"), flags.ToTemplate("Flags"));
    }
}
