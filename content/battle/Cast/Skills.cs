/*
 * Builds the battle's skill timelines in code. Of picks an authoring method by name; that method
 * calls the small track builders at the bottom, and Skill gathers their tracks into a new
 * Timeline. Times are seconds from the start of the timeline, and no builder knows of another, so
 * the sound, the effect and the hit marker of one blow agree only because their numbers were
 * authored to match. A HitMarker event carries the index of its hit segment as text, and a
 * NextMarker event closes the run of markers in each timeline. Prelude and Postlude are called
 * directly, not through Of.
 */
using Krin.Battle;
using Krin.Engine.Audio;

namespace Krin.Content.Battle;

/// <summary>
/// The skill timelines. Each is authored once for whoever casts it: the tracks name no actor, and the battle binds
/// them to the caster and the targets of each hit segment when the skill plays.
/// </summary>
public static class Skills
{
    /// <summary>How far toward its target a melee caster runs: it stops in front of the target, not inside it.</summary>
    private const float StopShort = 0.62f;

    /// <summary>
    /// These names repeat the arms of the switch in Of by hand. A name added here without an arm
    /// there makes Of throw for anyone who walks this list, and an arm without a name here is
    /// missed by them. The prelude and the postlude are in neither.
    /// </summary>
    public static readonly string[] Names =
    [
        "melee",
        "projectile",
        "area",
        "chain",
        "heal",
        "ultimate",
        "hurt",
        "die",
        "revive",
        "summon",
        "buff",
    ];

    /// <summary>
    /// Builds a fresh timeline on each call and caches nothing, so a caller that plays a skill
    /// often may want to keep the result. The match is exact and case-sensitive: "Melee" or null
    /// falls through to the ArgumentException.
    /// </summary>
    public static Timeline Of(string name) =>
        name switch
        {
            "melee" => Melee(),
            "projectile" => Projectile(),
            "area" => Area(),
            "chain" => Chain(),
            "heal" => Heal(),
            "ultimate" => Ultimate(),
            "hurt" => Hurt(),
            "die" => Die(),
            "revive" => Revive(),
            "summon" => Summon(),
            "buff" => Buff(),
            _ => throw new ArgumentException($"No skill '{name}'."),
        };

    /// <summary>Runs in, strikes, runs back.</summary>
    private static Timeline Melee() =>
        Skill(
            "melee",
            Move(0.0, 0.28, MoveAttackConfig.MoveType.Forward),
            Trigger(0.0, "Run"),
            Trigger(0.26, "Attack"),
            Spawn(0.5, 0.5, "slash", onTargets: true, ParticleSpawnBehaviour.Anchor.Hit),
            Spawn(0.52, 0.5, "hit_spark", onTargets: true, ParticleSpawnBehaviour.Anchor.Hit),
            Flash(0.5, 0.2),
            Shake(0.52, 0.15, 0.1f),
            Events((0.52, EventClip.HitMarker, "0"), (1.05, EventClip.NextMarker, null)),
            Move(0.78, 0.3, MoveAttackConfig.MoveType.Backward),
            Sound(0.5, Sounds.Hit)
        );

    /// <summary>Shoots at up to three targets at once.</summary>
    private static Timeline Projectile() =>
        Skill(
            "projectile",
            Trigger(0.0, "Shoot"),
            Attack(0.28, 0.42, "arrow", "hit_spark", arc: 0.22f),
            Flash(0.7, 0.2),
            Events((0.7, EventClip.HitMarker, "0"), (1.0, EventClip.NextMarker, null)),
            Sound(0.28, Sounds.Whoosh),
            Sound(0.7, Sounds.Shot)
        );

