/*
 * Keeps the race's pictures as SVG text and turns each into a Sprite the first time its property
 * is read. Every property hands Load a short key and its own markup; Load looks the key up in one
 * shared dictionary and calls Sprite.FromSvg only on a miss, so later reads cost a lookup and
 * return the same instance. The markup is constant and the dictionary is the only state, so the
 * properties can be read in any order and nothing needs preparing first. To add a picture, give it
 * a constant, a property and a key no other property uses.
 */
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Art.Race;

/// <summary>
/// The race's pictures in the kit's flat style (dark brown outline, face, shade, highlight): the
/// invitation's racing car on its track, the life helmet, the boost bolt, the stopwatch, the pause
/// sign and the chequered flag. Each is made once.
/// </summary>
public static class RaceIcons
{
    /// <summary>
    /// Keyed by the short name and not by the markup: two properties sharing a key would both show
    /// whichever picture was asked for first. Entries are never replaced or removed, so a sprite
    /// handed out here is shared by all its users and stays referenced for the life of the program.
    /// </summary>
    static readonly Dictionary<string, Sprite> cache = new();

    public static Sprite Invitation => Load("invitation", InvitationSvg);
    public static Sprite Life => Load("life", LifeSvg);
    public static Sprite Boost => Load("boost", BoostSvg);
    public static Sprite Stopwatch => Load("stopwatch", StopwatchSvg);
    public static Sprite Pause => Load("pause", PauseSvg);
    public static Sprite Flag => Load("flag", FlagSvg);
    public static Sprite Crash => Load("crash", CrashSvg);
    public static Sprite Drag => Load("drag", DragSvg);

    /// <summary>
    /// The markup matters only on the first call for a name. Reading Life twice, for example, makes
    /// a sprite named "race life" and stores it under "life", then finds that entry and leaves the
    /// markup alone.
    /// </summary>
    static Sprite Load(string name, string svg)
    {
        if (!cache.TryGetValue(name, out var sprite))
        {
            sprite = Sprite.FromSvg(svg, "race " + name);
            // Stored only once FromSvg has returned, so if it throws, no entry is left behind and
            // the next read tries again.
            cache[name] = sprite;
        }
        return sprite;
    }

