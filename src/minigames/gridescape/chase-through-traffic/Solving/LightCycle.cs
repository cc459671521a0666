/*
 * Replays a light's colour changes from a turn count alone, so the rules can ask about any turn
 * without keeping a light object.
 */
using System.Collections.Immutable;

namespace ZaVuvediRidaviz;

/// <summary>A light's colour after so many thief turns, as <see cref="ObstacleController"/> changes it.</summary>
public readonly record struct LightCycle(ELight_State State, ELight_State LastState, bool IsOpen)
{
    private static readonly ImmutableArray<ELight_State> Cycle =
    [
        ELight_State.Green,
        ELight_State.Green,
        ELight_State.Yellow,
        ELight_State.Red,
        ELight_State.RedBlink,
    ];

    /// <summary>Pieces on the light's point may not leave it.</summary>
    public bool Holds => State == ELight_State.Red || LastState == ELight_State.Red;

    public static LightCycle After(int thiefTurns)
    {
        var light = Enter(new LightCycle(ELight_State.Green, ELight_State.Green, true), 0, out int rounds);
        int index = 0;
        // The two greens last two turns each and the rest one, so counts 0 to 3 give green, 4
        // yellow, 5 red, 6 blinking red and 7 green again.
        for (int turn = 0; turn < thiefTurns; turn++)
            if (rounds-- == 1)
            {
                index = (index + 1) % Cycle.Length;
                light = Enter(light, index, out rounds);
            }
        return light;
    }

    private static LightCycle Enter(LightCycle before, int index, out int rounds)
    {
        var state = Cycle[index];
        rounds = state == ELight_State.Green ? 2 : 1;
        bool open = state switch
        {
            ELight_State.Green => true,
            ELight_State.Yellow => before.IsOpen,
            _ => false,
        };
        // The former state is kept for Holds: at count 6 the light blinks, but its last state is
        // red, so pieces stay held.
        return new LightCycle(state, before.State, open);
    }
}
