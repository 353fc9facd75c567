using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using LooLine.Engine.Audio;
using Raylib_cs;

namespace LooLine.Desktop;

/// <summary>
/// Streams the mixer's output to the sound device. Sub-buffers are only handed over whole,
/// so the device never plays a gap of zeros in the middle of a sound; when no device can be
/// opened the game carries on silent.
/// </summary>
public sealed unsafe class AudioOutput : IDisposable
{
    private const int SubBufferFrames = 1024;

    private readonly AudioMixer _mixer;
    private readonly short[] _buffer = new short[SubBufferFrames * AudioMixer.Channels];
    private AudioStream _stream;

    private AudioOutput(AudioMixer mixer) => _mixer = mixer;

    /// <summary>True while sound reaches a device.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>Opens the default device; when there is none, a silent output and one line in <paramref name="log"/>.</summary>
    public static AudioOutput Open(AudioMixer mixer, Action<string> log)
    {
        ArgumentNullException.ThrowIfNull(mixer);
        ArgumentNullException.ThrowIfNull(log);
        var output = new AudioOutput(mixer);
        // A machine without sound gets our one line, not pages from the audio libraries.
        QuietAlsa();
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsAudioDeviceReady())
        {
            log("no audio device could be opened; the game runs silent");
            return output;
        }
        Raylib.SetAudioStreamBufferSizeDefault(SubBufferFrames);
        output._stream = Raylib.LoadAudioStream(AudioMixer.SampleRate, 16, AudioMixer.Channels);
        if (!Raylib.IsAudioStreamValid(output._stream))
        {
            Raylib.CloseAudioDevice();
            log("the audio device refused a 44.1 kHz stereo stream; the game runs silent");
            return output;
        }
        Raylib.PlayAudioStream(output._stream);
        output.IsOpen = true;
        return output;
    }

    /// <summary>Hands the device every whole sub-buffer the mixer has ready; without a device the mixer's ring just overwrites itself.</summary>
    public void Pump()
    {
        if (!IsOpen) return;
        while (Raylib.IsAudioStreamProcessed(_stream) && _mixer.Available >= _buffer.Length)
        {
            int samples = _mixer.Read(_buffer);
            fixed (short* p = _buffer) Raylib.UpdateAudioStream(_stream, p, samples / AudioMixer.Channels);
        }
    }

    private static void QuietAlsa()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var alsa)) return;
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)) return;
        var ignore = (delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>)&IgnoreAlsaError;
        _ = ((delegate* unmanaged[Cdecl]<nint, int>)setHandler)((nint)ignore);
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void IgnoreAlsaError(nint file, int line, nint function, int error, nint format)
    {
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (!IsOpen) return;
        IsOpen = false;
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
    }
}