    /// <summary>A fireball that bursts over a whole row, in slow motion.</summary>
    private static Timeline Area() =>
        Skill(
            "area",
            Trigger(0.0, "Cast"),
            Slow(0.0, 0.35),
            Spawn(0.0, 0.6, "heal_glow", onTargets: false, ParticleSpawnBehaviour.Anchor.Cast),
            Attack(0.35, 0.4, "fireball", "explosion", arc: 0.5f),
            TimeScale(0.7, 0.35, 0.35f),
            Shake(0.75, 0.3, 0.22f),
            Flash(0.75, 0.3),
            Events((0.76, EventClip.HitMarker, "0"), (1.35, EventClip.NextMarker, null)),
            Sound(0.75, Sounds.Explosion)
        );

    /// <summary>Three strikes in a row, one hit segment each.</summary>
    private static Timeline Chain() =>
        Skill(
            "chain",
            Move(0.0, 0.25, MoveAttackConfig.MoveType.Forward),
            Trigger(0.22, "Attack"),
            Trigger(0.62, "Attack"),
            Trigger(1.02, "Attack"),
            Spawn(0.45, 0.4, "hit_spark", onTargets: true, ParticleSpawnBehaviour.Anchor.Hit, segment: 0),
            Spawn(0.85, 0.4, "hit_spark", onTargets: true, ParticleSpawnBehaviour.Anchor.Hit, segment: 1),
            Spawn(1.25, 0.5, "bolt_strike", onTargets: true, ParticleSpawnBehaviour.Anchor.Hit, segment: 2),
            Shake(1.25, 0.2, 0.16f),
            Events(
                (0.45, EventClip.HitMarker, "0"),
                (0.85, EventClip.HitMarker, "1"),
                (1.25, EventClip.HitMarker, "2"),
                (1.6, EventClip.NextMarker, null)
            ),
            Move(1.35, 0.3, MoveAttackConfig.MoveType.Backward),
            Sound(0.45, Sounds.Hit),
            Sound(0.85, Sounds.Hit),
            Sound(1.25, Sounds.Clang)
        );

    /// <summary>
    /// The hit marker at 0.5 falls 0.2 after the beam appears, so the beam is already visible when
    /// the heal lands. The beam lasts until 1.2 and so outlives the next marker at 1.0.
    /// </summary>
    private static Timeline Heal() =>
        Skill(
            "heal",
            Trigger(0.0, "Cast"),
            Spawn(0.3, 0.9, "heal_beam", onTargets: true, ParticleSpawnBehaviour.Anchor.Center),
            Events((0.5, EventClip.HitMarker, "0"), (1.0, EventClip.NextMarker, null)),
            Sound(0.3, Sounds.Magic)
        );

    /// <summary>The full-screen skill: its name across the screen, the world slowed down, everyone hit.</summary>
    private static Timeline Ultimate() =>
        Skill(
            "ultimate",
            Trigger(0.0, "Cheer"),
            Events((0.0, "OnShowNormalSkillInfo", "skillinfo_wide")),
            Scene(0.0, SkillScenes.Starfall()),
            Shrink(0.0, 0.9, 1.25f),
            TimeScale(0.35, 0.5, 0.3f),
            Trigger(0.85, "Attack"),
            Spawn(0.95, 0.8, "explosion", onTargets: true, ParticleSpawnBehaviour.Anchor.Center),
            Shake(0.95, 0.45, 0.3f),
            Flash(0.95, 0.4),
            Events((1.0, EventClip.HitMarker, "0"), (1.7, EventClip.NextMarker, null)),
            Sound(0.0, Sounds.PowerUp),
            Sound(0.95, Sounds.Explosion)
        );

    /// <summary>
    /// A reaction rather than an attack: it has no hit marker, only the next marker at 0.45, which
    /// leaves 0.1 after the red tint ends at 0.35.
    /// </summary>
    private static Timeline Hurt() =>
        Skill(
            "hurt",
            Trigger(0.0, "Hit"),
            Tint(0.0, 0.35, Palette.Red.Lighter(0.3f)),
            Events((0.45, EventClip.NextMarker, null))
        );

