namespace KobJuJiJuRen;

/// <summary>A giant's hit area, on a node of its skeleton whose name says which part it is.</summary>
public sealed class TaiTanCollider : Component, IContactEnter
{
    public TaiTanController? taiTan;

    protected override void OnFirstFrame() => Owner.Tag = Tags.Giant;

    public void OnContactEnter(Contact contact)
    {
        if (contact.OtherObject.Tag == Tags.Provoking)
            taiTan?.OnCollider(Owner, contact.OtherObject);
    }
}

/// <summary>A giant's health board, turned to face the camera and, if asked, grown with distance so that it stays legible.</summary>
public sealed class TaiTanXueTiao : Component, ISnipePart
{
    public Transform? Player;
    public bool ChangeScale;
    public float ScaleRatio = 1;

    private LevelEnter? level;

    public void Join(LevelEnter level) => this.level = level;

    protected override void OnFirstFrame() => Player ??= level?.gameCamera?.Transform;

    protected override void OnFrame() => Face();

    /// <summary>Turns the board to the camera and sizes it for its distance.</summary>
    public void Face()
    {
        if (Player is null)
            return;
        var way = Transform.Position - Player.Position;
        if (way.LengthSquared() > 0)
            Transform.Forward = Vector3.Normalize(way);
        if (ChangeScale)
            Transform.LocalScale = new Vector3(ScaleRatio * (way.Length() / 100 * 0.05f));
    }
}
