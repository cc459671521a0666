namespace Krin.MiniGames.PathDraw.Walls;

/// <summary>An obstacle that moves one unit a second one way while the threats run, and stops for good at the end.</summary>
public class WallMover<TGame> : Component
    where TGame : IWallGame
{
    private WallPlay? play;

    /// <summary>The flags of the level this part stands in.</summary>
    private WallPlay Play => this.PlayOf(ref play);

    public GSDir Type;
    public bool StopMove;

    protected override void OnFrame()
    {
        if (Play.canMove && !StopMove && WallThreat<TGame>.Direction(Type) is { } d)
            Transform.Position += d * Time.Delta;
        if (Play.CountOver)
            StopMove = true;
    }
}

/// <summary>Removes the objects tagged "tag1" that touch it.</summary>
public class WallClearer : Component, IContactEnter
{
    public const string ClearedTag = "tag1";

    public void OnContactEnter(Contact contact)
    {
        if (contact.OtherObject.Tag == ClearedTag)
            contact.OtherObject.SetActive(false);
    }
}

/// <summary>Grows from nothing for 91 frames.</summary>
public sealed class ScaleAnim : Component
{
    private const int GrowingFrames = 90;

    [NotSaved]
    public float enlargetime;

    protected override void OnFirstFrame()
    {
        enlargetime = 0;
        Transform.LocalScale = Vector3.One * Time.Delta;
    }

    protected override void OnFrame()
    {
        if (enlargetime > GrowingFrames)
            return;
        Transform.LocalScale += Vector3.One * Time.Delta;
        enlargetime++;
    }
}

/// <summary>The result panel's two faces, which the template's buttons show.</summary>
public sealed class Panel : Component
{
    public SceneObject? Vic;
    public SceneObject? Fal;

    public void Victory()
    {
        Vic?.SetActive(true);
        Fal?.SetActive(false);
    }

    public void Failed()
    {
        Fal?.SetActive(true);
        Vic?.SetActive(false);
    }
}

/// <summary>A hint that goes once the pointer is released away from a no-draw zone.</summary>
public class WallHint<TGame> : Component
    where TGame : IWallGame
{
    private WallPlay? play;

    /// <summary>The flags of the level this part stands in.</summary>
    private WallPlay Play => this.PlayOf(ref play);

    protected override void OnFrame()
    {
        if (Input.PointerReleased && !Play.CantDraw)
            Owner.SetActive(false);
    }
}
