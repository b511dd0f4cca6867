using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace ManureManor.Desktop;

/// <summary>
/// Tells a sound device that plays in real time from one that only swallows samples (ALSA's null
/// device, say). The latter makes the mixer thread ask for sound as fast as it can and spin a core,
/// so the game closes it and runs silent instead.
/// </summary>
static class AudioDeviceCheck
{
    const int Rate = 44100;
    static long framesAsked;

    /// <summary>True when, over a short listen, the device asked for no more than a few times real time.</summary>
    public static unsafe bool KeepsRealTime(int listenMilliseconds = 250)
    {
        var stream = Raylib.LoadAudioStream(Rate, 16, 1);
        if (!Raylib.IsAudioStreamValid(stream)) return true;
        Interlocked.Exchange(ref framesAsked, 0);
        Raylib.SetAudioStreamCallback(stream, &Fill);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        Raylib.PlayAudioStream(stream);
        Thread.Sleep(listenMilliseconds);
        Raylib.StopAudioStream(stream);
        double seconds = clock.Elapsed.TotalSeconds;
        Raylib.UnloadAudioStream(stream);
        long asked = Interlocked.Read(ref framesAsked);
        // A real device buffers a little ahead; a sink with no clock takes millions of frames a second.
        return asked <= 4 * seconds * Rate + 16384;
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static unsafe void Fill(void* buffer, uint frames)
    {
        Interlocked.Add(ref framesAsked, frames);
        NativeMemory.Clear(buffer, frames * 2);
    }
}
