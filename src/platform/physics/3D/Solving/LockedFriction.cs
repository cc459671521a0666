using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using Jitter2.Dynamics;

namespace Krin.Engine.Physics;

/// <summary>
/// Keeps the library's friction directions off the axes along which neither body of a contact can move. Two bodies
/// locked against rising that touch side by side have a level normal, so that one friction direction stands upright
/// but for rounding; along it their effective mass is all but zero, its inverse overflows, and the friction row
/// turns their velocities into NaN. A direction that lies so nearly along the locked axes is laid exactly along them:
/// there the effective mass is exactly zero, which the library takes for a row with nothing to move, while friction in
/// the plane that the bodies move in acts as before. A direction that leans off the locked axes by more than rounding
/// keeps its row, whose mass is large but finite, so that such bodies move as they always did.
/// </summary>
internal static class LockedFriction
{
    /// <summary>
    /// A direction whose part along the free axes is shorter than this lies along the locked ones but for rounding: the
    /// effective mass along it, about the square of that part times the bodies' inverse mass, comes near the smallest
    /// numbers that single precision holds, whose inverse overflows. Any wider a margin lays rows that were finite, and
    /// games whose bodies lean on each other hard, as the pushing men and the carts do, then play out otherwise.
    /// </summary>
    private const float LeastFreePart = 1e-16f;

    private const int FirstTangent = 1;
    private const int LastTangent = 2;

    /// <summary>Lays the friction directions of the contacts about to be solved; the library chose them as it found the contacts.</summary>
    public static void Align(Span<ContactData> contacts)
    {
        foreach (ref var contact in contacts)
        {
            var free = FreeAxes(ref contact);
            if (free == Vector3.One || free == Vector3.Zero)
                continue;
            for (var slot = 0; slot < Solver3D.ContactSlots; slot++)
            {
                if ((contact.UsageMask & (1u << slot)) != 0)
                    Align(ref Solver3D.PointAt(ref contact, slot), free);
            }
        }
    }

    /// <summary>One for each axis along which a body that the contact moves may travel, zero for the others.</summary>
    private static Vector3 FreeAxes(ref ContactData contact)
    {
        var inverseMass = Vector3.Zero;
        if ((contact.Mode & ContactData.SolveMode.LinearBody1) != 0)
            inverseMass += contact.Body1.Data.InverseMassVector;
        if ((contact.Mode & ContactData.SolveMode.LinearBody2) != 0)
            inverseMass += contact.Body2.Data.InverseMassVector;
        return new(inverseMass.X > 0 ? 1 : 0, inverseMass.Y > 0 ? 1 : 0, inverseMass.Z > 0 ? 1 : 0);
    }

    private static void Align(ref ContactData.Contact point, Vector3 free)
    {
        ref var x = ref AxisX(ref point);
        ref var y = ref AxisY(ref point);
        ref var z = ref AxisZ(ref point);
        for (var row = FirstTangent; row <= LastTangent; row++)
        {
            var direction = new Vector3(x[row], y[row], z[row]);
            var freePart = direction * free;
            if (freePart.LengthSquared() >= LeastFreePart * LeastFreePart)
                continue;
            var locked = Vector3.Normalize(direction - freePart);
            (x, y, z) = (x.WithElement(row, locked.X), y.WithElement(row, locked.Y), z.WithElement(row, locked.Z));
        }
    }

    // The library keeps each point's normal and friction directions as lanes 0, 1 and 2 of these, one for each axis.
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "NormalTangentX")]
    private static extern ref Vector128<float> AxisX(ref ContactData.Contact point);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "NormalTangentY")]
    private static extern ref Vector128<float> AxisY(ref ContactData.Contact point);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "NormalTangentZ")]
    private static extern ref Vector128<float> AxisZ(ref ContactData.Contact point);
}
