namespace Krin.Engine.Physics;

/// <summary>
/// Makes the bodies and joints of a rag doll's parts: solid boxes on ball joints, or, flat, boxes of their size
/// across x and y hinged in the x-y plane among the 2D world's bodies.
/// </summary>
internal readonly record struct RagdollLimbs(bool Flat, float Drag)
{
    /// <summary>Gives an object the part's box and a body of its mass, moving as the given speed.</summary>
    public BodyBase Loosen(RagdollPart part, SceneObject on, Vector3 velocity) =>
        Flat ? LoosenFlat(part, on, velocity.XY) : LoosenSolid(part, on, velocity);

    /// <summary>
    /// Hangs the body on an object from another body, or from the world where there is none, at an anchor in the
    /// object's own coordinates, free to swing that many degrees from its rest.
    /// </summary>
    public void Hang(SceneObject on, BodyBase? from, Vector3 anchor, float swing)
    {
        if (Flat)
            on.AddComponent(
                new HingeJoint2D
                {
                    ConnectedBody = (Body2D?)from,
                    Anchor = anchor.XY,
                    Limits = new AngleRange(-swing, swing),
                }
            );
        else
            on.AddComponent(
                new RagdollJoint
                {
                    ConnectedBody = (Body?)from,
                    Anchor = anchor,
                    Swing = swing,
                }
            );
    }

    public void PassThroughEachOther(IReadOnlyList<BodyBase> bodies)
    {
        var boxes = bodies.Select(BoxOf).ToList();
        for (var i = 0; i < boxes.Count; i++)
        for (var j = i + 1; j < boxes.Count; j++)
            boxes[i].Ignore(boxes[j]);
    }

    private ColliderBase BoxOf(BodyBase body) =>
        Flat ? body.GetComponent<BoxCollider2D>()! : body.GetComponent<BoxCollider>()!;

    private BodyBase LoosenSolid(RagdollPart part, SceneObject on, Vector3 velocity)
    {
        on.AddComponent(new BoxCollider { Size = part.Size, Center = part.Center });
        var body = on.AddComponent(new Body { Mass = part.Mass, Drag = Drag });
        body.Velocity = velocity;
        return body;
    }

    private BodyBase LoosenFlat(RagdollPart part, SceneObject on, Vector2 velocity)
    {
        on.AddComponent(new BoxCollider2D { Size = part.Size.XY, Center = part.Center.XY });
        var body = on.AddComponent(new Body2D { Mass = part.Mass, Drag = Drag });
        body.Velocity = velocity;
        return body;
    }
}
