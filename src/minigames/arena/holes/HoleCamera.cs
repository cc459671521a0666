using System.Collections.Immutable;

namespace Krin.MiniGames.Arena.Holes;

/// <summary>
/// The camera over the hole: it stands under the pivot at the hole's centre, whose scale sets its distance. A zoom
/// button toggles a near and a far view; the boss stage tilts it towards the boss, and a loss lays it over.
/// </summary>
public abstract class HoleCamera<TGame> : Component
    where TGame : IHoleGame
{
    public const float ScaleSeconds = 1;

    private static readonly ImmutableArray<string> Backgrounds = ["#083300", "#1F0030", "#241900", "#0048B9"];
    private static readonly Vector3 BattleLight = new(55, -320.025f, -79.238f);
    private static readonly Vector3 BattleTurn = new(5, 0, 0);
    private static readonly Vector3 FallenTurn = new(5, 0, -70);
    private const float BattleSeconds = 1;
    private const float BattleBack = 0.2f;
    private const float BattleDown = 0.3f;
    private const float FallDown = 0.05f;
    private const float FallSeconds = 2;

    public Camera? _camera;
    public Transform? lightTran;
    public bool bchangecameraview;
    public bool bchangesmall = true;
    public int ntime;
    public int nlevel;
    public float fmult = 0.2f;
    public int nstartlevel;
    public int nmaxlevel;
    public bool battlechange;

    private HoleRegistry<TGame> Registry => HoleRegistry<TGame>.Of(this);

    private Transform? Pivot => Registry.blackHole?.Pivot;

    protected override void OnCreate() => Registry.cameraChange = this;

    protected override void OnFirstFrame()
    {
        _camera ??= GetComponent<Camera>();
        (bchangesmall, bchangecameraview, battlechange, ntime) = (true, false, false, 0);
        var row = HoleRegistry<TGame>.Of(this).LevelRow;
        if (TGame.Options.HasMapTypes && _camera is not null)
        {
            _camera.ClearMode = ClearMode.Color;
            _camera.BackgroundColor = EngineExtension.ToColor(
                Backgrounds[HoleOpening<TGame>.MapTypeOf(row.nMapType, Backgrounds.Length)]
            );
        }
        nlevel = 2 * row.nWeaponMaxlevel;
        fmult = 0.2f;
        nstartlevel = row.nLevelSize;
    }

    /// <summary>The zoom button: near to far and back, one toggle at a time.</summary>
    public void ChangeCameraView()
    {
        if (bchangecameraview || Registry.playerMove is not { } player || Pivot is not { } pivot)
            return;
        bchangecameraview = true;
        nstartlevel = (int)player.fSizeLevel;
        float scale;
        if (bchangesmall)
        {
            Log.Info(nstartlevel);
            nmaxlevel = 2 * player.nLevelmax + 2;
            scale =
                nstartlevel + 2 < nmaxlevel ? fmult * (nstartlevel + 1) + 1 : fmult * (2 * player.nLevelmax + 3) + 1;
        }
        else
            scale = nstartlevel + 2 < nmaxlevel ? (nstartlevel - 1) * fmult + 1 : player.fcamerasize;
        bchangesmall = !bchangesmall;
        pivot.ScaleTo(new Vector3(scale), ScaleSeconds).OnComplete(() => bchangecameraview = false);
    }

    /// <summary>The boss stage: the light swings, and the camera tilts up and closes in; then the boss comes.</summary>
    public void ChangeCameraBattle()
    {
        if (TGame.Options.HasMapTypes)
            lightTran?.LocalEulerAngles = BattleLight;
        Transform.RotateLocalTo(Quaternion.Euler(BattleTurn), BattleSeconds);
        var at = Transform.LocalPosition;
        Transform.MoveLocalZTo(at.Z - BattleBack, BattleSeconds);
        Transform.MoveLocalYTo(at.Y - BattleDown, BattleSeconds).OnComplete(() => Registry.monster?.StageChange());
    }

    /// <summary>The boss has won: the camera falls over.</summary>
    public void ChangeCameraFailed()
    {
        Transform.MoveLocalYTo(Transform.LocalPosition.Y - FallDown, 1);
        Transform.RotateLocalTo(Quaternion.Euler(FallenTurn), FallSeconds).WithEase(Ease.OutElastic);
    }
}

/// <summary>Colours written as HTML texts.</summary>
public static class EngineExtension
{
    private const int HexBase = 16;
    private const float Full = 255;

    /// <summary>The colour of a text such as "#083300"; opaque black for a text that is not one.</summary>
    public static Color ToColor(this string html)
    {
        var digits = html.TrimStart('#');
        if (
            digits.Length != 6
            || !int.TryParse(digits, System.Globalization.NumberStyles.HexNumber, null, out var value)
        )
            return Color.Black;
        return new Color((value >> HexBase & 0xFF) / Full, (value >> 8 & 0xFF) / Full, (value & 0xFF) / Full);
    }
}

/// <summary>One floating text of the pool.</summary>
public sealed class TextUpClass
{
    public SceneObject? obj;
    public bool isUse;
    public int id;
}

/// <summary>
/// The floating "+ value" for everything swallowed: it rises from the template's place and goes. One game keeps a
/// pool of eleven and drops a value when all are in use; the other makes a copy each time.
/// </summary>
public abstract class HoleFloatingValues<TGame> : Component
    where TGame : IHoleGame
{
    private const int PoolSize = 11;
    private const float RiseSeconds = 0.4f;

    public Transform? transNum;
    public Label? textNum;
    public List<TextUpClass> textPool = [];
    public List<bool> isUse = [];

    protected override void OnCreate()
    {
        HoleRegistry<TGame>.Of(this).lightPlus = this;
        if (!TGame.Options.PoolsFloatingValues || transNum is null)
            return;
        for (var id = 0; id < PoolSize; id++)
        {
            var copy = Copy();
            copy.SetActive(false);
            textPool.Add(new TextUpClass { obj = copy, id = id });
        }
    }

    public void PlusEffect(float value)
    {
        if (transNum is null)
            return;
        var text = $"+ {MathF.Round(value)}";
        if (!TGame.Options.PoolsFloatingValues)
        {
            textNum?.Text = text;
            var made = Copy();
            made.SetActive(true);
            Rise(made, () => made.DestroyNow());
            return;
        }
        if (textPool.Where(entry => !entry.isUse).MaxBy(entry => entry.id) is not { obj: { } shown } free)
            return;
        free.isUse = true;
        shown.GetComponentInChildren<Label>()?.Text = text;
        shown.SetActive(true);
        Rise(
            shown,
            () =>
            {
                free.isUse = false;
                shown.SetActive(false);
            }
        );
    }

    private SceneObject Copy()
    {
        var copy = transNum!.Owner.Instantiate(Transform);
        (copy.Transform.LocalPosition, copy.Transform.LocalScale, copy.Transform.LocalRotation) = (
            transNum.LocalPosition,
            transNum.LocalScale,
            transNum.LocalRotation
        );
        return copy;
    }

    private void Rise(SceneObject shown, Action then)
    {
        var item = shown.Transform;
        (item.LocalPosition, item.LocalScale, item.LocalRotation) = (
            transNum!.LocalPosition,
            transNum.LocalScale,
            transNum.LocalRotation
        );
        item.MoveLocalYTo(-transNum.LocalPosition.Y, RiseSeconds).OnComplete(then);
    }
}
