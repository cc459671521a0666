/*
 * Builds units in two separate layers. Player and Enemy go through Unit, which joins the game
 * component to its attack number, its label and an empty model holder. Models makes the figures
 * for the distinct model names in Catalogue, the same names that Tables.Models writes: Look
 * chooses appearance and attack by name, Model adds banners, label place and effect, and an Arm
 * overload adds the projectile for the two attacks that shoot one. The figures share a single
 * animation controller.
 */
using Krin.Engine.Motion;
using RuzoZoDuza;
using static Krin.Content.Palette;

namespace Krin.Content.DrawTheArmy;

/// <summary>The units and the models they wear: people with their arms, a banner in each side's colour, and moves to run, strike and fall.</summary>
internal static class Units
{
    private const float LabelHeight = 0.42f;
    /// <summary>
    /// Used for the unit's own label and for the model's AtkShowPos, which keeps both at the same
    /// height.
    /// </summary>
    private const float LabelAbove = 1.15f;
    /// <summary>
    /// Measured from the model's foot and not from the body that carries the banner.
    /// </summary>
    private const float BannerHeight = 0.85f;

    /// <summary>
    /// Adds to the common unit a place for the label used in a box, at the height that Board gives
    /// for prop labels. The component's type is written with its namespace because the plain name
    /// means this method here.
    /// </summary>
    public static Template Player(PropName kind, int atk)
    {
        var unit = new RuzoZoDuza.Player();
        var inBox = new Template("BoxLabelPos").At(0, Board.PropLabelRise, 0);
        unit.boxLabelPlace = inBox.Transform;
        return Unit(kind, unit, atk).WithChildren(inBox);
    }

    /// <summary>
    /// The attack is 0 at this point; the number for each level's enemy is in the level tables.
    /// </summary>
    public static Template Enemy(PropName kind) => Unit(kind, new RuzoZoDuza.Enemy(), 0);

    /// <summary>Every model that a unit may wear.</summary>
    public static IEnumerable<Template> Models() =>
        Catalogue
            .Players.Select(unit => unit.Model)
            .Concat(Catalogue.Enemies.Select(unit => unit.Model))
            .Distinct()
            .Select(Model);

    private static Template Unit(PropName kind, Character unit, int atk)
    {
        var label = Ui.Sign("Text", atk.ToString(System.Globalization.CultureInfo.InvariantCulture), LabelHeight);
        // The number and the label's text come from the same argument, so they agree from the
        // start; later changes have to update both.
        var prop = new PropBase { atk = atk, atkText = label.RequireComponent<Text3D>() };
        // Left empty on purpose of layout: the unit keeps this transform as its model, while the
        // figures are built apart by Models.
        var model = new Template("Model");
        (unit.propBase, unit.model) = (prop, model.Transform);
        return new Template(kind.ToString())
            .With(prop, unit)
            .WithChildren(model, new Template("Label").At(0, LabelAbove, -0.6f).WithChildren(label));
    }

    /// <summary>
    /// Look returns a fresh attack on each call, so the places and effects set below belong to this
    /// model alone.
    /// </summary>
    private static Template Model(string name)
    {
        var (look, attack) = Look(name);
        // Facing left in profile; the unit's side turns the whole model about its height.
        var figure = new Template("Facing")
            .Turned(0, -90, 0)
            .WithChildren(Figure.Person("Figure", look).Skinned().Playing(Moves));
        // The banners are worn on the body's back, so that they come down with a unit that falls.
        var body = figure.Child($"Figure/{Figure.Body}");
        // The banner is a child of the body, so the body's own height is taken off. With a body at
        // 0.5 the offset would be 0.35, which brings the banner back to 0.85.
        var onBack = new Vector3(0, BannerHeight - body.Transform.LocalPosition.Y, -0.18f);
        // Both banners take the same spot and differ in name and colour.
        body.WithChildren(
            new Model().Box((0.05f, 0.3f, 0.22f), Blue, onBack).ToTemplate("BlueBanner"),
            new Model().Box((0.05f, 0.3f, 0.22f), Red, onBack).ToTemplate("RedBanner")
        );
        var labelPlace = new Template("AtkShowPos").At(0, LabelAbove, 0);
        attack.atkShowPos = labelPlace.Transform;
        // Set at negative x, the side that the figure faces. It is both a child of the model and
        // the attack's effect.
        var burst = Effects.Burst("AttackEffect", Gold, 0.6f).Waiting().At(-0.5f, 0.5f, 0);
        attack.attackEffect = burst;
        var model = new Template(name).With(attack).WithChildren(figure, labelPlace, burst);
        if (attack is ArcherAttack archer)
            Arm(archer, model);
        else if (attack is Archer2ArtilleryAttack artillery)
            Arm(artillery, model);
        return model;
    }

