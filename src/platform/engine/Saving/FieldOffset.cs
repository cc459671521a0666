using System.Reflection;
using System.Runtime.CompilerServices;

namespace Krin.Engine;

/// <summary>Where a field lies in an object, counted from the object's first field.</summary>
internal static class FieldOffset
{
    /// <summary>The first byte after the object's header, which is where a boxed struct's value starts too.</summary>
    public static ref byte Start(object owner) => ref Unsafe.As<Fields>(owner).First;

    public static unsafe nint Of(object owner, FieldInfo field)
    {
        // The object is pinned while both addresses are taken, so that their difference holds.
        fixed (byte* start = &Start(owner))
        {
            var reference = TypedReference.MakeTypedReference(owner, [field]);
#pragma warning disable CS8500 // a typed reference begins with the address that it refers to
            byte* place = *(byte**)&reference;
#pragma warning restore CS8500
            return (nint)(place - start);
        }
    }

    private sealed class Fields
    {
        public byte First;
    }
}
