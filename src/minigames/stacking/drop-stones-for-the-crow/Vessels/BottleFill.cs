namespace CrowDrinkWater;

/// <summary>
/// The levels of a bottle, in percent of its brim, and what it has reached: water with a layer of poison on top. The
/// bottle's rules live here, apart from its pictures, so that a player or a test may try a drop first.
/// </summary>
public record struct BottleFill(float Water, float Poison, int Full = 0, int Overflow = 0)
{
    public const float Brim = 100;

    /// <summary>Materials and the start never take the water below this.</summary>
    public const float LeastWater = 30;

    public const int Clean = 1;
    public const int Poisoned = 2;

    public readonly bool HasPoison => Poison > 0;

    /// <summary>Adds to the water, never below <see cref="LeastWater"/>.</summary>
    public readonly BottleFill WithWaterAdded(float amount) =>
        this with
        {
            Water = MathF.Max(Water + amount, LeastWater),
        };

    /// <summary>The evaluation after a change: the poison is never negative, and what passes the brim is cut.</summary>
    public readonly BottleFill Evaluated()
    {
        var next = this with { Poison = MathF.Max(Poison, 0) };
        float total = next.Water + next.Poison;
        if (total >= Brim)
            next.Full = next.HasPoison ? Poisoned : Clean;
        if (total > Brim)
            next = next.HasPoison
                ? next with
                {
                    Poison = MathF.Max(Brim - next.Water, 0),
                    Overflow = Poisoned,
                }
                : next with
                {
                    Water = Brim,
                    Overflow = Clean,
                };
        return next;
    }

    /// <summary>A material of a kind and an amount dropped in; the caller evaluates once more after its own steps.</summary>
    public readonly (BottleFill Fill, MaterialEffect Effect) Take(int kind, float amount) =>
        (kind, HasPoison) switch
        {
            (MaterialKind.Stone, true) => (this, MaterialEffect.Dissolves),
            (MaterialKind.Stone or MaterialKind.Screw, false) => (WithWaterAdded(amount), MaterialEffect.None),
            (MaterialKind.Screw, true) => ((this with { Poison = Poison + amount }).Evaluated(), MaterialEffect.None),
            (_, true) => (
                (this with { Poison = Poison - amount }).Evaluated(),
                MaterialEffect.Plugs | MaterialEffect.Dissolves
            ),
            (_, false) => (WithWaterAdded(-amount), MaterialEffect.Swells),
        };
}
