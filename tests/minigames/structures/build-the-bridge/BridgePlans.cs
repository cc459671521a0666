using System.Numerics;

namespace Krin.MiniGames.Structures.Tests;

/// <summary>The kinds of piece, as the screen's buttons choose them.</summary>
public enum Kind
{
    Road,
    Wood,
    Steel,
    Rope,
}

/// <summary>One piece of a bridge: its kind and its two ends, from a joint that stands to one that may be new.</summary>
public sealed record Member(Kind Kind, Vector2 From, Vector2 To);

/// <summary>Bridges that carry the cars across, built from the banks outwards.</summary>
public static class BridgePlans
{
    /// <summary>A road from bank to bank, in pieces two long, and nothing under or over it.</summary>
    public static List<Member> Deck(float half, float y = 0)
    {
        var deck = new List<Member>();
        for (float x = -half; x < half - 0.01f; x += 2)
            deck.Add(new(Kind.Road, new(x, y), new(MathF.Min(x + 2, half), y)));
        return deck;
    }

    /// <summary>A deck with triangles of a kind above it (rise 1) or below it (rise −1).</summary>
    public static List<Member> Truss(float half, float rise = 1, Kind kind = Kind.Wood)
    {
        var members = Deck(half);
        Vector2? lastTop = null;
        for (float x = -half; x < half - 0.01f; x += 2)
        {
            var top = new Vector2(x + 1, rise);
            members.Add(new(kind, new(x, 0), top));
            members.Add(new(kind, top, new(x + 2, 0)));
            if (lastTop is { } previous)
                members.Add(new(kind, previous, top));
            lastTop = top;
        }
        return members;
    }

    /// <summary>The bridge that wins each level.</summary>
    public static List<Member> For(int level) =>
        level switch
        {
            1 => Deck(1),
            2 => Truss(2),
            3 => Truss(3),
            4 => Truss(2, rise: -1),
            5 => Truss(3),
            6 => [new(Kind.Rope, new(-2, -1), new(0, -1)), new(Kind.Rope, new(0, -1), new(2, -1))],
            7 => Truss(4),
            8 => Truss(3),
            9 => Truss(4),
            10 => [.. Truss(3).Skip(Deck(3).Count)],
            11 => SteelChord(5),
            _ => SteelChord(5, rise: 1),
        };

    /// <summary>A deck over triangles below it, whose lowest chord is steel.</summary>
    private static List<Member> SteelChord(float half, float rise = -1) =>
        [
            .. Truss(half, rise)
                .Select(member =>
                    member.From.Y == rise && member.To.Y == rise ? member with { Kind = Kind.Steel } : member
                ),
        ];
}
