namespace ZevaVirizAdIvevuv;

/// <summary>The dogs' home: the level is won when every dog of the level has come to it.</summary>
public sealed class Goal : Component, IContactEnter2D
{
    public ZevaVirizAdIvevuvEnter? ZevaVirizAdIvevuv;
    public SceneObject[] tags = [];
    public float num;
    public float count;

    /// <summary>The dogs that have arrived: a dog that touches the goal again is not counted twice.</summary>
    private readonly HashSet<SceneObject> arrived = [];

    protected override void OnCreate()
    {
        ZevaVirizAdIvevuv = ZevaVirizAdIvevuvEnter.Instance;
        tags = Scenes.FindAllWithTag(Tags.Dog);
        num = tags.Length;
    }

    public void OnContactEnter(Contact2D contact)
    {
        if (Tags.Of(contact.Other) != Tags.Dog || !arrived.Add(contact.OtherObject))
            return;
        count++;
        if (count == num)
            ZevaVirizAdIvevuv?.Success();
    }
}
