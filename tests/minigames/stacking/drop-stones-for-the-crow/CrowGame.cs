using CrowDrinkWater;

namespace Krin.MiniGames.Stacking.Tests.DropStonesForTheCrow;

/// <summary>
/// A level of two bottles or of a shared vessel played on as values: the vessels' own rules, the draw of the level's
/// materials, the rival's random picks and the controller's turn rules with their delays, but none of the crows'
/// flights or the physics. A look-ahead plays it on from a turn of the player's to see where each pick leads.
/// </summary>
public sealed class CrowGame
{
    public const int Player = 0;
    public const int Rival = 1;

    // The delays of a turn, in seconds: the player's look before it taps, a crow's whole flight from the button to
    // the drop, a material's fall to the surface, and the controller's own delays.
    private const float PlayerLooks = 0.3f;
    private const float Flight = 1.7f;
    private const float Fall = 0.4f;
    private const float RivalThinks = 0.2f;
    private const float BlockClearsOnPick = 1f;
    private const float BlockClearsAfterDrop = 0.5f;
    private const float Unplugs = 1.2f;
    private const float Soon = 0.1f;
    private const int Sides = 2;

    private readonly int layout;
    private readonly int level;
    private readonly int[] sequence;
    private readonly int[]? counts;
    private readonly Vector3 capacity;
    private readonly int shape;
    private readonly Random random;

    private readonly BottleFill[] bottles = new BottleFill[Sides];
    private readonly bool[] plugged = new bool[Sides];
    private readonly bool[] trapped = new bool[Sides];
    private readonly List<Offer> offers;
    private TubeFill tubes;
    private int plugInTubes;
    private int next;
    private float now;
    private readonly float end;
    private long order;
    private PriorityQueue<Happening, (float, long)> queue = new();

    private enum Kind
    {
        PlayerPicks,
        PlayerDrops,
        RivalPicks,
        RivalDrops,
        Falls,
        Clears,
        Releases,
    }

    private readonly record struct Happening(Kind What, int Side, Offer Offer = default);

    /// <summary>Whether the look-ahead can play a layout on.</summary>
    public static bool Covers(int layout) =>
        layout is VesselLayouts.TwoBottles or VesselLayouts.SharedPlayerB or VesselLayouts.SharedPlayerA;

    /// <summary>The game as the scene stands at the player's turn, with a source of its own for what is random.</summary>
    public static CrowGame AtPlayersTurn(MyGameManager game, float secondsLeft, int seed)
    {
        var scene = game.cjcontrol!;
        var level = LevelData.Getdata().levelID;
        var state = new CrowGame(
            game.isduoguan,
            level,
            LevelData.GetPlaydata(),
            level < MaterialDraw.FirstLevelWithoutCounts ? LevelData.Getnum() : null,
            scene.duopinscr?.maxliang ?? default,
            scene.duopinscr?.pintype ?? 0,
            [.. game.annius.Select(Offer.Of)],
            game.xuhaonum,
            secondsLeft,
            new Random(seed)
        );
        state.bottles[Player] = scene.pinscr?.Fill ?? default;
        state.bottles[Rival] = scene.ai_pinscr?.Fill ?? default;
        state.tubes = scene.duopinscr?.Fill ?? default;
        state.plugInTubes = scene.duopinscr?.isyin ?? TubeFill.NoSection;
        state.plugged[Player] = scene.pinscr?.isyin ?? false;
        state.plugged[Rival] = scene.ai_pinscr?.isyin ?? false;
        for (int side = 0; side < Sides; side++)
            state.CarryOn(side, scene.GetKun(side == Player));
        state.At(PlayerLooks, new(Kind.PlayerPicks, Player));
        return state;
    }

    private CrowGame(
        int layout,
        int level,
        int[] sequence,
        int[]? counts,
        Vector3 capacity,
        int shape,
        List<Offer> offers,
        int next,
        float secondsLeft,
        Random random
    )
    {
        (this.layout, this.level, this.sequence, this.counts, this.capacity, this.shape) = (
            layout,
            level,
            sequence,
            counts,
            capacity,
            shape
        );
        (this.offers, this.next, end, this.random) = (offers, next, secondsLeft, random);
    }

