namespace ZodizIrira;

/// <summary>
/// A character's tower: takes the bricks its owner carries when the owner touches it, counts them and rises level
/// by level, each level a taller body and a wider reach for its archers. When its rival dies it passes to the
/// player, drops to a low public body at level 0, and from then on takes the player's bricks.
/// </summary>
public sealed class Tower : Component, IContactEnter, IContactExit, ITriggerEnter, ITriggerExit, IArenaPart
{
    private const float RiseHeight = 1;
    private const float RiseSeconds = 0.1f;
    private const float FlyDelay = 0.05f;
    private const float FlySeconds = 0.15f;
    private const float CountDelay = 0.075f;
    private const float TakeGap = 0.125f;
    private const int BodyShapeChild = 1;

    /// <summary>
    /// How far past its body a runner's arms and stack reach: a runner that stops with its stack against the wall,
    /// its body this much short of it, has touched the tower and hands the stack over.
    /// </summary>
    private const float HandOverReach = 0.25f;

    [NotSaved]
    public int towerLevel = 1;

    [NotSaved]
    public int currBrickNum;

    [NotSaved]
    public int[] levelUpRequire = [20, 10, 25, 35, 45, 60, 75, 90, 100, 200, 10000];

    [NotSaved]
    public string towerTag = "";

    [NotSaved]
    public float relativeCanvasPosY = 0.5f;

    [NotSaved]
    public bool collecting;

    [NotSaved]
    public bool isPublic;

    private readonly List<Transform?> basesTrans = [];
    private readonly List<BoxCollider?> towersBoxColl = [];
    private readonly List<Mesh?> towerMeshes = [];
    private readonly Collider[] overlaps = new Collider[32];
    private ArchersManager? archers;
    private Animator? anime;
    private BoxCollider? selfCollider;
    private Transform? publicTower;
    private Renderer? rCircle;
    private Color circleColor;
    private SoundSource? levelUp;
    private Image? fill;
    private Slider? levelBar;
    private Label? levelNumText;
    private Transform? towerCanvas;
    private SceneObject? sign;
    private Routine? GetBrick;
    private BrickArena? arena;

    /// <summary>
    /// The player's body, when the tower takes the player's bricks: its own, which the player walks through, or one
    /// taken from a rival. It hands over its stack whenever it stands within reach of the walls.
    /// </summary>
    private Collider? playerRunner;

    /// <summary>
    /// Set while the tower is drawn faded over the player: he then looks as if he stood inside it, so it takes his
    /// stack there as it does within reach of its walls.
    /// </summary>
    public bool FadedOverPlayer { get; internal set; }

    /// <summary>The number of level bodies, which is the top level.</summary>
    public int TopLevel => basesTrans.Count - 1;

    public void Join(BrickArena handed) => arena = handed;

    public bool IsBaseState() => towerLevel == 1 && currBrickNum == 0;

    public List<Mesh?> GetSelfMeshes() => towerMeshes;

    public void SetThisTowerMeshes(List<Mesh?> meshes)
    {
        for (int i = 1; i < basesTrans.Count && i - 1 < meshes.Count; i++)
            if (BodyRenderer(i) is { } body)
                body.Mesh = meshes[i - 1];
    }

    /// <summary>The owner's colour, once, when the owner starts: the ring, the archers' reach and the bar's fill.</summary>
    public void StartInitFromEM_SetColor(Color color)
    {
        SetCircleColor(color);
        archers?.SetCurrentRadius(towerLevel, color);
        fill?.Color = color;
    }

    /// <summary>The rival has died: the tower becomes the player's, at level 0.</summary>
    public void CharacterDead_TobePublicTower()
    {
        TakeTags();
        TakeLooks();
        isPublic = true;
        playerRunner = PlayerRunner(
            FindGameObject.FindChild(FindGameObject.FindUpParent(Transform), DATA_NAME.NAME_PlayerParent)
        );
        (towerLevel, currBrickNum) = (0, 0);
        SetCircleColor(DATA_Color.playerColor);
        archers?.SetCurrentRadius(0, circleColor);
        if (publicTower?.GetComponentInChildren<BoxCollider>() is { } box)
            CopyBox(box);
        levelNumText?.Text = "0";
        ShowProgress();
        PlaceCanvas();
        fill?.Color = DATA_Color.playerColor;
    }