    /// <summary>
    /// Shapes paint in document order, so sky, hills, road and banner must come before the car that
    /// overlaps them. The car's group is moved to (240, 236) and its coordinates count from there:
    /// the front bar's x of -86 lands at 154 and its right end at 326. The banner's checks are six
    /// columns of 15 from x = 195 to 285 in two rows of 12, with the white and dark columns swapped
    /// in the second row.
    /// </summary>
    const string InvitationSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="480" height="300" viewBox="0 0 480 300">
          <rect x="6" y="6" width="468" height="288" rx="34" fill="#6B3F12"/>
          <rect x="14" y="14" width="452" height="272" rx="28" fill="#8FD3F5"/>
          <path d="M14 170 Q120 120 240 150 T466 140 V286 H14 Z" fill="#7CCB5E"/>
          <path d="M14 190 Q140 160 260 180 T466 170 V286 H14 Z" fill="#5DB047"/>
          <path d="M180 150 L300 150 L430 286 L50 286 Z" fill="#5B6270"/>
          <path d="M236 150 L244 150 L248 172 L232 172 Z M228 190 L252 190 L258 224 L222 224 Z M214 246 L266 246 L274 286 L206 286 Z" fill="#F4F1E6"/>
          <path d="M180 150 L170 150 L40 286 L58 286 Z" fill="#F25E4A"/><path d="M300 150 L310 150 L440 286 L422 286 Z" fill="#F25E4A"/>
          <g fill="#FFFFFF"><path d="M163 168 L156 176 L146 176 L153 168 Z"/><path d="M135 198 L126 208 L114 208 L123 198 Z"/><path d="M100 235 L89 248 L74 248 L85 235 Z"/>
          <path d="M317 168 L324 176 L334 176 L327 168 Z"/><path d="M345 198 L354 208 L366 208 L357 198 Z"/><path d="M380 235 L391 248 L406 248 L395 235 Z"/></g>
          <rect x="196" y="58" width="6" height="92" fill="#6B3F12"/><rect x="278" y="58" width="6" height="92" fill="#6B3F12"/>
          <rect x="190" y="40" width="100" height="34" rx="6" fill="#6B3F12"/>
          <g fill="#FFFFFF"><rect x="195" y="45" width="15" height="12"/><rect x="225" y="45" width="15" height="12"/><rect x="255" y="45" width="15" height="12"/>
          <rect x="210" y="57" width="15" height="12"/><rect x="240" y="57" width="15" height="12"/><rect x="270" y="57" width="15" height="12"/></g>
          <g fill="#3A3A44"><rect x="210" y="45" width="15" height="12"/><rect x="240" y="45" width="15" height="12"/><rect x="270" y="45" width="15" height="12"/>
          <rect x="195" y="57" width="15" height="12"/><rect x="225" y="57" width="15" height="12"/><rect x="255" y="57" width="15" height="12"/></g>
          <g transform="translate(240 236)">
            <rect x="-92" y="-6" width="40" height="44" rx="10" fill="#2B2B33" stroke="#6B3F12" stroke-width="5"/>
            <rect x="52" y="-6" width="40" height="44" rx="10" fill="#2B2B33" stroke="#6B3F12" stroke-width="5"/>
            <rect x="-78" y="-58" width="28" height="34" rx="8" fill="#2B2B33" stroke="#6B3F12" stroke-width="5"/>
            <rect x="50" y="-58" width="28" height="34" rx="8" fill="#2B2B33" stroke="#6B3F12" stroke-width="5"/>
            <path d="M-22 -86 L22 -86 L34 30 L-34 30 Z" fill="#E5483F" stroke="#6B3F12" stroke-width="6" stroke-linejoin="round"/>
            <rect x="-86" y="22" width="172" height="20" rx="6" fill="#E5483F" stroke="#6B3F12" stroke-width="6"/>
            <rect x="-70" y="-94" width="140" height="16" rx="5" fill="#E5483F" stroke="#6B3F12" stroke-width="6"/>
            <path d="M-52 0 L-30 -20 L30 -20 L52 0 L30 12 L-30 12 Z" fill="#C7312B" stroke="#6B3F12" stroke-width="5" stroke-linejoin="round"/>
            <circle cx="0" cy="-38" r="16" fill="#FFC928" stroke="#6B3F12" stroke-width="5"/>
            <rect x="-12" y="-44" width="24" height="8" rx="4" fill="#3E6E8E"/>
            <path d="M-10 -78 L-6 -40" stroke="#FF9C88" stroke-width="5" stroke-linecap="round"/>
            <rect x="-8" y="-4" width="16" height="26" rx="3" fill="#FFFFFF"/>
          </g>
          <g fill="#FFE27A"><path d="M60 60 L66 74 L80 76 L68 84 L72 98 L60 90 L48 98 L52 84 L40 76 L54 74 Z"/><path d="M410 70 L414 80 L424 81 L416 87 L419 97 L410 91 L401 97 L404 87 L396 81 L406 80 Z"/></g>
        </svg>
        """;

    /// <summary>
    /// A heart built in layers: the brown shape, then a smaller red one whose tip is at y = 51
    /// against 57, which leaves the brown showing as an outline. The shade starts from that same
    /// red tip, so move both together.
    /// </summary>
    const string LifeSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="64" height="64" viewBox="0 0 64 64">
          <path d="M32 57 C12 43 4 32 6 20 C8 10 18 5 26 9 C29 10.5 31 13 32 15 C33 13 35 10.5 38 9 C46 5 56 10 58 20 C60 32 52 43 32 57 Z" fill="#6B3F12"/>
          <path d="M32 51 C16 40 10 31 11.5 21.5 C13 14 20 10.5 26 13.5 C29 15 31 18 32 21 C33 18 35 15 38 13.5 C44 10.5 51 14 52.5 21.5 C54 31 48 40 32 51 Z" fill="#F25E4A"/>
          <path d="M32 51 C20 43 13 35 12 27 C20 36 30 40 44 40 C41 44 37 47.5 32 51 Z" fill="#BE382A"/>
          <path d="M17 22 C18 17 22 15 25 16" stroke="#FFD6CF" stroke-width="4" fill="none" stroke-linecap="round"/>
        </svg>
        """;

    /// <summary>
    /// The brown bolt's stroke of 6 adds 3 on each side, so its points at y = 3 and y = 61 just
    /// fill the 64-high view box; a longer bolt would be cut off.
    /// </summary>
    const string BoostSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="64" height="64" viewBox="0 0 64 64">
          <path d="M38 3 L10 36 L28 36 L22 61 L54 24 L35 24 Z" fill="#6B3F12" stroke="#6B3F12" stroke-width="6" stroke-linejoin="round"/>
          <path d="M36 9 L15 33 L31 33 L26 53 L49 27 L32 27 Z" fill="#FFC928"/>
          <path d="M31 33 L26 53 L49 27 L42 27 L29 42 Z" fill="#E0940F"/>
          <path d="M33 13 L20 29" stroke="#FFF1B0" stroke-width="3.5" stroke-linecap="round"/>
        </svg>
        """;

    /// <summary>
    /// The brown disc's radius of 25 against the white face's 20.5 leaves a rim of 4.5. Both hands
    /// start at the centre (32, 37), and the small hub comes after them to cover the join.
    /// </summary>
    const string StopwatchSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="64" height="64" viewBox="0 0 64 64">
          <rect x="25" y="2" width="14" height="10" rx="3" fill="#6B3F12"/>
          <path d="M48 10 L55 17" stroke="#6B3F12" stroke-width="7" stroke-linecap="round"/>
          <circle cx="32" cy="37" r="25" fill="#6B3F12"/>
          <circle cx="32" cy="37" r="20.5" fill="#FFFFFF"/>
          <path d="M32 57.5 A20.5 20.5 0 0 1 13 45 A24 24 0 0 0 51 45 A20.5 20.5 0 0 1 32 57.5 Z" fill="#CFC8BC"/>
          <path d="M32 37 L32 22" stroke="#F25E4A" stroke-width="5" stroke-linecap="round"/>
          <path d="M32 37 L42 42" stroke="#6B3F12" stroke-width="5" stroke-linecap="round"/>
          <circle cx="32" cy="37" r="3.5" fill="#6B3F12"/>
          <path d="M18 28 A16 16 0 0 1 26 20" stroke="#E6E1D8" stroke-width="3.5" fill="none" stroke-linecap="round"/>
        </svg>
        """;

