using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Tests.Framework.Sound;

namespace Tarnwick.Game.Tests.Framework.UI;

/// <summary>Puts a real output under the game's sound bank, so the voices the UI starts can be counted.</summary>
public static class SoundProbe
{
    public static void Listen()
    {
        AudioMgr.middleware.UseDevice(new ManualAudioDevice());
        AudioMgr.middleware.Mixer.StopAll();
    }

    public static int Voices => AudioMgr.middleware.Mixer.PlayingVoices;
}
