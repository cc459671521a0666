using System.Globalization;
using xq.MiniGameBase;

namespace JetpackJump;

/// <summary>The screen over the scene: the start prompt, the goal, the fuel gauge, the grades and the upgrade shop.</summary>
public sealed class JetpackJump_UIManager : Component, IJetpackPart
{
    public Label? Level;
    public Label? ClickStart;
    public Text3D? ClickJump;
    public Label? FuelNull;
    public Label? Boost;
    public Label?[] Courses = [];
    public Label? Ready;
    public Label? Go;
    public Label? Perfect;
    public Label? OkLabel;
    public Label? TargetDis;
    public Label? Money;
    public SceneObject? ClickBK;
    public SceneObject? ClickBK02;
    public SceneObject? Fuel;
    public Image? Power;
    public Button? UpJump;
    public Button? UpJet;
    public SceneObject? UpJumpMask;
    public SceneObject? UpJetMask;
    public Label? JumpText;
    public Label? JetText;
    public Label? JumpLevelText;
    public Label? JetLevelText;
    public Label? UpJumpMoney;
    public Label? UpJetMoney;

    public Vector3 originScale = Vector3.One;

    /// <summary>The screen's own animator: the ready-go and the timing grades.</summary>
    public Animator? animator;

    private JetpackJumpGameManager? Manager { get; set; }

    private UpgradePanel Jump => new(UpJump, UpJumpMask, JumpText, JumpLevelText, UpJumpMoney);

    private UpgradePanel Jet => new(UpJet, UpJetMask, JetText, JetLevelText, UpJetMoney);

    protected override void OnCreate()
    {
        animator = GetComponent<Animator>();
        Show(ClickStart);
        Hide(FuelNull, Ready, Go, Perfect, OkLabel);
        Hide(Fuel);
        Hide(ClickBK02);
        ShowHand(false);
        foreach (var course in Courses)
            Hide(course);
        SetText();
        if (Jet.Button is { } jet)
            originScale = jet.Transform.LocalScale;
        Jet.Button?.Clicked.AddListener(() => Buy(Jet, isJet: true));
        Jump.Button?.Clicked.AddListener(() => Buy(Jump, isJet: false));
    }

    /// <summary>The panels show the progress that the game manager took of the run.</summary>
    public void Join(JetpackRun run)
    {
        Manager = run.Manager;
        SetLevelBtn();
    }

    public static void Show(params Component?[] elements)
    {
        foreach (var element in elements)
            element?.Owner.SetActive(true);
    }

    public static void Hide(params Component?[] elements)
    {
        foreach (var element in elements)
            element?.Owner.SetActive(false);
    }

    public static void Show(SceneObject? element) => element?.SetActive(true);

    public static void Hide(SceneObject? element) => element?.SetActive(false);

    /// <summary>The start screen goes once the run begins.</summary>
    public void AllHide()
    {
        Hide(ClickStart, Level, Jet.Button, Jump.Button);
        Hide(Fuel);
    }

    public void SetShowLevel(int level, float target)
    {
        Show(Level, TargetDis);
        Level?.Text = $"{JetpackJumpPrompts.Level} {level}";
        TargetDis?.Text = $"{JetpackJumpPrompts.Target}: 0/{Number(target)}m";
    }

    /// <summary>The goal readout as the run goes on.</summary>
    public void ShowDistance(string distance, float target) =>
        TargetDis?.Text = $"{JetpackJumpPrompts.Target}: {distance}/{Number(target)}m";

    public void SetText()
    {
        ClickStart?.Text = JetpackJumpPrompts.Start;
        ClickJump?.Text = JetpackJumpPrompts.ClickJump;
        FuelNull?.Text = JetpackJumpPrompts.FuelNull;
        Boost?.Text = JetpackJumpPrompts.Boost;
        Ready?.Text = JetpackJumpPrompts.Ready;
        Go?.Text = JetpackJumpPrompts.Go;
        Perfect?.Text = JetpackJumpPrompts.Perfect;
        OkLabel?.Text = JetpackJumpPrompts.Ok;
        Jump.Title?.Text = JetpackJumpPrompts.JumpBag;
        Jet.Title?.Text = JetpackJumpPrompts.JetBag;
        foreach (var (course, text) in Courses.Zip(JetpackJumpPrompts.Courses))
            course?.Text = text;
    }