    /// <summary>
    /// The white bars sit 3.5 inside the brown ones on every side. Their grey feet run from y = 40
    /// to 52.5, exactly where the white ends (11.5 + 41).
    /// </summary>
    const string PauseSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="64" height="64" viewBox="0 0 64 64">
          <rect x="12" y="8" width="16" height="48" rx="6" fill="#6B3F12"/><rect x="36" y="8" width="16" height="48" rx="6" fill="#6B3F12"/>
          <rect x="15.5" y="11.5" width="9" height="41" rx="3.5" fill="#FFFFFF"/><rect x="39.5" y="11.5" width="9" height="41" rx="3.5" fill="#FFFFFF"/>
          <rect x="15.5" y="40" width="9" height="12.5" rx="3.5" fill="#CFC8BC"/><rect x="39.5" y="40" width="9" height="12.5" rx="3.5" fill="#CFC8BC"/>
        </svg>
        """;

    /// <summary>
    /// Only the dark squares are drawn, and the white cloth beneath supplies the others. The rows
    /// are 8.3, 8.3 and 8.4 high to fill y = 10 to 35, and the second dark square of the middle row
    /// is 8 wide, not 8.5, to meet the column at x = 48.5.
    /// </summary>
    const string FlagSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="64" height="64" viewBox="0 0 64 64">
          <rect x="8" y="4" width="7" height="58" rx="3.5" fill="#6B3F12"/>
          <path d="M13 7 Q30 1 40 8 T60 8 V38 Q50 44 40 38 T13 38 Z" fill="#6B3F12" stroke="#6B3F12" stroke-width="4" stroke-linejoin="round"/>
          <path d="M15 10 Q30 5 40 11 T57 11 V35 Q49 40 40 35 T15 35 Z" fill="#FFFFFF"/>
          <g fill="#3A3A44"><rect x="15" y="10" width="8.5" height="8.3"/><rect x="32" y="10" width="8.5" height="8.3"/><rect x="48.5" y="10" width="8.5" height="8.3"/>
          <rect x="23.5" y="18.3" width="8.5" height="8.3"/><rect x="40.5" y="18.3" width="8" height="8.3"/>
          <rect x="15" y="26.6" width="8.5" height="8.4"/><rect x="32" y="26.6" width="8.5" height="8.4"/><rect x="48.5" y="26.6" width="8.5" height="8.4"/></g>
        </svg>
        """;

    /// <summary>
    /// Three jagged stars, each smaller and lighter than the one below, so their order makes the
    /// brown edge, orange burst and yellow core. The stroke adds 1.5 around the outermost, taking
    /// its points from 2 and 62 to 0.5 and 63.5, just inside the view box.
    /// </summary>
    const string CrashSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="64" height="64" viewBox="0 0 64 64">
          <path d="M32 2 L38 18 L56 10 L46 26 L62 34 L44 38 L50 56 L34 44 L24 62 L22 42 L4 46 L16 32 L2 20 L20 20 L18 4 Z" fill="#6B3F12" stroke="#6B3F12" stroke-width="3" stroke-linejoin="round"/>
          <path d="M32 9 L36.5 22 L51 15.5 L42.5 28 L55 34 L40.5 36.5 L45 50 L33 40 L25 54 L24 38.5 L10 41.5 L19.5 31 L9 22 L23 23 L21.5 10 Z" fill="#FF8A3D"/>
          <path d="M32 20 L34.5 28 L42 26 L37.5 32.5 L43 36 L35 36.5 L33 44 L29 37 L22 39 L26 33 L20.5 28 L28 28.5 Z" fill="#FFE27A"/>
        </svg>
        """;

    /// <summary>
    /// A two-headed arrow, mirrored about x = 80. Its view box is 160 by 64 where the other icons
    /// are square, so it needs a space in the ratio 5 to 2 to keep its shape.
    /// </summary>
    const string DragSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="160" height="64" viewBox="0 0 160 64">
          <path d="M6 32 L30 12 L30 24 L130 24 L130 12 L154 32 L130 52 L130 40 L30 40 L30 52 Z" fill="#6B3F12" stroke="#6B3F12" stroke-width="6" stroke-linejoin="round"/>
          <path d="M13 32 L26 21 L26 28 L134 28 L134 21 L147 32 L134 43 L134 36 L26 36 L26 43 Z" fill="#FFFFFF"/>
          <path d="M26 33 L134 33 L134 36 L26 36 Z" fill="#CFC8BC"/>
        </svg>
        """;
}
