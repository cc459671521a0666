/*
 * Handles what strikes a giant. OnCollider takes both kinds of strike: a bullet goes to TakeShot,
 * which spends armour (kjBV) before health (bloodVolume), while a provoking object only sets off
 * an animation. A shot that reaches health runs React, ShowHealth and OnDie, in that order. OnDie
 * can also be called from outside, as zidanTime does after it has pushed the health below zero.
 * OnFirstFrame must have run first, since it scales health and armour and gathers the colliders
 * that OnDie removes.
 */
using System.Collections.Frozen;
using System.Globalization;
using xq.MiniGameBase;

namespace KobJuJiJuRen;

// Shots wear the armour down and then the health; the part that is hit decides how the giant reacts.
public sealed partial class TaiTanController
{
    public const string Head = "Bip001 Head";
    public const float PieceLife = 8;
    public const float PieceColliderLife = 0.2f;
    public const float BrokenArmour = -0.1f;

    public static readonly FrozenSet<string> Arms = new[]
    {
        "Bip001 L UpperArm",
        "Bip001 R UpperArm",
        "Bip001 L Forearm",
        "Bip001 R Forearm",
        "Bip001 L Hand",
        "Bip001 R Hand",
    }.ToFrozenSet();

    public static readonly FrozenSet<string> Legs = new[]
    {
        "Bip001 L Thigh",
        "Bip001 R Thigh",
        "Bip001 L Calf",
        "Bip001 R Calf",
    }.ToFrozenSet();

    /// <summary>The armour node: its first child holds the broken pieces, its second the armour whole.</summary>
    public Transform? Armour =>
        Transform.ChildCount > 1 && Transform.GetChild(1) is { ChildCount: > 5 } holder ? holder.GetChild(5) : null;

    public void OnCollider(SceneObject childObj, SceneObject target)
    {
        if (StartEnum == TTStateEnum.Die)
            return;
        // The bullet's name carries its damage, so a bullet named "25" takes 25; a name that is
        // not a number makes the parse throw.
        if (target.Tag == Tags.Bullet)
            TakeShot(childObj, float.Parse(target.Name, CultureInfo.InvariantCulture));
        else if (target.Tag == Tags.Provoking && IsWalking)
            animator?.Play(Luck.Range(0, 2) == 1 ? Pound : Stomp);
    }

    public void OnDie()
    {
        // A giant at exactly 0 health still stands, the same bound that HasFallen uses.
        if (bloodVolume >= 0)
            return;
        foreach (var part in taitanPenZhuang)
        {
            tw?.Kill();
            part.DestroyNow();
        }
        taitanPenZhuang.Clear();
        Transform.SetParent(Transform.Parent?.Parent, keepWorldPose: true);
        if (bloodVolumeSlider?.Transform.Parent?.Parent?.Owner is { } board)
        {
            board.SetActive(false);
            board.GetComponent<OffScreenMarker>()?.Enabled = false;
        }
        animator?.Play(LieDown);
    }

    private void TakeShot(SceneObject part, float damage)
    {
        if (kjBV > 0)
        {
            // Armour takes the whole shot and passes nothing on: with 20 left, a shot of 30 breaks
            // it and the health stays untouched.
            kjBV -= damage;
            if (kjBV < 0)
                BreakArmour();
            return;
        }
        bloodVolume -= damage;
        React(part.Name);
        ShowHealth();
        OnDie();
    }

    private void React(string part)
    {
        if (part == Head)
        {
            // Range leaves out its upper bound, so the roll is 0 to 9 and three in ten pass.
            if (IsWalking && Luck.Range(0, 10) >= 7)
            {
                uiManage?.OnMingzhong(0);
                animator?.Play(HeadHit);
                new OneChannelPlayer(_audio).Play();
                MiniVibration.PlayPreset(MiniVibration.PresetType.MediumImpact);
            }
            return;
        }
        int marker =
            Arms.Contains(part) ? 1
            : Legs.Contains(part) ? 2
            : -1;
        // Parts that are neither arm nor leg leave before a roll is drawn; for limbs only 8 and 9
        // pass, two in ten.
        if (marker < 0 || Luck.Range(0, 10) < 8)
            return;
        new OneChannelPlayer(_audio).Play();
        if (IsWalking)
            animator?.Play(Hit);
        uiManage?.OnMingzhong(marker);
    }

    /// <summary>The pieces fall away under their own weight, and the intact armour goes.</summary>
    private void BreakArmour()
    {
        kjBV = BrokenArmour;
        if (Armour is { ChildCount: > 0 } armour)
        {
            var pieces = armour.GetChild(0);
            pieces.Owner.SetActive(true);
            for (int i = 0; i < pieces.ChildCount; i++)
            {
                var piece = pieces.GetChild(i).Owner;
                piece.AddComponent<Body>();
                piece.Destroy(PieceLife);
                var box = piece.AddComponent<BoxCollider>();
                // This removes only the collider, so the piece stops colliding early but falls on
                // until PieceLife is over.
                box.Destroy(PieceColliderLife);
            }
            pieces.SetParent(Transform.Parent?.Parent, keepWorldPose: true);
            // The pieces have just left this node, so the intact armour has moved from child 1 to
            // child 0.
            if (armour.ChildCount > 0)
                armour.GetChild(0).Owner.SetActive(false);
        }
        new OneChannelPlayer(_audio).Play();
        if (IsWalking)
            animator?.Play(Hit);
    }
}
