namespace xqarrowfly;

/// <summary>On a character that arrows can hit: which character it is, and where a killing arrow sticks.</summary>
public sealed class FindRootNode : Component
{
    private const int BodyChild = 1;
    private const string PelvisPath = "Main/Dummy001/Bip001/Bip001 Pelvis";

    public SceneObject? rootGameobject;

    public int InstanceID { get; private set; }
    public Transform? DeadArrowNode { get; private set; }

    public void SetLayer(string layer) { }

    protected override void OnCreate()
    {
        if (rootGameobject is null)
            return;
        InstanceID = rootGameobject.Id;
        if (rootGameobject.Transform.ChildCount <= BodyChild)
            return;
        var body = rootGameobject.Transform.GetChild(BodyChild);
        DeadArrowNode = body.Find(PelvisPath) ?? body;
    }
}
