using IxShadowTrick;

namespace RuzoZoDuza;

// The walk along the drawn path, the unit's upgrade at its end, and the way to the battle.
public sealed partial class DrawManager
{
    private const float StepSeconds = 0.14f;
    private const float StepPause = 0.12f;
    private const float FadeDelay = 0.15f;
    private const float FadeSeconds = 0.15f;
    private const float LabelScale = 1.3f;
    private const float LabelRise = 0.7f;
    private const float LabelGap = 0.05f;
    private const float LabelRiseSeconds = 0.25f;
    private const float LabelShrinkSeconds = 0.1f;
    private const float PropRise = 0.5f;
    private const float PropRiseSeconds = 0.3f;
    private const float UpgradeSeconds = 2;
    private const float BattleDelay = 0.2f;
    private const string UpgradePool = "UpgradeEffect";

    private bool IsOver => army?.IsOver ?? true;

    /// <summary>The kind whose model the unit takes at the end of the path: the enemy's, but for two enemy kinds.</summary>
    public static PropName UpgradedKind(PropName enemyName, PropName playerName) =>
        enemyName is not (PropName.Enemy_3 or PropName.Enemy_4)
            ? enemyName
            : playerName switch
            {
                PropName.Player_1 or PropName.Player_2 => PropName.Player_2,
                PropName.Player_3 => PropName.Player_3,
                PropName.Player_4 => PropName.Enemy_5,
                PropName.Player_5 or PropName.Player_6 => PropName.Player_6,
                _ => enemyName,
            };

    /// <summary>Walks the unit through the path's boxes, each prop changing its attack, then upgrades it and sends it to battle.</summary>
    public IEnumerator PlayerMove()
    {
        if (player is not { } unit)
            yield break;
        Army.Ui.ShowRestart(true);
        (isCanDraw, playerMoveing) = (false, true);
        unit.IsMove(true);
        unit.SetMoveState(1);
        var last = currentSelectDrawBoxs[0];
        foreach (var box in currentSelectDrawBoxs.Skip(1).ToList())
        {
            if (IsOver)
                break;
            Face(unit, last, box);
            Army.Play("Run");
            last = box;
            unit.Transform.MoveTo(box.Transform.Position, StepSeconds).WithEase(Ease.Linear);
            if (box.prop is { } prop)
            {
                unit.ATK = prop.PropTrigger(unit.ATK);
                // The unit's number now reads on this box's line, so the box's own number gives way to it.
                prop.SetATKTextIsShow(false);
            }
            yield return Wait.Seconds(StepPause);
            if (IsOver || box == null || unit == null)
            {
                playerMoveing = false;
                yield break;
            }
            if (box.prop is { } passed)
                TakeProp(passed, unit);
        }
        if (IsOver || unit == null)
        {
            playerMoveing = false;
            yield break;
        }
        Upgrade(unit);
        playerMoveing = false;
    }

    private static void Face(Character unit, DrawBox from, DrawBox to)
    {
        if (to.column != from.column)
            unit.ChangeLookAt(to.column < from.column ? -Vector2.UnitX : Vector2.UnitX);
    }

    /// <summary>The passed prop fades and rises away; an adding prop's number flies into the unit's.</summary>
    private static void TakeProp(PropBase prop, Character unit)
    {
        foreach (var sprite in prop.GetComponentsInChildren<SpriteRenderer>())
            sprite.FadeTo(0, FadeSeconds).WithDelay(FadeDelay);
        prop.Transform.ScaleTo(0, FadeSeconds).WithDelay(FadeDelay);
        if (prop.drawOperator == DrawOperator.Add && prop.atkText is { } label)
            FlyLabel(label, unit);
        var rising = prop.Owner;
        prop.Transform.MoveTo(prop.Transform.Position + Vector3.UnitY * PropRise, PropRiseSeconds)
            .WithEase(Ease.Linear)
            .OnComplete(() => rising.Destroy());
    }

    /// <summary>
    /// The taken number rises from just above the unit's own, so that the unit's new number reads clear beneath it.
    /// </summary>
    private static void FlyLabel(Text3D label, Character unit)
    {
        label.Alignment = Alignment.Centre;
        var container = label.Transform.Parent ?? label.Transform;
        var unitText = unit.propBase?.atkText;
        var unitLabel = unitText?.Transform;
        container.SetParent(unit.Transform);
        container.Position = unitLabel?.Parent?.Position ?? unit.Transform.Position;
        float ownHeight = unitText is { Owner.IsActiveInTree: true } ? unitText.Bounds.Size.Y : 0;
        label.Owner.SetActive(true);
        label.Transform.LocalScale *= LabelScale;
        float flyingHeight = label.Bounds.Size.Y;
        label.Transform.Position = new Vector3(
            unit.Transform.Position.X,
            (unitLabel?.Position.Y ?? unit.Transform.Position.Y) + (ownHeight + flyingHeight) / 2 + LabelGap,
            label.Transform.Position.Z
        );
        var flying = container.Owner;
        Tweens
            .Sequence()
            .Append(
                label
                    .Transform.MoveLocalTo(label.Transform.LocalPosition + Vector3.UnitY * LabelRise, LabelRiseSeconds)
                    .WithEase(Ease.Linear)
            )
            .Append(label.Transform.ScaleTo(0, LabelShrinkSeconds))
            .OnComplete(() => flying.Destroy());
    }

    private void Upgrade(Character unit)
    {
        currentSelectDrawBoxs.Clear();
        unit.Transform.SetParent(Transform);
        var battle = Army.Battle;
        unit.SetModel(UpgradedKind(battle.enemyName, Army.Manager.playerName));
        unit.SetTeam(Team.Blue);
        unit.IsMove(false);
        ShowUpgradeEffect(unit);
        CountStrongWalk(unit);
        this.NewDelay(
            BattleDelay,
            () =>
            {
                if (unit == null)
                    return;
                Army.Manager.generateDrawBoxManager?.Owner.SetActive(false);
                battle.MoveToBattle(unit.Transform);
            },
            dontTriggerAfterGameOver: true
        );
    }

    private void ShowUpgradeEffect(Character unit)
    {
        var level = Army;
        if (level.Spawn(UpgradePool) is not { } effect)
            return;
        effect.Transform.Position = (unit.model ?? unit.Transform).Position;
        effect.Transform.SetParent(unit.Transform);
        effect.Delay(UpgradeSeconds, () => level.GiveBack(UpgradePool, effect), true);
    }

    /// <summary>A walk that ends near the enemy's strength counts towards unlocking the level's hint.</summary>
    private void CountStrongWalk(Character unit)
    {
        var level = Army;
        float needed = level.Tables.gameConfig.ratioEnemyAttackPower * (level.Battle.currentEnemy?.ATK ?? 0);
        if (needed <= unit.ATK)
            level.Manager.gameData.failNumber[level.LevelIndex]++;
    }
}