    /// <summary>
    /// The order of the three events matters: OnStartDie at 0.2, OnDie at 0.9, then the next marker
    /// at 1.0. The smoke starts at 0.75, before OnDie, and runs to 1.35, so it is already there
    /// when OnDie fires and lasts beyond it. It spawns on the caster, who is here the one that
    /// dies.
    /// </summary>
    private static Timeline Die() =>
        Skill(
            "die",
            Trigger(0.0, "Die"),
            Tint(0.0, 0.4, Palette.Red.Lighter(0.3f)),
            Spawn(0.75, 0.6, "smoke", onTargets: false, ParticleSpawnBehaviour.Anchor.Root),
            Events((0.2, "OnStartDie", null), (0.9, "OnDie", null), (1.0, EventClip.NextMarker, null)),
            Sound(0.0, Sounds.Fall)
        );

    /// <summary>
    /// OnRevive and the hit marker share the time 0.6 and the segment "0", with OnRevive listed
    /// first. Both come 0.4 after the light begins, so the target returns inside the light, which
    /// lasts until 1.2.
    /// </summary>
    private static Timeline Revive() =>
        Skill(
            "revive",
            Trigger(0.0, "Cast"),
            Spawn(0.2, 1.0, "revive_light", onTargets: true, ParticleSpawnBehaviour.Anchor.Root),
            Events((0.6, "OnRevive", "0"), (0.6, EventClip.HitMarker, "0"), (1.2, EventClip.NextMarker, null)),
            Sound(0.2, Sounds.Win)
        );

    /// <summary>
    /// OnSummonBorn comes 0.1 before the hit marker, so that the summoned actor is announced before
    /// anything the hit brings. Both fall inside the puff, which covers 0.3 to 1.1 and ends
    /// together with the next marker.
    /// </summary>
    private static Timeline Summon() =>
        Skill(
            "summon",
            Trigger(0.0, "Cast"),
            Spawn(0.3, 0.8, "summon_puff", onTargets: false, ParticleSpawnBehaviour.Anchor.Root),
            Events((0.5, "OnSummonBorn", "Jump"), (0.6, EventClip.HitMarker, "0"), (1.1, EventClip.NextMarker, null)),
            Sound(0.3, Sounds.Magic)
        );

    /// <summary>
    /// The glow plays from the start, while the effect over the targets' heads waits 0.1 and ends
    /// at 0.8, exactly on the next marker. The buff itself lands between them, at 0.4.
    /// </summary>
    private static Timeline Buff() =>
        Skill(
            "buff",
            Trigger(0.0, "Cheer"),
            Glow(0.0, 0.6),
            Spawn(0.1, 0.7, "heal_glow", onTargets: true, ParticleSpawnBehaviour.Anchor.Head),
            Events((0.4, EventClip.HitMarker, "0"), (0.8, EventClip.NextMarker, null)),
            Sound(0.1, Sounds.PowerUp)
        );

    /// <summary>
    /// Hits nobody, so it has no hit marker. It passes "prelude" to OnLuaCallback at 0.1, just
    /// before the shake, and the next marker at 1.0 leaves half a second of calm after the shake
    /// ends at 0.5.
    /// </summary>
    public static Timeline Prelude() =>
        Skill(
            "prelude",
            Shake(0.2, 0.3, 0.08f),
            Events((0.1, "OnLuaCallback", "prelude"), (1.0, EventClip.NextMarker, null))
        );

    /// <summary>
    /// The counterpart of Prelude with events alone: the callback gets "postlude" at 0.1 and the
    /// next marker follows at 1.2.
    /// </summary>
    public static Timeline Postlude() =>
        Skill("postlude", Events((0.1, "OnLuaCallback", "postlude"), (1.2, EventClip.NextMarker, null)));

    /// <summary>
    /// Keeps the tracks in the order in which the author listed them; nothing here sorts them or
    /// checks their times.
    /// </summary>
    private static Timeline Skill(string name, params Track[] tracks) => new(name) { Tracks = [.. tracks] };