    /// <summary>A copy that plays on apart, with its own source of chance.</summary>
    public CrowGame Copy(int seed)
    {
        var copy = new CrowGame(
            layout,
            level,
            sequence,
            counts,
            capacity,
            shape,
            [.. offers],
            next,
            end,
            new Random(seed)
        )
        {
            tubes = tubes,
            plugInTubes = plugInTubes,
            now = now,
            order = order,
            queue = new(queue.UnorderedItems),
        };
        bottles.CopyTo(copy.bottles, 0);
        plugged.CopyTo(copy.plugged, 0);
        trapped.CopyTo(copy.trapped, 0);
        return copy;
    }

    /// <summary>The player's verdict once the game is decided; the clock running out is a loss.</summary>
    public bool? Won { get; private set; }

    /// <summary>What the player sees at its turn, for a strategy to choose from.</summary>
    public CrowView View =>
        new(layout, offers, bottles[Player], bottles[Rival], plugged[Rival], tubes, capacity, shape);

    /// <summary>The choices that the player has: each button, and the refresh button.</summary>
    public IEnumerable<CrowStrategy.Choice> Choices =>
        Enumerable
            .Range(0, offers.Count)
            .Select(button => new CrowStrategy.Choice(button, null))
            .Append(CrowStrategy.Choice.RefreshAll);

    /// <summary>Plays on to the verdict, the player choosing by <paramref name="strategy"/> at each of its turns after the first.</summary>
    public bool PlayOn(CrowStrategy.Choice first, Func<CrowView, CrowStrategy.Choice> strategy)
    {
        bool firstTurn = true;
        while (Won is null && queue.TryDequeue(out var happening, out var when))
        {
            now = when.Item1;
            if (now > end)
                Won = false;
            else if (happening.What == Kind.PlayerPicks)
            {
                Pick(firstTurn ? first : strategy(View));
                firstTurn = false;
            }
            else
                Happen(happening);
        }
        return Won ?? false;
    }

    private void Happen(Happening happening)
    {
        switch (happening.What)
        {
            case Kind.RivalPicks:
                int button = random.Next(offers.Count);
                At(Flight, new(Kind.RivalDrops, Rival, offers[button]));
                offers[button] = Draw();
                break;
            case Kind.PlayerDrops:
                Drop(Player, happening.Offer);
                AfterPlayersDrop();
                break;
            case Kind.RivalDrops:
                Drop(Rival, happening.Offer);
                AfterRivalsDrop();
                break;
            case Kind.Falls:
                Shown(happening.Side);
                break;
            case Kind.Clears:
                Clear(happening.Side);
                break;
            case Kind.Releases:
                trapped[happening.Side] = false;
                break;
        }
    }

    /// <summary>The player taps a button or the refresh button; a refresh hands the turn over at once.</summary>
    private void Pick(CrowStrategy.Choice choice)
    {
        if (choice.Refresh)
        {
            if (trapped[Rival])
                At(BlockClearsOnPick, new(Kind.Clears, Rival));
            for (int button = 0; button < offers.Count; button++)
                offers[button] = Draw();
            At(RivalThinks, new(Kind.RivalPicks, Rival));
            return;
        }
        var offer = offers[choice.Button];
        offers[choice.Button] = Draw();
        if (IsPlugged(Player))
            At(BlockClearsOnPick, new(Kind.Clears, Player));
        At(Flight, new(Kind.PlayerDrops, Player, offer));
    }

    private void AfterPlayersDrop()
    {
        if (Decide(rivalFirst: false))
            return;
        if (!trapped[Rival] || IsPlugged(Player))
            At(RivalThinks, new(Kind.RivalPicks, Rival));
        else
            At(PlayerLooks, new(Kind.PlayerPicks, Player));
        if (IsPlugged(Rival))
            At(BlockClearsAfterDrop, new(Kind.Clears, Rival));
    }

    private void AfterRivalsDrop()
    {
        if (Decide(rivalFirst: true))
            return;
        if (!trapped[Player])
            At(PlayerLooks, new(Kind.PlayerPicks, Player));
        else if (IsPlugged(Rival))
        {
            At(PlayerLooks, new(Kind.PlayerPicks, Player));
            Clear(Player);
        }
        else
        {
            if (IsPlugged(Player))
                At(BlockClearsAfterDrop, new(Kind.Clears, Player));
            At(RivalThinks, new(Kind.RivalPicks, Rival));
        }
    }

