/*
 * Builds the templates for units, enemies, road blocks, bullets and bombs. Unit and Enemy choose a
 * behaviour and a look per kind; Fighter, ShieldBearer and Foe mark the side, and all of them end
 * in Figured, which adds the body, hit box, path follower, muzzle and any weapon volume.
 * Behaviours are filled with references to their own child templates while the tree is built, so a
 * child must have its component before the behaviour asks for it. The figures share one animation
 * controller.
 */
using static Krin.Content.Palette;

namespace Krin.Content.DefendTheLanes;

/// <summary>The figures of both sides, the road blocks, the shots and the effects.</summary>
internal static class Pieces
{
    /// <summary>
    /// The drawn scale of a figure of normal size. Figured divides by it to get back a plain size
    /// factor for everything that is not part of the drawn person.
    /// </summary>
    private const float FigureScale = 1.9f;
    private const float TurnDegrees = 540;

    /// <summary>The flame's tick length: at fifty physics steps a second it burns about twice a second.</summary>
    private const float FlameTicks = 2.4f;

    /// <summary>Half the size of the box in front of a fire trooper that its flame fills.</summary>
    private static readonly Vector3 FlameHalfSize = new(1.5f, 1, 1.75f);

    /// <summary>Height between the planks or plates that a road block is drawn as.</summary>
    private const float BandSpacing = 0.28f;

    /// <summary>
    /// Makes a fresh behaviour and template on each call. None and unlisted kinds throw, so callers
    /// filter None out first. Shield has its own builder because it needs an extra child.
    /// </summary>
    public static Template Unit(UnitSkillType kind) =>
        kind switch
        {
            UnitSkillType.Baton => Fighter(kind, new MeleeUnit { AlertRange = 6 }, Defender(Blue, Gear.Club)),
            UnitSkillType.AdvancedBaton => Fighter(kind, new MeleeUnit { AlertRange = 6 }, Defender(Navy, Gear.Axe)),
            UnitSkillType.ThrowingPoison => Fighter(
                kind,
                new BombUnit(),
                Defender(Lime, Gear.Sack) with
                {
                    Headwear = Headwear.Hood,
                }
            ),
            UnitSkillType.DoubleGun => Fighter(
                kind,
                new ShootUnit(),
                Defender(Teal, Gear.Gun) with
                {
                    LeftHand = Gear.Gun,
                }
            ),
            UnitSkillType.Sniper => Fighter(
                kind,
                new SniperUnit { penetrate = 5 },
                Defender(Purple, Gear.Gun) with
                {
                    Headwear = Headwear.Beanie,
                }
            ),
            UnitSkillType.Shield => ShieldBearer(),
            UnitSkillType.FireTrooper => Fighter(
                kind,
                new FireTrooperUnit { AlertRange = 5, hitInterval = FlameTicks },
                Defender(Orange, Gear.Staff)
            ),
            _ => throw new ArgumentOutOfRangeException(nameof(kind)),
        };

    /// <summary>
    /// Advance is the only enemy with a size of its own: 1.25 enlarges its figure, hit box and
    /// muzzle offset together.
    /// </summary>
    public static Template Enemy(EnemyType kind) =>
        kind switch
        {
            EnemyType.Melee => Foe(kind, new MeleeUnit { AlertRange = 5 }, Goblin(Red, Gear.Club)),
            EnemyType.Advance => Foe(
                kind,
                new MeleeUnit { AlertRange = 5 },
                Goblin(Red.Darker(0.3f), Gear.Axe) with
                {
                    Headwear = Headwear.HornedHelmet,
                },
                1.25f
            ),
            EnemyType.Bomber => Foe(kind, new BombUnit(), Goblin(Pink.Darker(0.2f), Gear.Sack)),
            _ => throw new ArgumentOutOfRangeException(nameof(kind)),
        };

