namespace Krin.Launching;

/// <summary>
/// A game's "Finish", in whichever of its forms: [win, value], [0, win, value] or [win, win, value]. The win flag is
/// the first truth value, and the value the last number.
/// </summary>
public readonly record struct Verdict(bool Won, int Value)
{
    /// <summary>Null when the values hold no win flag.</summary>
    public static Verdict? Read(object?[]? values)
    {
        if (values?.OfType<bool>().FirstOrDefault() is not { } won || !values.Any(value => value is bool))
            return null;
        int number = values.Select(AsNumber).LastOrDefault(value => value is not null) ?? 0;
        return new Verdict(won, number);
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
