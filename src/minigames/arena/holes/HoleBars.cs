using System.Globalization;

namespace Krin.MiniGames.Arena.Holes;

/// <summary>The level timer: it runs from the first stick press, and at zero stops the hole and starts the hand-over.</summary>
public abstract class HoleTimer<TGame> : Component
    where TGame : IHoleGame
{
    private const float HideAfter = 1;

    public Label? text;
    public Image? image;
    public float fcountime;
    public float fMaxtime;
    public bool bChange;

    private HoleRegistry<TGame> Registry => HoleRegistry<TGame>.Of(this);

    protected override void OnCreate() => Registry.countDown = this;

    protected override void OnFirstFrame()
    {
        bChange = true;
        image = Transform.ChildCount > 0 ? Transform.GetChild(0).Owner.GetComponent<Image>() : null;
        text = Transform.ChildCount > 1 ? Transform.GetChild(1).Owner.GetComponent<Label>() : null;
        fcountime = fMaxtime = HoleRegistry<TGame>.Of(this).LevelRow.nLevelTime;
    }

    protected override void OnFrame()
    {
        if (!bChange)
            return;
        if (Registry.playerMove is { StartMove: true } && fcountime > 0)
            fcountime -= Time.Delta;
        Show();
        if (fcountime > 0)
            return;
        bChange = false;
        StartRoutine(Routine.After(HideAfter, InvisibleImage));
        Registry.playerMove?.StartMove = false;
        Registry.canvasmanager?.TimeUpStage();
    }

    /// <summary>The time as "00:" and two digits of whole seconds.</summary>
    public static string Format(float seconds)
    {
        var whole = Math.Max(0, (int)seconds);
        return $"00:{(whole / 10).ToString(CultureInfo.InvariantCulture)}{(whole % 10).ToString(CultureInfo.InvariantCulture)}";
    }

    public void InvisibleImage() => Owner.SetActive(false);

    public void TimeCount()
    {
        if (fcountime > 0)
            fcountime -= Time.Delta;
    }

    private void Show()
    {
        text?.Text = Format(fcountime);
        image?.FillAmount = fMaxtime > 0 ? MathF.Max(0, fcountime) / fMaxtime : 0;
    }
}

/// <summary>The power bar: what the swallowed weapons add up to, against the boss's life, with the level's number.</summary>
public abstract class HolePowerBar<TGame> : Component
    where TGame : IHoleGame
{
    public Transform? Progressbar;
    public Image? imgProgress;
    public Transform? transPoint;
    public Transform? Levelcount;

    /// <summary>The boss at the bar's end (fourth child); its first child's text shows the power that beats him.</summary>
    public Transform? Goal;
    public Vector3 tempoint;
    public float fBosslife;
    public float fcurlife;
    public Vector3 pos;

    private HoleRegistry<TGame> Registry => HoleRegistry<TGame>.Of(this);

    protected override void OnCreate() => Registry.levelProgress = this;

    protected override void OnFirstFrame()
    {
        Progressbar =
            Transform.ChildCount > 0 && Transform.GetChild(0).ChildCount > 0 ? Transform.GetChild(0).GetChild(0) : null;
        imgProgress = Progressbar?.Owner.GetComponent<Image>();
        transPoint = Transform.ChildCount > 1 ? Transform.GetChild(1) : null;
        Levelcount = Transform.ChildCount > 2 ? Transform.GetChild(2) : null;
        imgProgress?.FillAmount = 0;
        tempoint = transPoint?.LocalPosition ?? Vector3.Zero;
        var row = HoleRegistry<TGame>.Of(this).LevelRow;
        fBosslife = row.nBossLife;
        LabelOf(Levelcount)?.Text = $" {row.nLevelID.ToString(CultureInfo.InvariantCulture)} ";
        Goal = Transform.ChildCount > 3 ? Transform.GetChild(3) : null;
        LabelOf(Goal)?.Text = row.nBossLife.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnFrame()
    {
        if (Registry.playerMove is not { StartMove: true })
            return;
        var power = Registry.getScore?.fprogress ?? 0;
        fcurlife = power;
        var x0 = tempoint.X;
        float fill,
            x;
        if (power <= fBosslife)
            (fill, x) = (power / fBosslife, x0 + MathF.Abs(x0) * (power / fBosslife) * 2);
        else
            (fill, x) = (1, -x0);
        imgProgress?.FillAmount = fill;
        pos = tempoint with { X = x };
        transPoint?.LocalPosition = pos;
        LabelOf(transPoint)?.Text = $" {power.ToString(CultureInfo.InvariantCulture)} ";
    }

    public void CloseView() => Owner.SetActive(false);

    private static Label? LabelOf(Transform? holder) =>
        holder is { ChildCount: > 0 } ? holder.GetChild(0).Owner.GetComponent<Label>() : null;
}

/// <summary>The experience bar: experience towards the next level.</summary>
public abstract class HoleExperienceBar<TGame> : Component
    where TGame : IHoleGame
{
    public Image? _image;

    protected override void OnCreate() => _image ??= GetComponent<Image>();

    protected override void OnFrame()
    {
        var registry = HoleRegistry<TGame>.Of(this);
        if (registry.getScore is not { } score || registry.playerMove is not { fPlayerLevel: > 0 } player)
            return;
        _image?.FillAmount = score.fExp / (10 * player.fPlayerLevel);
    }
}

/// <summary>The level's root: it enters itself, and its second child holds the field's weapons.</summary>
public abstract class HoleLevelManager<TGame> : Component
    where TGame : IHoleGame
{
    /// <summary>The lowest x and z of the ground that the hole may cross; equal corners leave it unbounded.</summary>
    public Vector2 fieldLow;

    /// <summary>The highest x and z of the ground that the hole may cross.</summary>
    public Vector2 fieldHigh;

    protected override void OnCreate() => HoleRegistry<TGame>.Of(this).levelManager = this;

    /// <summary>The place on the field nearest to a place of the ground.</summary>
    public Vector3 KeepOnField(Vector3 place) =>
        fieldLow == fieldHigh
            ? place
            : place with
            {
                X = Math.Clamp(place.X, fieldLow.X, fieldHigh.X),
                Z = Math.Clamp(place.Z, fieldLow.Y, fieldHigh.Y),
            };

    /// <summary>The line drawn round the field, which goes with the field when the boss stage begins.</summary>
    public const string FieldEdgeName = "Field Edge";

    /// <summary>Hides the weapons still lying on the field, and the field's edge.</summary>
    public void ClearWeapon()
    {
        if (Transform.ChildCount > 1)
            Transform.GetChild(1).Owner.SetActive(false);
        Transform.Find(FieldEdgeName)?.Owner.SetActive(false);
    }
}