    /// <summary>
    /// The clip only has to mark a moment, so its length is a fixed 0.1 and does not follow the
    /// animation it starts. That is why authors space the blows themselves: Chain triggers at 0.22,
    /// 0.62 and 1.02, and its hits follow 0.23 after each.
    /// </summary>
    private static Track Trigger(double at, string trigger) =>
        new AnimationTriggerTrack
        {
            Name = "Trigger " + trigger,
            Clips =
            [
                new TimelineClip(
                    at,
                    0.1,
                    new AnimationTriggerClip
                    {
                        template = new()
                        {
                            trigger = trigger,
                            boolConfig = [],
                            IntConfig = [],
                        },
                    }
                ),
            ],
        };

    /// <summary>
    /// Both directions get the same rising curve, from 0 up to StopShort, so only the move type
    /// tells the run in from the run back. Changing StopShort therefore changes both legs together,
    /// and the caster still covers on the way back what it covered on the way in.
    /// </summary>
    private static Track Move(double at, double length, MoveAttackConfig.MoveType way) =>
        new MoveAttackTrack
        {
            Name = "Move " + way,
            Clips =
            [
                new TimelineClip(
                    at,
                    length,
                    new MoveAttackClip
                    {
                        template = new()
                        {
                            moveAttackConfig = new()
                            {
                                moveType = way,
                                moveCurve = Curve.EaseInOut(0, 0, 1, StopShort),
                            },
                        },
                    }
                ),
            ],
        };

    /// <summary>
    /// The one flag onTargets sets two things that have to agree: the track's binding stamp,
    /// destination or source, and the clip's own onTargets. The segment says which hit's targets
    /// the track belongs to; Chain uses 0, 1 and 2 to match its markers "0", "1" and "2", and a
    /// single-hit skill leaves it at 0.
    /// </summary>
    private static Track Spawn(
        double at,
        double length,
        string effect,
        bool onTargets,
        ParticleSpawnBehaviour.Anchor anchor,
        int segment = 0
    ) =>
        new ParticleSpawnTrack
        {
            Name = "Spawn " + effect,
            segment = segment,
            bindingStamp = onTargets ? TrackBindingStamp.Binding_Dest : TrackBindingStamp.Binding_Src,
            Clips =
            [
                new TimelineClip(
                    at,
                    length,
                    new ParticleSpawnClip
                    {
                        template = new()
                        {
                            prefab = BattleEffects.Of(effect),
                            onTargets = onTargets,
                            anchor = anchor,
                        },
                    }
                ),
            ],
        };

    /// <summary>
    /// The length is the time of flight, so the hit belongs at the start plus the length.
    /// Projectile leaves at 0.28 and flies for 0.42, which puts its marker, flash and shot sound at
    /// 0.7; Area gives 0.35 + 0.4 = 0.75, with its marker at 0.76. Move either number and those
    /// times must move too.
    /// </summary>
    private static Track Attack(double at, double length, string projectile, string impact, float arc) =>
        new ParticleAttackTrack
        {
            Name = "Attack " + projectile,
            Clips =
            [
                new TimelineClip(
                    at,
                    length,
                    new ParticleAttackClip
                    {
                        template = new()
                        {
                            prefab = BattleEffects.Of(projectile),
                            impact = BattleEffects.Of(impact),
                            arcHeight = arc,
                        },
                    }
                ),
            ],
        };

    /// <summary>
    /// The clip takes its length from the Starfall scene whichever template is passed in, so a
    /// scene of another length needs a duration of its own here.
    /// </summary>
    private static Track Scene(double at, Template scene) =>
        new OutsideSkillTrack
        {
            Name = "Scene",
            Clips =
            [
                new TimelineClip(at, SkillScenes.StarfallSeconds, new OutsideSkillClip { SkillObjectNormal = scene }),
            ],
        };

