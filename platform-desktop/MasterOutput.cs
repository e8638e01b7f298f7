using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Numbo.Platform.Desktop;

/// <summary>
/// The last step of the mixed sound before the speakers, run by the audio library on its own thread for every
/// block it hands to the sound server: it holds the mix under -1 dBFS and counts the blocks, which is how the
/// game tells that the server has stopped taking sound.
/// </summary>
static class MasterOutput
{
    /// <summary>The mix the library hands over: 32-bit float, two channels.</summary>
    const int Channels = 2;

    /// <summary>The library opens the device at its own rate, almost always 48 kHz; the times below assume it.</summary>
    const int Rate = 48000;

    /// <summary>-1 dBFS: the highest sample the mix may reach.</summary>
    public const float Ceiling = 0.891f;

    static readonly PeakLimiter Limiter = new(Channels, lookahead: Rate / 1000, releaseFrames: Rate / 10, Ceiling);
    static long _blocks;
    static bool _attached;

    /// <summary>Blocks of sound taken by the server so far.</summary>
    public static long Blocks => Interlocked.Read(ref _blocks);

    /// <summary>Puts the step on the output, once for the whole run (the library keeps it when its device is opened again).</summary>
    public static unsafe void Attach()
    {
        if (_attached) return;
        _attached = true;
        Raylib.AttachAudioMixedProcessor(&Process);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static unsafe void Process(void* buffer, uint frames)
    {
        Interlocked.Increment(ref _blocks);
        Limiter.Process(new Span<float>(buffer, checked((int)frames * Channels)));
    }
}
