/*
 * Builds the templates of the soldiers, one per kind and side, and the formation templates that
 * hold places for a group. Make joins a figure, a navigation agent, an animation controller and a
 * behaviour, and the kind's type picks the parts through separate switches that have to agree with
 * each other. Control in a fight runs through the controller: a trigger starts a clip, and events
 * on that clip call back by method name. The shots and effects come in from outside through the
 * Templates record, so they must be built before any soldier that fires them.
 */
namespace Krin.Content.InvadeTheIsland;

/// <summary>The soldiers of both sides, their formations, and the clips whose events are the rules of a fight.</summary>
internal static class Soldiers
{
    /// <summary>Figures are a unit tall; soldiers stand this tall on the island.</summary>
    private const float Height = 2.4f;

    /// <summary>
    /// Make uses a side's colour for a person's clothes and for the disc under the feet. A wolf has
    /// no clothes, so it shows its side by the disc and by white or slate fur.
    /// </summary>
    public static readonly Color PlayerColour = Palette.Blue;
    public static readonly Color EnemyColour = Palette.Red;

    /// <summary>The places of each formation, from a single soldier to nine.</summary>
    public static Template Group(int number)
    {
        // Number 1 gives 3 places, 2 gives 5 and 4 gives 9. Tables.Soldier writes the same 1 + 2 x
        // level as the soldier count of a unit, so a change here has to be made there too.
        var count = number == 0 ? 1 : 1 + 2 * number;
        const float Spacing = 1.7f;
        // Places fill rows of three from the left, and each full row moves back by one spacing.
        // Subtracting half the width of the first row centres it on the group: with 5 places the
        // front row stands at x -1.7, 0 and 1.7, and the second, 1.7 behind, at -1.7 and 0. A
        // single place gets x 0.
        var places = Enumerable
            .Range(0, count)
            .Select(i => new Vector3((i % 3 - (Math.Min(count, 3) - 1) / 2f) * Spacing, 0, -(i / 3) * Spacing))
            .ToList();
        return new Template($"Group{number}").With(new SoliderGroup { mSlotPosArr = places });
    }

    /// <summary>
    /// Assembles one soldier for one side. Side changes only the looks, while speed, behaviour and
    /// clips follow from the kind.
    /// </summary>
    public static Template Make(Kind kind, bool isPlayer, Templates shots)
    {
        var colour = isPlayer ? PlayerColour : EnemyColour;
        // The same test picks the gait and the figure below, because the clips have to fit the
        // body they move.
        var gait = kind.Type == ESoliderType.ArcticWolf ? Gait.Animal : Gait.Person;
        var figure =
            kind.Type == ESoliderType.ArcticWolf
                ? Figure.Animal($"{kind.Model}", isPlayer ? Palette.White : Palette.Slate, Species.Wolf)
                : Figure.Person(kind.Model, Look(kind.Type, colour));
        // Kept in a local because its references to child templates can be filled in only after
        // the figure has those children.
        var solider = Behaviour(kind.Type, shots);
        // Positions of the children are in the figure's unit height, so the fire point at 0.7 ends
        // up about 1.68 above the ground at a scale of 2.4. The white disc starts inactive,
        // leaving the coloured one as the disc that shows at first.
        figure
            .Playing(Controller(gait, kind.Type))
            .Scaled(kind.Alone && kind.Type == ESoliderType.RoyalGuard ? Height * 1.4f : Height)
            .With(
                new NavAgent
                {
                    Radius = 0.5f,
                    Speed = kind.Speed,
                    AreaMask = GameDefine.WalkableMask,
                    StoppingDistance = 0.2f,
                },
                solider
            )
            .WithChildren(
                new Template("Fire").At(0, 0.7f, 0.3f),
                Shadow("BattleShadow", colour),
                Shadow("EmbattleShadow", Palette.White).Inactive()
            );
        // These lookups go by name and must follow WithChildren above; a child renamed there has
        // to be renamed here as well.
        solider.mBattleShadow = figure.Child("BattleShadow");
        solider.mEmbattleShadow = figure.Child("EmbattleShadow");
        // The fire point is on every figure, but only behaviours derived from RangedSolider have a
        // field to take it.
        if (solider is RangedSolider ranged)
            ranged.mFireTrans = figure.Child("Fire").Transform;
        return figure;
    }

    /// <summary>
    /// Length of the attack clip for every kind. The cooldown between attacks is a separate number,
    /// in milliseconds, in the soldiers' table.
    /// </summary>
    private const float AttackSeconds = 0.6f;

    /// <summary>
    /// A flat disc, raised by half its thickness so that its underside lies level with the
    /// soldier's feet.
    /// </summary>
    private static Template Shadow(string name, Color colour) =>
        new Model().Cylinder(0.32f, 0.02f, colour.WithAlpha(1), (0, 0.01f, 0), sides: 12).ToTemplate(name).Shadowless();

