using Tarnwick.Desktop;
using Tarnwick.Engine.Storage;
using Tarnwick.Game.Framework.UI.SaveNotice;

namespace Tarnwick.Tools.Shots;

/// <summary>The note about the save, over whatever is on screen.</summary>
sealed class SaveShots : ITourShots
{
    public int Order => 5;

    public IEnumerable<TourShot> Shots =>
    [
        // A save file that is no database at all: set aside, and the player told over the start screen.
        new("SaveNotice", static (host, launch) =>
        {
            Directory.CreateDirectory(launch.DataDirectory);
            File.WriteAllText(Path.Combine(launch.DataDirectory, SqlitePreferences.FileName), string.Concat(Enumerable.Repeat("coins=100\n", 500)));
            GameStart.SilentBoot(host.Runtime, launch);
            TourDriver.StepUntil(host, "the save notice", () => TourDriver.Find("SaveNotice")?.GetComponent<SaveNoticeView>()?.Showing != null);
        }, Frames: 30),
    ];
}
