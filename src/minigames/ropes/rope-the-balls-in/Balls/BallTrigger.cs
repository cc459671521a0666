/*
 * Holds one ball's state and applies the changes that other parts ask for. The door list and the
 * device list are plain memberships: gates and devices such as the fan record themselves here and
 * query them later to decide whether to act on the ball. Colour setters keep selfColorIndex in
 * step with the look, and the puncture effect uses that index to pick its colours. Contacts with
 * anything but another ball play a sound chosen by the ball's size.
 */
using System.Collections.Immutable;

namespace DaruRarEreva;

/// <summary>A ball: its colour and size, the doors it has passed and the fans and flames that act on it.</summary>
public sealed class BallTrigger : Component, IContactEnter2D, IBallGamePart
{
    private BallGame? game;

    public void Join(BallGame game) => this.game = game;

    private static readonly ImmutableArray<int> ContactSounds =
    [
        SoundMgr.SmallTouch,
        SoundMgr.MiddleTouch,
        SoundMgr.LargeTouch,
    ];

    public MeshRenderer? meshRenderer;
    public CircleCollider2D? circleCollider2D;
    public TrailRenderer? trailRenderer;
    public AshCtrl? ashCtrl;
    public int selfColorIndex;
    public List<Transform> doorList = [];
    public bool isInContainer;

    [NotSaved]
    public List<SceneObject> m_recordList = [];

    [NotSaved]
    public List<SceneObject> m_triggerObjList = [];

    /// <summary>
    /// The ash control starts its animation on being enabled, so it stays off until SetBlackBall
    /// turns it on.
    /// </summary>
    protected override void OnCreate() => ashCtrl?.Enabled = false;

    /// <summary>The trail follows the ball's size and lasts half as long again as the template's.</summary>
    protected override void OnFirstFrame()
    {
        if (trailRenderer is not { } trail)
            return;
        // The widths are multiplied in place, so this must run once per trail: at scale 0.5 a
        // start width of 0.4 becomes 0.2, and a lifetime of 1 becomes 1.5.
        float size = Transform.LocalScale.X;
        (trail.StartWidth, trail.EndWidth, trail.Lifetime) = (
            trail.StartWidth * size,
            trail.EndWidth * size,
            trail.Lifetime * 1.5f
        );
    }

    public void SetMaterial(Material material, int colorIndex)
    {
        meshRenderer?.SharedMaterial = material;
        if (trailRenderer is not null)
        {
            trailRenderer.StartColor = material.Color;
            trailRenderer.EndColor = material.Color.WithAlpha(0.5f);
        }
        selfColorIndex = colorIndex;
    }

    public void SetColor(Color color, int colorIndex)
    {
        if (meshRenderer is not null)
            meshRenderer.Material.Color = color;
        selfColorIndex = colorIndex;
    }

    public void SetColliderRadius(float radius) => circleCollider2D?.Radius = radius;

    public bool IsContainDoor(Transform door) => doorList.Contains(door);

    public void AddFunctionDoor(Transform door) => doorList.Add(door);

    public void AddParentDoor(IEnumerable<Transform> doors) => doorList.AddRange(doors);

    /// <summary>A burnt ball: it no longer touches anything and crumbles to ash.</summary>
    public void SetBlackBall()
    {
        circleCollider2D?.Enabled = false;
        trailRenderer?.Enabled = false;
        if (meshRenderer is not null)
            meshRenderer.Material.Color = Color.Black;
        ashCtrl?.Enabled = true;
    }

    public void AddFunctionObj(SceneObject device)
    {
        // The check keeps a device listed once however often it reports the ball, so a single
        // Remove is enough to clear it.
        if (!m_triggerObjList.Contains(device))
            m_triggerObjList.Add(device);
    }

    public void RemoveFunctionObj(SceneObject device) => m_triggerObjList.Remove(device);

    public bool IsContainsFunctionObj(SceneObject device) => m_triggerObjList.Contains(device);

    public void OnContactEnter(Contact2D contact)
    {
        var other = contact.OtherObject;
        if (other is null || PhysicsSetting.IsBallLayer(other.Layer) || m_recordList.Contains(other))
            return;
        // Recorded before the factory check, so a later touch of the same object stays silent even
        // if this one made no sound.
        m_recordList.Add(other);
        if (game?.Balls is not { } factory)
            return;
        // The scale must equal a scaleList entry exactly. Index 1 plays MiddleTouch, while -1 for
        // an unlisted scale, or 3 and above, plays nothing.
        int size = factory.scaleList.IndexOf(Transform.LocalScale.X);
        if (size >= 0 && size < ContactSounds.Length)
            game?.Sounds?.PlayAudio(ContactSounds[size]);
    }
}
