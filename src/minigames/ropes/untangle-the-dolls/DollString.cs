namespace VodiveVirovaDollMiniGame;

/// <summary>
/// The string that a doll hangs by: it runs from the tie point on the doll's swinging body straight up to the
/// underside of the hanger's bar, and follows the body as it sways.
/// </summary>
public sealed class DollString : Component
{
    /// <summary>The name of the point on the hanger, under its bar, at which the strings end.</summary>
    public const string BarName = "StringBar";

    /// <summary>The point on the body that the string is tied to.</summary>
    public Transform? tie;

    /// <summary>The string, a rod one unit long that runs up from its own origin, under an unscaled parent.</summary>
    public Transform? cord;

    private Transform? _bar;

    /// <summary>The point under the bar, once the doll hangs under a hanger that has one.</summary>
    public Transform? Bar => _bar ??= GetComponentInParent<VodiveVirovaMiniGame.Hanger>()?.Transform.Find(BarName);

    protected override void OnLateFrame() => Follow();

    public void Follow()
    {
        if (tie is null || cord is null || Bar is not { } bar)
            return;
        var from = tie.Position;
        cord.Position = from;
        cord.Rotation = Quaternion.Identity;
        cord.LocalScale = new Vector3(1, MathF.Max(bar.Position.Y - from.Y, 0), 1);
    }
}