    /// <summary>A side's material goes into its vessel by the vessel's own rules.</summary>
    private void Drop(int side, Offer offer)
    {
        if (IsShared)
        {
            var (fill, _, plug, redistribute) = tubes.Take(offer.Kind, offer.Amount, TubeOf(side));
            if (redistribute)
                tubes = fill.Redistributed(capacity, hasFloor: true);
            if (plug != TubeFill.NoSection)
                plugInTubes = plug;
        }
        else
        {
            var (fill, effect) = bottles[side].Take(offer.Kind, offer.Amount);
            bottles[side] = fill.Evaluated();
            plugged[side] |= effect.HasFlag(MaterialEffect.Plugs);
        }
        At(Fall, new(Kind.Falls, side));
    }

    /// <summary>A material reached the surface and the vessels show their levels: a plugged one traps a crow.</summary>
    private void Shown(int side)
    {
        if (!IsShared)
        {
            trapped[side] |= plugged[side];
            return;
        }
        if (plugInTubes == TubeFill.Base || (plugInTubes != TubeFill.NoSection && shape == TubeVessel.TrappingShape))
            trapped[TrappedInTubes()] = true;
    }

    /// <summary>The side whose crow a plug of the shared vessel traps, as the vessel reads its layout.</summary>
    private int TrappedInTubes()
    {
        bool player =
            layout == VesselLayouts.SharedPlayerB ? plugInTubes == TubeFill.TubeB : plugInTubes != TubeFill.TubeB;
        return player ? Player : Rival;
    }

    /// <summary>A side's hard block is cleared, and its crow set free a little later.</summary>
    private void Clear(int side)
    {
        if (IsShared)
            plugInTubes = TubeFill.NoSection;
        else
            plugged[side] = false;
        At(Unplugs, new(Kind.Releases, side));
    }

    /// <summary>Where the scene was left between two turns: a trapped crow whose block is gone is set free soon.</summary>
    private void CarryOn(int side, bool isTrapped)
    {
        trapped[side] = isTrapped;
        if (isTrapped && !IsPlugged(side))
            At(Soon, new(Kind.Releases, side));
        else if (!isTrapped && IsPlugged(side))
            At(Soon, new(Kind.Falls, side));
    }

    private bool IsShared => VesselLayouts.IsShared(layout);

    /// <summary>The tube that a side drops into in a shared vessel.</summary>
    private int TubeOf(int side) => (layout == VesselLayouts.SharedPlayerB) == (side == Player) ? 1 : 0;

    /// <summary>Whether a side's vessel is plugged, as the controller asks it in each layout.</summary>
    private bool IsPlugged(int side)
    {
        if (!IsShared)
            return plugged[side];
        bool playersWay = (layout == VesselLayouts.SharedPlayerB) == (side == Player);
        return plugInTubes == TubeFill.Base || plugInTubes == (playersWay ? TubeFill.TubeB : TubeFill.TubeA);
    }

    /// <summary>The full states of both sides, the side that has just moved first, as the controller judges them.</summary>
    private bool Decide(bool rivalFirst)
    {
        var (player, rival) = Results();
        bool? verdict = rivalFirst
            ? Verdict(rival, rivalSide: true) ?? Verdict(player, rivalSide: false)
            : Verdict(player, rivalSide: false) ?? Verdict(rival, rivalSide: true);
        Won = verdict;
        return verdict is not null;
    }

    private (int Player, int Rival) Results()
    {
        if (!IsShared)
            return (bottles[Player].Full, bottles[Rival].Full);
        int full = tubes.Full;
        int top = full == TubeFill.APoisoned ? full : 0;
        int rim = full == TubeFill.APoisoned ? 0 : full;
        return layout == VesselLayouts.SharedPlayerB ? (rim, top) : (top, rim);
    }

    private static bool? Verdict(int result, bool rivalSide) =>
        result switch
        {
            CjControle.CleanFull => !rivalSide,
            > CjControle.CleanFull => rivalSide,
            _ => null,
        };

    /// <summary>The next material of the level's sequence, as the game draws it.</summary>
    private Offer Draw()
    {
        var drawn = MaterialDraw.Next(level, sequence, counts, ref next, random.Next);
        return Offer.Of((int)drawn.X, (int)drawn.Y);
    }

    private void At(float delay, Happening happening) => queue.Enqueue(happening, (now + delay, order++));
}
