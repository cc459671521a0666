namespace Krin.Content.CutTheAnimalsLoose;

public enum Kind
{
    Dog,
    Cat,
    Mouse,
}

/// <summary>An animal on a rope: where the rope hangs from, and how long it is.</summary>
public sealed record Hanging(Kind Kind, float X, float Length, bool UnderLedge = false);

/// <summary>
/// One level: the animals on their ropes, whether cats and mice have their ledge with a house at its end, stone
/// pillars that stop the cutter, a stop zone, a stand under the dog of that index, and what the level teaches in
/// place of the how-to line, where it brings something new.
/// </summary>
public sealed record Plan(
    Hanging[] Ropes,
    bool HasLedge = false,
    float[]? Pillars = null,
    float? StopAt = null,
    int? StandUnder = null,
    bool HasGuide = false,
    string? Lesson = null
)
{
    public float[] PillarsOrNone => Pillars ?? [];
}

/// <summary>The levels in order of difficulty; together they use every piece.</summary>
internal static class Plans
{
    public static readonly Plan[] All =
    [
        // One dog, one rope.
        new([new(Kind.Dog, -1.2f, 2.2f)], HasGuide: true),
        // Two dogs: both must come home.
        new(
            [new(Kind.Dog, -2.2f, 2.4f), new(Kind.Dog, 0.4f, 1.6f)],
            Lesson: "The dot cuts the ropes in the order that your line crosses them."
        ),
        // A stone hangs from the beam and stops the cutter: go over it.
        new([new(Kind.Dog, -2.4f, 2.0f), new(Kind.Dog, 1.0f, 2.6f)], Pillars: [-0.6f], Lesson: Screen.StoneRule),
        // A mouse on the ledge, fast, and a cat just behind it that lands at once: the mouse must fall first and run
        // clear before the cat falls, so a line that runs straight on, either way, lets the cat catch it.
        new(
            [new(Kind.Mouse, 0.2f, 2.2f), new(Kind.Cat, -0.5f, 3.2f), new(Kind.Dog, -2.0f, 1.1f, UnderLedge: true)],
            HasLedge: true,
            Lesson: Screen.MouseRule
        ),
        // The mouse hangs high on the left, the cat low on its right: the mouse falls first, and the line must run on
        // until the mouse has passed under the cat, or the cat lands in its way.
        new(
            [new(Kind.Mouse, -0.8f, 1.2f), new(Kind.Cat, 0.2f, 3.2f), new(Kind.Dog, -2.2f, 1.1f, UnderLedge: true)],
            HasLedge: true,
            Lesson: Screen.MouseRule + " " + Screen.WaitRule
        ),
        // The crate holds for good a dog that reaches it before its own dog lands on it. Its own hangs high and the
        // other low beside it, so a line that runs straight on, either way, lets the low one reach the crate first.
        new([new(Kind.Dog, -0.4f, 6.9f), new(Kind.Dog, 1.0f, 1.2f)], StandUnder: 1, Lesson: Screen.StandRule),
        // Three dogs, a pillar between.
        new([new(Kind.Dog, -2.8f, 2.6f), new(Kind.Dog, -1.2f, 1.6f), new(Kind.Dog, 1.2f, 2.2f)], Pillars: [0.1f]),
        // The stop zone keeps dogs back until the cat has passed.
        new(
            [new(Kind.Cat, 0.6f, 2.0f), new(Kind.Dog, -2.6f, 1.1f, UnderLedge: true)],
            HasLedge: true,
            StopAt: 1.6f,
            Lesson: Screen.GateRule
        ),
        // Mouse, then cat, then dog.
        new(
            [new(Kind.Mouse, -3.0f, 2.4f), new(Kind.Cat, 0.7f, 1.8f), new(Kind.Dog, -2.0f, 1.1f, UnderLedge: true)],
            HasLedge: true,
            StopAt: 1.6f
        ),
        // Two dogs under the ledge, a cat above.
        new(
            [
                new(Kind.Cat, 0.5f, 2.2f),
                new(Kind.Dog, -2.7f, 1.1f, UnderLedge: true),
                new(Kind.Dog, -1.1f, 1.2f, UnderLedge: true),
            ],
            HasLedge: true,
            StopAt: 1.7f
        ),
        // A stand and a pillar.
        new(
            [new(Kind.Dog, -2.8f, 2.4f), new(Kind.Dog, -0.2f, 1.8f), new(Kind.Dog, 1.6f, 2.6f)],
            Pillars: [-1.5f],
            StandUnder: 2
        ),
        // Everything at once.
        new(
            [
                new(Kind.Mouse, -2.2f, 2.4f),
                new(Kind.Cat, 0.6f, 1.8f),
                new(Kind.Dog, -2.7f, 1.1f, UnderLedge: true),
                new(Kind.Dog, -0.9f, 1.2f, UnderLedge: true),
            ],
            HasLedge: true,
            StopAt: 1.6f
        ),
    ];
}
