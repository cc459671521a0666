namespace Krin.Engine.Physics;

/// <summary>The particles, in order along the rope, and the links between neighbours.</summary>
public sealed partial class Rope
{
    private const int FirstCapacity = 16;

    // Link i joins particle i to the next one; a closed rope's last link joins its last particle to the first.
    internal Vector3[] Positions = new Vector3[FirstCapacity];
    internal Vector3[] Velocities = new Vector3[FirstCapacity];
    internal Vector3[] Previous = new Vector3[FirstCapacity];
    internal float[] InverseMasses = new float[FirstCapacity];
    internal float[] RestLengths = new float[FirstCapacity];
    internal float[] Lambdas = new float[FirstCapacity];

    /// <summary>The impulse that each link bore over the last step.</summary>
    internal float[] Loads = new float[FirstCapacity];

    // Each particle's nearest fixed particle along the rope, if any, and how far along the rope that lies.
    internal int[] TetherAnchors = new int[FirstCapacity];
    internal float[] TetherLengths = new float[FirstCapacity];
    internal float[] TetherPulls = new float[FirstCapacity];

    /// <summary>Whether a body hangs on the particle in this step.</summary>
    internal bool[] BodyHeld = new bool[FirstCapacity];
    internal bool[] Broken = new bool[FirstCapacity];

    private readonly List<RopeAttachment> attachments = [];

    public int ParticleCount { get; private set; }

    /// <summary>A closed rope is a loop; tearing it opens it.</summary>
    public bool IsClosed { get; private set; }

    /// <summary>Every link, torn or not: one fewer than the particles, or as many in a loop.</summary>
    public int ElementCount => IsClosed ? ParticleCount : Math.Max(0, ParticleCount - 1);

    public IReadOnlyList<RopeAttachment> Attachments => attachments;

    /// <summary>The length that the links keep when nothing pulls on them.</summary>
    public float RestLength
    {
        get
        {
            var sum = 0f;
            for (var i = 0; i < ElementCount; i++)
                sum += Broken[i] ? 0 : RestLengths[i];
            return sum;
        }
    }

    /// <summary>The length of the links as they lie now.</summary>
    public float CurrentLength
    {
        get
        {
            var sum = 0f;
            for (var i = 0; i < ElementCount; i++)
                sum += Broken[i] ? 0 : Vector3.Distance(Positions[i], Positions[Next(i)]);
            return sum;
        }
    }

    public Vector3 GetPosition(int particle) => Positions[Checked(particle)];

    public Vector3 GetVelocity(int particle) => Velocities[Checked(particle)];

    public void SetPosition(int particle, Vector3 position)
    {
        if (Sane.Accepts(this, position))
            Positions[Checked(particle)] = Previous[particle] = position;
    }

    public void SetVelocity(int particle, Vector3 velocity)
    {
        if (Sane.Accepts(this, velocity, "velocity"))
            Velocities[Checked(particle)] = velocity;
    }

    public bool IsTorn(int element) => Broken[CheckedElement(element)];

    /// <summary>The particles at the two ends of a link.</summary>
    public (int First, int Second) Element(int element) => (CheckedElement(element), Next(element));

    /// <summary>Holds a particle at a point of a transform, which is the world for none.</summary>
    public RopeAttachment Attach(
        int particle,
        Transform? target,
        Vector3 offset = default,
        AttachmentKind kind = AttachmentKind.Static,
        float compliance = 0
    )
    {
        var attachment = new RopeAttachment(this, Checked(particle))
        {
            Target = target,
            Offset = offset,
            Kind = kind,
            Compliance = compliance,
        };
        attachments.Add(attachment);
        return attachment;
    }

    /// <summary>Holds a particle where it is now, for good, with the particle unable to move.</summary>
    public RopeAttachment Pin(
        int particle,
        Transform target,
        float compliance = 0,
        float breakForce = float.PositiveInfinity
    )
    {
        var attachment = Attach(particle, target, target.InverseTransformPoint(GetPosition(particle)));
        (attachment.Compliance, attachment.BreakForce) = (compliance, breakForce);
        return attachment;
    }

