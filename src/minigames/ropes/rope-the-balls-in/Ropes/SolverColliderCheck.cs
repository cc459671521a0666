/*
 * Works on the RopeSolver of its own object, looked up once at creation and held weightless from
 * then on. While enabled it makes obstacles blink from the solver's contact reports, and the big
 * ball's explosion event switches gravity on.
 */
using DezeveRera.Kits;

namespace DaruRarEreva;

/// <summary>Tells obstacles that the loop touches them, and lets the loop fall once its squeeze has succeeded.</summary>
public sealed class SolverColliderCheck : Component
{
    private const float Touching = 0.01f;
    private static readonly Vector3 Fall = new(0, -9.81f, 0);

    [NotSaved]
    public RopeSolver? m_solver;

    protected override void OnCreate()
    {
        m_solver = Owner.GetComponent<RopeSolver>();
        if (m_solver is not null)
            m_solver.Settings = m_solver.Settings with { Gravity = Vector3.Zero, Damping = 0, Flat = true };
    }

    protected override void OnEnable()
    {
        MainCtxEvtManager.AddEvtListener(MainEventDefine.BIG_BALL_EXPLODE, BigBallExplode);
        if (m_solver is not null)
            m_solver.ContactsFound += Contacts;
    }

    protected override void OnDisable()
    {
        // Mirrors OnEnable, so that disabling and enabling again leaves one subscription of each
        // kind.
        MainCtxEvtManager.RemoveEvtListener(MainEventDefine.BIG_BALL_EXPLODE, BigBallExplode);
        if (m_solver is not null)
            m_solver.ContactsFound -= Contacts;
    }

    private void Contacts(RopeSolver sender, IReadOnlyList<RopeContact> contacts)
    {
        // Contacts at 0.01 or farther are skipped, and so are colliders with no ObstacleCtrl above
        // them.
        foreach (var contact in contacts)
            if (contact.Distance < Touching && contact.Collider != null)
                contact.Collider.Owner.GetComponentInParent<ObstacleCtrl>()?.Blink();
    }

    public void BigBallExplode()
    {
        // Only gravity changes: the zero damping and the Flat setting from OnCreate stay.
        if (m_solver is not null)
            m_solver.Settings = m_solver.Settings with { Gravity = Fall };
    }
}