    /// <summary>Both panels, their labels with a blank before the level.</summary>
    public void SetLevelBtn()
    {
        if (Manager is not { } manager)
            return;
        Jump.Show(manager.jumpLevel, manager.money, spaced: true);
        Jet.Show(manager.jetLevel, manager.money, spaced: true);
    }

    /// <summary>Both panels as the store's answer left them, the labels without a blank.</summary>
    public void RefreshPanels()
    {
        if (Manager is not { } manager)
            return;
        Jet.Show(manager.jetLevel, manager.money, spaced: false);
        Jump.Show(manager.jumpLevel, manager.money, spaced: false);
    }

    /// <summary>The money and, for each upgrade still on sale, whether it can be bought.</summary>
    public void ShowMoney(float money, float jumpLevel, float jetLevel)
    {
        Jump.MaskFor(jumpLevel, money);
        Jet.MaskFor(jetLevel, money);
        Money?.Text = Number(money);
    }

    /// <summary>The two parts of the tutorial's pointing hand, the overlay's first two children.</summary>
    public void ShowHand(bool shown)
    {
        if (ClickBK02 is not { } overlay)
            return;
        for (int part = 0; part < Math.Min(HandParts, overlay.Transform.ChildCount); part++)
            overlay.Transform.GetChild(part).Owner.SetActive(shown);
    }

    private const int HandParts = 2;

    public void ShowCourse(int step, bool shown)
    {
        if (step < Courses.Length)
            Courses[step]?.Owner.SetActive(shown);
    }

    public bool IsCourseShown(int step) => step < Courses.Length && Courses[step]?.Owner.IsActive == true;

    public void PlayReadyGo() => Play("readyGo");

    public void PlayOk() => Play("ok");

    public void PlayPreferct() => Play("perfect");

    /// <summary>Numbers as the general format writes them: 100, 12.5.</summary>
    public static string Number(float value) => value.ToString("G", CultureInfo.InvariantCulture);

    private void Play(string state)
    {
        if (animator?.HasState(state) == true)
            animator.Play(state);
    }

    private void Buy(UpgradePanel panel, bool isJet)
    {
        if (Manager is not { } manager)
            return;
        float level = isJet ? manager.jetLevel : manager.jumpLevel;
        float cost = JetpackJumpGameManager.PriceOf(level);
        if (level < JetpackJumpGameManager.MaxUpgrade)
        {
            if (cost > manager.money)
                return;
            manager.money -= cost;
            if (isJet)
                manager.jetLevel = level + 1;
            else
                manager.jumpLevel = level + 1;
        }
        panel.Show(level + 1 > JetpackJumpGameManager.MaxUpgrade ? level : level + 1, manager.money, spaced: true);
    }
}

/// <summary>One upgrade on sale: its button, the mask over it, its title, its level and its price.</summary>
public readonly record struct UpgradePanel(
    Button? Button,
    SceneObject? Mask,
    Label? Title,
    Label? LevelText,
    Label? Price
)
{
    public void Show(float level, float money, bool spaced)
    {
        Price?.Text = JetpackJump_UIManager.Number(JetpackJumpGameManager.PriceOf(level));
        string gap = spaced ? " " : "";
        bool isMax = level >= JetpackJumpGameManager.MaxUpgrade;
        LevelText?.Text = isMax
            ? $"{JetpackJumpPrompts.LvText}{gap}MAX"
            : $"{JetpackJumpPrompts.LvText}{gap}{JetpackJump_UIManager.Number(level)}";
        LevelText?.Color = isMax ? Colors.Maxed : Colors.Plain;
        Mask?.SetActive(isMax || JetpackJumpGameManager.PriceOf(level) > money);
    }

    /// <summary>What the money setter does: only a panel still on sale whose button shows.</summary>
    public void MaskFor(float level, float money)
    {
        if (level < JetpackJumpGameManager.MaxUpgrade && Button is { } button && button.Owner.IsActive)
            Mask?.SetActive(money < JetpackJumpGameManager.PriceOf(level));
    }

    private static class Colors
    {
        public static readonly Color Plain = new(0.1f, 0.1f, 0.12f);
        public static readonly Color Maxed = new(0.85f, 0.15f, 0.15f);
    }
}
