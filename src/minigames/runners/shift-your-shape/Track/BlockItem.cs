namespace TransRun;

/// <summary>A piece of an obstacle, which the drill breaks.</summary>
public sealed class BlockItem : Component
{
    public const string WoodBoxFx = "dezeverera/transrun/art/prefab/fx/fx_brokenwoodbox.prefab";
    public const string RockFx = "dezeverera/transrun/art/prefab/fx/fx_brokenrock.prefab";
    private const float FxSeconds = 2f;

    public EBlockType mBlockType;

    public void PlayBrokenEffect()
    {
        var pool = VirOzurur.PrefabPoolManager.Instance;
        if (pool?.Get(mBlockType == EBlockType.WoodBox ? WoodBoxFx : RockFx) is { } fx)
        {
            fx.Transform.SetParent(Transform.Parent);
            fx.Transform.Position = Transform.Position;
            pool.Recycle(fx, FxSeconds);
        }
        Owner.SetActive(false);
    }
}
