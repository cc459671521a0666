using System.Numerics;
using Krin.Engine.Motion;
using ThiefPuzzleEnter;

namespace Krin.Content.StretchTheArm;

/// <summary>
/// A level's scene as the board shows it: the crates, the loot and the hazards where the level places them, the
/// thief at his shoulder, what moves when a hazard strikes, and the end pictures over it all.
/// </summary>
internal static class LevelScene
{
    private static readonly Vector2 ThiefSize = new(150, 170);
    private static readonly Vector2 MarkSize = new(4, 4);
    private static readonly Color DecoyTint = Palette.Stone;
    private static readonly Color PartnerTint = Palette.Sand;

    /// <summary>The loot sits in the fingers of the open hand.</summary>
    private static readonly Vector2 LootInHand = new(0, 30);

    private const float PartnerScale = 0.75f;
    private const float PartnerBeside = 110;
    private const float PartnerLower = 15;
    private const float PartnerMargin = 60;
    private const float HintSize = 1.7f;
    private const float IceSize = 2.6f;
    private const float StrikeSize = 2.4f;
    private const float WaveSize = 2.6f;
    private const float LowWave = 0.3f;
    private const float WheelTurnSeconds = 1.6f;

    public static Template For(int number, ArmLevel level)
    {
        var view = new GameView
        {
            // The wheel's end pictures draw the loot; only a loss under the wheel leaves it lying.
            isHideAward = number == LevelEnds.WheelLevel,
            // The win picture draws the thief with the loot; the hand that brought it home goes with him.
            isHideAwardOfSuccss = true,
        };
        SetSounds(view, number, level);
        var role = Thief(level, view);
        var awards = Ui.Group("Award", level.awards.Select(Prize));
        var enemies = Enemies(number, level);
        var endPos = new Template("EndPos").Pin(Alignment.Centre, LootInHand, MarkSize);
        var hint = Hint(level);
        var (arm, tip) = (Ui.Group("ArmRoot"), Ui.Group("tutialObj").Inactive());
        (view.handObj, view.tutialObj) = (arm.RequireComponent<LayoutRect>(), tip.RequireComponent<LayoutRect>());
        (view.roleObj, view.endPos) = (role.RequireComponent<LayoutRect>(), endPos.RequireComponent<LayoutRect>());
        (view.awardObj, view.enemyObj, view.hintObj) = (awards, enemies, hint);
        // The screen's bars lie on the background while the level is shown.
        var background = Ui.Group(MainLayer.SceneBackground);
        List<Template> children =
        [
            background,
            arm,
            Ui.Group(LevelEnds.Crates, level.boxes.Select(Crate)),
            hint,
            awards,
            enemies,
        ];
        if (Striker(number, level) is { } striker)
            children.Add(striker);
        children.Add(role);
        if (LevelEnds.HasPartner(number))
            children.Add(Partner(level));
        children.AddRange([endPos, tip, .. EndPictures.For(number, level, view)]);
        return Ui.Group("GameView", children).With(view);
    }

    /// <summary>A prize or a hazard: its picture at its place with a round trigger as big as it looks.</summary>
    public static Template Thing(string name, Sprite picture, ArmSpot spot, Color? tint = null) =>
        Ui.Picture(name, picture, tint).Pin(Alignment.Centre, HandControl.Shown(spot.Centre), Across(spot));

    private static Vector2 Across(ArmSpot spot, float share = 2) => new(spot.r * share);

    /// <summary>A loss sounds as the level's first hazard does; the splashing water has a sound of its own.</summary>
    private static void SetSounds(GameView view, int number, ArmLevel level)
    {
        view.failClip = level.enemies.Count > 0 ? ArmArt.LookOf(level.enemies[0].name).Loss : Sounds.Lose;
        if (number != LevelEnds.SplashLevel)
            return;
        (view.failClip, view.failClip1) = (Sounds.Alarm, ArmArt.LookOf(LevelEnds.SplashWater).Loss);
    }

    /// <summary>The thief below his shoulder, which the arm leaves, and the point above it where the hand waits.</summary>
    private static Template Thief(ArmLevel level, GameView view)
    {
        var shoulder = new Template("Shoulder").Pin(Alignment.Centre, HandControl.RoleBelowShoulder, MarkSize);
        var start = new Template(LevelEnds.HandStart).Pin(
            Alignment.Centre,
            HandControl.RoleBelowShoulder + HandControl.HandAboveShoulder,
            MarkSize
        );
        view.startPos = shoulder.RequireComponent<LayoutRect>();
        var at = HandControl.Shown(level.Shoulder - HandControl.RoleBelowShoulder);
        return Ui.Picture("Role", ArmArt.Thief).Pin(Alignment.Centre, at, ThiefSize).WithChildren(shoulder, start);
    }

    /// <summary>The thief's partner, a little smaller, on the side of him away from the middle.</summary>
    private static Template Partner(ArmLevel level)
    {
        float side = level.shoulderX < HandControl.DesignWidth / 2 ? -1 : 1;
        float x = Math.Clamp(
            level.shoulderX + side * PartnerBeside,
            PartnerMargin,
            HandControl.DesignWidth - PartnerMargin
        );
        var at = new Vector2(x, level.shoulderY) - HandControl.RoleBelowShoulder - new Vector2(0, PartnerLower);
        return Ui.Picture(LevelEnds.Partner, ArmArt.Thief, PartnerTint)
            .Pin(Alignment.Centre, HandControl.Shown(at), ThiefSize)
            .Scaled(PartnerScale);
    }

