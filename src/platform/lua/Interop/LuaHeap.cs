using System.Runtime.InteropServices;

namespace Krin.Lua;

/// <summary>
/// The allocator of one Lua state. It counts what the heap holds, and refuses to grow it past its ceiling, which
/// holds in compiled code as in the interpreter, since every allocation comes here.
/// </summary>
/// <remarks>
/// The heap also wakes the watchdog's hook itself as soon as it grows past its limit, on the thread that grows it, so
/// that the call is stopped at the line that grew it, however late the watchdog's timer comes on a busy machine.
/// <para>
/// A refusal is a Lua error raised from inside the allocation. It may only unwind through Lua's own frames, so the
/// heap refuses only while the innermost frame is Lua code that native code entered through a protected call: never
/// inside a managed callback, nor outside any call.
/// </para>
/// </remarks>
internal sealed unsafe class LuaHeap : IDisposable
{
    private const int CountHook = 1 << 3;

    /// <summary>How much of the room between limit and ceiling the heap grows by before it wakes the hook again.</summary>
    private const int WakeEveryPartOfTheRoom = 8;

    private readonly Counts* counts = (Counts*)NativeMemory.AllocZeroed((nuint)sizeof(Counts));

    public static delegate* unmanaged<void*, void*, nuint, nuint, void*> Allocator => &Allocate;

    /// <summary>What the allocator is given with every call.</summary>
    public void* Data => counts;

    public long BytesInUse => Volatile.Read(ref counts->BytesInUse);

    /// <summary>The size past which the heap refuses to grow where it may.</summary>
    public long CeilingBytes
    {
        get => counts->CeilingBytes;
        set => counts->CeilingBytes = value;
    }

    /// <summary>The size past which a call is stopped, once a collection has not brought the heap back under it.</summary>
    public long LimitBytes
    {
        get => counts->LimitBytes;
        set => counts->LimitBytes = value;
    }

    /// <summary>Whether the heap has armed the hook since the watchdog last switched it off.</summary>
    public bool WokeHook
    {
        get => Volatile.Read(ref counts->WokeHook) != 0;
        set => Volatile.Write(ref counts->WokeHook, value ? 1 : 0);
    }

    /// <summary>Whether the last call that the heap might refuse was refused.</summary>
    public bool Refused
    {
        get => counts->Refused != 0;
        set => counts->Refused = value ? 1 : 0;
    }

    /// <summary>
    /// The script and line that the sampling timer last found running in this call, as "name:line", or null: what a
    /// refusal names, since the allocator cannot look at the stack.
    /// </summary>
    public string? SampledPlace =>
        counts->PlaceLength > 0
            ? System.Text.Encoding.UTF8.GetString(new ReadOnlySpan<byte>(counts->Place, counts->PlaceLength))
            : null;

    /// <summary>A call from native code begins: nothing of an earlier call is told of it.</summary>
    public void ForgetCall() => (counts->Refused, counts->PlaceLength, counts->WakeAboveBytes) = (0, 0, LimitBytes);

    /// <summary>The hook that the heap arms on the state once it grows past its limit in a call.</summary>
    public void WakeOnGrowth(nint state, nint hook) => (counts->State, counts->Hook) = (state, hook);

    /// <summary>Keeps where the running call is; called on the thread that runs it.</summary>
    public static void KeepPlace(void* data, ReadOnlySpan<byte> place)
    {
        var counts = (Counts*)data;
        if (counts->NestedCalls == 0)
            return;
        var kept = place[..Math.Min(place.Length, Counts.PlaceCapacity)];
        kept.CopyTo(new Span<byte>(counts->Place, Counts.PlaceCapacity));
        counts->PlaceLength = kept.Length;
    }

    /// <summary>Calls from native code into Lua that are running.</summary>
    public int NestedCalls
    {
        get => counts->NestedCalls;
        set => counts->NestedCalls = value;
    }

    /// <summary>Calls from Lua into native code that are running.</summary>
    public int NativeCalls
    {
        get => counts->NativeCalls;
        set => counts->NativeCalls = value;
    }

    /// <summary>Only once the state that uses the heap is closed.</summary>
    public void Dispose() => NativeMemory.Free(counts);

    [UnmanagedCallersOnly]
    private static void* Allocate(void* data, void* block, nuint oldSize, nuint newSize)
    {
        var counts = (Counts*)data;
        if (newSize == 0)
        {
            NativeMemory.Free(block);
            counts->BytesInUse -= (long)oldSize;
            return null;
        }
        long grows = (long)newSize - (block is null ? 0 : (long)oldSize);
        if (grows > 0 && counts->BytesInUse + grows > counts->CeilingBytes && counts->MayRefuse)
        {
            counts->Refused = 1;
            return null;
        }
        void* moved = NativeMemory.Realloc(block, newSize);
        if (moved is not null)
            counts->BytesInUse += grows;
        if (grows > 0 && counts->BytesInUse > counts->WakeAboveBytes && counts->NestedCalls > 0 && counts->Hook != 0)
            WakeHook(counts);
        return moved;
    }

    /// <summary>
    /// Arms the hook, which asks the watchdog at the next instruction; a heap that a collection brings back under its
    /// limit has to grow by a part of the room again before the next, so that a heap at its limit is not collected at
    /// every allocation.
    /// </summary>
    private static void WakeHook(Counts* counts)
    {
        counts->WakeAboveBytes =
            counts->BytesInUse + (counts->CeilingBytes - counts->LimitBytes) / WakeEveryPartOfTheRoom;
        Volatile.Write(ref counts->WokeHook, 1);
        lua_sethook(counts->State, counts->Hook, CountHook, 1);
        TraceExits.Sample(counts->State);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct Counts
    {
        public long BytesInUse;
        public long CeilingBytes;
        public long LimitBytes;
        public long WakeAboveBytes;
        public nint State;
        public nint Hook;
        public int WokeHook;
        public int NestedCalls;
        public int NativeCalls;
        public int Refused;
        public int PlaceLength;
        public fixed byte Place[PlaceCapacity];

        public const int PlaceCapacity = 200;

        public readonly bool MayRefuse => NestedCalls > 0 && NativeCalls == NestedCalls - 1;
    }
}