    public void OnContactEnter(Contact contact) => BeginDelivery(contact.Other.Tag, contact.OtherObject);

    public void OnContactExit(Contact contact)
    {
        string tag = contact.OtherObject.Tag;
        if (tag == towerTag && tag != DATA_TAG.TAG_Player)
            EndDelivery(contact.Other.Tag);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.Tag == DATA_TAG.TAG_BrickTrigger)
            BeginDelivery(other.Tag, other.Body?.Owner ?? other.Owner);
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.Tag == DATA_TAG.TAG_BrickTrigger)
            EndDelivery(other.Tag);
    }

    protected override void OnCreate()
    {
        archers = GetComponent<ArchersManager>();
        anime = GetComponent<Animator>();
        selfCollider = GetComponents<BoxCollider>().FirstOrDefault(box => !box.IsTrigger);
        if (Transform.Parent is { } parent)
        {
            rCircle = FindGameObject.FindChild(parent, DATA_NAME.NAME_Circle)?.GetComponent<Renderer>();
            levelUp = FindGameObject.FindChild(parent, DATA_NAME.AudioNAME_TowerLevelUp)?.GetComponent<SoundSource>();
        }
    }

    protected override void OnFirstFrame()
    {
        (towerLevel, currBrickNum, towerTag) = (1, 0, Tag);
        basesTrans.Add(null);
        towersBoxColl.Add(null);
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var level = Transform.GetChild(i);
            basesTrans.Add(level);
            var shape = level.ChildCount > BodyShapeChild ? level.GetChild(BodyShapeChild) : level;
            towersBoxColl.Add(shape.GetComponent<BoxCollider>());
            towerMeshes.Add(shape.GetComponent<MeshRenderer>()?.Mesh);
        }
        if (towersBoxColl.Count > 1 && towersBoxColl[1] is { } first)
            CopyBox(first);
        LetOwnRunnerThrough();
        FindCanvas();
        levelNumText?.Text = $"{towerLevel}";
        ShowProgress();
        sign?.SetActive(false);
        PlaceCanvas();
    }

    /// <summary>Bricks that lie against the tower go back to the pool, and power-ups that touch it go.</summary>
    protected override void OnPhysicsStep()
    {
        if (selfCollider is null || !selfCollider.Enabled)
            return;
        var centre = Transform.TransformPoint(selfCollider.Center);
        var half = selfCollider.Size * 0.5f * Transform.WorldScale.X;
        int found = World3D.OverlapBox(centre, half, Quaternion.Identity, overlaps, triggers: true);
        for (int i = 0; i < found; i++)
        {
            var shape = overlaps[i];
            if (shape.Tag == DATA_TAG.TAG_Brick && shape.Enabled)
                arena?.Bricks.BrickPool_Recycle(shape.Transform);
            else if (DATA_TAG.IsPowerUp(shape.Tag))
                shape.Owner.Destroy();
        }
        TakeFromPlayerWithinReach(centre, half);
    }

    /// <summary>
    /// A player who stands with a stack against the walls, inside its own tower, or behind it where the faded tower is
    /// drawn over him, hands it over, whether it pushed in or came to rest there, however long the frames.
    /// </summary>
    private void TakeFromPlayerWithinReach(Vector3 centre, Vector3 half)
    {
        if (playerRunner == null || !playerRunner.Enabled || GetBrick is not null)
            return;
        var hand = FindGameObject.FindChild(playerRunner.Transform, DATA_NAME.NAME_CharacterHand);
        if (hand is null || hand.ChildCount == 0)
            return;
        if (FadedOverPlayer)
        {
            BeginDelivery(playerRunner.Tag, playerRunner.Owner);
            return;
        }
        var reach = half + new Vector3(HandOverReach, 0, HandOverReach);
        int found = World3D.OverlapBox(centre, reach, Quaternion.Identity, overlaps, triggers: false);
        for (int i = 0; i < found; i++)
            if (overlaps[i] == playerRunner)
            {
                BeginDelivery(playerRunner.Tag, playerRunner.Owner);
                return;
            }
    }

    /// <summary>
    /// The player's tower does not stop the player, who would otherwise have to run round it: its entering the
    /// tower's box starts a delivery, as touching it does for a rival.
    /// </summary>
    private void LetOwnRunnerThrough()
    {
        if (towerTag != DATA_TAG.TAG_Player || selfCollider is null || Transform.Parent is not { } character)
            return;
        playerRunner = PlayerRunner(character);
        playerRunner?.Ignore(selfCollider);
    }

    private static Collider? PlayerRunner(Transform? player) =>
        player?.Owner.GetComponentInChildren<PlayerManager>()?.GetComponent<CapsuleCollider>();

    private void BeginDelivery(string shapeTag, SceneObject toucher)
    {
        if (!ActsOn(shapeTag))
            return;
        var hand = FindGameObject.FindChild(toucher.Transform, DATA_NAME.NAME_CharacterHand);
        if (hand is null || hand.ChildCount == 0)
        {
            if (isPublic)
                Log.Info($"222{toucher.Tag}");
            collecting = false;
            GetBrick = null;
            return;
        }
        if (isPublic)
            Log.Info($"111{toucher.Tag}");
        collecting = true;
        StopRoutine(GetBrick);
        GetBrick = StartRoutine(Deliver(hand));
    }

    private void EndDelivery(string shapeTag)
    {
        if (ActsOn(shapeTag))
            collecting = false;
    }

    /// <summary>The owner's version acts on its own tag; after a takeover, on the player's.</summary>
    private bool ActsOn(string shapeTag) =>
        shapeTag == DATA_TAG.TAG_BrickTrigger || shapeTag == (isPublic ? DATA_TAG.TAG_Player : towerTag);

    private IEnumerator Deliver(Transform hand)
    {
        while (hand != null && hand.ChildCount > 0 && collecting)
        {
            var brick = hand.GetChild(hand.ChildCount - 1);
            brick.KillTweens();
            arena?.Bricks.BrickPool_PreRecycle(brick);
            StartRoutine(Fly(brick));
            yield return Wait.Seconds(TakeGap);
        }
        GetBrick = null;
    }

    private IEnumerator Fly(Transform brick)
    {
        brick.MoveYTo(brick.Position.Y + RiseHeight, RiseSeconds);
        yield return Wait.Seconds(FlyDelay);
        brick.MoveTo(Transform.Position, FlySeconds);
        yield return Wait.Seconds(CountDelay);
        arena?.Bricks.BrickPool_Recycle(brick);
        Count();
    }

    internal void Count()
    {
        if (towerLevel >= TopLevel)
            return;
        currBrickNum++;
        if (currBrickNum > levelUpRequire[towerLevel])
            LevelUp();
        ShowProgress();
    }

    private void LevelUp()
    {
        towerLevel++;
        levelNumText?.Text = $"{towerLevel}";
        archers?.SetCurrentRadius(towerLevel, circleColor);
        currBrickNum = 1;
        arena?.Play(levelUp);
        int level = towerLevel;
        ChangeBody(() =>
        {
            var previous = level == 1 ? publicTower : basesTrans[level - 1];
            previous?.Owner.SetActive(false);
            basesTrans[level]?.Owner.SetActive(true);
            if (towersBoxColl[level] is { } box)
                CopyBox(box);
        });
    }

    private void ChangeBody(Action change)
    {
        anime?.Play(DATA_NAME.ANIMENAME_TowerRotateAnime);
        StartRoutine(
            Routine.After(
                DATA_PARAMS.criticalTowerChangeTime,
                () =>
                {
                    change();
                    PlaceCanvas();
                }
            )
        );
    }

    private void TakeTags()
    {
        archers?.SetTag(DATA_TAG.TAG_Player);
        Owner.Tag = DATA_TAG.TAG_Player;
        for (int i = 1; i < basesTrans.Count; i++)
            if (BodyRenderer(i) is { } body)
                body.Owner.Tag = DATA_TAG.TAG_Player;
    }

    private void TakeLooks()
    {
        var root = FindGameObject.FindUpParent(Transform);
        var player = FindGameObject.FindChild(root, DATA_NAME.NAME_PlayerParent);
        var playerTower = player is null ? null : FindGameObject.FindChild(player, DATA_NAME.NAME_Bases);
        publicTower = Transform.Parent is { } parent ? FindGameObject.FindChild(parent, DATA_NAME.NAME_Tower00) : null;
        ChangeBody(() =>
        {
            for (int i = 1; i < basesTrans.Count; i++)
                basesTrans[i]?.Owner.SetActive(false);
            publicTower?.Owner.SetActive(true);
        });
        if (playerTower?.GetComponent<Tower>() is { } mine)
            SetThisTowerMeshes(mine.GetSelfMeshes());
        if (FirstArcher(playerTower) is { } archer)
            archers?.SetAllArchersColor(
                MeshOf(archer, DATA_NAME.BODYNAME_Body),
                MeshOf(archer, DATA_NAME.BODYNAME_Gong),
                MeshOf(archer, DATA_NAME.BODYNAME_GongXian)
            );
    }

    private static Transform? FirstArcher(Transform? tower)
    {
        for (int depth = 0; depth < 3 && tower is { ChildCount: > 0 }; depth++)
            tower = tower.GetChild(0);
        return tower;
    }

    private static Mesh? MeshOf(Transform archer, string part) =>
        FindGameObject.FindChild(archer, part)?.GetComponent<MeshRenderer>()?.Mesh;

    private MeshRenderer? BodyRenderer(int level) =>
        basesTrans[level] is { } body && body.ChildCount > BodyShapeChild
            ? body.GetChild(BodyShapeChild).GetComponent<MeshRenderer>()
            : null;

    private void SetCircleColor(Color color)
    {
        circleColor = color;
        if (rCircle != null)
            rCircle.Material.Color = color;
    }

    private void CopyBox(BoxCollider box)
    {
        if (selfCollider is null)
            return;
        selfCollider.Center = Transform.InverseTransformPoint(box.Transform.TransformPoint(box.Center));
        selfCollider.Size = box.Size * box.Transform.WorldScale.X / Transform.WorldScale.X;
    }

    private void FindCanvas()
    {
        if (Transform.Parent is not { } parent)
            return;
        towerCanvas = FindGameObject.FindChild(parent, DATA_NAME.NAME_TowerCanvas);
        if (towerCanvas is null)
            return;
        levelBar = FindGameObject.FindChild(towerCanvas, DATA_NAME.NAME_TowerLevelSlider)?.GetComponent<Slider>();
        levelNumText = FindGameObject.FindChild(towerCanvas, DATA_NAME.NAME_TowerLevelNumText)?.GetComponent<Label>();
        fill = FindGameObject.FindChild(towerCanvas, DATA_NAME.NAME_TowerUISliderFill)?.GetComponent<Image>();
        sign = FindGameObject.FindChild(towerCanvas, DATA_NAME.NAME_Sign)?.Owner;
    }

    private void ShowProgress()
    {
        if (levelBar is null)
            return;
        levelBar.Max = levelUpRequire[Math.Min(towerLevel, levelUpRequire.Length - 1)];
        levelBar.Value = currBrickNum;
    }

    private void PlaceCanvas()
    {
        if (towerCanvas is null || selfCollider is null)
            return;
        float top = (selfCollider.Center.Y + selfCollider.Size.Y / 2) * Transform.WorldScale.Y;
        towerCanvas.LocalPosition = new Vector3(0, relativeCanvasPosY + top, 0);
    }
}
