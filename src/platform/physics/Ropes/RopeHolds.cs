namespace Krin.Engine.Physics;

/// <summary>Attachments during a step: where each holds its particle, and what a body at its target feels.</summary>
internal sealed class RopeHolds(BodyProxies bodies)
{
    private readonly List<Hold> holds = [];

    /// <summary>The holds of the step, as gathered when it began.</summary>
    public IReadOnlyList<Hold> Holds => holds;

    public void Gather(List<Rope> ropes)
    {
        holds.Clear();
        foreach (var rope in ropes)
        {
            for (var k = 0; k < rope.Attachments.Count; k++)
            {
                var attachment = rope.Attachments[k];
                if (
                    !attachment.IsHolding
                    || attachment.Particle >= rope.ParticleCount
                    || !attachment.TryTargetPoint(out var point)
                )
                    continue;
                attachment.Force = 0;
                var proxy = attachment.Kind == AttachmentKind.Dynamic ? ProxyOf(attachment.Target!) : null;
                rope.BodyHeld[attachment.Particle] |= proxy is not null;
                var held = proxy is null && !attachment.MovesInSteps ? attachment.SpreadOverFrame(point) : point;
                holds.Add(new Hold(attachment, held, proxy));
            }
        }
    }

    /// <summary>Particles held rigidly and without give weigh nothing: nothing else can move them.</summary>
    public void FixWeights()
    {
        foreach (var hold in holds)
        {
            if (hold.Attachment.IsRigid)
                hold.Attachment.Rope.InverseMasses[hold.Attachment.Particle] = 0;
        }
    }

    public void BeginSubstep()
    {
        for (var i = 0; i < holds.Count; i++)
            holds[i] = holds[i] with { Lambda = 0 };
    }

    public void Solve(float substep)
    {
        for (var i = 0; i < holds.Count; i++)
            holds[i] = Pull(holds[i], substep);
    }

    /// <summary>Records what each attachment bore, and lets go of those that bore too much.</summary>
    public void Finish(float step, float substep)
    {
        foreach (var hold in holds)
        {
            var attachment = hold.Attachment;
            // A rigid hold moves nothing, so what it bears is what the links pull at its particle.
            // A body moves once a step, so what it felt is spread over the step rather than over each substep.
            var impulse =
                attachment.IsRigid ? attachment.Rope.LinkPull(attachment.Particle).Length()
                : hold.Proxy is null ? hold.Total / substep
                : hold.Total / step;
            attachment.Force = MathF.Abs(impulse) / step;
            if (attachment.Force > attachment.BreakForce)
                attachment.Rope.Detach(attachment);
        }
    }

    private static Hold Pull(Hold hold, float substep)
    {
        var attachment = hold.Attachment;
        var rope = attachment.Rope;
        ref var position = ref rope.Positions[attachment.Particle];
        var target = hold.Point + (hold.Proxy?.Shift ?? default);
        if (attachment.IsRigid)
        {
            position = target;
            return hold;
        }
        var between = position - target;
        var length = between.Length();
        if (length < 1e-7f)
            return hold;
        var normal = between / length;
        var w = rope.InverseMasses[attachment.Particle];
        var bodyWeight = hold.Proxy?.InverseMassAt(target, normal) ?? 0;
        var softness = attachment.Compliance / (substep * substep);
        if (w + bodyWeight + softness == 0)
            return hold;
        var lambda = (-length - softness * hold.Lambda) / (w + bodyWeight + softness);
        position += normal * (w * lambda);
        hold.Proxy?.Push(-normal * lambda, target);
        return hold with { Lambda = hold.Lambda + lambda, Total = hold.Total + lambda };
    }

    private BodyProxy? ProxyOf(Transform target) =>
        Simulation.Nearest<BodyBase>(target) is { Kind: BodyKind.Dynamic, IsSimulated: true } body
            ? bodies.Of(body)
            : null;

    internal readonly record struct Hold(
        RopeAttachment Attachment,
        Vector3 Point,
        BodyProxy? Proxy,
        float Lambda = 0,
        float Total = 0
    );
}
