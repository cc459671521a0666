/*
 * Builds the soldier, shooter, long unit and giant of either side as inactive templates. A builder
 * makes the unit's script and figure, points the script's fields at the parts that mark rank, and
 * passes them to Unit, which adds the collider and health bar and links the animation script.
 * Model gives a figure its moves, and the events in its clips name methods of the PlayerAniScr on
 * that same figure. Parts hung on a body or head scale with the figure, while marks and bars hang
 * on the unit and keep their own measure.
 */
using CardLanes;
using static Krin.Content.Palette;

namespace Krin.Content.StormTheTowers;

/// <summary>The units of both sides: people of the kit in the side's colour, with rank marks, a capsule and a health bar.</summary>
internal static class Troops
{
    /// <summary>
    /// The scale of a figure unless the caller gives another, as the giant does.
    /// </summary>
    public const float Size = 4.5f;

    // One attack lasts this long at the speed of 1; each kind plays it at its own attack speed.
    private const float AttackSeconds = 0.6f;

    // The giant grows from 1.8 to 2.8 times this with its rank.
    private const float GiantSize = 3;
    /// <summary>
    /// The collider's radius, the same for all kinds, the giant too.
    /// </summary>
    private const float HalfWidth = 1.3f;
    /// <summary>
    /// The collider's centre is at half of this, so it stands from 0 to 7 above the unit's origin.
    /// </summary>
    private const float Height = 7;
    /// <summary>
    /// Leaves room under the bar for the rank marks at 8.2.
    /// </summary>
    private const float BarHeight = 9;

    // The giant's whole unit grows with its rank, its bar too, so the bar stands at a height in the giant's own
    // measure: just over its head at every rank, as a soldier's does, not floating a body's height above it.
    private const float GiantBarHeight = 4.5f;

    public static Color Team(bool player) => player ? Blue : Red;

    public static Template Soldier(bool player) =>
        Foot(new PlayerManScr { isplay = player }, "Soldier", PersonLook.Knight(Team(player)), player);

    public static Template Shooter(bool player) =>
        Foot(
            new PlayerShooter { isplay = player },
            "Shooter",
            new PersonLook(Team(player)) { Headwear = Headwear.Hood, LeftHand = Gear.Bow },
            player
        );

    /// <summary>
    /// The soldier and the shooter differ only in script, name and look. Both get the strike event
    /// and two marks at one height, both inactive at first: a smaller steel one and a larger gold
    /// one.
    /// </summary>
    private static Template Foot(FootUnit unit, string name, PersonLook look, bool player)
    {
        var model = Model(look, strikes: true);
        var (low, high) = (Mark(Steel, 0.5f), Mark(Gold, 0.7f));
        unit.numobg1 = low.Transform;
        unit.numobg2 = high.Transform;
        unit.myskin = model.Child(Figure.Rig).Transform;
        return Unit(name, unit, model, player, BarHeight, low, high);
    }

    /// <summary>
    /// With strikes false, the attack has no Attackgo event, only Attacko at its end.
    /// </summary>
    public static Template Giant(bool player)
    {
        var giant = new PlayerGiant { isplay = player };
        var model = Model(
            new PersonLook(Team(player).Darker(0.15f))
            {
                Bulk = 1.6f,
                RightHand = Gear.Club,
                IsAngry = true,
                Skin = Palette.Skin.Darker(0.1f),
            },
            strikes: false,
            size: GiantSize
        );
        // One belt and one cap for each rank, in the order of these colours. All start inactive,
        // so neither shows until it is switched on, even at the first rank.
        Color[] ranks = [Team(player), Steel, Gold];
        var belts = ranks.Select((colour, rank) => Belt($"Belt {rank}", colour)).ToArray();
        var caps = ranks.Select((colour, rank) => Cap($"Cap {rank}", colour)).ToArray();
        (giant.numobg1, giant.numobg2, giant.numobg3) = (belts[0].Transform, belts[1].Transform, belts[2].Transform);
        (giant.numobg11, giant.numobg22, giant.numobg33) = (caps[0].Transform, caps[1].Transform, caps[2].Transform);
        // Hung on the body and the head, so that they follow the figure's moves.
        model.Child(Figure.Body).WithChildren(belts);
        model.Child(Figure.Head).WithChildren(caps);
        return Unit("Giant", giant, model, player, GiantBarHeight);
    }

