namespace DaruRarEreva;

/// <summary>A peg that a drawn rope starts on, ends on or hangs from.</summary>
public sealed class AnchorCircleCtrl : Component, IBallGamePart
{
    private BallGame? game;

    public void Join(BallGame game) => this.game = game;

    public HingeJoint2D? hingeJoint2D;

    [NotSaved]
    public MeshRenderer? m_meshRenderer;

    [NotSaved]
    public CircleCollider2D? m_circleCollider2D;

    protected override void OnCreate()
    {
        m_meshRenderer = Owner.GetComponentInChildren<MeshRenderer>();
        m_circleCollider2D = Owner.GetComponent<CircleCollider2D>();
    }

    /// <summary>Toggles the highlight, which is the swap of its first two materials.</summary>
    public void SetSelectStatus()
    {
        if (m_meshRenderer is { SharedMaterials.Length: >= 2 } view)
        {
            var materials = view.SharedMaterials;
            (materials[0], materials[1]) = (materials[1], materials[0]);
            view.SharedMaterials = materials;
        }
        if (m_circleCollider2D is not null && game?.Manager is { } manager && Transform.LocalScale.X != 0)
            m_circleCollider2D.Radius = manager.thicknessScale / Transform.LocalScale.X;
    }

    /// <summary>Hangs a rope's body on the peg's hinge, whose far anchor is put where the peg is.</summary>
    public void Hang(Body2D rope)
    {
        if (hingeJoint2D is null)
            return;
        hingeJoint2D.AutoConnectedAnchor = true;
        hingeJoint2D.ConnectedBody = rope;
        hingeJoint2D.Enabled = true;
    }
}