    private static Template Crate(ArmBox box)
    {
        var size = new Vector2(box.w, box.h);
        var crate = Ui.Picture(box.name, ArmArt.Crate)
            .Pin(Alignment.Centre, HandControl.Shown(new Vector2(box.x, box.y)), size)
            .With(new BoxCollider2D { Size = size })
            .With(new ObsTrigger());
        crate.RequireComponent<Image>().PreserveAspect = false;
        return crate;
    }

    private static Template Prize(ArmSpot award)
    {
        var (picture, tint) =
            award.name == LevelEnds.SecondPrize ? (ArmArt.Vase, (Color?)null)
            : LevelEnds.IsWrongBag(LevelEnds.BagsLevel, award.name) ? (ArmArt.Loot, DecoyTint)
            : (ArmArt.Loot, null);
        return Triggered(Thing(award.name, picture, award, tint), award, new AwardTrigger());
    }

    private static Template Hazard(ArmSpot hazard) =>
        Triggered(Thing(hazard.name, ArmArt.HazardPicture(hazard.name), hazard), hazard, new EnemyTrigger());

    private static Template Triggered(Template thing, ArmSpot spot, ThingTrigger trigger) =>
        thing.With(new CircleCollider2D { IsTrigger = true, Radius = spot.r }).With(trigger);

    /// <summary>
    /// The hazards; the fist's level punches with them, the wheel's level rolls its wheel in place, and the rising
    /// water's level has its wave beside the water, low until the arm dips in.
    /// </summary>
    private static Template Enemies(int number, ArmLevel level)
    {
        List<Template> hazards = [.. level.enemies.Select(Hazard)];
        if (number == LevelEnds.RisingWaterLevel && Named(level, LevelEnds.Water) is { } water)
            hazards.Add(
                Thing(LevelEnds.RisingWater, ArmArt.Wave, water with { r = water.r * WaveSize / 2 }).Scaled(LowWave)
            );
        var group = Ui.Group(LevelEnds.Enemies, hazards);
        return number switch
        {
            LevelEnds.PunchLevel => group.With(new ClipPlayer { Clips = { Punch() } }),
            LevelEnds.WheelLevel => group.With(new ClipPlayer { Clips = { Roll() }, PlayOnEnable = true }),
            _ => group,
        };
    }

    /// <summary>What strikes or cracks when the arm is caught: a claw at the tiger, or the ice round the guard.</summary>
    private static Template? Striker(int number, ArmLevel level)
    {
        if (number == LevelEnds.IceLevel && Named(level, LevelEnds.IceGuard) is { } guard)
        {
            var ice = Ui.Picture(LevelEnds.Ice, ArmArt.IceBlock)
                .Pin(Alignment.Centre, HandControl.Shown(guard.Centre), Across(guard, IceSize));
            return Ui.Group(LevelEnds.Striker, ice);
        }
        if (number is not (LevelEnds.ClawLevel or LevelEnds.AnyClawLevel))
            return null;
        var target = level.enemies[0];
        var claw = Ui.Picture("Claw", ArmArt.Claw)
            .Pin(Alignment.Centre, HandControl.Shown(target.Centre), Across(target, StrikeSize))
            .Scaled(0);
        return Ui.Group(LevelEnds.Striker, claw).With(new ClipPlayer { Clips = { Strike() } });
    }

    /// <summary>The ring on the loot that wins, pulsing while the level is played.</summary>
    private static Template Hint(ArmLevel level)
    {
        var loot = level.awards.First(award => award.name == level.winningAward);
        var pulse = new AnimationClip("Pulse")
        {
            Loops = true,
            Channels = { Channel.Scale("Ring", (0, 1), (0.5f, 1.12f), (1, 1)) },
        };
        var ring = Ui.Picture("Ring", ArmArt.HintRing).Pin(Alignment.Centre, size: Across(loot, HintSize));
        return new Template("Hint")
            .Pin(Alignment.Centre, HandControl.Shown(loot.Centre), Across(loot, HintSize))
            .With(new ClipPlayer { Clips = { pulse }, PlayOnEnable = true })
            .WithChildren(ring);
    }

    private static ArmSpot? Named(ArmLevel level, string name) => level.enemies.FirstOrDefault(e => e.name == name);

    /// <summary>The fist jabs out and back.</summary>
    private static AnimationClip Punch() =>
        new("Punch")
        {
            Channels =
            {
                Channel.Scale(LevelEnds.Fist, (0, 1), (0.12f, 1.6f), (0.4f, 1)),
                Channel.Rotation(LevelEnds.Fist, (0, 0, 0, 0), (0.12f, 0, 0, -25), (0.4f, 0, 0, 0)),
            },
        };

    /// <summary>The wheel turns round and round where it stands.</summary>
    private static AnimationClip Roll() =>
        new("Roll")
        {
            Loops = true,
            Channels = { Channel.Rotation(LevelEnds.Wheel, (0, 0, 0, 0), (WheelTurnSeconds, 0, 0, -360)) },
        };

    /// <summary>The claw flashes across the hazard and is gone.</summary>
    private static AnimationClip Strike() =>
        new("Strike") { Channels = { Channel.Scale("Claw", (0, 0), (0.12f, 1.3f), (0.25f, 1.1f), (0.333f, 0)) } };
}
