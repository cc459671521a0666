using DezeveRera.RuvG;

namespace ZoduZiDezER;

/// <summary>
/// The base of a level's pieces: asleep as a static body while the player draws, and moving under the physics once
/// released. Each kind adds its own behaviour to the release and to the contacts.
/// </summary>
public class MapObject : RuvMono
{
    [NotSaved]
    public Body2D? rigidbody;

    [NotSaved]
    public Vector3 originPos;

    [NotSaved]
    public Vector3 originEulgre;

    protected Player? Player => Game?.Mgr<SaveAllMgr>()?.Player;

    protected EffectMgr? EffectMgr => this.Mgr<EffectMgr>();

    public virtual void ResetGame()
    {
        Sleep();
        RestorePose();
    }

    public virtual void FailGame() { }

    public virtual void SuccessGame() { }

    /// <summary>The release: back to where the piece was made, then moving under the physics.</summary>
    public virtual void StartShow()
    {
        RestorePose();
        if (rigidbody != null)
            (rigidbody.Kind, rigidbody.Simulated) = (BodyKind.Dynamic, true);
    }

    protected override void OnCreate()
    {
        Owner.Layer = LayerUtily.MapObjectLayer;
        rigidbody = Owner.GetComponent<Body2D>();
        var local = Transform.LocalPosition;
        Transform.LocalPosition = local with { Z = 0 };
        (originPos, originEulgre) = (Transform.Position, Transform.EulerAngles);
    }

    protected override void OnFirstFrame() => Sleep();

    protected static bool IsPlayer(Contact2D contact) => contact.OtherObject.Layer == LayerUtily.PlayerLayer;

    protected bool IsPlayerDead() => Player is { isDead: true };

    protected bool IsShowing() => this.Mgr<SaveAllMgr>() is { IsShowing: true };

    /// <summary>The character, when the contact is with it and it is alive.</summary>
    protected Player? LivePlayerIn(Contact2D contact) =>
        IsPlayer(contact) && Player is { isDead: false } player ? player : null;

    protected void Play(AudioType sound) => this.Mgr<AudioMgr>()?.PlaySound(sound);

    protected static Vector3 PointOf(Contact2D contact) => new(contact.Point, 0);

    private void Sleep()
    {
        if (rigidbody != null)
            (rigidbody.Kind, rigidbody.Simulated) = (BodyKind.Static, true);
    }

    private void RestorePose()
    {
        Transform.Position = originPos;
        Transform.EulerAngles = originEulgre;
    }
}
