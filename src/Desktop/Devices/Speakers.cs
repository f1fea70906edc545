using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Threading;
using Raylib_cs;

namespace Brellum.Desktop;

/// <summary>Plays a host's sound on the machine's sound device. Without one the game runs in silence and synthesises nothing.</summary>
internal sealed unsafe class Speakers : IDisposable
{
    private const int Channels = 2;
    private const int BitsPerSample = 32;

    /// <summary>A sound server that hangs must not keep the game from quitting.</summary>
    private static readonly TimeSpan LongestClose = TimeSpan.FromSeconds(1);

    // The device's callback is a bare function pointer, with no room for an instance.
    private static Mixdown? playing;

    private readonly ManualResetEventSlim closing = new();
    private readonly Thread keeper;

    public Speakers(Host host)
    {
        // Opening a device can take a large part of a second, which the first picture should not wait for.
        keeper = new Thread(() => Keep(host)) { Name = "Speakers", IsBackground = true };
        keeper.Start();
    }

    public void Dispose()
    {
        closing.Set();
        keeper.Join(LongestClose);
    }

    /// <summary>Called on the device's own thread, so a slow frame never interrupts the sound.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* samples, uint frames) => playing!.Fill(new Span<float>(samples, (int)frames * Channels));

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void IgnoreComplaint() { }

    /// <summary>Left alone, Linux's sound library prints a screenful about every device that it tries in vain.</summary>
    private static void HushAlsa()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out nint alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out nint setter))
        {
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setter)(&IgnoreComplaint);
        }
    }

    private void Keep(Host host)
    {
        HushAlsa();
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            host.Logger.Write(LogLevel.Info, "There is no sound device. The game will be silent.");
            return;
        }

        playing = new Mixdown();
        AudioStream stream = Raylib.LoadAudioStream(Recording.SampleRate, BitsPerSample, Channels);
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
        host.MainThread.Post(() => host.Audio.Output = playing);

        closing.Wait();
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }
}
