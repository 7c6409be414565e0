using Tarnwick.Engine.Cameras;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Data.Store;
using Tarnwick.Game.Framework.Loading;

namespace Tarnwick.Game.Framework.UI.Setting;

/// <summary>
/// The main scene's post-processing volume: the tilt-shift and film-grain switches. The first start
/// keeps the picture as authored (or as the render test left it) and stores that as the player's
/// choice; every later start applies the stored choice, whatever the profile says.
/// </summary>
public sealed class VolumeControl : Component
{
    PostVolume? volume;
    TiltShiftSettings? tiltShift;
    FilmGrainSettings? filmGrain;

    public PostVolume? Volume => volume;

    public bool tiltShiftActive
    {
        get => tiltShift is { Active: true };
        set
        {
            if (tiltShift == null) return;
            tiltShift.Active = value;
            SaveLocalStore(ConstValue.TILTSHIFT_SWITCH, value);
        }
    }

    public bool filmGrainActive
    {
        get => filmGrain is { Active: true };
        set
        {
            if (filmGrain == null) return;
            filmGrain.Active = value;
            SaveLocalStore(ConstValue.FILMGRAIN_SWITCH, value);
        }
    }

    protected override void Awake()
    {
        volume = GetComponent<PostVolume>();
        tiltShift = volume?.sharedProfile?.tiltShift;
        filmGrain = volume?.sharedProfile?.filmGrain;
        if (tiltShift != null) tiltShift.Active = Restore(ConstValue.TILTSHIFT_SWITCH, tiltShift.Active);
        if (filmGrain != null) filmGrain.Active = Restore(ConstValue.FILMGRAIN_SWITCH, filmGrain.Active);
    }

    static bool Restore(string key, bool authored)
    {
        if (LocalStore.HasKey(key)) return LoadLocalStore(key);
        SaveLocalStore(key, authored);
        return authored;
    }

    public static void SaveLocalStore(string key, bool b) => LocalStore.SetInt(key, b ? 1 : 0);

    public static bool LoadLocalStore(string key) => LocalStore.GetInt(key, 0) != 0;
}
