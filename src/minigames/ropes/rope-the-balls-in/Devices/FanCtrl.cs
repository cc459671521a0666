/*
 * Works in two steps: each physics step casts rays and marks the balls they reach with this fan,
 * and the trigger callback then pushes only marked balls that are inside the box. A ball behind a
 * rope is not marked by the rays.
 */
namespace DaruRarEreva;

/// <summary>Blows the balls that its rays reach, while they are inside its stream; a drawn rope shields them.</summary>
public sealed class FanCtrl : Component, ITriggerStay2D, IBallGamePart
{
    private BallGame? game;

    public void Join(BallGame game) => this.game = game;

    public float blowingForce = 100;
    public int m_checkNum = 3;

    [NotSaved]
    public BoxCollider2D? m_boxCollider2D;

    protected override void OnCreate() => m_boxCollider2D = Owner.GetComponent<BoxCollider2D>();

    protected override void OnPhysicsStep()
    {
        foreach (var ball in FanRays.Reached(this, m_boxCollider2D, m_checkNum, back: 0))
            ball.AddFunctionObj(Owner);
    }

    public void OnTriggerStay(Collider2D other)
    {
        if (BallRemoval.BallOf(other) is not { } ball || !ball.IsContainsFunctionObj(Owner))
            return;
        // Turns the fan's local up into a direction: 0 degrees gives (0, 1), and 90 degrees gives
        // (-1, 0), to the left.
        float z = Transform.LocalEulerAngles.Z * MathF.PI / 180;
        ball.Owner.GetComponent<Body2D>()?.AddForce(new Vector2(-MathF.Sin(z), MathF.Cos(z)) * blowingForce);
        game?.Sounds?.PlayAudio(SoundMgr.Blow);
    }
}
