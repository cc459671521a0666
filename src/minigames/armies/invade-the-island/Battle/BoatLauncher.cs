namespace IslandWar;

/// <summary>
/// Launches the loaded boats: a tap on the sea sends the next one towards the island, to stop short of the shore.
/// The battle's step of the guide shows a little after the battle begins, unless a boat has sailed by then.
/// </summary>
public sealed class BoatLauncher(BattleManager manager, BattleView view)
{
    /// <summary>A press that moves less than this many pixels is a tap.</summary>
    private const float TapSlop = 10;

    /// <summary>Where a boat stops short of the shore, along its way.</summary>
    private const float LandingBack = 12;

    /// <summary>The battle's step of the guide shows this long after the battle begins.</summary>
    private const float GuideDelay = 0.5f;

    /// <summary>
    /// How long the battle may wait on a loaded boat, with no soldier of the player left on the island or on the way,
    /// before the guide shows where to tap to send it.
    /// </summary>
    private const float WaitingReminder = 3;

    private readonly List<BattleBoat> boats = [];
    private bool isPutBoat;
    private bool isTouching;
    private Vector2 touchPos;

    /// <summary>When the battle's step of the guide shows; below 0 when it has shown or has none.</summary>
    private float guideTime = -1;

    /// <summary>When the battle began to wait on a loaded boat; below 0 while it does not.</summary>
    private float waitingSince = -1;

    public IReadOnlyList<BattleBoat> Boats => boats;

    public void ToStart(IslandGame? game)
    {
        (isTouching, waitingSince) = (false, -1);
        isPutBoat = game?.Screen.GetBattleSoliderGroupNum() > 0;
        var hasGuide = GameScreen.BattleGuideOf(game?.World.LevelID ?? 0) != EGuideStep.None;
        guideTime = hasGuide ? Time.Elapsed + GuideDelay : -1;
    }

    public void RecycleAll()
    {
        foreach (var boat in boats)
            boat.OnRecycle();
        boats.Clear();
    }

    public void Frame(IslandGame world)
    {
        if (guideTime >= 0 && Time.Elapsed >= guideTime)
        {
            guideTime = -1;
            if (boats.Count == 0)
                world.Screen.UpdateGuideStep(GameScreen.BattleGuideOf(world.World.LevelID));
        }
        if (!isPutBoat)
            return;
        ReadTap(world);
        RemindWhileWaiting(world);
    }

    /// <summary>
    /// Once every boat that sailed has landed and all its soldiers have fallen, nothing happens until the next boat is
    /// sent: the guide's finger taps the sea and its line says so, until a boat sails.
    /// </summary>
    private void RemindWhileWaiting(IslandGame world)
    {
        bool waits =
            boats.Count > 0
            && boats.All(boat => boat.HasLanded)
            && manager.GetCampList(ECampType.Player)?.Any(unit => unit is SoliderBehaviour { IsDead: false }) != true;
        if (!waits)
            waitingSince = -1;
        else if (waitingSince < 0)
            waitingSince = Time.Elapsed;
        else if (Time.Elapsed - waitingSince >= WaitingReminder && world.Screen.GuideStep == EGuideStep.None)
            world.Screen.UpdateGuideStep(EGuideStep.PutBoat);
    }

    private void ReadTap(IslandGame world)
    {
        if (!isTouching && Input.PointerPressed && !world.Screen.IsOverUI(Input.MousePosition) && !view.CatchesPress())
            (isTouching, touchPos) = (true, Input.MousePosition);
        if (isTouching && Input.PointerReleased)
        {
            isTouching = false;
            if (Vector2.DistanceSquared(Input.MousePosition, touchPos) < TapSlop * TapSlop)
                Launch(world, Input.MousePosition);
        }
    }

    private void Launch(IslandGame world, Vector2 screenPos)
    {
        if (manager.mCamera is not { } camera || manager.mIslandGO is not { } island)
            return;
        if (
            !World3D.Raycast(camera.ScreenPointToRay(screenPos), out var water)
            || water.Collider.Owner.Layer != GameDefine.LAYER_WATER
        )
            return;
        var towards = (island.Position - water.Point).Normalized;
        if (!World3D.Raycast(new Ray(water.Point, towards), out var shore, mask: GameDefine.MASK_ISLAND))
            return;
        if (world.Screen.ToPutBattleBoat() is not { } soldiers)
            return;

        var boat = world.Pool.Take(GameDefine.KEY_BATTLE_BOAT, manager.Transform).GetComponent<BattleBoat>()!;
        boat.Transform.Position = water.Point;
        boat.Transform.Rotation = Quaternion.LookRotation(towards.WithY(0));
        boats.Add(boat);
        boat.InitSoliderList(soldiers);
        boat.StartMove(shore.Point - boat.Transform.Forward * LandingBack);
        world.Sounds?.PlayPutBoat();
        world.Screen.ToNextGuideEvent(EGuideStep.PutBoat);
        if (boats.Count == 1)
            FirstBoat(world);
        isPutBoat = world.Screen.GetBattleSoliderGroupNum() > 0;
        if (!isPutBoat)
            view.CloseIn();
    }

    private void FirstBoat(IslandGame world)
    {
        world.Sounds?.PlayStartBattle();
        guideTime = -1;
        foreach (
            var step in (ReadOnlySpan<EGuideStep>)[EGuideStep.PutBoat, EGuideStep.GuideLevel2, EGuideStep.GuideRotate]
        )
            world.Screen.ToNextGuideEvent(step);
    }
}
