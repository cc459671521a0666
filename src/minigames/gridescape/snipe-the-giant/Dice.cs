namespace KobJuJiJuRen;

/// <summary>
/// A random source of one object's own, drawn from the shared one when the object is made. What happens to one
/// object, and in which order the contacts of a step arrive, then leaves the others' draws alone.
/// </summary>
public static class Dice
{
    public static RandomStream Own() => new((long)Rng.Shared.NextBits());
}
