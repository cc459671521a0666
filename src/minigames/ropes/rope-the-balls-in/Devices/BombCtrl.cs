/*
 * The bomb is held kinematic until BALL_LATCH_HIDE names its index, then falls as a dynamic body.
 * The first ball to touch it sets m_isTrigger, tints it and starts the fuse tween, which calls
 * Explosion. That releases every ball found within explosionRadius and publishes BOMB_BALL_EVENT
 * for each, which lets containers correct their counts.
 */
using DezeveRera.Kits;

namespace DaruRarEreva;

/// <summary>
/// A bomb that falls with its stage's balls, is set off by the first ball that touches it, and a moment later blows
/// up every ball around it.
/// </summary>
public sealed class BombCtrl : Component, IContactEnter2D, IBallGamePart
{
    private BallGame? game;

    public void Join(BallGame game) => this.game = game;

    private static readonly Color Lit = new(0.94509804f, 0, 0.078431375f, 1);

    public float explosionRadius = 5;
    public SceneObject? punctureFx;
    public int index;

    /// <summary>How long the fuse burns from the first touch to the explosion.</summary>
    public float fuseTime = 0.6f;

    [NotSaved]
    public MeshRenderer? m_bombMeshRenderer;

    [NotSaved]
    public SceneObject? m_explosionObj;

    [NotSaved]
    public Body2D? m_rigidbody2D;

    [NotSaved]
    public bool m_isTrigger;

    private Tween? fuse;

    protected override void OnCreate()
    {
        m_rigidbody2D = Owner.GetComponent<Body2D>();
        m_rigidbody2D?.Kind = BodyKind.Kinematic;
        MainCtxEvtManager.AddEvtListener(MainEventDefine.BALL_LATCH_HIDE, BallCanFall);
    }

    protected override void OnFirstFrame()
    {
        m_bombMeshRenderer = Transform.Find("Bomb/Bomb")?.Owner.GetComponent<MeshRenderer>();
        m_explosionObj = Transform.Find("Explosion")?.Owner;
    }

    protected override void OnDestroy()
    {
        // Stops a burning fuse from calling Explosion on a destroyed bomb.
        fuse?.Kill();
        MainCtxEvtManager.RemoveEvtListener(MainEventDefine.BALL_LATCH_HIDE, BallCanFall);
    }

    public void BallCanFall(object argument)
    {
        if (argument is int stage && stage == index)
            m_rigidbody2D?.Kind = BodyKind.Dynamic;
    }

    public void OnContactEnter(Contact2D contact)
    {
        // Later touches must not start a second fuse, and contacts with walls or ropes do not
        // light the first.
        if (m_isTrigger || BallRemoval.BallOf(contact.Other) is null)
            return;
        m_isTrigger = true;
        if (m_bombMeshRenderer is not null)
            m_bombMeshRenderer.Material.Color = Lit;
        fuse = Tweens.After(fuseTime, Explosion, unscaled: false);
    }

    public void Explosion()
    {
        // Freezes the bomb where it went off, so that it no longer falls or drifts.
        if (m_rigidbody2D is not null)
            (m_rigidbody2D.Kind, m_rigidbody2D.Velocity) = (BodyKind.Kinematic, Vector2.Zero);
        m_explosionObj?.SetActive(true);
        var centre = new Vector2(Transform.Position.X, Transform.Position.Y);
        int mask = PhysicsSetting.Mask(PhysicsSetting.L12Layer, PhysicsSetting.L13Layer);
        var parent = Transform.Parent ?? Transform;
        // Distinct matters because two colliders of one ball would otherwise release it twice.
        // ToList completes the search before the loop starts to release balls.
        foreach (
            var ball in World2D
                .OverlapCircle(centre, explosionRadius, mask)
                .Select(BallRemoval.BallOf)
                .OfType<BallTrigger>()
                .Distinct()
                .ToList()
        )
        {
            // The puncture comes first because it needs the ball's position and colour index from
            // before the release.
            BallRemoval.Puncture(game, punctureFx, parent, ball.Transform.Position, ball);
            game?.Balls?.ReleaseBall(ball.Owner);
            // The argument is the ball's scene object, the same key that the containers keep in
            // their lists.
            MainCtxEvtManager.PubEvt(MainEventDefine.BOMB_BALL_EVENT, ball.Owner);
        }
    }
}
