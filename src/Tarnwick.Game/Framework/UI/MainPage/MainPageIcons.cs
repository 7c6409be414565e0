/*
 * Holds the pictures as SVG text and turns each into a sprite on first use: a property passes its
 * name and text to Load, which answers from the cache or draws and stores the sprite. Every
 * drawing uses a 64 by 64 view box, and SVG paints later elements over earlier ones, so the order
 * of the lines is part of the picture. An outline is mostly a larger dark shape with a smaller
 * coloured one laid on top, which means that moving or resizing a part involves both shapes.
 */
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Framework.UI.MainPage;

/// <summary>
/// The main page's pictures, one per menu entry and side button, drawn in the kit's flat style: a dark
/// brown outline, a face, a shade beneath and a highlight. Each is made once.
/// </summary>
public static class MainPageIcons
{
    /// <summary>
    /// Keyed by the short name given to Load, which must therefore be unique among the pictures.
    /// Entries are never removed, so a sprite handed out here stays shared by all its users.
    /// </summary>
    static readonly Dictionary<string, Sprite> cache = new();

    /// <summary>
    /// These are computed properties and not initialised fields, so a picture costs nothing to draw
    /// until something first reads it, and later reads return the same sprite.
    /// </summary>
    public static Sprite Shop => Load("shop", ShopSvg);
    public static Sprite Repository => Load("repository", RepositorySvg);
    public static Sprite Map => Load("map", MapSvg);
    public static Sprite Etc => Load("etc", EtcSvg);
    public static Sprite Message => Load("message", MessageSvg);
    public static Sprite SignIn => Load("signin", SignInSvg);
    public static Sprite Company => Load("company", CompanySvg);
    public static Sprite LogEvent => Load("log", LogEventSvg);
    public static Sprite Vehicle => Load("vehicle", VehicleSvg);
    public static Sprite MiniGame => Load("minigame", MiniGameSvg);
    public static Sprite Mission => Load("mission", MissionSvg);
    public static Sprite ToDo => Load("todo", ToDoSvg);
    public static Sprite GiftCode => Load("gift", GiftCodeSvg);
    public static Sprite Plus => Load("plus", PlusSvg);

    /// <summary>The car on the tap-to-spawn button, and the same car with its lights on while the button is held.</summary>
    public static Sprite SpawnCar => Load("spawn car", SpawnCarSvg("#FFF5DF"));
    /// <summary>
    /// The lit car needs a name of its own. Load looks only at the name when it searches the cache,
    /// so under the plain car's name it would return whichever of the two was drawn first, whatever
    /// lamp colour was passed in.
    /// </summary>
    public static Sprite SpawnCarLit => Load("spawn car lit", SpawnCarSvg("#FFC928"));

    /// <summary>The spawn button sets its car to the picture's own size, so the picture is drawn at the size it is shown at.</summary>
    public const float SpawnCarSize = 124;

    /// <summary>
    /// Returns the sprite stored under the name, or draws it from the SVG text and stores it. On a
    /// hit the text is ignored, so the name alone decides the result: the first read of Shop parses
    /// its drawing, and the second finds "shop" and returns the same object.
    /// </summary>
    static Sprite Load(string name, string svg)
    {
        if (!cache.TryGetValue(name, out var sprite))
        {
            // The sprite is stored only after it has been made. If drawing throws, the cache stays
            // as it was and the next read tries again.
            sprite = Sprite.FromSvg(svg, "main page " + name);
            cache[name] = sprite;
        }
        return sprite;
    }

