/*
 * Marks a ball with this object while it overlaps the trigger, and on every physics step burns the
 * balls that are both marked and returned by the ray fan. The mark limits burning to the trigger
 * area, and the rays decide which of those balls the flame gets to. Join has to hand over the game
 * first, since without its ball factory nothing burns.
 */
namespace DaruRarEreva;

/// <summary>
/// Burns the balls inside its flame that its rays reach; a drawn rope shields them. A burnt ball leaves a black copy
/// that crumbles to ash, taken from one pool of burnt balls.
/// </summary>
public sealed class FlamethrowerCtrl : Component, ITriggerEnter2D, ITriggerExit2D, IBallGamePart
{
    private BallGame? game;

    public void Join(BallGame game) => this.game = game;

    private const float RayBack = 2;

    public int m_checkNum = 3;

    [NotSaved]
    public BoxCollider2D? m_boxCollider2D;

    protected override void OnCreate() => m_boxCollider2D = Owner.GetComponent<BoxCollider2D>();

    public void OnTriggerEnter(Collider2D other) => BallRemoval.BallOf(other)?.AddFunctionObj(Owner);

    public void OnTriggerExit(Collider2D other) => BallRemoval.BallOf(other)?.RemoveFunctionObj(Owner);

    protected override void OnPhysicsStep()
    {
        // Several rays can return the same ball, so duplicates are dropped, and the list is
        // completed before the first burn starts removing balls.
        var burnt = FanRays
            .Reached(this, m_boxCollider2D, m_checkNum, RayBack)
            .Where(ball => ball.IsContainsFunctionObj(Owner))
            .Distinct()
            .ToList();
        burnt.ForEach(Burn);
    }

    private void Burn(BallTrigger ball)
    {
        if (game?.Balls is not { ballPrefab: { } prototype } factory || ball == null)
            return;
        var ash = game.Pools.SpawnObject(prototype, ball.Transform.Position, ball.Transform.Rotation);
        ash.Name = "Ash";
        game?.Join(ash);
        ash.Transform.SetParent(factory.Transform);
        ash.Transform.LocalScale = ball.Transform.LocalScale;
        if (ash.GetComponent<Body2D>() is { } body)
            body.Simulated = false;
        if (ash.GetComponent<BallTrigger>() is { } black)
        {
            black.SetMaterial(ball.meshRenderer?.SharedMaterial ?? new Material(Shader.Lit), ball.selfColorIndex);
            black.SetBlackBall();
        }
        // Released last, because the copy takes its pose, scale, material and colour index from
        // the ball.
        factory.ReleaseBall(ball.Owner);
        game?.Sounds?.PlayAudio(SoundMgr.Burn);
    }
}
