namespace DeriRovoz;

/// <summary>
/// A deck beside the end gate's strip that rises out of the water when the gate opens, so that the man walks to the
/// gate straight from anywhere on the last ground. While the gate is shut it lies sunk and hidden, so that a red man
/// thrown past the strip's side falls; risen, it bears only the player's man.
/// </summary>
public sealed class GateWay : Component, IBrawlPart
{
    /// <summary>What stands while the way is up: the floor that bears the man, with the boards that rise.</summary>
    public SceneObject? Deck;

    /// <summary>The boards, which rise into place from below the floor.</summary>
    public Transform? Boards;

    public float SunkDepth = 3;
    public float RiseSeconds = 0.5f;

    private Brawl? brawl;
    private Tween? rising;
    private End? gate;

    public void Join(Brawl brawl) => this.brawl = brawl;

    /// <summary>Whether the way stands.</summary>
    public bool IsUp => Deck is { IsActive: true };

    protected override void OnCreate() => Sink();

    // The gate opens when its last wave falls and shuts again when the level starts over; the way follows it.
    protected override void OnFrame()
    {
        gate ??= GateOf(brawl);
        bool open = gate?.IsOpen == true;
        if (open && !IsUp)
            Rise();
        else if (!open && IsUp)
            Sink();
    }

    private void Rise()
    {
        Deck?.SetActive(true);
        if (Boards is not { } boards)
            return;
        boards.LocalPosition = Vector3.Down * SunkDepth;
        rising = Tweens
            .To(() => boards.LocalPosition, value => boards.LocalPosition = value, Vector3.Zero, RiseSeconds)
            .WithTarget(Owner);
    }

    private void Sink()
    {
        rising?.Kill();
        rising = null;
        Deck?.SetActive(false);
    }

    private static End? GateOf(Brawl? brawl) =>
        brawl
            ?.Level.Transform.Children.Select(child => child.Owner.GetComponent<End>())
            .FirstOrDefault(end => end is not null);
}