    /// <summary>
    /// The awning comes last because it hangs over the wall. Its stripes are 10 units wide and its
    /// scallops sit 10 apart, at 12, 22, 32, 42 and 52, so each scallop lies under the middle of a
    /// stripe and takes its colour. The dark scallops have radius 7.5 and the coloured ones 5; all
    /// the dark ones go first, since each reaches into its neighbour's coloured circle. In these
    /// raw strings the indentation of the closing quotes is cut from every line, so no line may be
    /// indented less.
    /// </summary>
    const string ShopSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="64" height="64" viewBox="0 0 64 64">
          <rect x="8" y="22" width="48" height="38" rx="5" fill="#6B3F12"/>
          <rect x="11.5" y="25" width="41" height="31.5" rx="2.5" fill="#FFF5DF"/>
          <rect x="11.5" y="49" width="41" height="7.5" rx="2" fill="#E2BC82"/>
          <rect x="33" y="33" width="15" height="23.5" rx="2.5" fill="#6B3F12"/>
          <rect x="36" y="36" width="9" height="20.5" rx="1.5" fill="#3FA9F5"/>
          <rect x="36" y="36" width="9" height="6" rx="1.5" fill="#8AD2FF"/>
          <circle cx="43" cy="47" r="1.4" fill="#FFC928"/>
          <rect x="15" y="33" width="15" height="13" rx="2.5" fill="#6B3F12"/>
          <rect x="17.5" y="35.5" width="10" height="8" rx="1" fill="#8AD2FF"/>
          <path d="M19 41 L23 36.5" stroke="#FFFFFF" stroke-width="2" stroke-linecap="round"/>
          <rect x="4" y="9" width="56" height="20" rx="5" fill="#6B3F12"/>
          <circle cx="12" cy="28.5" r="7.5" fill="#6B3F12"/><circle cx="22" cy="28.5" r="7.5" fill="#6B3F12"/>
          <circle cx="32" cy="28.5" r="7.5" fill="#6B3F12"/><circle cx="42" cy="28.5" r="7.5" fill="#6B3F12"/><circle cx="52" cy="28.5" r="7.5" fill="#6B3F12"/>
          <rect x="7" y="12" width="50" height="16" rx="3" fill="#FFFFFF"/>
          <rect x="7" y="12" width="10" height="16" rx="2" fill="#F25E4A"/>
          <rect x="27" y="12" width="10" height="16" fill="#F25E4A"/>
          <rect x="47" y="12" width="10" height="16" rx="2" fill="#F25E4A"/>
          <circle cx="12" cy="28.5" r="5" fill="#F25E4A"/><circle cx="22" cy="28.5" r="5" fill="#FFFFFF"/>
          <circle cx="32" cy="28.5" r="5" fill="#F25E4A"/><circle cx="42" cy="28.5" r="5" fill="#FFFFFF"/><circle cx="52" cy="28.5" r="5" fill="#F25E4A"/>
          <path d="M11 15.5 H30" stroke="#FFB8A8" stroke-width="2.5" stroke-linecap="round" opacity="0.9"/>
        </svg>
        """;

    /// <summary>
    /// The lighter edge of the lid is a crescent between two arcs, whose tops at 13.5 and 17 make
    /// it 3.5 units thick in the middle. Each upright strap is a dark bar 6 wide with a gold one 3
    /// wide centred on it, which leaves 1.5 of outline on either side. The gold cross band follows
    /// the straps so that it runs over them, and the lock follows the band.
    /// </summary>
    const string RepositorySvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="64" height="64" viewBox="0 0 64 64">
          <path d="M6 28 Q6 10 32 10 Q58 10 58 28 V54 Q58 59 53 59 H11 Q6 59 6 54 Z" fill="#6B3F12"/>
          <path d="M9.5 29 Q9.5 13.5 32 13.5 Q54.5 13.5 54.5 29 Z" fill="#D0782E"/>
          <path d="M9.5 29 Q9.5 13.5 32 13.5 Q54.5 13.5 54.5 29 V26 Q54.5 17 32 17 Q9.5 17 9.5 26 Z" fill="#F09A4A"/>
          <rect x="9.5" y="32" width="45" height="23.5" rx="2.5" fill="#B85E22"/>
          <rect x="9.5" y="32" width="45" height="19" rx="2.5" fill="#D0782E"/>
          <rect x="6" y="27" width="52" height="7" fill="#6B3F12"/>
          <rect x="16" y="13" width="6" height="46" fill="#6B3F12"/><rect x="42" y="13" width="6" height="46" fill="#6B3F12"/>
          <rect x="17.5" y="15" width="3" height="42" fill="#FFC928"/><rect x="43.5" y="15" width="3" height="42" fill="#FFC928"/>
          <rect x="7.5" y="28.5" width="49" height="4" fill="#FFC928"/>
          <rect x="25" y="24" width="14" height="17" rx="3" fill="#6B3F12"/>
          <rect x="27.5" y="26.5" width="9" height="12" rx="2" fill="#FFC928"/>
          <circle cx="32" cy="31" r="2" fill="#6B3F12"/><rect x="31" y="31" width="2" height="5" fill="#6B3F12"/>
          <path d="M14 22 Q18 17 26 16" stroke="#FFD9A8" stroke-width="2.5" fill="none" stroke-linecap="round"/>
        </svg>
        """;