    /// <summary>
    /// The speed climbs in a straight line from 0.4 to 1, passing 0.7 halfway, so the animation is
    /// back at full speed when the clip ends. In Area that is 0.35, the moment the fireball leaves.
    /// </summary>
    private static Track Slow(double at, double length) =>
        new AnimationSpeedTrack
        {
            Name = "Wind up",
            Clips =
            [
                new TimelineClip(
                    at,
                    length,
                    new AnimationSpeedClip { template = new() { speedCurve = Curve.Linear((0, 0.4f), (1, 1)) } }
                ),
            ],
        };

    /// <summary>
    /// Only the timing is authored; the look of the glow comes from the clip's defaults.
    /// </summary>
    private static Track Glow(double at, double length) =>
        new SpriteSelfLightTrack { Name = "Glow", Clips = [new TimelineClip(at, length, new SpriteSelfLightClip())] };

    /// <summary>
    /// Like Glow, it sets no values of its own, so skills can differ only in when the flash comes
    /// and how long it lasts.
    /// </summary>
    private static Track Flash(double at, double length) =>
        new FlashTrack { Name = "Flash", Clips = [new TimelineClip(at, length, new FlashClip())] };

    /// <summary>
    /// The colour is stored in the clip as given. Hurt and Die pass the same lightened red, which
    /// keeps the two reactions alike.
    /// </summary>
    private static Track Tint(double at, double length, Color color) =>
        new SpriteColorTrack
        {
            Name = "Tint",
            Clips = [new TimelineClip(at, length, new SpriteColorClip { template = new() { color = color } })],
        };

    /// <summary>
    /// The strength is chosen by the weight of the blow: 0.08 for the prelude, 0.1 for a melee hit,
    /// 0.3 for the ultimate.
    /// </summary>
    private static Track Shake(double at, double length, float strength) =>
        new CameraShakeTrack
        {
            Name = "Shake",
            Clips = [new TimelineClip(at, length, new CameraShakeClip { template = new() { strength = strength } })],
        };

    /// <summary>
    /// A scale above 1 enlarges, despite the name of the method: Ultimate passes 1.25, and the
    /// track calls itself "Swell".
    /// </summary>
    private static Track Shrink(double at, double length, float scale) =>
        new ShrinkTrack
        {
            Name = "Swell",
            Clips = [new TimelineClip(at, length, new ShrinkClip { template = new() { scale = scale } })],
        };

    /// <summary>
    /// A factor below 1 slows the battle, so 0.3 means three tenths of normal speed. Area starts
    /// its slow motion at 0.7, shortly before the impact at 0.75, so that the burst itself is seen
    /// slowed.
    /// </summary>
    private static Track TimeScale(double at, double length, float factor) =>
        new TimeScaleTrack
        {
            Name = "Slow motion",
            Clips = [new TimelineClip(at, length, new TimeScaleClip { template = new() { timeScale = factor } })],
        };

    /// <summary>
    /// Turns each marker into its own clip of 0.02, long enough to mark a point in time, and puts
    /// them on one track in the order given. Nothing sorts them, so authors list them by time. The
    /// parameter is passed on as it is, null included, and a skill may have several such tracks, as
    /// Ultimate does.
    /// </summary>
    private static Track Events(params (double At, string Name, string? Param)[] markers) =>
        new EventTrack
        {
            Name = "Events",
            Clips =
            [
                .. markers.Select(marker => new TimelineClip(
                    marker.At,
                    0.02,
                    new EventClip
                    {
                        template = new() { eventName = marker.Name, param = marker.Param },
                    }
                )),
            ],
        };

    /// <summary>
    /// The clip is as long as the sound itself, so authors choose only the start, and a replaced
    /// sound brings its own length along.
    /// </summary>
    private static Track Sound(double at, SoundClip clip) =>
        new AudioExTrack
        {
            Name = "Sound " + clip.Name,
            Clips = [new TimelineClip(at, clip.Length, new AudioCue(clip))],
        };
}
