namespace VazUza;

/// <summary>
/// A contraption on the road: a launch tube or a glide rail that the warrior rides along one of its two routes. Met
/// from below, it kills him.
/// </summary>
public class JiGuan : Component, ITriggerEnter, IContactEnter
{
    public JiGuans thisJiGuan;
    public List<Transform> pathTraLeft = [];
    public List<Transform> pathTraRight = [];

    [NotSaved]
    public Vector3[] path = [];

    [NotSaved]
    public Vector3[] pathAngle = [];

    [NotSaved]
    public bool isTriggerPlayer;

    [NotSaved]
    public PlayerMove? player;

    /// <summary>The rail's route for a warrior that meets it at that point: the waypoints ahead of him, in order.</summary>
    public IEnumerable<Transform> RailRoute(Vector3 warrior)
    {
        var here = Transform.Position;
        bool before = warrior.Z < here.Z;
        bool leftOfRail = warrior.X < here.X;
        var route = before == leftOfRail ? pathTraLeft : pathTraRight;
        return route.Where(point => point.Position.Z > warrior.Z);
    }

    public virtual void OnTriggerEnter(Collider other)
    {
        if (isTriggerPlayer || WarriorOf(other) is not { } warrior)
            return;
        isTriggerPlayer = true;
        player = warrior;
        if (thisJiGuan == JiGuans.tiaoBan)
            return;
        // A rail that the warrior enters before he touches it has its route from where he enters.
        if (thisJiGuan == JiGuans.HuaXing)
            TakeRailRoute(warrior);
        warrior.OnColliderJiGuan(thisJiGuan, path, pathAngle);
    }

    public void OnContactEnter(Contact contact)
    {
        if (WarriorOf(contact.Other) is not { } warrior)
            return;
        if (contact.Other.Transform.Position.Y < Transform.Position.Y)
        {
            this.InScope<GameManagerVazUza>()?.player?.Death(PlayerMove.DeathKind.FailDown);
            return;
        }
        if (isTriggerPlayer)
            return;
        Log.Info("进入");
        isTriggerPlayer = true;
        player = warrior;
        if (thisJiGuan != JiGuans.HuaXing)
            return;
        TakeRailRoute(warrior);
        warrior.OnColliderJiGuan(thisJiGuan, path, pathAngle);
    }

    protected override void OnFirstFrame() => BuildTubeRoute();

    /// <summary>A tube's route: the right one for a tube right of the road's middle, else the left.</summary>
    protected void BuildTubeRoute()
    {
        if (thisJiGuan != JiGuans.paoQiang)
            return;
        var route = Transform.LocalPosition.X > 0 ? pathTraRight : pathTraLeft;
        path = [.. route.Select(point => point.Position)];
        pathAngle = [.. route.Select(point => point.EulerAngles)];
    }

    protected static PlayerMove? WarriorOf(Collider other) =>
        other.Owner.Tag == AllTarget.player ? other.Owner.GetComponent<PlayerMove>() : null;

    private void TakeRailRoute(PlayerMove warrior) =>
        path = [.. RailRoute(warrior.Transform.Position).Select(point => point.Position)];
}