    /// <summary>
    /// The sheet folds at x 22 and 42, with its edges rising and falling by 6 units from fold to
    /// fold. Those points are repeated in the dark backing, the three panels and the lower edge of
    /// the water, so a moved fold must be changed in all of them. The backing also has a stroke 4
    /// wide; half of it falls outside the path, which gives an outline of 2. The pin is last, so it
    /// covers the trail.
    /// </summary>
    const string MapSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="64" height="64" viewBox="0 0 64 64">
          <path d="M4 16 L22 10 L42 16 L60 10 V52 L42 58 L22 52 L4 58 Z" fill="#6B3F12" stroke="#6B3F12" stroke-width="4" stroke-linejoin="round"/>
          <path d="M4 16 L22 10 V52 L4 58 Z" fill="#7ED06A"/>
          <path d="M22 10 L42 16 V58 L22 52 Z" fill="#A6E38A"/>
          <path d="M42 16 L60 10 V52 L42 58 Z" fill="#7ED06A"/>
          <path d="M4 44 Q14 38 22 42 Q32 47 42 42 Q52 37 60 40 V52 L42 58 L22 52 L4 58 Z" fill="#5CB8F0"/>
          <path d="M8 26 Q20 22 28 30 Q36 37 50 28" stroke="#FFF5DF" stroke-width="3" fill="none" stroke-dasharray="4 3" stroke-linecap="round"/>
          <path d="M44 4 Q54 4 54 14 Q54 21 44 31 Q34 21 34 14 Q34 4 44 4 Z" fill="#6B3F12"/>
          <path d="M44 7 Q51 7 51 14 Q51 19 44 27 Q37 19 37 14 Q37 7 44 7 Z" fill="#F25E4A"/>
          <circle cx="44" cy="14" r="3.5" fill="#FFFFFF"/>
          <path d="M39.5 12 Q40.5 9 43 8.5" stroke="#FFB8A8" stroke-width="2" fill="none" stroke-linecap="round"/>
        </svg>
        """;

    /// <summary>
    /// The case is painted twice, 26 high in the darker blue and 21.5 high in the lighter, so a
    /// shaded strip of 4.5 remains at the bottom. Both dark arcs come before both green ones; with
    /// widths of 8 and 4 they leave an outline of 2 on each side. The curves need a fill of none,
    /// because SVG otherwise fills even an open path with black, while a straight line encloses
    /// nothing to fill.
    /// </summary>
    const string EtcSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="64" height="64" viewBox="0 0 64 64">
          <rect x="3" y="26" width="44" height="33" rx="7" fill="#6B3F12"/>
          <rect x="6.5" y="29.5" width="37" height="26" rx="4.5" fill="#2374C6"/>
          <rect x="6.5" y="29.5" width="37" height="21.5" rx="4.5" fill="#3FA9F5"/>
          <rect x="10.5" y="34" width="13" height="10" rx="2" fill="#6B3F12"/>
          <rect x="12.5" y="36" width="9" height="6" rx="1" fill="#FFC928"/>
          <path d="M17 36 V42 M12.5 39 H21.5" stroke="#E0940F" stroke-width="1.2"/>
          <rect x="10.5" y="47" width="26" height="3.5" rx="1.7" fill="#8AD2FF"/>
          <path d="M29 36 H38 M29 42 H35" stroke="#FFFFFF" stroke-width="3" stroke-linecap="round"/>
          <g fill="none" stroke-linecap="round">
            <path fill="none" d="M43 19 Q52 19.5 52 28" stroke="#6B3F12" stroke-width="8"/>
            <path fill="none" d="M44 8 Q59.5 9 60 24" stroke="#6B3F12" stroke-width="8"/>
            <path fill="none" d="M43 19 Q52 19.5 52 28" stroke="#5CC44E" stroke-width="4"/>
            <path fill="none" d="M44 8 Q59.5 9 60 24" stroke="#5CC44E" stroke-width="4"/>
          </g>
          <path d="M10 32.5 Q12 31 16 31" stroke="#FFFFFF" stroke-width="2.5" fill="none" stroke-linecap="round"/>
        </svg>
        """;

