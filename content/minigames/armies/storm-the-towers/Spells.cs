/*
 * Builds the one Effects template of a battle, holding its effects, projectiles, logs, markers and
 * giants, all inactive at the start. Effects calls the small builders below, gathers what they
 * return as children, and hands their scripts or transforms to one EffControl, so that game code
 * reaches them through its fields. A log also carries its own clips, which find the trunk by the
 * name of its child.
 */
using CardLanes;
using static Krin.Content.Palette;

namespace Krin.Content.StormTheTowers;

/// <summary>The effects and projectiles of the battle, the logs and the opponent's markers, under the effect pools.</summary>
internal static class Spells
{
    /// <summary>
    /// The length of the drop clip and the time of its last keys, so the roll fills the clip to its
    /// end.
    /// </summary>
    private const float RollSeconds = 0.9f;

    public static Template Effects()
    {
        var parts = new List<Template>();
        // Adds the template to the children, inactive, and returns its script, so one call both
        // stores and wires it. The script must already be on the template.
        T Keep<T>(Template template)
            where T : Component
        {
            parts.Add(template.Inactive());
            return template.RequireComponent<T>();
        }
        var aiwood = Log("Opponent Log", Red);
        var ring = Ring("Opponent Ring", Red);
        var lane = Lane("Opponent Lane", Red);
        // Troops.Giant returns its unit already inactive, so the giants skip Keep and join the
        // children at the end.
        var (giant, opponentGiant) = (Troops.Giant(player: true), Troops.Giant(player: false));
        var control = new EffControl
        {
            luodibao = Keep<HideEffScr>(Effect(Content.Effects.Explosion("Fire Burst", 2.5f), 1)),
            chubing = Keep<HideEffScr>(Effect(Content.Effects.Puff("Deploy", Sand.Lighter(0.3f), 3), 0.8f)),
            gongta = Keep<HideEffScr>(Effect(Content.Effects.Burst("Tower Hit", Yellow, 4), 0.8f)),
            fireeff = Keep<FireSkillScr>(Fireball()),
            jianeff = Keep<HideEffScr>(Effect(Content.Effects.Burst("Arrow Hit", Orange, 2), 0.6f)),
            ball = Keep<JianTouMove>(Projectile("Ball", new Model().Ball((1.2f, 1.2f, 1.2f), Purple.Lighter(0.3f)))),
            jian = Keep<JianTouMove>(Projectile("Arrow", Arrow())),
            wood = Keep<WoodScr>(Log("Log", Blue)),
            aiwood = Keep<WoodScr>(aiwood),
            upquan = ring.Transform,
            upkuan = lane.Transform,
            upeff = Keep<HideEffScr>(Effect(Content.Effects.Sparkle("Rank Up", Gold, 3), 1)),
            dabing = giant.Transform,
            hongDabing = opponentGiant.Transform,
        };
        // These two are plain models without a script, so the control holds their transforms and
        // they are added by hand.
        parts.Add(ring.Inactive());
        parts.Add(lane.Inactive());
        return new Template("Effects").With(control).WithChildren(parts).WithChildren(giant, opponentGiant);
    }

    /// <summary>
    /// The script goes on the effect itself, where Keep looks for it, with a time for each effect:
    /// 0.6 for an arrow's hit, 1 for the fire burst.
    /// </summary>
    private static Template Effect(Template effect, float seconds) =>
        effect.Waiting().With(new HideEffScr { istime = seconds });

    private static Template Fireball()
    {
        var ball = new Model().Ball((5, 5, 5), Orange).Ball((3.5f, 3.5f, 3.5f), Yellow, (0, 0.6f, -0.8f));
        return new Template("Fireball")
            .With(new FireSkillScr())
            .WithChildren(ball.ToTemplate("Ball").At(0, 3, 0), Content.Effects.Fire("Flames", 3).At(0, 3, 0));
    }

    private static Template Projectile(string name, Model look) =>
        new Template(name).With(new JianTouMove()).WithChildren(look.ToTemplate("Look"));

    /// <summary>
    /// Points along its own +z: the turn of 90 about x lays the upright cone over the front end of
    /// the shaft.
    /// </summary>
    private static Model Arrow() =>
        new Model().Rod((0, 0, -1.5f), (0, 0, 1.5f), 0.12f, Bark).Cone(0.35f, 0.8f, Steel, (0, 0, 1.6f), (90, 0, 0));

    /// <summary>A log across the whole board: it hovers over its ring, then drops and rolls.</summary>
    private static Template Log(string name, Color team)
    {
        var wood = new WoodScr();
        // The turn of 90 about z lays the cylinders across the board. The pale one is thinner but
        // 0.4 longer, so 0.2 of it shows at each end of the bark.
        var log = new Model()
            .Cylinder(1.8f, 2 * Board.HalfWidth - 4, Bark, turn: (0, 0, 90))
            .Cylinder(1.5f, 2 * Board.HalfWidth - 3.6f, Wood.Lighter(0.2f), turn: (0, 0, 90))
            .ToTemplate("Trunk")
            .At(0, 2, 0);
        var effect = Content.Effects.Smoke("Dust", Sand.Lighter(0.2f), 3).Inactive();
        var ring = new Model()
            .Box((2 * Board.HalfWidth - 4, 0.1f, 8), team.WithAlpha(0.5f))
            .ToTemplate("Ring")
            .At(0, 0.1f, 0);
        wood.eff = effect.Transform;
        wood.huan = ring.Transform;
        // Both clips move the child named Trunk, so that name must match the template above. Take
        // ends at the height where it starts, so the loop has no jump. Drop falls from 4 to 1.8,
        // the bark's radius, in 0.25 seconds, so the log comes to rest on the ground, then moves 8
        // along z. Dropover is called at its end.
        var clips = new ClipPlayer
        {
            Clips =
            {
                new AnimationClip(WoodScr.Take)
                {
                    Loops = true,
                    Length = 1,
                    Channels = { Channel.Position("Trunk", (0, 0, 3, 0), (0.5f, 0, 4, 0), (1, 0, 3, 0)) },
                },
                new AnimationClip(WoodScr.Drop)
                {
                    Length = RollSeconds,
                    Channels =
                    {
                        Channel.Position("Trunk", (0, 0, 4, 0), (0.25f, 0, 1.8f, 0), (RollSeconds, 0, 1.8f, 8)),
                        Channel.Rotation("Trunk", (0, 0, 0, 0), (RollSeconds, 360, 0, 0)),
                    },
                }.WithEvent(1, nameof(WoodScr.Dropover)),
            },
        };
        return new Template(name).With(wood, clips).WithChildren(log, effect, ring);
    }

    private static Template Ring(string name, Color colour) =>
        new Model().Ring(10, 0.6f, colour, (0, 0.3f, 0)).ToTemplate(name);

    private static Template Lane(string name, Color colour) =>
        new Model().Box((10, 0.1f, 2 * Board.HalfLength), colour.WithAlpha(0.35f)).ToTemplate(name).At(0, 0.1f, 0);
}
