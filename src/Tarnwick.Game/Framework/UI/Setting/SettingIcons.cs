/*
 * Asks the kit's icon loader for a picture by its fixed name at every read and keeps no sprite of
 * its own; SettingLayout reads the six switch pictures and the cloud picture here while it builds
 * the settings dialog.
 */
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art.Kit;

namespace Tarnwick.Game.Framework.UI.Setting;

/// <summary>The settings panel's pictures, one per switch, from the kit's icon folder.</summary>
public static class SettingIcons
{
    public static Sprite Gear => Icons.Load("gear");
    public static Sprite Music => Icons.Load("music");
    public static Sprite Sound => Icons.Load("sound");
    public static Sprite Antialias => Icons.Load("antialias");
    public static Sprite TiltShift => Icons.Load("tilt-shift");
    public static Sprite FilmGrain => Icons.Load("film-grain");
    public static Sprite HighFrame => Icons.Load("high-frame");
    public static Sprite Cloud => Icons.Load("cloud");
    public static Sprite Upload => Icons.Load("upload");
    public static Sprite Download => Icons.Load("download");
}