    /// <summary>
    /// The flap takes three steps: a dark V 8 wide, the pale triangle over the inner part of it,
    /// and a V 3.5 wide that draws the crease again. The two lower seams end at y 31, where the
    /// triangle's edge is at about 31.4, so the flap hides their ends. The seal goes over the point
    /// where the V's two sides meet.
    /// </summary>
    const string MessageSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="64" height="64" viewBox="0 0 64 64">
          <rect x="3" y="12" width="58" height="42" rx="7" fill="#6B3F12"/>
          <rect x="6.5" y="15.5" width="51" height="35" rx="4" fill="#E2BC82"/>
          <rect x="6.5" y="15.5" width="51" height="30" rx="4" fill="#FFF5DF"/>
          <path d="M6.5 46 L26 31 M57.5 46 L38 31" stroke="#E2BC82" stroke-width="3" stroke-linecap="round"/>
          <path d="M5 17 L32 38 L59 17" stroke="#6B3F12" stroke-width="8" fill="none" stroke-linejoin="round" stroke-linecap="round"/>
          <path d="M7 17 L32 36 L57 17 Z" fill="#F6E4BF"/>
          <path d="M5 17 L32 38 L59 17" stroke="#6B3F12" stroke-width="3.5" fill="none" stroke-linejoin="round" stroke-linecap="round"/>
          <circle cx="32" cy="36" r="7.5" fill="#6B3F12"/>
          <circle cx="32" cy="36" r="5" fill="#F25E4A"/>
          <path d="M29.5 35 Q32 32 34.5 35 Q32 39 29.5 35 Z" fill="#FFB8A8"/>
          <path d="M11 22 L16 26" stroke="#FFFFFF" stroke-width="2.5" stroke-linecap="round"/>
        </svg>
        """;

    /// <summary>
    /// The darker strip under the red header has square corners and covers y 21 to 25.5, so it
    /// hides the header's rounded lower corners and makes a straight edge against the page. The
    /// binding rings follow the header because they stand in front of it. The tick is stroked at 10
    /// and then at 5, which leaves an outline of 2.5, and it lies over the day squares.
    /// </summary>
    const string SignInSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="64" height="64" viewBox="0 0 64 64">
          <rect x="5" y="10" width="54" height="50" rx="7" fill="#6B3F12"/>
          <rect x="8.5" y="13.5" width="47" height="43" rx="4" fill="#E2BC82"/>
          <rect x="8.5" y="13.5" width="47" height="39" rx="4" fill="#FFF5DF"/>
          <rect x="8.5" y="13.5" width="47" height="12" rx="4" fill="#F25E4A"/>
          <rect x="8.5" y="21" width="47" height="4.5" fill="#BE382A"/>
          <rect x="16" y="4" width="7" height="15" rx="3.5" fill="#6B3F12"/><rect x="41" y="4" width="7" height="15" rx="3.5" fill="#6B3F12"/>
          <rect x="18" y="6" width="3" height="11" rx="1.5" fill="#CFC8BC"/><rect x="43" y="6" width="3" height="11" rx="1.5" fill="#CFC8BC"/>
          <g fill="#E2BC82"><rect x="13" y="30" width="7" height="6" rx="1.5"/><rect x="23" y="30" width="7" height="6" rx="1.5"/><rect x="13" y="40" width="7" height="6" rx="1.5"/><rect x="44" y="40" width="7" height="6" rx="1.5"/></g>
          <path d="M25 42 L32 49 L47 31" stroke="#6B3F12" stroke-width="10" fill="none" stroke-linecap="round" stroke-linejoin="round"/>
          <path d="M25 42 L32 49 L47 31" stroke="#5CC44E" stroke-width="5" fill="none" stroke-linecap="round" stroke-linejoin="round"/>
          <path d="M12 17 H22" stroke="#FF9C88" stroke-width="2.5" stroke-linecap="round"/>
        </svg>
        """;