    /// <summary>
    /// Gives each kind its rules and, where it needs them, its shot or effect templates. A type
    /// without an arm of its own becomes a Bombman, so a new kind needs an arm here, and in Look
    /// and Controller, where the last arm also catches whatever is left.
    /// </summary>
    private static SoliderBehaviour Behaviour(ESoliderType type, Templates shots) =>
        type switch
        {
            ESoliderType.Infantry => new Infantry(),
            ESoliderType.Ironguard => new Ironguard(),
            ESoliderType.RoyalGuard => new RoyalGuard(),
            ESoliderType.ArcticWolf => new ArcticWolf(),
            ESoliderType.AxeThrower => new AxeThrower(),
            ESoliderType.Archer => new Archer { mArrowRes = shots.Arrow },
            ESoliderType.Hunter => new Hunter { mBulletRes = shots.Bullet, mShootRes = shots.Flash },
            ESoliderType.FireMage => new FireMage { mBallRes = shots.FireBall },
            ESoliderType.IceMan => new IceMan { mBallRes = shots.IceBall },
            _ => new Bombman { mHitRes = shots.Blast },
        };

    /// <summary>
    /// Dresses the figures of persons; Make sends the wolf down the animal branch, so it has no arm
    /// here.
    /// </summary>
    private static PersonLook Look(ESoliderType type, Color colour) =>
        type switch
        {
            ESoliderType.Infantry => new(colour) { Headwear = Headwear.Cap, RightHand = Gear.Sword },
            ESoliderType.Ironguard => new(colour)
            {
                Headwear = Headwear.Helmet,
                RightHand = Gear.Club,
                LeftHand = Gear.Shield,
                Bulk = 1.3f,
            },
            ESoliderType.RoyalGuard => PersonLook.Knight(colour) with
            {
                Headwear = Headwear.Crown,
                Cape = Palette.Gold,
                Bulk = 1.4f,
            },
            ESoliderType.AxeThrower => new(colour)
            {
                Headwear = Headwear.HornedHelmet,
                RightHand = Gear.Axe,
                HasBeard = true,
            },
            ESoliderType.Archer => new(colour) { Headwear = Headwear.Hood, LeftHand = Gear.Bow },
            ESoliderType.Hunter => new(colour) { Headwear = Headwear.PeakedCap, RightHand = Gear.Gun },
            ESoliderType.FireMage => new(colour)
            {
                Headwear = Headwear.WizardHat,
                RightHand = Gear.Staff,
                Accent = Palette.Orange,
            },
            ESoliderType.IceMan => new(colour)
            {
                Headwear = Headwear.Beanie,
                RightHand = Gear.Staff,
                Accent = Palette.White,
            },
            _ => new(colour)
            {
                Headwear = Headwear.Bald,
                RightHand = Gear.Sack,
                IsAngry = true,
            },
        };

    /// <summary>
    /// Idle and walking by "IsMove"; the attack on "TriggerAtk", whose hit frame deals the blow and whose end lets the
    /// soldier think again; death on "Dead", whose end takes the body away.
    /// </summary>
    private static AnimationController Controller(Gait gait, ESoliderType type)
    {
        var attackMove = type switch
        {
            ESoliderType.Archer or ESoliderType.Hunter => Move.Shoot,
            ESoliderType.FireMage or ESoliderType.IceMan => Move.Cast,
            ESoliderType.Bombman => Move.Jump,
            _ => Move.Attack,
        };
        // Event times are fractions of the clip, so 1 is its end and not one second. The names are
        // plain strings that must match the behaviour's methods, and the compiler won't notice if
        // one is renamed.
        var attack = gait.Clip(attackMove, "attack", AttackSeconds)
            .WithEvent(Gait.Strike, "OnAtkFrame")
            .WithEvent(1, "OnAtkEnd");
        var death = gait.Clip(Move.Die, "Dead").WithEvent(1, "OnDeadEnd");
        // Attack goes back to Idle without a condition, and from there IsMove decides whether the
        // soldier walks on. Attack and Dead are entered from any state, so a walking soldier can
        // strike or die without passing through Idle first.
        return new AnimationController("Soldier")
        {
            States =
            [
                new ControllerState("Idle", gait.Clip(Move.Idle)) { Transitions = [new("Walk", When.True("IsMove"))] },
                new ControllerState("Walk", gait.Clip(Move.Run)) { Transitions = [new("Idle", When.False("IsMove"))] },
                new ControllerState("Attack", attack) { Transitions = [new("Idle")] },
                new ControllerState("Dead", death),
            ],
            FromAnyState = [new("Attack", When.Triggered("TriggerAtk")), new("Dead", When.Triggered("Dead"))],
        };
    }
}

/// <summary>The shots and effects that the soldiers' templates name.</summary>
internal sealed record Templates(
    Template Arrow,
    Template Bullet,
    Template Flash,
    Template FireBall,
    Template IceBall,
    Template Blast
);
