namespace DuZuziraDoveviz;

/// <summary>What the loss tells the player of how the hostage was lost.</summary>
public static class LossReasons
{
    public const string Shot = "A spy shot the hostage.";
    public const string Burnt = "The hostage was burnt in the fire.";
    public const string Spiked = "The hostage fell onto the spikes.";
    public const string Crushed = "A stone fell on the hostage's head.";
    public const string Blown = "The TNT blew up the hostage.";
    public const string Caged = "A cage came down on the hostage.";
}
