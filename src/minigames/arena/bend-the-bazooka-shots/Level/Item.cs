namespace ArcShooter;

/// <summary>
/// A loose item, whose name says what it is: a stone ("shitou..."), a plank ("mutou") or a powder keg ("zhayaotong"),
/// which goes off when struck hard or shot and kills the enemies beside it.
/// </summary>
public sealed class Item : ArcShooterPart, IContactEnter2D
{
    public const string KegName = "zhayaotong";
    public const string PlankName = "mutou";
    public const string StoneMark = "shitou";
    public const string BulletName = "Bullet(Clone)";
    public const string KegBlastClip = "PowKegExplo";
    private const int KegLingerMilliseconds = 100;

    /// <summary>[1] the keg's blast.</summary>
    public Template?[] explosion = new Template?[2];

    public Transform? explosionRoot;
    public float maxSpeed = 2f;
    public SoundSource? audioSou;
    public bool isExploded;
    public bool isClear;
    public Collider2D[] colliders = new Collider2D[20];
    public float radius = 0.5f;

    protected override void OnCreate()
    {
        if (Owner.Name == PlankName)
            audioSou = GetComponent<SoundSource>();
    }

    public void OnContactEnter(Contact2D contact)
    {
        bool hard = contact.RelativeVelocity.Length() > maxSpeed;
        // The bullet's copies carry the engine's suffix for copies.
        if (Owner.Name == KegName && !isExploded && (hard || contact.OtherObject.Name == BulletName))
            HitPowerKeg(contact.OtherObject);
        if (!hard)
            return;
        if (Owner.Name.Contains(StoneMark, StringComparison.Ordinal))
            Level?.PlayAudio(Level.audioClips[5]);
        else if (Owner.Name == PlankName)
            playHitWood();
        else
            Level?.PlayAudio(Level.audioClips[4]);
    }

    /// <summary>Kills the enemies beside the keg; it goes off too unless what struck it is a plank.</summary>
    public void HitPowerKeg(SceneObject other)
    {
        Bullet.KillEnemiesAround(Transform.Position.XY, radius, colliders);
        if (other.Name == PlankName)
            return;
        isExploded = true;
        GetComponent<Animator>()?.Play(KegBlastClip);
        GetComponent<SpriteRenderer>()?.Enabled = false;
        foreach (var mesh in Owner.GetComponentsInChildren<MeshRenderer>())
            mesh.Enabled = false;
        if (explosion[1] is { } blast)
            blast.Instantiate(Transform.Position, Quaternion.Identity, explosionRoot);
        var keg = Owner;
        Level?.tiemSvc?.AddTimerTask(
            _ =>
            {
                if (keg.IsAlive)
                    keg.Destroy();
            },
            KegLingerMilliseconds
        );
    }

    public void playHitWood()
    {
        if (audioSou is not null)
            new OneChannelPlayer(Level?.Context.JoinEffects(audioSou) ?? audioSou).Play(Level?.audioClips[2]);
    }

    public void HitWood()
    {
        playHitWood();
        if (isClear)
            return;
        explosionRoot = Transform.Parent;
        Level?.ClearFreeze();
        isClear = true;
    }
}
