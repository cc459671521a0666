using TinyStaticData;

namespace RudEroRevAr;

/// <summary>The crossbow hint, shown once an arrow has set a trap off.</summary>
public sealed class PaoTaiTishi : Component
{
    public const int TrapText = 19810006;

    public Label? tex;
    public SceneObject? texnode;

    protected override void OnCreate() => this.LevelState()?.jiguantishi = this;

    protected override void OnFirstFrame()
    {
        tex?.Text = TinyLang.Get(TrapText);
        texnode?.SetActive(false);
    }

    public void ShowTishi()
    {
        texnode?.SetActive(true);
        tex?.Text = TinyLang.Get(TrapText);
    }
}

/// <summary>The tutorial hand of the first two levels, gone at the player's first press.</summary>
public sealed class TiShiYindao : Component
{
    public const int LastTutorialLevel = 2;

    public SceneObject? shangtishi;

    protected override void OnCreate() => this.LevelState()?.isshi = this;

    protected override void OnFirstFrame()
    {
        if (this.LevelState()?.leveNum > LastTutorialLevel)
            Hide();
    }

    public void OnHide()
    {
        Hide();
        this.LevelState()?.isshi = null;
    }

    private void Hide()
    {
        Owner.SetActive(false);
        shangtishi?.SetActive(false);
    }
}

/// <summary>The lower hint: how to aim in the first two levels, and a word of advice in the fifth.</summary>
public sealed class XiaTishi : Component
{
    public const int AimText = 19810004;
    public const int AdviceText = 19810005;
    public const int AdviceLevel = 5;

    public Label? tex;

    protected override void OnFirstFrame()
    {
        int level = this.LevelState()?.leveNum ?? 0;
        if (level == AdviceLevel)
            tex?.Text = TinyLang.Get(AdviceText);
        else if (level <= TiShiYindao.LastTutorialLevel)
            tex?.Text = TinyLang.Get(AimText);
        else
            Owner.SetActive(false);
    }
}

/// <summary>
/// The keys above the line colours, one to a row from the lowest up: the hostage's, while the level holds a hostage,
/// whose spawner comes later; the crossbow's, while the level holds a crossbow, which no line shows the way of until
/// an arrow sets it off; and the own side's, while some line ends on the player's own archer or a hostage, for which
/// the lower hint that shares its place steps aside.
/// </summary>
public sealed class FootKeys : Component
{
    /// <summary>Height above the screen's foot of the lowest key's row.</summary>
    public const float FirstRow = 52;

    /// <summary>Height of a key's row, gap included.</summary>
    public const float RowStep = 48;

    public SceneObject? hostageKey;
    public SceneObject? trapKey;
    public SceneObject? ownSideKey;

    /// <summary>The lower hint, which gives way to the own side's key.</summary>
    public SceneObject? hint;

    private bool hintStepsAside;

    protected override void OnFrame()
    {
        var game = this.LevelState();
        bool warn = game?.Playerscr.Any(AimsAtOwnSide) == true;
        bool hostage = game?.Renzhiscr.Count > 0;
        bool trap = game?.leveinter?.Owner.GetComponentInChildren<JiguanJian>(includeInactive: true) != null;
        SetShown(ownSideKey, warn);
        SetShown(hostageKey, hostage);
        SetShown(trapKey, trap);
        int rowsBelow = (hostage ? 1 : 0) + (trap ? 1 : 0);
        PutOnRow(trapKey, hostage ? 1 : 0);
        PutOnRow(ownSideKey, Math.Max(1, rowsBelow));
        StepHintAside(warn);
    }

    private static void PutOnRow(SceneObject? key, int row)
    {
        if (key?.Transform is LayoutRect place)
            place.AnchoredPosition = place.AnchoredPosition with { Y = FirstRow + row * RowStep };
    }

    private static bool AimsAtOwnSide(Player player) =>
        !player.isdie && !player.hideguang && player.zhuacrarr.Any(line => line.EndsOnOwnSide);

    private void StepHintAside(bool warn)
    {
        if (hint == null)
            return;
        if (warn && hint.IsActive)
        {
            hint.SetActive(false);
            hintStepsAside = true;
        }
        else if (!warn && hintStepsAside)
        {
            hint.SetActive(true);
            hintStepsAside = false;
        }
    }

    private static void SetShown(SceneObject? thing, bool shown)
    {
        if (thing != null && thing.IsActive != shown)
            thing.SetActive(shown);
    }
}
