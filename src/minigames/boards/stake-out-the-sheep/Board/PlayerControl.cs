using Krin.Engine.UI;

namespace ZazeZizOzido;

/// <summary>Plants stakes on the ground's grid where the finger is held, while the run has not begun.</summary>
public sealed class PlayerControl : Component, ISheepMatchPart
{
    private const float RayLength = 20;

    /// <summary>
    /// Pixels between the points tried along the finger's way in one frame: well under a grid step on screen, so a
    /// quick stroke at a low frame rate still plants on every grid point it crosses.
    /// </summary>
    private const float StrokeStep = 6;

    /// <summary>A level whose root has this name lets stakes be planted under the interface as well.</summary>
    private const string UnderInterfaceLevel = "Level45";

    /// <summary>The stake: a "WoodenStakeSprite" that shows, and a "WoodenStakeCollider" with its box.</summary>
    public Template? pfWoodenStake;

    private readonly List<Vector3> _positionUsed = [];
    private readonly Collider[] _overlaps = new Collider[16];
    private Transform? _stakeParent;
    private Camera? _camera;
    private Vector3 _detectAreaSize;
    private Ray _ray;
    private Vector2? _heldAt;
    private RayHit _raycastHit;
    private SheepMatch? match;

    public IReadOnlyList<Vector3> PositionsUsed => _positionUsed;

    public void Join(SheepMatch match) => this.match = match;

    private MatchState State => match?.State ?? new();

    /// <summary>
    /// Onto the nearest line of the grid of that step, on either side of zero alike: a remainder above half the step
    /// goes on to the next line away from zero, any other is dropped, so that exact halves go toward zero.
    /// </summary>
    public static float Snap(float value, float step)
    {
        float size = MathF.Abs(value);
        float rest = size % step;
        if (rest == 0)
            return value;
        float snapped = rest - step / 2 > 0 ? size + step - rest : size - rest;
        return MathF.CopySign(snapped, value);
    }

    /// <summary>Plants one stake at the grid point nearest to a point of the ground, if there is room there.</summary>
    public void LandStake(Vector3 point)
    {
        if (State.StakeCount < 1 || pfWoodenStake is null || _stakeParent is null)
            return;
        var at = new Vector3(Snap(point.X, PreDataModel.GapX), PreDataModel.PosY, Snap(point.Z, PreDataModel.GapZ));
        if (_positionUsed.Contains(at) || !IsFreeGround(at))
            return;
        var stake = pfWoodenStake.Instantiate(_stakeParent);
        stake.Transform.Position = at;
        new LandStakeCommand(match).Execute();
        _positionUsed.Add(at);
        TouchDownTeachEvent.Trigger();
    }

    protected override void OnCreate()
    {
        _camera = SceneLookup.FindTarget(Transform, NameModel.MainCamera)?.Owner.GetComponent<Camera>();
        _stakeParent = SceneLookup.FindTarget(Transform, NameModel.WoodenStakeParent);
        if (
            pfWoodenStake?.Transform is { } stake
            && SceneLookup.FindChild(stake, NameModel.WoodenStakeCollider) is { } part
        )
        {
            var size = (part.Owner.GetComponent<BoxCollider>()?.Size ?? Vector3.Zero) * part.LocalScale;
            _detectAreaSize = new(size.X, size.Y * 0.5f, size.Z * 0.25f);
        }
        for (int i = 0; i < (_stakeParent?.ChildCount ?? 0); i++)
            _positionUsed.Add(_stakeParent!.GetChild(i).Position);
    }

    protected override void OnFrame()
    {
        if (State.GameRun || !Input.PointerHeld)
        {
            PlantLastStretch();
            _heldAt = null;
            return;
        }
        TeachSheepToStack.Trigger();
        var from = _heldAt ?? Input.MousePosition;
        _heldAt = Input.MousePosition;
        if (!IsOverInterface())
            PlantAlong(from, Input.MousePosition);
    }

    /// <summary>A finger let go while still moving crossed the way from where it was held to where it rose.</summary>
    private void PlantLastStretch()
    {
        if (_heldAt is { } from && Input.PointerReleased && !State.GameRun && !IsOverInterface())
            PlantAlong(from, Input.MousePosition);
    }

    /// <summary>Tries every point of the finger's way since the frame before, ending where it is now.</summary>
    private void PlantAlong(Vector2 from, Vector2 to)
    {
        int steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / StrokeStep));
        for (int i = 1; i <= steps; i++)
            PlantAt(Vector2.Lerp(from, to, (float)i / steps));
    }

    private bool IsOverInterface()
    {
        var root = SceneLookup.FindUpParent(Transform).Name;
        return root != UnderInterfaceLevel
            && root != UnderInterfaceLevel + "(Clone)"
            && EventSystem.IsPointerOverObject();
    }

    private void PlantAt(Vector2 pixel)
    {
        if (_camera is null)
            return;
        _ray = _camera.ScreenPointToRay(pixel);
        if (World3D.Raycast(_ray, out _raycastHit, RayLength) && _raycastHit.Collider.Owner.Tag == TagModel.TagGround)
            LandStake(_raycastHit.Point);
    }

    /// <summary>Ground alone under the stake's box: no character, stake or rock, and not off the edge.</summary>
    private bool IsFreeGround(Vector3 at)
    {
        int count = World3D.OverlapBox(at, _detectAreaSize, Quaternion.Identity, _overlaps);
        if (count == 0)
            return false;
        for (int i = 0; i < count; i++)
        {
            if (_overlaps[i].Owner.Tag != TagModel.TagGround)
                return false;
        }
        return true;
    }
}
