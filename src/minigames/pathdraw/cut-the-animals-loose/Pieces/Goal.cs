namespace ZevaVirizAdIvevuv;

/// <summary>
/// The dogs' home: a dog that comes to it goes in at the door, and once every dog of the level is in, the level is
/// won.
/// </summary>
public sealed class Goal : Component, IContactEnter2D, IRopePart
{
    /// <summary>How long a dog takes to go in at the door.</summary>
    private const float GoInSeconds = 0.5f;

    /// <summary>How long the level stands still, with every dog in, before the win is told.</summary>
    private const float HomeSeconds = 0.5f;

    public ZevaVirizAdIvevuvEnter? ZevaVirizAdIvevuv;
    public SceneObject[] tags = [];
    public float num;
    public float count;

    /// <summary>The dogs that have arrived: a dog that touches the goal again is not counted twice.</summary>
    private readonly HashSet<SceneObject> arrived = [];

    public void Join(RopeLevel level) => ZevaVirizAdIvevuv = level.Entry;

    protected override void OnCreate()
    {
        tags = Scenes.FindAllWithTag(Tags.Dog);
        num = tags.Length;
    }

    public void OnContactEnter(Contact2D contact)
    {
        if (Tags.Of(contact.Other) != Tags.Dog || !arrived.Add(contact.OtherObject))
            return;
        count++;
        GoIn(contact.OtherObject);
        if (count == num)
            StartRoutine(Routine.After(GoInSeconds + HomeSeconds, () => ZevaVirizAdIvevuv?.Context.Win()));
    }

    /// <summary>The dog stops running and shrinks away into the door.</summary>
    private void GoIn(SceneObject dog)
    {
        if (dog.GetComponent<Dog>() is { } runner)
        {
            runner.canMove = false;
            runner.rigidbody2D?.Kind = BodyKind.Static;
        }
        var door = dog.Transform.Position with { X = Transform.Position.X };
        dog.Transform.MoveTo(door, GoInSeconds);
        dog.Transform.ScaleTo(0, GoInSeconds).OnComplete(() => dog.SetActive(false));
    }
}