    /// <summary>
    /// The two buildings overlap. The lower one is painted second and its dark shape starts at x
    /// 36, just inside the tall one's blue face, which ends at 36.5, so that edge serves as the
    /// line between them. The door's yellow part reaches down to y 56 with no outline below,
    /// because the green ground line, 3 wide and centred on 57.5, begins exactly there.
    /// </summary>
    const string CompanySvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="64" height="64" viewBox="0 0 64 64">
          <rect x="3" y="54" width="58" height="7" rx="3.5" fill="#6B3F12"/>
          <rect x="10" y="6" width="30" height="52" rx="4" fill="#6B3F12"/>
          <rect x="13.5" y="9.5" width="23" height="46" rx="2" fill="#3FA9F5"/>
          <rect x="13.5" y="9.5" width="6" height="46" fill="#2374C6"/>
          <rect x="36" y="22" width="22" height="36" rx="4" fill="#6B3F12"/>
          <rect x="39.5" y="25.5" width="15" height="30" rx="2" fill="#FFD05A"/>
          <rect x="39.5" y="25.5" width="4.5" height="30" fill="#E09A22"/>
          <g fill="#C4EEFF"><rect x="22" y="14" width="5" height="6" rx="1"/><rect x="30" y="14" width="4" height="6" rx="1"/><rect x="22" y="24" width="5" height="6" rx="1"/><rect x="30" y="24" width="4" height="6" rx="1"/><rect x="22" y="34" width="5" height="6" rx="1"/><rect x="30" y="34" width="4" height="6" rx="1"/></g>
          <g fill="#FFF5DF"><rect x="46" y="30" width="5" height="5" rx="1"/><rect x="46" y="39" width="5" height="5" rx="1"/></g>
          <rect x="22" y="45" width="11" height="11" rx="1.5" fill="#6B3F12"/>
          <rect x="24" y="47" width="7" height="9" fill="#FFC928"/>
          <path d="M5 57.5 H59" stroke="#5CC44E" stroke-width="3" stroke-linecap="round"/>
          <path d="M16 13 V24" stroke="#8AD2FF" stroke-width="2" stroke-linecap="round"/>
        </svg>
        """;

    /// <summary>
    /// The clock is painted after the sheet and its text because it overlaps the lower right
    /// corner. Its dark disc has radius 11 and its face 8, giving a ring of 3. The lowest text line
    /// stops at x 37, short of the disc's edge at about 39, while the line above runs to 44 and has
    /// its end covered by the disc.
    /// </summary>
    const string LogEventSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="64" height="64" viewBox="0 0 64 64">
          <rect x="6" y="6" width="46" height="54" rx="6" fill="#6B3F12"/>
          <rect x="9.5" y="9.5" width="39" height="47" rx="3" fill="#F6E4BF"/>
          <rect x="9.5" y="9.5" width="39" height="43" rx="3" fill="#FFF5DF"/>
          <rect x="14" y="14" width="30" height="7" rx="2" fill="#F25E4A"/>
          <rect x="14" y="25" width="12" height="11" rx="2" fill="#8AD2FF"/>
          <path d="M14.5 35 L19 29 L22 33 L24 31 L25.5 35 Z" fill="#5CC44E"/>
          <g stroke="#C9925A" stroke-width="2.5" stroke-linecap="round"><path d="M30 27 H44"/><path d="M30 33 H41"/><path d="M14 41 H44"/><path d="M14 47 H37"/></g>
          <circle cx="50" cy="48" r="11" fill="#6B3F12"/>
          <circle cx="50" cy="48" r="8" fill="#FFC928"/>
          <path d="M50 42.5 V48.5 L54 51" stroke="#6B3F12" stroke-width="2.8" fill="none" stroke-linecap="round" stroke-linejoin="round"/>
          <path d="M16 16.5 H26" stroke="#FFB8A8" stroke-width="2" stroke-linecap="round"/>
        </svg>
        """;

