namespace VazuzezeDedeza;

/// <summary>What the loss panel says befell the bear.</summary>
public static class LossReasons
{
    public const string Fell = "The bear fell down a hole.";
    public const string Struck = "A stone slab hit the bear on the head.";
    public const string TimeUp = "Time ran out before the bear reached the honey.";
}
