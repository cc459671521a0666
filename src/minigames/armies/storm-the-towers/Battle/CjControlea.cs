namespace CardLanes;

/// <summary>Holds four unit templates for the unit keeper.</summary>
public sealed class CjControlea : Component
{
    public Transform? xiaobing;
    public Transform? hongxiaobing;
    public Transform? llong;
    public Transform? hlong;

    protected override void OnCreate() => this.Battle()?.cjcontrol1 = this;
}
