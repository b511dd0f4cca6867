using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace ManureManor.Engine.Core;

/// <summary>
/// Loops over thousands of objects a frame (a late farm's animals and their clips) wait on memory more than they
/// compute: asking for an object a few steps ahead lets its lines arrive while the current one is handled.
/// </summary>
internal static class CacheHint
{
    /// <summary>Starts loading the first lines of <paramref name="o"/>; only a hint, harmless if it has moved since.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static unsafe void Prefetch(object? o)
    {
        if (o is null || !Sse.IsSupported) return;
        byte* p = *(byte**)Unsafe.AsPointer(ref o);
        Sse.Prefetch0(p);
        Sse.Prefetch0(p + 64);
        Sse.Prefetch0(p + 128);
    }
}