    /// <summary>
    /// Matches on the exact model name. A name without its own case, a misspelled one included,
    /// gets the helmeted swordsman with InfantryAttack and raises no error, so a new model needs a
    /// case here. An attackAudio value has to be a name in the scene's sound list.
    /// </summary>
    private static (PersonLook Look, AttackBase Attack) Look(string name) =>
        name switch
        {
            "ShieldSoldier" => (PersonLook.Knight(Slate), new ShieldSoldierAttack()),
            "Archer" => (
                new PersonLook(Green) { RightHand = Gear.Bow, Headwear = Headwear.Hood },
                new ArcherAttack { attackAudio = "Shot" }
            ),
            "Mage" => (
                new PersonLook(Purple) { RightHand = Gear.Staff, Headwear = Headwear.WizardHat },
                new MageAttack { attackAudio = "Magic" }
            ),
            "Cavalry" => (
                new PersonLook(Orange) { RightHand = Gear.Spear, Headwear = Headwear.Helmet },
                new CavalryAttack()
            ),
            "Warrior" => (
                new PersonLook(Red.Darker(0.2f))
                {
                    RightHand = Gear.Axe,
                    Bulk = 1.4f,
                    HasBeard = true,
                },
                new Infantry2WarriorAttack()
            ),
            "Artillery" => (
                new PersonLook(Earth) { RightHand = Gear.Gun, Headwear = Headwear.Cap },
                new Archer2ArtilleryAttack { attackAudio = "Explosion" }
            ),
            "Summoner" => (
                new PersonLook(Navy)
                {
                    RightHand = Gear.Staff,
                    Headwear = Headwear.Hood,
                    Cape = Purple,
                },
                new Mage2SummonerAttack()
            ),
            "Boss1" => (
                PersonLook.Goblin with
                {
                    RightHand = Gear.Club,
                    Bulk = 1.6f,
                },
                new Boss1Attack { effect = Effects.Shockwave("Boss1Wave", Lime, 0.8f) }
            ),
            "Boss2" => (
                PersonLook.Goblin with
                {
                    RightHand = Gear.Axe,
                    Headwear = Headwear.HornedHelmet,
                    Bulk = 1.5f,
                },
                new Boss2Attack { effect = Effects.Fire("Boss2Fire", 0.6f) }
            ),
            _ => (new PersonLook(Cream) { RightHand = Gear.Sword, Headwear = Headwear.Helmet }, new InfantryAttack()),
        };

    /// <summary>
    /// Gives the archer two arrows: one is a child of the model, lying in the bow, and the other is
    /// a template kept in the arrow field, outside the model's children.
    /// </summary>
    private static void Arm(ArcherAttack archer, Template model)
    {
        var from = new Template("ArrowFrom").At(-0.4f, 0.6f, 0);
        var inBow = new Model().Rod((0, 0.55f, -0.3f), (0, 0.55f, 0.1f), 0.02f, Wood).ToTemplate("BowArrow");
        model.WithChildren(from, inBow);
        (archer.arrowInitialPos, archer.arrowAnimation, archer.fireArrowDelay) = (from.Transform, inBow, 0.35f);
        // The arrow lies along x and points to positive x: its rod ends at 0.3 and the tip is set
        // at 0.36, turned by 90 degrees to lie along the rod. Anything that aims it has to count
        // from that direction.
        archer.arrow = new Model()
            .Rod((-0.3f, 0, 0), (0.3f, 0, 0), 0.025f, Wood)
            .Cone(0.05f, 0.12f, Slate, (0.36f, 0, 0), (0, 0, -90))
            .ToTemplate("Arrow");
    }

    /// <summary>
    /// Follows the archer's pattern, with a launch point and the same 0.35 delay. The ball and its
    /// blast are templates held in fields, not children of the model.
    /// </summary>
    private static void Arm(Archer2ArtilleryAttack artillery, Template model)
    {
        var from = new Template("BallFrom").At(-0.4f, 0.5f, 0);
        model.WithChildren(from);
        (artillery.cannonballInitialPos, artillery.fireArrowDelay) = (from.Transform, 0.35f);
        artillery.cannonball = new Model().Ball((0.16f, 0.16f, 0.16f), Ink).ToTemplate("Cannonball");
        artillery.cannonballExplodeEffect = Effects.Explosion("Blast", 0.6f);
    }

    /// <summary>Stands, runs while "Run" is set, strikes on "Attack", and falls as "Death".</summary>
    private static AnimationController Moves =>
        field ??= new AnimationController("Army")
        {
            States =
            [
                new ControllerState(Gait.Person.Clip(Move.Idle, "Idle"))
                {
                    // Idle and Run switch on the same flag, one when it is true and the other when
                    // it is false. Attack returns to Idle without a condition, and Death lists no
                    // transition of its own, so the fallen pose holds. CanReenter lets a new
                    // trigger restart a strike that is still playing.
                    Transitions = [new("Run", When.True("Run"))],
                },
                new ControllerState(Gait.Person.Clip(Move.Run, "Run"))
                {
                    Transitions = [new("Idle", When.False("Run"))],
                },
                new ControllerState(Gait.Person.Clip(Move.Attack, "Attack")) { Transitions = [new("Idle")] },
                new ControllerState(Gait.Person.Clip(Move.Die, "Death")),
            ],
            FromAnyState = [new Transition("Attack", When.Triggered("Attack")) { CanReenter = true }],
        };
}