    /// <summary>
    /// The wheels' dark discs have the same colour as the body's outline, so they cut the arches
    /// out of the red without a path of their own: radius 9 under a tyre of 5.5 leaves a band of
    /// 3.5. The darker strip along the bottom repeats the body's lower corners, so both paths must
    /// change together. The windows end at x 34 and start again at 37, and the body showing between
    /// them is the pillar.
    /// </summary>
    const string VehicleSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="64" height="64" viewBox="0 0 64 64">
          <path d="M4 44 V36 Q4 31 9 30 L15 29 L22 17 Q24 14 28 14 H42 Q46 14 48 17 L54 29 Q60 30 60 36 V44 Q60 48 56 48 H8 Q4 48 4 44 Z" fill="#6B3F12"/>
          <path d="M7.5 43 V36.5 Q7.5 33.5 11 33 L17.5 32 L25 19.5 Q26 17.5 28.5 17.5 H41.5 Q44 17.5 45 19.5 L51.5 32 Q56.5 33 56.5 36.5 V43 Q56.5 44.5 55 44.5 H9 Q7.5 44.5 7.5 43 Z" fill="#F25E4A"/>
          <path d="M7.5 39 H56.5 V43 Q56.5 44.5 55 44.5 H9 Q7.5 44.5 7.5 43 Z" fill="#BE382A"/>
          <path d="M20.5 31 L26.5 21 H34 V31 Z" fill="#8AD2FF"/><path d="M37 31 V21 H42.5 L48 31 Z" fill="#8AD2FF"/>
          <path d="M25 27 L28 22" stroke="#FFFFFF" stroke-width="2" stroke-linecap="round"/>
          <rect x="52" y="34.5" width="4.5" height="3.5" rx="1.5" fill="#FFC928"/>
          <rect x="7.5" y="34.5" width="3.5" height="3.5" rx="1.5" fill="#FFE6D6"/>
          <circle cx="18" cy="47" r="9" fill="#6B3F12"/><circle cx="46" cy="47" r="9" fill="#6B3F12"/>
          <circle cx="18" cy="47" r="5.5" fill="#3A3A44"/><circle cx="46" cy="47" r="5.5" fill="#3A3A44"/>
          <circle cx="18" cy="47" r="2.5" fill="#CFC8BC"/><circle cx="46" cy="47" r="2.5" fill="#CFC8BC"/>
          <path d="M12 35 H24" stroke="#FF9C88" stroke-width="2" stroke-linecap="round"/>
        </svg>
        """;

    /// <summary>
    /// The flag is a white field of 44 by 29 cut into 6 columns and 4 rows, which makes each square
    /// 44 / 6 = 7.33 wide and 29 / 4 = 7.25 high. Only the dark squares are drawn, and the white
    /// ones are the field showing through. Rows start in turn at x 14 and 21.33, and squares in a
    /// row are two columns apart, so the second dark one of the top row is at 14 + 14.67 = 28.67.
    /// </summary>
    const string MiniGameSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="64" height="64" viewBox="0 0 64 64">
          <rect x="6" y="4" width="8" height="58" rx="4" fill="#6B3F12"/>
          <rect x="8.5" y="7" width="3" height="52" rx="1.5" fill="#CFC8BC"/>
          <rect x="11" y="7" width="50" height="35" rx="4" fill="#6B3F12"/>
          <rect x="14" y="10" width="44" height="29" rx="1.5" fill="#FFFFFF"/>
          <g fill="#3A3A44">
            <rect x="14" y="10" width="7.33" height="7.25"/><rect x="28.67" y="10" width="7.33" height="7.25"/><rect x="43.33" y="10" width="7.33" height="7.25"/>
            <rect x="21.33" y="17.25" width="7.33" height="7.25"/><rect x="36" y="17.25" width="7.33" height="7.25"/><rect x="50.67" y="17.25" width="7.33" height="7.25"/>
            <rect x="14" y="24.5" width="7.33" height="7.25"/><rect x="28.67" y="24.5" width="7.33" height="7.25"/><rect x="43.33" y="24.5" width="7.33" height="7.25"/>
            <rect x="21.33" y="31.75" width="7.33" height="7.25"/><rect x="36" y="31.75" width="7.33" height="7.25"/><rect x="50.67" y="31.75" width="7.33" height="7.25"/>
          </g>
          <circle cx="10" cy="5" r="5" fill="#6B3F12"/><circle cx="10" cy="5" r="2.8" fill="#FFC928"/>
        </svg>
        """;