    /// <summary>
    /// Two whole figures in one unit. The young one goes to Unit as the model, so ani is its
    /// script; the elder goes along as an extra part and starts inactive.
    /// </summary>
    public static Template Long(bool player)
    {
        var unit = new PlayerLong { isplay = player };
        var young = Model(
            new PersonLook(Team(player)) { Headwear = Headwear.WizardHat, RightHand = Gear.Staff },
            strikes: false,
            "Young"
        );
        var elder = Model(
                new PersonLook(Team(player).Darker(0.2f))
                {
                    Headwear = Headwear.Bald,
                    RightHand = Gear.Staff,
                    HasBeard = true,
                    Cape = Purple,
                },
                strikes: false,
                "Elder"
            )
            .Inactive();
        // Hats for the bald elder. Two fields hold each of them, mao2 and numobg222 the silver,
        // mao3 and numobg333 the gold, so switching one through either field changes the same
        // object.
        var (silver, gold) = (Cap("Hat 1", Steel), Cap("Hat 2", Gold));
        elder.Child(Figure.Head).WithChildren(silver.Inactive(), gold.Inactive());
        (unit.numobg1, unit.numobg2, unit.mao2, unit.mao3) = (
            young.Transform,
            elder.Transform,
            silver.Transform,
            gold.Transform
        );
        (unit.numobg11, unit.numobg22, unit.numobg222) = (
            young.Child(Figure.Rig).Transform,
            elder.Child(Figure.Rig).Transform,
            silver.Transform
        );
        (unit.numobg33, unit.numobg333) = (elder.Child(Figure.Body).Transform, gold.Transform);
        return Unit("Long Unit", unit, young, player, BarHeight, elder);
    }

    private static Template Unit(
        string name,
        PlayerScr unit,
        Template model,
        bool player,
        float barHeight,
        params Template[] parts
    )
    {
        unit.ani = model.RequireComponent<PlayerAniScr>();
        var bar = HealthBar(player, out var health);
        unit.hpscr = health;
        return new Template(name)
            .With(
                unit,
                new CapsuleCollider
                {
                    Radius = HalfWidth,
                    Height = Height,
                    Center = new Vector3(0, Height / 2, 0),
                }
            )
            .WithChildren([model, .. parts, bar.At(0, barHeight, 0)])
            .Inactive();
    }

    /// <summary>A person that runs, attacks, dies and cheers; the attack of a melee kind strikes halfway.</summary>
    private static Template Model(PersonLook look, bool strikes, string name = "Model", float size = Size)
    {
        var clips = Gait.Person;
        // Event times are shares of the clip, so 1 is its end whatever its length.
        var attack = clips
            .Clip(Move.Attack, PlayerAniScr.Attack, AttackSeconds)
            .WithEvent(1, nameof(PlayerAniScr.Attacko));
        // Foot asks for this for soldiers and shooters alike; the giant and the long unit go
        // without.
        if (strikes)
            attack.WithEvent(Gait.Strike, nameof(PlayerAniScr.Attackgo));
        var controller = new AnimationController("Moves")
        {
            States =
            [
                new ControllerState(clips.Clip(Move.Run, PlayerAniScr.Run)),
                new ControllerState(attack),
                new ControllerState(clips.Clip(Move.Die, PlayerAniScr.Dead).WithEvent(1, nameof(PlayerAniScr.Ondie))),
                new ControllerState(clips.Clip(Move.Cheer, PlayerAniScr.Win)),
            ],
        };
        // The script joins the figure that plays the clips, which is also where Unit looks for it.
        return Figure.Person(name, look).Playing(controller).Scaled(size).With(new PlayerAniScr());
    }

    private static Template Mark(Color colour, float size) =>
        new Model().Ball((size, size, size), colour).ToTemplate("Rank Mark").At(0, 8.2f, 0).Inactive();

    /// <summary>
    /// Sized for the unscaled person: at the giant's scale of 3, a width of 0.34 becomes 1.02.
    /// </summary>
    private static Template Belt(string name, Color colour) =>
        new Model().Box((0.34f, 0.06f, 0.24f), colour, (0, -0.05f, 0)).ToTemplate(name).Inactive();

    private static Template Cap(string name, Color colour) =>
        new Model().Cone(0.13f, 0.16f, colour, (0, 0.16f, 0)).ToTemplate(name).Inactive();

    /// <summary>
    /// At 40 pixels to a unit, the bar of 160 by 26 is 4 wide and 0.65 high. The script gets the
    /// Fill part as hpbar and the bar's own image as hpBg.
    /// </summary>
    private static Template HealthBar(bool player, out HpBarControl health)
    {
        var bar = Ui.Bar("Bar", player ? Lime : Red).Pin(Alignment.Centre, (0, 0), (160, 26));
        health = new HpBarControl { hpbar = bar.Part<Image>("Fill"), hpBg = bar.RequireComponent<Image>() };
        return Ui.WorldCanvas("Health", (170, 30), pixelsPerUnit: 40).With(health).WithChildren(bar);
    }
}
