using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using Tarnwick.Engine.Audio;
using Tarnwick.Engine.Diagnostics;

namespace Tarnwick.Desktop.Audio;

/// <summary>
/// Sound output through an SDL audio stream. SDL asks for samples on its own thread; the callback
/// renders the mixer straight into a buffer made once and hands it over. SDL converts our float
/// stereo to whatever the hardware wants.
/// </summary>
public sealed unsafe class SdlAudioDevice : IAudioDevice
{
    SDL_AudioStream* stream;
    GCHandle self;
    IAudioSource? source;
    float[] buffer = new float[4096];
    bool reportedFailure;
    long callbacks;

    SdlAudioDevice() { }

    public bool IsSilent => false;

    /// <summary>How many times SDL has asked for samples.</summary>
    public long Callbacks => Interlocked.Read(ref callbacks);

    /// <summary>
    /// Opens the default output; when there is none (as on a build machine) the game plays silently,
    /// which is logged once as information.
    /// </summary>
    public static IAudioDevice OpenOrSilent() => OpenOrSilent(null);

    /// <param name="driver">An SDL audio driver to use instead of the platform's choice.</param>
    internal static IAudioDevice OpenOrSilent(string? driver)
    {
        if (driver != null) SDL3.SDL_SetHint(SDL3.SDL_HINT_AUDIO_DRIVER, driver);
        var initialised = SDL3.SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        if (driver != null) SDL3.SDL_ResetHint(SDL3.SDL_HINT_AUDIO_DRIVER);
        if (!initialised) return Silent(SDL3.SDL_GetError());

        var device = new SdlAudioDevice();
        device.self = GCHandle.Alloc(device);
        var format = StreamFormat(AudioMixer.DefaultSampleRate);
        device.stream = SDL3.SDL_OpenAudioDeviceStream(SDL3.SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle.ToIntPtr(device.self));
        if (device.stream == null)
        {
            var reason = SDL3.SDL_GetError();
            device.self.Free();
            SDL3.SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            return Silent(reason);
        }
        Log.Info($"audio: playing through {SDL3.SDL_GetCurrentAudioDriver()}");
        return device;
    }

    static SDL_AudioSpec StreamFormat(int sampleRate) => new() { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 2, freq = sampleRate };

    static SilentAudioDevice Silent(string? reason)
    {
        Log.Info($"audio: no sound device ({(string.IsNullOrEmpty(reason) ? "none found" : reason)}); the game plays silently");
        return new SilentAudioDevice();
    }

    /// <summary>SDL opens the stream paused; starting hands it the source and lets it run.</summary>
    public void Start(IAudioSource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (stream == null) throw new ObjectDisposedException(nameof(SdlAudioDevice));
        var format = StreamFormat(source.SampleRate);
        if (!SDL3.SDL_SetAudioStreamFormat(stream, &format, null))
            throw new ArgumentException($"audio: SDL cannot take {source.SampleRate} Hz: {SDL3.SDL_GetError()}", nameof(source));
        Volatile.Write(ref this.source, source);
        if (!SDL3.SDL_ResumeAudioStreamDevice(stream)) Log.Warning($"audio: the device would not start: {SDL3.SDL_GetError()}");
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(IntPtr userdata, SDL_AudioStream* stream, int additionalBytes, int totalBytes)
    {
        // Nothing may be thrown back into SDL's thread: that would bring the whole game down.
        try
        {
            if (GCHandle.FromIntPtr(userdata).Target is SdlAudioDevice device) device.Fill(stream, additionalBytes);
        }
        catch (Exception e)
        {
            Log.Exception(e, "audio callback");
        }
    }

    void Fill(SDL_AudioStream* target, int bytes)
    {
        Interlocked.Increment(ref callbacks);
        var floats = bytes / sizeof(float) & ~1;
        if (floats <= 0) return;
        // Only grows, and only while the device settles on its block size.
        if (buffer.Length < floats) buffer = new float[floats];
        var span = buffer.AsSpan(0, floats);
        try
        {
            var from = Volatile.Read(ref source);
            if (from == null) span.Clear();
            else from.Render(span);
        }
        catch (Exception e)
        {
            span.Clear();
            if (!reportedFailure)
            {
                reportedFailure = true;
                Log.Exception(e, "audio mixing");
            }
        }
        fixed (float* p = buffer) SDL3.SDL_PutAudioStreamData(target, (IntPtr)p, floats * sizeof(float));
    }

    public void Dispose()
    {
        if (stream == null) return;
        // Destroying the stream closes its device and waits for a callback in flight to return.
        SDL3.SDL_DestroyAudioStream(stream);
        stream = null;
        self.Free();
        SDL3.SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }
}
