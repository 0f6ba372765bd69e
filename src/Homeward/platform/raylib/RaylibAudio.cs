using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Homeward.Platform.RaylibDevice;

/// <summary>
/// Sound through raylib: a single audio stream whose callback pulls the software mixer on raylib's audio
/// thread, so loops are sample-exact and a slow frame never starves the sound. Without a sound card the
/// mixer only keeps time and the console says so once.
/// </summary>
public sealed unsafe class RaylibAudio : IAudioDevice, IDisposable
{
    private const int Rate = 44100;

    // the callback is a plain function pointer without user data, so it finds the mixer here
    private static volatile SoftwareMixer? streaming;

    private readonly SoftwareMixer mixer;
    private readonly AudioStream stream;
    private bool open;

    public RaylibAudio()
    {
        // a machine without a sound card is told so in one line of our own, not in pages of driver complaints
        QuietAlsa();
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsAudioDeviceReady())
        {
            mixer = new SoftwareMixer(Rate, hasOutput: false);
            Console.WriteLine("No sound device was found: the game runs without sound.");
            return;
        }
        mixer = new SoftwareMixer(Rate, hasOutput: true);
        stream = Raylib.LoadAudioStream(Rate, 32, 1);
        streaming = mixer;
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
        open = true;
    }

    public bool HasOutput => mixer.HasOutput;

    public IAudioPlayer CreatePlayer() => mixer.CreatePlayer();

    /// <summary>Moves silent players on by the frame's time; with a sound card the audio thread does that.</summary>
    public void Update(float seconds)
    {
        if (!mixer.HasOutput) mixer.Advance(seconds);
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames);
        try
        {
            if (streaming is { } m) m.Render(output);
            else output.Clear();
        }
        catch (Exception)
        {
            // nothing may unwind into the native audio thread; a lost buffer is only a moment of silence
            output.Clear();
        }
    }

    /// <summary>Points ALSA's error reporting (which writes to stderr when it finds no card) at a handler that drops it.</summary>
    private static void QuietAlsa()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var alsa)) return;
        if (NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler)(&IgnoreAlsaError);
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void IgnoreAlsaError(nint file, int line, nint function, int error, nint format) { }

    public void Dispose()
    {
        if (!open) return;
        open = false;
        Raylib.StopAudioStream(stream);
        streaming = null;
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }
}