    /// <summary>
    /// The rings are full discs on one centre, each smaller than the one before, so they must be
    /// painted from the largest to the smallest. After the outline the radii fall by 5.5 each time,
    /// from 22.5 to 17, 11.5 and 6, which makes the bands equal. The arrow's shaft starts at that
    /// same centre, 29 and 35, so it has to move along with the target.
    /// </summary>
    const string MissionSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="64" height="64" viewBox="0 0 64 64">
          <circle cx="29" cy="35" r="26" fill="#6B3F12"/>
          <circle cx="29" cy="35" r="22.5" fill="#FFFFFF"/>
          <circle cx="29" cy="35" r="17" fill="#F25E4A"/>
          <circle cx="29" cy="35" r="11.5" fill="#FFFFFF"/>
          <circle cx="29" cy="35" r="6" fill="#F25E4A"/>
          <path d="M29 35 L52 12" stroke="#6B3F12" stroke-width="7" stroke-linecap="round"/>
          <path d="M29 35 L52 12" stroke="#FFC928" stroke-width="3" stroke-linecap="round"/>
          <path d="M48 6 L50 14 L58 16 L62 10 L56 8 L54 2 Z" fill="#6B3F12" stroke="#6B3F12" stroke-width="3" stroke-linejoin="round"/>
          <path d="M49 7 L51 13 L57 15 L60 10.5 L55.5 9 L54 4.5 Z" fill="#5CC44E"/>
          <path d="M12 26 Q15 19 22 16" stroke="#FFD6CF" stroke-width="3" fill="none" stroke-linecap="round"/>
        </svg>
        """;

    /// <summary>
    /// Each row lines up on one height: the ticks are centred on y 25 and 36 like the lines beside
    /// them, and the empty box runs from 44 to 51, so its middle is at 47.5 with the third line.
    /// The box has no fill, which lets the paper show through it. The clip comes after the paper
    /// because it overlaps the paper's top edge.
    /// </summary>
    const string ToDoSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="64" height="64" viewBox="0 0 64 64">
          <rect x="8" y="8" width="48" height="54" rx="6" fill="#6B3F12"/>
          <rect x="11.5" y="11.5" width="41" height="47" rx="3" fill="#C4802E"/>
          <rect x="15" y="15" width="34" height="40" rx="2" fill="#FFF5DF"/>
          <rect x="21" y="4" width="22" height="13" rx="4" fill="#6B3F12"/>
          <rect x="24" y="7" width="16" height="7" rx="2" fill="#CFC8BC"/>
          <circle cx="32" cy="7.5" r="2" fill="#6B3F12"/>
          <path d="M19 25 L22 28 L27 22" stroke="#5CC44E" stroke-width="3" fill="none" stroke-linecap="round" stroke-linejoin="round"/>
          <path d="M19 36 L22 39 L27 33" stroke="#5CC44E" stroke-width="3" fill="none" stroke-linecap="round" stroke-linejoin="round"/>
          <rect x="19" y="44" width="7" height="7" rx="1.5" fill="none" stroke="#C9925A" stroke-width="2.5"/>
          <g stroke="#C9925A" stroke-width="3" stroke-linecap="round"><path d="M31 25 H44"/><path d="M31 36 H42"/><path d="M31 47.5 H44"/></g>
        </svg>
        """;