    /// <summary>
    /// Blocks differ only in colour, height and a few extras; the behaviour is the same class with
    /// another blockType.
    /// </summary>
    public static Template Block(RoadBlockType kind)
    {
        // The last case catches ElectricityBlock and any kind without a row, so an unlisted kind
        // gets a yellow block instead of an exception.
        var (colour, height) = kind switch
        {
            RoadBlockType.NormalBlock => (Wood, 0.8f),
            RoadBlockType.IronBlock => (Steel, 1f),
            RoadBlockType.IronDoorBlock => (Slate, 1.4f),
            RoadBlockType.IronTrapBlock => (Stone, 0.35f),
            _ => (Yellow, 0.9f),
        };
        var look = new Model();
        // Boxes are placed by their centre, so half the height puts the foot on the ground.
        look.Box((1.8f, height, 0.5f), colour, (0, height / 2, 0));
        // The end posts stand 0.12 higher than the body and are slightly deeper, which keeps their
        // faces from coinciding with it.
        foreach (float x in new[] { -0.8f, 0.8f })
            look.Box((0.22f, height + 0.12f, 0.58f), colour.Darker(0.18f), (x, (height + 0.12f) / 2, 0));
        // Bands start one spacing up and stop short of the top edge. A height of 0.8 gives bands
        // at 0.28 and 0.56, since 0.84 is past the limit of 0.75; the trap's 0.35 gives just one.
        for (float y = BandSpacing; y < height - 0.05f; y += BandSpacing)
            look.Box((1.84f, 0.05f, 0.54f), colour.Darker(0.12f), (0, y, 0), bevel: 0);
        if (kind == RoadBlockType.ElectricityBlock)
            look.Box((1.9f, 0.1f, 0.55f), Sky, (0, height, 0));
        // Spikes are 0.5 long and centred 0.2 above the top, so they sink 0.05 into the slab and
        // end at 0.8.
        if (kind == RoadBlockType.IronTrapBlock)
            foreach (float x in new[] { -0.6f, 0f, 0.6f })
                look.Box((0.12f, 0.5f, 0.12f), Steel, (x, height + 0.2f, 0));
        // The hit box follows the body's height only: the spikes and the tops of the posts stick
        // out of it.
        var box = HitBox((1.8f, height, 0.6f), (0, height / 2, 0));
        return new Template(kind.ToString())
            .With(new BaseRoadBlock { blockType = kind, hitBox = box.RequireComponent<UnitHitBox>() }, new UnitView())
            .WithChildren(look.ToTemplate("Look"), box);
    }

    /// <summary>
    /// The name is the pool's name, and the behaviour passed in becomes part of this template, so
    /// each call needs its own instance.
    /// </summary>
    public static Template Bullet(string name, BaseBullet behaviour, Color colour)
    {
        var look = new Model();
        look.Box((0.18f, 0.18f, 0.6f), colour, (0, 0, 0));
        return new Template(name)
            .With(behaviour)
            .WithChildren(look.ToTemplate("Look"), Effects.Trail("Trail", colour, 0.4f));
    }

    public static Template Bomb()
    {
        var look = new Model();
        look.Box((0.4f, 0.4f, 0.4f), Lime.Darker(0.2f), (0, 0, 0));
        // Kept in a variable because the bomb's behaviour and the template's child must be the
        // same model.
        var model = look.ToTemplate("Look");
        return new Template(BombUnit.BombPool).With(new SustainedBombBullet { model = model }).WithChildren(model);
    }

    private static PersonLook Defender(Color shirt, Gear gear) =>
        new(shirt)
        {
            Headwear = Headwear.Helmet,
            Accent = Steel,
            RightHand = gear,
        };

    private static PersonLook Goblin(Color shirt, Gear gear) =>
        new(shirt)
        {
            Skin = Lime.Darker(0.2f),
            Hair = Bark.Darker(0.3f),
            Trousers = Earth,
            RightHand = gear,
        };

    /// <summary>
    /// Marks the behaviour as the player's side (Force) before the body is built around it.
    /// </summary>
    private static Template Fighter(UnitSkillType kind, BaseUnit behaviour, PersonLook look)
    {
        behaviour.unitSkillType = kind;
        behaviour.type = UnitType.Force;
        return Figured(kind.ToString(), behaviour, look, FigureScale);
    }

    /// <summary>
    /// The raised shield is a child of the unit, not of the scaled figure, so its sizes are already
    /// in field units: from 0.15 to 1.65 high and 0.6 in front.
    /// </summary>
    private static Template ShieldBearer()
    {
        var shield = new Model();
        shield.Box((1.1f, 1.5f, 0.15f), Steel, (0, 0.9f, 0.6f));
        var bearer = new ShieldUnit { unitSkillType = UnitSkillType.Shield, type = UnitType.Force };
        var made = Figured(UnitSkillType.Shield.ToString(), bearer, Defender(Gold, Gear.Shield), FigureScale);
        // Starts hidden; the behaviour gets the reference so that it can reach the shield later.
        var raised = shield.ToTemplate("ShieldCut").Inactive();
        made.WithChildren(raised);
        bearer.shield = raised;
        return made;
    }

    /// <summary>
    /// Marks the behaviour as an enemy. The size multiplies the common figure scale, so 1.25
    /// becomes 2.375.
    /// </summary>
    private static Template Foe(EnemyType kind, BaseUnit behaviour, PersonLook look, float size = 1)
    {
        behaviour.enemyType = kind;
        behaviour.type = UnitType.Enemy;
        return Figured(kind.ToString(), behaviour, look, FigureScale * size);
    }

