namespace ZovoDeruzir;

/// <summary>Knows a unit's look: its model, the muzzle points and muzzle effects, and the shield in its hand.</summary>
public sealed class UnitSuit : Component
{
    private const string ShieldName = "ShieldCut";
    private const string FirePosName = "FirePos";

    public SuitProperty currentProperty = new();
    public List<SuitProperty> suits = [];
    public Material? defaultMainMat,
        defaultSPMat;

    public Transform GetFirePosToTrans(int index) => currentProperty.firePosList[index];

    public Vector3 GetFirePos(int index) => GetFirePosToTrans(index).Position;

    public ParticleEmitter GetFireEffect(int index) => currentProperty.effect[index];

    public SceneObject? GetHandleShield() => currentProperty.par?.Transform.Find(ShieldName)?.Owner;

    public Animator? GetAnimator() => currentProperty.par?.GetComponent<Animator>();

    public SceneObject? GetCurrentPup() => currentProperty.puppet;

    public void HidePup()
    {
        foreach (var suit in suits)
            suit.puppet?.SetActive(false);
    }

    /// <summary>Enemies keep the look they have.</summary>
    public void ToEnemy() { }

    /// <summary>Shows only the current suit, with its muzzle effects off.</summary>
    public void SyncSuit(int type)
    {
        foreach (var suit in suits)
        {
            suit.par?.SetActive(false);
            suit.puppet?.SetActive(false);
        }
        currentProperty.par?.SetActive(true);
        foreach (var effect in currentProperty.effect)
            effect.Owner.SetActive(false);
    }

    /// <summary>A suit for each given root: its muzzle points are what is named for them beneath it.</summary>
    public void GenSuitPro(IEnumerable<Transform> roots) =>
        suits = [
            .. roots.Select(root =>
            {
                var muzzles = Beneath(root).Where(each => each.Owner.Name.Contains(FirePosName)).ToList();
                return new SuitProperty
                {
                    firePosList = muzzles,
                    effect =
                    [
                        .. muzzles.SelectMany(muzzle =>
                            muzzle
                                .Children.Select(child => child.Owner.GetComponent<ParticleEmitter>())
                                .OfType<ParticleEmitter>()
                        ),
                    ],
                    model = root.Owner,
                    par = root.Owner,
                };
            }),
        ];

    private static IEnumerable<Transform> Beneath(Transform root) => [root, .. root.Children.SelectMany(Beneath)];
}