    /// <summary>
    /// The bow is painted first so that the lid, which starts at y 18, covers the lower ends of its
    /// loops. Its dark shape is both filled and stroked, and the stroke of 5 widens it by 2.5 all
    /// round. The upright ribbon comes after box and lid so that it crosses both; its dark bar is
    /// 12 wide and its gold one 7, leaving 2.5 of outline at each side.
    /// </summary>
    const string GiftCodeSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="64" height="64" viewBox="0 0 64 64">
          <path d="M32 20 Q18 2 12 12 Q8 20 32 21 Z M32 20 Q46 2 52 12 Q56 20 32 21 Z" fill="#6B3F12" stroke="#6B3F12" stroke-width="5" stroke-linejoin="round"/>
          <path d="M32 19 Q19 5 14.5 12.5 Q12 18 32 19.5 Z M32 19 Q45 5 49.5 12.5 Q52 18 32 19.5 Z" fill="#FFC928"/>
          <rect x="8" y="30" width="48" height="31" rx="4" fill="#6B3F12"/>
          <rect x="11.5" y="33" width="41" height="25" rx="2" fill="#BE382A"/>
          <rect x="11.5" y="33" width="41" height="20" rx="2" fill="#F25E4A"/>
          <rect x="4" y="18" width="56" height="16" rx="4" fill="#6B3F12"/>
          <rect x="7.5" y="21.5" width="49" height="9.5" rx="2" fill="#F25E4A"/>
          <rect x="26" y="18" width="12" height="43" fill="#6B3F12"/>
          <rect x="28.5" y="21.5" width="7" height="36.5" fill="#FFC928"/>
          <path d="M11 24.5 H22" stroke="#FF9C88" stroke-width="2.5" stroke-linecap="round"/>
          <path d="M15 37 V48" stroke="#FF9C88" stroke-width="2.5" stroke-linecap="round"/>
        </svg>
        """;

    /// <summary>
    /// The raised look comes from discs that do not share a centre. The bright face sits 3 units
    /// above the darker disc and ends at y 56, while that disc reaches 59.5, so a crescent of 3.5
    /// shows below. The cross is centred on the face, at 32 and 31, and not on the outer disc, so
    /// it must follow the face if that moves.
    /// </summary>
    const string PlusSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="64" height="64" viewBox="0 0 64 64">
          <circle cx="32" cy="33" r="29" fill="#256B27"/>
          <circle cx="32" cy="34" r="25.5" fill="#378E33"/>
          <circle cx="32" cy="31" r="25" fill="#5CC44E"/>
          <path d="M32 18 V44 M19 31 H45" stroke="#256B27" stroke-width="11" stroke-linecap="round"/>
          <path d="M32 18 V44 M19 31 H45" stroke="#FFFFFF" stroke-width="6.5" stroke-linecap="round"/>
          <path d="M15 24 Q18 16 26 12.5" stroke="#9BE87E" stroke-width="3.5" fill="none" stroke-linecap="round"/>
        </svg>
        """;

    // By day and with its headlights on, the car differs only in the colour of its lamps.
    static string SpawnCarSvg(string lamps) => $$"""
        <svg xmlns="http://www.w3.org/2000/svg" width="124" height="124" viewBox="0 0 64 64">
          <rect x="8" y="45" width="12" height="13" rx="3.5" fill="#6B3F12"/><rect x="44" y="45" width="12" height="13" rx="3.5" fill="#6B3F12"/>
          <path d="M10 30 L16 14 Q18 10 23 10 H41 Q46 10 48 14 L54 30 Q60 31 60 37 V48 Q60 51 57 51 H7 Q4 51 4 48 V37 Q4 31 10 30 Z" fill="#6B3F12"/>
          <path d="M13.5 31 L19 16 Q20.5 13.5 24 13.5 H40 Q43.5 13.5 45 16 L50.5 31 Q56.5 32 56.5 37.5 V46 Q56.5 47.5 55 47.5 H9 Q7.5 47.5 7.5 46 V37.5 Q7.5 32 13.5 31 Z" fill="#3FA9F5"/>
          <path d="M7.5 42 H56.5 V46 Q56.5 47.5 55 47.5 H9 Q7.5 47.5 7.5 46 Z" fill="#2374C6"/>
          <path d="M17.5 30 L22 17 H42 L46.5 30 Z" fill="#6B3F12"/>
          <path d="M20.5 28 L24 19.5 H40 L43.5 28 Z" fill="#C4EEFF"/>
          <path d="M26 26 L29 21" stroke="#FFFFFF" stroke-width="2.5" stroke-linecap="round"/>
          <circle cx="15" cy="37.5" r="5.5" fill="#6B3F12"/><circle cx="49" cy="37.5" r="5.5" fill="#6B3F12"/>
          <circle cx="15" cy="37.5" r="3.3" fill="{{lamps}}"/><circle cx="49" cy="37.5" r="3.3" fill="{{lamps}}"/>
          <rect x="24" y="34" width="16" height="7.5" rx="2.5" fill="#6B3F12"/>
          <path d="M27 37.75 H37" stroke="#8AD2FF" stroke-width="2" stroke-linecap="round"/>
          <path d="M11 33.5 Q13 32 16 32" stroke="#8AD2FF" stroke-width="2" fill="none" stroke-linecap="round"/>
        </svg>
        """;
}
