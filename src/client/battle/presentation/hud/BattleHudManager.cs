using System.Globalization;
using Krin.Engine.UI;

namespace Krin.Battle;

/// <summary>Holds every HUD of the battle, its style's templates and offsets, and resets them with the battle.</summary>
public sealed class BattleHudManager : BattleComponent
{
    private const float NotchOffset = 50;
    private const string BuffCanvasName = "CanvasBuff";

    public enum AreaType
    {
        Area_Up = 0,
        Area_Down = 1,
    }

    public BattleHudStyle? style;
    public float headOffset = 0.35f;
    public float alpha;
    public CanvasScaler? scaler;
    public LayoutRect? rect;
    public List<BattleHud> topHuds = [];

    [NotSaved]
    public readonly List<BattleHud> huds = [];

    /// <summary>The buff-icon containers that the layout gives positions, by the number that ends their names.</summary>
    [NotSaved]
    public Dictionary<uint, Transform>? buffListDict;

    protected override void OnCreate()
    {
        base.OnCreate();
        buffListDict = BuffContainers(Transform.Parent?.Find(BuffCanvasName));
    }

    /// <summary>Children named like "Buff_3" serve position 3; a name without an underscore and number serves none.</summary>
    public static Dictionary<uint, Transform>? BuffContainers(Transform? canvas)
    {
        if (canvas is not { ChildCount: > 0 })
            return null;
        Dictionary<uint, Transform> containers = new(canvas.ChildCount);
        foreach (var child in canvas.Children)
        {
            int underscore = child.Name.LastIndexOf('_');
            if (
                underscore >= 0
                && int.TryParse(
                    child.Name.AsSpan(underscore + 1),
                    NumberStyles.Integer,
                    CultureInfo.InvariantCulture,
                    out int position
                )
            )
                containers[unchecked((uint)position)] = child;
        }
        return containers;
    }

    public void RegisterHud(BattleHud hud)
    {
        if (!huds.Contains(hud))
            huds.Add(hud);
    }

    /// <summary>Moves the HUDs by half the difference between the screen's height and the reference height.</summary>
    public float MatchingScreen()
    {
        if (scaler is null)
        {
            Log.Error("BattleHudManager需要绑定 CanvasScaler 组件");
            return 0;
        }
        if (rect is null)
        {
            Log.Error("BattleHudManager需要绑定 RectTransform 组件");
            return 0;
        }
        float offset = (rect.Rect.Height - scaler.ReferenceResolution.Y) / 2;
        foreach (var hud in huds)
        {
            float notch = topHuds.Contains(hud) && Screen.SafeArea.Height < Screen.Height ? NotchOffset : 0;
            hud.Transform.LocalPosition += new Vector3(0, offset + notch, 0);
        }
        return offset;
    }

    public static AreaType GetAreaType(int position) => position >= 6 ? AreaType.Area_Up : AreaType.Area_Down;

    /// <summary>Brings every HUD's bars in from transparent, at the style's speed.</summary>
    public void FadeInBar()
    {
        if (Owner.IsActiveInTree)
            StartRoutine(FadeInBarWork());
    }

    public IEnumerator<object?> FadeInBarWork()
    {
        for (alpha = 0; alpha < 1; alpha += (style?.fadeSpeed ?? 1) * Time.Delta)
        {
            foreach (var hud in huds)
                hud.SetAlpha(alpha);
            yield return null;
        }
        alpha = 1;
        foreach (var hud in huds)
            hud.SetAlpha(1);
    }

    public override void InitializeAfterLoad()
    {
        foreach (var hud in AllHuds())
            if (!hud.HasData())
                hud.Owner.SetActive(false);
    }

    /// <summary>Every HUD loses its buff icons and negative hp; one that the scripts keep only has its effects refreshed.</summary>
    public override void Reset()
    {
        foreach (var hud in AllHuds())
        {
            hud.ClearBuffs();
            hud.ResetNegativeHp();
            if (hud.GetIsSkipResetHud())
            {
                hud.RefreshMpEffect();
                hud.RefreshHpEffect();
                continue;
            }
            hud.Owner.SetActive(hud.HasData());
            hud.SetAlpha(1);
            if (hud.HasData())
                hud.ResetHud();
        }
    }

    public override void Clear()
    {
        foreach (var hud in AllHuds())
            hud.Clear();
    }

    public override void NotifyDead(uint id)
    {
        if (player?.GetRole(id)?.node?.Hud is { } hud)
        {
            hud.NotifyDead();
            hud.Owner.SetActive(false);
        }
    }

    public override void NotifyRevive(Role role)
    {
        if (role.node?.Hud is { } hud && hud.HasData())
            hud.Owner.SetActive(true);
    }

    /// <summary>The HUDs of the layout's nodes too, since a hidden HUD never ran its first frame to register.</summary>
    private IEnumerable<BattleHud> AllHuds() =>
        huds.Union(hub?.actorManager?.nodeList.Select(node => node?.Hud).OfType<BattleHud>() ?? []);
}
