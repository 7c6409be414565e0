/*
 * Gives the goal screens their named pictures, such as the calendar on the sign-in button; a
 * property holds no sprite itself but asks the kit's loader by file name at each read.
 */
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art.Kit;

namespace Tarnwick.Game.Goals.Screens;

/// <summary>The pictures of the goal screens, from the kit's icon folder.</summary>
public static class GoalsIcons
{
    public static Sprite Heart => Icons.Load("heart");
    public static Sprite Notebook => Icons.Load("notebook");
    public static Sprite Mail => Icons.Load("mail");
    public static Sprite Calendar => Icons.Load("calendar");
    public static Sprite Gift => Icons.Load("gift");
    public static Sprite Flag => Icons.Load("flag");
    public static Sprite Task => Icons.Load("task");
    public static Sprite Hourglass => Icons.Load("hourglass");
}
