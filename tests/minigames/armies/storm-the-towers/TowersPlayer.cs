using CardLanes;
using Krin.Engine.Rendering;
using Krin.Testing.Games;

namespace Krin.MiniGames.Armies.Tests;

/// <summary>
/// Plays the card battle through the pointer: taps the start overlay, then drags cards from the hand onto its own
/// half: soldiers and shooters in front of the enemy that has come furthest, giants and long units, which break
/// towers, in the lane of the weakest enemy tower unless the enemy is deep in its half; spells onto a crowd, or onto
/// any enemy in its half; upgrades onto its own units, soldiers and shooters first. To lose, it plays nothing but the
/// lesson's cards, and lets the enemy ram its towers down.
/// </summary>
/// <remarks>
/// At a person's pace it plays a card only every <see cref="PersonsPace"/> frames, or as often as it is told, and
/// drags it to where it chose its target a reaction's time before, as a person who looks, decides and then reaches
/// does.
/// </remarks>
public sealed class TowersPlayer(
    Pointer pointer,
    Func<bool> isDecided,
    bool personsPace = false,
    int framesBetweenLooks = TowersPlayer.PersonsPace,
    int reactionFrames = TowersPlayer.ReactionFrames
) : IGamePlayer
{
    // A card every 0.75 s or so, a good deal faster than the hand refills.
    private const int QuickPace = 44;

    /// <summary>A card every 2 s, each 0.5 s after what it answers was seen.</summary>
    public const int PersonsPace = 120;
    public const int ReactionFrames = 30;

    private int FramesBetweenCards => personsPace ? framesBetweenLooks : QuickPace;
    private const int MaxFrames = 60 * 60 * 8;
    private const float DeployDepth = -6;

    /// <summary>How many enemies a spell is kept for while none has come into the player's half.</summary>
    private const int WorthASpell = 2;

    /// <summary>How far into the player's half an enemy must come before the tower breakers turn back for it.</summary>
    private const float HomeDepth = -20;

    private static MyGameManager Game => MyGameManager.Getinstance;
    private static Camera Camera => Game.gameCamera!;

    private static IEnumerable<PlayerScr> Living(IEnumerable<PlayerScr>? units) =>
        (units ?? []).Where(unit => unit.GetNoDie());

    private static IEnumerable<PlayerScr> Enemies => Living(Game.cjcontrol?.hongbingArr);
    private static IEnumerable<PlayerScr> Friends => Living(Game.cjcontrol?.lanbingArr);

    public void Win()
    {
        Start();
        for (int frames = 0; frames < MaxFrames && !isDecided(); frames += FramesBetweenCards)
        {
            PlayACard();
            pointer.Wait(FramesBetweenCards);
        }
    }

    public void Lose()
    {
        Start();
        // A tutorial level waits until its lesson's cards are played, so those go out; nothing follows them.
        int frames = 0;
        for (; frames < MaxFrames && Game.kakongzhi?.istishiflag == true; frames += FramesBetweenCards)
        {
            PlayACard();
            pointer.Wait(FramesBetweenCards);
        }
        for (; frames < MaxFrames && !isDecided(); frames += FramesBetweenCards)
            pointer.Wait(FramesBetweenCards);
    }

    private void Start()
    {
        pointer.Wait(5);
        pointer.Tap(new Vector2(360, 640));
        pointer.Wait(10);
    }

    private static List<KaClick> Hand() =>
        [
            .. (Game.kakongzhi?.kalocation?.kalist ?? []).Where(card =>
                card.Owner.IsActiveInTree && !card.ishui && !card.IsPlayed
            ),
        ];

    /// <summary>The first card of the hand, by priority, that would do something now.</summary>
    private void PlayACard()
    {
        var hand = Hand();
        foreach (var card in hand.OrderBy(card => Priority(card.typeNum)))
        {
            if (TargetOf(card.typeNum) is { } target)
            {
                var aim = Pointer.PixelOf(Camera, AimedAt(card.typeNum, target));
                if (personsPace)
                    pointer.Wait(reactionFrames);
                if (isDecided() || card.IsPlayed || !card.Owner.IsActiveInTree)
                    return;
                pointer.Drag(Pointer.PixelOf(card.rect!), aim, frames: 14, hold: 4);
                if (personsPace && card.typeNum <= PlayerScr.Long)
                    RaiseAtOnce();
                return;
            }
        }
    }

    /// <summary>
    /// A person's planned follow-up: the units just dropped take the Upgrades in hand before they meet the enemy,
    /// with no waiting to see them.
    /// </summary>
    private void RaiseAtOnce()
    {
        for (int upgrades = 0; upgrades < UpgradesAtOnce && !isDecided(); upgrades++)
        {
            pointer.Wait(FramesBetweenDrags);
            var card = Hand().FirstOrDefault(card => card.typeNum == ChanScr.Upgrade);
            if (card is null || TargetOf(ChanScr.Upgrade) is not { } target)
                return;
            pointer.Drag(
                Pointer.PixelOf(card.rect!),
                Pointer.PixelOf(Camera, AimedAt(ChanScr.Upgrade, target)),
                frames: 14,
                hold: 4
            );
        }
    }

    private const int UpgradesAtOnce = 2;
    private const int FramesBetweenDrags = 12;

    /// <summary>Spells and upgrades are aimed at the bodies of the units, units at the board.</summary>
    private static Vector3 AimedAt(int kind, Vector3 target) =>
        kind > PlayerScr.Long ? target + new Vector3(0, KaClick.BodyHeight, 0) : target;

    /// <summary>Upgrades first, as they raise every unit of a kind; then spells on a crowd; then units.</summary>
    private static int Priority(int kind) =>
        kind switch
        {
            ChanScr.Upgrade => 0,
            > PlayerScr.Long => 1,
            _ => 2,
        };

    /// <summary>Where a card does the most, or none if it would do nothing now.</summary>
    private static Vector3? TargetOf(int kind) =>
        kind switch
        {
            PlayerScr.Giant or PlayerScr.Long when Threat() is not { Z: < HomeDepth } => new Vector3(
                LaneX(),
                0,
                DeployDepth
            ),
            <= PlayerScr.Long => Threat() is { } threat
                ? new Vector3(Math.Clamp(threat.X, -20, 20), 0, Math.Clamp(threat.Z - 10, -50, DeployDepth))
                : new Vector3(LaneX(), 0, DeployDepth),
            ChanAiScr.Log or ChanAiScr.Arrows or ChanAiScr.Fireball => Crowd(Enemies.Where(Near), 8)
                ?? Crowd(Enemies, 8, WorthASpell),
            _ => Crowd(Raisable(PlayerScr.Soldier), 6)
                ?? Crowd(Raisable(PlayerScr.Shooter), 6)
                ?? Crowd(Friends.Where(unit => unit.dengji <= 1), 6),
        };

    /// <summary>
    /// The units of a kind that an upgrade raises. Soldiers and shooters bring more of their kind when raised, so they
    /// come first; any other unit takes the card rather than let upgrades fill the hand while the enemy comes on.
    /// </summary>
    private static IEnumerable<PlayerScr> Raisable(int kind) =>
        Friends.Where(unit => unit.dengji <= 1 && unit.types == kind);

    /// <summary>The enemy unit that has come furthest into the player's half, if any.</summary>
    private static Vector3? Threat() =>
        Enemies.Where(Near).MinBy(unit => unit.Transform.Position.Z)?.Transform.Position;

    private static bool Near(PlayerScr enemy) => enemy.Transform.Position.Z < 10;

    /// <summary>The x of the weakest enemy tower still standing, kept within the deployment push limit.</summary>
    private static float LaneX()
    {
        var towers = Game.cjcontrol?.paotaiscr?.aipaozu.Where(tower => tower.hpnum > 0).ToList() ?? [];
        float x = towers.Count == 0 ? 0 : towers.MinBy(tower => tower.hpnum)!.Transform.Position.X;
        return Math.Clamp(x, -20, 20);
    }

    /// <summary>The unit with the most others within the radius, if any stands on the board.</summary>
    private static Vector3? Crowd(IEnumerable<PlayerScr> units, float radius, int fewest = 1)
    {
        var list = units.Where(unit => MathF.Abs(unit.Transform.Position.Z) < 70).ToList();
        int Around(PlayerScr unit) =>
            list.Count(other => Vector3.Distance(other.Transform.Position, unit.Transform.Position) < radius);
        var best = list.MaxBy(Around);
        return best is not null && Around(best) >= fewest ? best.Transform.Position with { Y = 0 } : null;
    }
}
