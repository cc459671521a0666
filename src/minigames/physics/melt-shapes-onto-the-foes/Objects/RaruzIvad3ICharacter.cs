using xq.MiniGameBase;

namespace RaruzIvad3I;

/// <summary>What enemies and hostages share: their colliders and body, their look, and how they die.</summary>
public abstract class RaruzIvad3ICharacter : Component, IContactEnter2D, ITriggerEnter2D
{
    public const string DeadTrigger = "Dead";
    public const int NormalFace = 0;
    public const int DeadFace = 1;

    /// <summary>Played where the character is hit.</summary>
    public SceneObject? m_HitEffect;

    public SceneObject[] m_Faces = [];
    public Renderer[] m_BodyRenderers = [];

    public bool isDead;

    [NotSaved]
    protected PolygonCollider2D? polygon;

    [NotSaved]
    protected BoxCollider2D? box;

    [NotSaved]
    protected Body2D? body;

    [NotSaved]
    protected Animator? animator;

    [NotSaved]
    protected SoundSource? source;

    protected RaruzIvad3IGameManager? Manager => this.InScope<RaruzIvad3IGameManager>();

    protected override void OnFirstFrame()
    {
        polygon = GetComponent<PolygonCollider2D>();
        box = GetComponent<BoxCollider2D>();
        body = GetComponent<Body2D>();
        animator = GetComponentInChildren<Animator>();
        source = GetComponent<SoundSource>();
        Manager?.Context.JoinEffects(source);
        box?.Enabled = false;
    }

    public void OnContactEnter(Contact2D contact)
    {
        var other = contact.Other.Owner;
        if (isDead || !RaruzIvad3ITags.HurtsCharacters(other) || !Reacts())
            return;
        var point = new Vector3(contact.Point, Transform.Position.Z);
        if (contact.Other.Owner.Tag == RaruzIvad3ITags.Killer || contact.OtherObject.Tag == RaruzIvad3ITags.Killer)
        {
            Hit(point);
            return;
        }
        float height = Vector3.Transform(point, Transform.WorldToLocal).Y;
        if (IsCrushedBy(height, RaruzIvad3ITags.SizeOf(contact.OtherObject)))
            Hit(point);
    }

    /// <summary>A killer that passes through rather than pushing, such as a cannon ball, kills as it touches.</summary>
    public void OnTriggerEnter(Collider2D other)
    {
        var killer = other.Body?.Owner ?? other.Owner;
        if (isDead || killer.Tag != RaruzIvad3ITags.Killer || !RaruzIvad3ITags.HurtsCharacters(killer) || !Reacts())
            return;
        Hit(new Vector3(other.ClosestPoint(Transform.Position.AsVector2()), Transform.Position.Z));
    }

    /// <summary>Whether a touch at that height of its own, by something of that size, kills it.</summary>
    public abstract bool IsCrushedBy(float height, float size);

    protected virtual bool Reacts() => true;

    protected abstract void Hit(Vector3 point);

    /// <summary>The look of a dead character: the box collider, the effect, the animation, the face and the gray.</summary>
    protected void ShowDeath(Vector3 point, IEnumerable<Renderer> grayed)
    {
        if (box is { Enabled: false })
        {
            box.Enabled = true;
            polygon?.Enabled = false;
        }
        RaruzIvad3ITags.PlayAt(m_HitEffect, point);
        MiniVibration.PlayPreset(MiniVibration.PresetType.Selection);
        animator?.SetTrigger(DeadTrigger);
        ShowFace(DeadFace);
        if (Manager?.m_GrayMaterial is { } gray)
            foreach (var renderer in grayed)
                renderer.Materials = [.. renderer.Materials.Select(_ => gray)];
    }

    protected void ShowFace(int face)
    {
        if (m_Faces.Length > NormalFace)
            m_Faces[NormalFace].SetActive(false);
        if (face < m_Faces.Length)
            m_Faces[face].SetActive(true);
    }
}
