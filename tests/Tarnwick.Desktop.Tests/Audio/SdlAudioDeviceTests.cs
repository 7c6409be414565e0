using Tarnwick.Desktop.Audio;
using Tarnwick.Engine.Audio;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Tests;

namespace Tarnwick.Desktop.Tests.Audio;

public class SdlAudioDeviceTests
{
    /// <summary>Passes the mixer's samples on and notes which thread asked and whether any sound came out.</summary>
    sealed class Tap(AudioMixer mixer) : IAudioSource
    {
        public int SampleRate => mixer.SampleRate;
        public volatile int ThreadId;
        public volatile bool HeardSound;
        public long Frames;

        public void Render(Span<float> stereo)
        {
            mixer.Render(stereo);
            ThreadId = Environment.CurrentManagedThreadId;
            Interlocked.Add(ref Frames, stereo.Length / 2);
            foreach (var s in stereo)
            {
                if (s != 0f) HeardSound = true;
            }
        }
    }

    // The platform's own choice has no device on a build machine and a real one on a desk; either way
    // opening says one line and never fails. A driver that cannot start always ends up silent.
    [Theory]
    [InlineData(null)]
    [InlineData("no-such-driver")]
    public void Opening_says_one_info_line_and_falls_back_to_silence(string? driver)
    {
        using var rt = new TestRuntime();
        var log = new MemoryLogSink();
        Log.AddSink(log);

        using var device = SdlAudioDevice.OpenOrSilent(driver);

        Assert.Equal(LogLevel.Info, Assert.Single(log.Lines).Level);
        if (driver != null || device.IsSilent)
        {
            Assert.IsType<SilentAudioDevice>(device);
            Assert.Contains("plays silently", log.Lines[0].Message, StringComparison.Ordinal);
        }

        var audio = rt.Runtime.System<AudioSystem>();
        audio.UseDevice(device);
        audio.Load(new SoundBank().AddEvent("PLAY_BGM", new StartMusic()));
        audio.Post("PLAY_BGM");
        rt.Step();
    }

    [Fact]
    public void The_sdl_stream_pulls_the_mixer_on_its_own_thread_until_closed()
    {
        using var rt = new TestRuntime();
        // SDL's dummy driver runs a real device thread with no hardware behind it.
        var device = SdlAudioDevice.OpenOrSilent("dummy");
        var sdl = Assert.IsType<SdlAudioDevice>(device);

        var mixer = new AudioMixer();
        var loop = Synthesizer.Render("hum", new SoundRecipe
        {
            LoopSeconds = 0.5f,
            Notes = [new SynthNote(0f, 0.5f, MusicalPitch.A4, new Instrument(Waveform.Sine, Envelope.Organ))],
        }, mixer.SampleRate);
        mixer.SwitchMusic(loop, fadeSeconds: 0f);
        var tap = new Tap(mixer);
        device.Start(tap);

        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (Interlocked.Read(ref tap.Frames) < mixer.SampleRate / 10 && waited.Elapsed < TimeSpan.FromSeconds(5)) Thread.Sleep(10);

        Assert.True(Interlocked.Read(ref tap.Frames) >= mixer.SampleRate / 10, "SDL never asked for samples");
        Assert.NotEqual(Environment.CurrentManagedThreadId, tap.ThreadId);
        Assert.True(tap.HeardSound);

        device.Dispose();
        var after = sdl.Callbacks;
        Thread.Sleep(100);
        Assert.Equal(after, sdl.Callbacks);
    }
}
