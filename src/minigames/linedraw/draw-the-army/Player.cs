using IxShadowTrick;

namespace RuzoZoDuza;

/// <summary>The player's unit: blue, outlined while pressed, and growing towards the enemy's size as its attack nears the enemy's.</summary>
public sealed class Player : Character
{
    private const float ForkDelay = 0.5f;
    private const float ForkSeconds = 0.2f;
    private const float GrowSeconds = 0.1f;
    private const float NearShare = 0.9f;
    private const float AboveGrowth = 0.14f;
    private static readonly Color LabelColor = new(0, 1, 0);

    /// <summary>Where the number shows while the unit waits in its box: the line of the boxes' numbers.</summary>
    public Transform? boxLabelPlace;

    /// <summary>The unit's size for an attack, against the enemy's attack and scale.</summary>
    public static float ScaleFor(int atk, int enemyAtk, float enemyScale)
    {
        if (atk >= enemyAtk)
            return enemyScale + AboveGrowth;
        float share = enemyAtk == 0 ? 0 : Math.Clamp((float)atk / enemyAtk, 0, 1);
        return 1 + (NearShare * enemyScale - 1) * share;
    }

    public void SetOutLineActive(bool isShowOutline)
    {
        var manager = Army?.Manager;
        var material = isShowOutline ? manager?.outlineMaterial : manager?.notOutlineMaterial;
        if (material is null)
            return;
        foreach (var part in GetComponentsInChildren<SkinnedMeshRenderer>())
            part.SharedMaterial = material;
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        SetOutLineActive(false);
        onFail += () => Army?.Play("PlayerDie");
        propBase?.atkText?.Color = LabelColor;
        SetTeam(Team.Blue);
        if (GetComponentInParent<DrawBox>() is not null)
            ShowLabelInItsBox();
        Army?.Manager.OnGameOver += Stop;
        onFail += () => this.NewDelay(ForkDelay, ShowFork);
        OnATKChange += Grow;
        if (Army?.Spawn("TailGas") is { } gas && model is not null)
        {
            gas.Transform.SetParent(model, keepWorldPose: false);
            gas.Transform.LocalPosition = Vector3.Zero;
        }
    }

    /// <summary>
    /// While the unit waits in its box, its number shows where every box shows its own, clear of the box above; the
    /// upgrade at the walk's end sets it above the new model.
    /// </summary>
    private void ShowLabelInItsBox()
    {
        if (boxLabelPlace is { } place && propBase?.atkText is { } label)
            label.Transform.Position = place.Position with { Z = label.Transform.Position.Z };
    }

    protected override void OnDestroy() => Army?.Manager.OnGameOver -= Stop;

    private void Stop(bool won)
    {
        if (this == null)
            return;
        Transform.KillTweens();
        IsMove(false);
    }

    private void ShowFork()
    {
        if (Army?.Spawn("Fork") is not { } fork)
            return;
        fork.Transform.Position = Transform.Position;
        var size = fork.Transform.LocalScale;
        fork.Transform.LocalScale = Vector3.Zero;
        fork.Transform.ScaleTo(size, ForkSeconds).WithEase(Ease.OutBack);
    }

    private void Grow(int atk)
    {
        var level = Army?.Tables.levelConfigs;
        if (level is null)
            return;
        Transform.ScaleTo(ScaleFor(atk, level.EnemyATK, level.EnemyScale), GrowSeconds);
    }
}
