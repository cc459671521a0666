namespace KobJuJiJuRen;

/// <summary>The head-up display: the reticle and scope, the hit marker, the damage and its bonus, replay and leave.</summary>
public sealed class PlayingUIManage : Component, ISnipePart
{
    public const float ZoomSeconds = 0.3f;

    public LevelEnter? LevelManage;
    public SceneObject? Aim;
    public List<Sprite> MinzhongSprites = [];
    public Image? MinZhongIcon;
    public Label? HarmText;
    public Label? HarmAdd;
    public Button? ReStartBtn;
    public Button? ReturnListBtn;

    public const string ShotLastCivilian = "You shot the last civilian!";
    public const string GiantsCaughtAll = "The giants caught every civilian!";

    /// <summary>What the display says when the last civilian is shot, and when the giants catch him.</summary>
    public SceneObject? LossShot;
    public SceneObject? LossCaught;

    /// <summary>The how-to under the view, and what it says for each weapon of the rack, in the rack's order.</summary>
    public Label? HowTo;
    public string[] WeaponHowTos = [];

    [NotSaved]
    public int lastint = -1;

    public static PlayingUIManage? Instance =>
        KobJuJiJuRenEnter.Instance.CurrentOpening.Singletons.Current<PlayingUIManage>();

    public void Join(LevelEnter level) => LevelManage ??= level;

    protected override void OnFirstFrame()
    {
        this.ClaimPlace(SingletonOptions.Latest);
        foreach (var node in Owner.GetComponentsInChildren<Transform>(includeInactive: true))
            node.Owner.Layer = Layers.UI;
    }

    protected override void OnCreate() => this.ClaimPlace(SingletonOptions.Latest);

    // A closed level's display, with all that it shows, is not kept until the next level opens.
    protected override void OnDestroy() => this.ReleasePlace(SingletonOptions.Latest);

    public Transform? Reticle(int type) =>
        Aim is { } aim && type >= 0 && type < aim.Transform.ChildCount ? aim.Transform.GetChild(type) : null;

    public void OnSelectAim(int type)
    {
        if (Aim is null)
            return;
        for (int i = 0; i < Aim.Transform.ChildCount; i++)
            Aim.Transform.GetChild(i).Owner.SetActive(i == type);
    }

    public void OnOpenAim(float viewValue)
    {
        Aim?.SetActive(true);
        Zoom(viewValue);
    }

    public void OnCloseAim()
    {
        Aim?.SetActive(false);
        Zoom(LevelEnter.ViewAngle);
    }

    /// <summary>Says how the weapon that the level hands out fires; a weapon without words keeps the how-to as it is.</summary>
    public void ShowWeapon(int rackIndex)
    {
        if (WeaponHowTos.ElementAtOrDefault(rackIndex) is { Length: > 0 } words)
            HowTo?.Text = words;
    }

    /// <summary>Why a level was lost, as its banner and the result panel say.</summary>
    public static string LossReason(bool shot) => shot ? ShotLastCivilian : GiantsCaughtAll;

    /// <summary>Shows why the level was lost; the banner takes the how-to's place under the view, so its plate goes.</summary>
    public void ShowLoss(bool shot)
    {
        Aim?.SetActive(false);
        HowTo?.Transform.Parent?.Owner.SetActive(false);
        (shot ? LossShot : LossCaught)?.SetActive(true);
    }

    public void OnMingzhong(int type)
    {
        if (MinZhongIcon is null)
            return;
        var marks = MinZhongIcon.Transform;
        if (lastint >= 0 && lastint < marks.ChildCount)
            marks.GetChild(lastint).Owner.SetActive(false);
        if (type >= 0 && type < MinzhongSprites.Count)
            MinZhongIcon.Sprite = MinzhongSprites[type];
        if (type >= 0 && type < marks.ChildCount)
            marks.GetChild(type).Owner.SetActive(true);
        lastint = type;
        MinZhongIcon.Owner.SetActive(true);
    }

    private void Zoom(float fieldOfView)
    {
        foreach (var camera in new[] { LevelManage?.gameCamera, LevelManage?.UICamera })
            if (camera is not null)
                Tweens
                    .To(() => camera.FieldOfView, value => camera.FieldOfView = value, fieldOfView, ZoomSeconds)
                    .WithTarget(camera);
    }
}
