using DezeveRera.Kits;
using static ZeviVezeza.GameDefine;

namespace ZeviVezeza;

/// <summary>What a deadly piece does: the level ends, the walker stops, and the loss follows its fall.</summary>
public abstract class Hazard : ObjectBase
{
    /// <summary>What the loss tells the player of how the walker died.</summary>
    public abstract string LossReason { get; }

    protected void Kill(Player walker)
    {
        Manager?.gameStatus = GameStatus.End;
        walker.StopPlay();
        Board?.Fail(LossReason);
    }
}

/// <summary>A snare: armed it kills; a switch of its colour disarms or re-arms it.</summary>
public sealed class Snare : Hazard
{
    public bool isRed;
    public bool isAttack = true;
    public Animator? animator;

    public override string LossReason => $"A snare caught the walker: a {(isRed ? "red" : "green")} switch opens it.";

    protected override void OnCreate() => animator = GetComponent<Animator>();

    public void Init()
    {
        isAttack = true;
        animator?.Play(isRed ? "snare_red_attack" : "snare_green_attack");
    }

    public void OnColliderSwitch()
    {
        bool wasArmed = isAttack;
        isAttack = !isAttack;
        string colour = isRed ? "red" : "green";
        animator?.Play(wasArmed ? $"snare_{colour}_idle" : $"snare_{colour}_attack");
    }

    protected override void OnWalkerEnter(Player walker)
    {
        if (!IsHeld && Status != GameStatus.End && isAttack)
            Kill(walker);
    }
}

/// <summary>A switch: each touch flips it and the snares it names.</summary>
public sealed class TouchObject : ObjectBase
{
    public bool isRed;
    public List<Snare> snares = [];
    public bool isOpen;
    public Animator? m_animator;

    private CallBack<object?>? onReset;

    protected override void OnCreate() => m_animator = GetComponent<Animator>();

    protected override void OnFirstFrame()
    {
        onReset = _ =>
        {
            isOpen = false;
            Init();
        };
        Events?.On(Game_Reset, onReset);
    }

    protected override void OnDestroy()
    {
        if (onReset is not null)
            Events?.Off(Game_Reset, onReset);
    }

    public void Init() => showOpen(false);

    public void showOpen(bool toggle)
    {
        if (toggle)
            isOpen = !isOpen;
        m_animator?.Play($"touch_{(isRed ? "red" : "green")}_{(isOpen ? "open" : "close")}");
    }

    protected override void OnWalkerEnter(Player walker)
    {
        if (IsHeld)
            return;
        showOpen(true);
        Manager?.PlaySound("lock_open");
        foreach (var snare in snares)
            snare.OnColliderSwitch();
    }
}

/// <summary>A trap that snaps shut on the walker.</summary>
public sealed class Trap : Hazard
{
    public Animator? m_animator;

    public override string LossReason => "The walker stepped on a spike trap.";

    protected override void OnCreate() => m_animator = GetComponent<Animator>();

    public void Init() => m_animator?.Play("trap_idle");

    protected override void OnWalkerEnter(Player walker)
    {
        if (IsHeld || Status == GameStatus.End)
            return;
        Kill(walker);
        m_animator?.Play("trap_attack");
    }
}

/// <summary>Turning cogs. They end the level as every hazard does, so that no drop restarts the dead walker.</summary>
public sealed class Cogs : Hazard
{
    public override string LossReason => "The walker ran into the turning cog.";

    protected override void OnWalkerEnter(Player walker)
    {
        if (!IsHeld && Status != GameStatus.End)
            Kill(walker);
    }
}

/// <summary>Stakes, deadly while the walker overlaps them outside the guides.</summary>
public class Stake : Hazard
{
    public override string LossReason => "The walker ran onto the stakes.";

    protected override void OnWalkerEnter(Player walker) => Strike(walker);

    protected override void OnWalkerStay(Player walker) => Strike(walker);

    private void Strike(Player walker)
    {
        if (!IsHeld && !IsGuide && Status != GameStatus.End)
            Kill(walker);
    }
}

/// <summary>The deadly strip below the board, which takes a walker that falls out of it.</summary>
public sealed class Pit : Stake
{
    public override string LossReason => "The walker fell out of the board.";
}