    public void Detach(RopeAttachment attachment)
    {
        if (attachments.Remove(attachment))
            attachment.IsGone = true;
    }

    public void DetachAll()
    {
        foreach (var attachment in attachments)
            attachment.IsGone = true;
        attachments.Clear();
    }

    internal int Next(int particle) => particle + 1 == ParticleCount ? 0 : particle + 1;

    /// <summary>Replaces every particle with a chain through the points, at rest as it lies.</summary>
    internal void Lay(ReadOnlySpan<Vector3> points, bool closed)
    {
        DetachAll();
        (ParticleCount, IsClosed) = (0, false);
        Reserve(points.Length);
        for (var i = 0; i < points.Length; i++)
        {
            Positions[i] = Previous[i] = points[i];
            Velocities[i] = Vector3.Zero;
            Broken[i] = false;
            Lambdas[i] = Loads[i] = 0;
        }
        ParticleCount = points.Length;
        IsClosed = closed && points.Length >= 3;
        for (var i = 0; i < ElementCount; i++)
            RestLengths[i] = Vector3.Distance(points[i], points[Next(i)]);
    }

    internal void Reserve(int count)
    {
        if (count <= Positions.Length)
            return;
        var size = Math.Max(count, Positions.Length * 2);
        Array.Resize(ref Positions, size);
        Array.Resize(ref Velocities, size);
        Array.Resize(ref Previous, size);
        Array.Resize(ref InverseMasses, size);
        Array.Resize(ref RestLengths, size);
        Array.Resize(ref Lambdas, size);
        Array.Resize(ref Loads, size);
        Array.Resize(ref TetherAnchors, size);
        Array.Resize(ref TetherLengths, size);
        Array.Resize(ref TetherPulls, size);
        Array.Resize(ref BodyHeld, size);
        Array.Resize(ref Broken, size);
    }

    /// <summary>Makes room for particles at an index; each starts as a copy of the one that was there.</summary>
    internal void InsertAt(int index, int count = 1)
    {
        Reserve(ParticleCount + count);
        Open(Positions, index, count);
        Open(Velocities, index, count);
        Open(Previous, index, count);
        Open(InverseMasses, index, count);
        Open(RestLengths, index, count);
        Open(Lambdas, index, count);
        Open(Loads, index, count);
        Open(Broken, index, count);
        ParticleCount += count;
        foreach (var attachment in attachments)
        {
            if (attachment.Particle >= index)
                attachment.Particle += count;
        }
    }

    /// <summary>Takes particles out; the link before them now reaches the particle after them.</summary>
    internal void RemoveAt(int index, int count = 1)
    {
        if (count == 0)
            return;
        Close(Positions, index, count);
        Close(Velocities, index, count);
        Close(Previous, index, count);
        Close(InverseMasses, index, count);
        Close(RestLengths, index, count);
        Close(Lambdas, index, count);
        Close(Loads, index, count);
        Close(Broken, index, count);
        ParticleCount -= count;
        for (var i = attachments.Count - 1; i >= 0; i--)
        {
            var attachment = attachments[i];
            if (attachment.Particle >= index + count)
                attachment.Particle -= count;
            else if (attachment.Particle >= index)
                Detach(attachment);
        }
    }

    private void Open<T>(T[] values, int index, int count)
    {
        Array.Copy(values, index, values, index + count, ParticleCount - index);
        if (index < ParticleCount)
            Array.Fill(values, values[index + count], index, count);
    }

    private void Close<T>(T[] values, int index, int count) =>
        Array.Copy(values, index + count, values, index, ParticleCount - index - count);

    private int Checked(int particle) =>
        (uint)particle < (uint)ParticleCount
            ? particle
            : throw new ArgumentOutOfRangeException(nameof(particle), $"Rope '{Name}' has {ParticleCount} particles.");

    private int CheckedElement(int element) =>
        (uint)element < (uint)ElementCount
            ? element
            : throw new ArgumentOutOfRangeException(nameof(element), $"Rope '{Name}' has {ElementCount} links.");
}
