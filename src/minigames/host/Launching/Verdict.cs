namespace Krin.Launching;

/// <summary>
/// A game's "Finish", in whichever of its forms: [win, value], [0, win, value] or [win, win, value]. The win flag is
/// the first truth value, and the value the last number.
/// </summary>
public readonly record struct Verdict(bool Won, int Value)
{
    /// <summary>Null when the values hold no win flag.</summary>
    // Plain loops: queries over these value types would be compiled in the frame that decides the game.
    public static Verdict? Read(object?[]? values)
    {
        bool? won = null;
        int number = 0;
        foreach (var value in values ?? [])
        {
            if (value is bool flag)
                won ??= flag;
            else if (AsNumber(value) is { } whole)
                number = whole;
        }
        return won is { } flagged ? new Verdict(flagged, number) : null;
    }

    private static int? AsNumber(object? value) =>
        value switch
        {
            int whole => whole,
            long whole => (int)whole,
            double real when real == Math.Floor(real) => (int)real,
            float real when real == MathF.Floor(real) => (int)real,
            _ => null,
        };
}