    /// <summary>
    /// Puts a complete unit together around a behaviour. Settings such as the kind and side must be
    /// on the behaviour already; this method adds the references to the parts it creates.
    /// </summary>
    private static Template Figured(string name, BaseUnit behaviour, PersonLook look, float scale)
    {
        // Only the figure takes the full scale. Boxes and offsets are written for a normal unit
        // and take this factor, 1 for most and 1.25 for the Advance enemy, whose hit box is 2.25
        // high.
        float size = scale / FigureScale;
        var box = HitBox(new Vector3(0.9f, 1.8f, 0.9f) * size, (0, 0.9f * size, 0));
        behaviour.hitBox = box.RequireComponent<UnitHitBox>();
        // The speed is read from the behaviour once, here, so a moveSpeed changed later in the
        // build would not reach the follower. The radius stays 0.6 whatever the size.
        var agent = new GridFollower
        {
            Speed = behaviour.moveSpeed,
            TurnSpeed = TurnDegrees,
            Radius = 0.6f,
        };
        behaviour.meshAgent = agent;
        var figure = Figure.Person("Figure", look).Playing(Moves).Scaled(scale);
        // The point shots leave from: a little to the side, at chest height and in front of the
        // hit box, whose front face is at 0.45 for a normal unit.
        var muzzle = new Template("FirePos").At(0.25f * size, 1.1f * size, 0.6f * size);
        var unit = new Template(name).WithChildren(figure, box, muzzle);
        if (behaviour is MeleeUnit fighter)
        {
            // The strike volume grows in height with the unit, but its width and depth stay fixed.
            // The trigger box comes first because the Melee component below looks up that
            // collider.
            var weapon = new Template("Melee").At(0, size, 0).WithTriggerBox((1, 1.4f * size, 1.2f));
            fighter.meleeHit = weapon
                .With(new Melee { hitbox = weapon.RequireComponent<BoxCollider>() })
                .RequireComponent<Melee>();
            unit.WithChildren(weapon);
        }
        // The flame volume exists only for fire troopers; Flame also stores it in the trooper.
        if (behaviour is FireTrooperUnit trooper)
            unit.WithChildren(Flame(trooper));
        // A single suit describes the drawn model, the unit that owns it and its muzzle. The same
        // object is both the current suit and the only entry in the list, so a change to one shows
        // in the other.
        var suit = new UnitSuit
        {
            currentProperty = new SuitProperty
            {
                model = figure,
                par = unit,
                firePosList = [muzzle.Transform],
            },
        };
        suit.suits = [suit.currentProperty];
        // The animator sits on the figure, not on the unit's root, so it is taken from there.
        var walk = new DezeveRera.ZovoDeruzir.Unit.UnitSetMoveSpeed { anim = figure.RequireComponent<Animator>() };
        return unit.With(behaviour, agent, suit, walk, new UnitView());
    }

    /// <summary>The flame volume: its collider is half the box it burns, and its fire shows only while it is open.</summary>
    private static Template Flame(FireTrooperUnit trooper)
    {
        // Centred at its half size, the burning box starts at the unit and at the ground: with
        // half sizes 1.5, 1 and 1.75 it spans 3 across, 0 to 2 up and 0 to 3.5 ahead.
        var volume = new Template("FireTrooper").At(0, FlameHalfSize.Y, FlameHalfSize.Z).WithTriggerBox(FlameHalfSize);
        var fire = Effects.Fire("Flame", size: 1.5f).Inactive();
        volume.WithChildren(fire);
        trooper.fireTrooperHit = volume
            .With(new FireTrooper { hitbox = volume.RequireComponent<BoxCollider>(), fireEffect = fire })
            .RequireComponent<FireTrooper>();
        return volume;
    }

    /// <summary>
    /// One key for two places: the parameter that the Walk state reads and the default value set
    /// for it. They must stay the same string.
    /// </summary>
    private const string WalkSpeed = "speed";

    /// <summary>The figures' moves, with the walk played at the pace at which the unit really goes.</summary>
    private static AnimationController Moves
    {
        // Built on the first read and then kept, so all figures use one controller and a change to
        // it affects every one of them.
        get
        {
            if (field is not null)
                return field;
            // Each Move becomes a state named after its enum value, which is why Walk can be found
            // by name on the next line.
            var moves = Gait.Person.Controller([.. Enum.GetValues<Move>().Select(move => (move.ToString(), move))]);
            moves.FindState(nameof(Move.Walk))!.SpeedParameter = WalkSpeed;
            // A walk pace of 1 applies until something sets the parameter, so the walk is not
            // frozen at the start.
            moves.Defaults[WalkSpeed] = 1;
            return field = moves;
        }
    }

    /// <summary>The box through which attacks reach a unit or a block; the searches of the other side find it.</summary>
    private static Template HitBox(Xyz size, Xyz centre) =>
        new Template("Hit Box").With(new UnitHitBox()).WithTriggerBox(size, centre);
}
