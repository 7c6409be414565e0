/*
 * Checks the loading cover's logo choice and its stored open and close actions, which are used up
 * when they run.
 */
using Tarnwick.Game.Framework.Loading;
using Tarnwick.Game.Tests.Framework.UI;

namespace Tarnwick.Game.Tests.Framework.Loading;

public class LoadingCoverTests
{
    [Fact]
    public void Each_opening_shows_a_logo_variant_and_the_stored_actions_run_once_the_close_one_also_on_hiding()
    {
        using var ui = new UiScope();
        var cover = LoadingUILayout.Build(ui.Canvas.Transform);
        Assert.False(cover.canForce);

        var seen = new HashSet<int>();
        // Thirty openings must between them show three different variants, with the logo and all
        // backings matching the current one each time.
        for (var i = 0; i < 30; i++)
        {
            cover.SetData(null);
            seen.Add(cover.currentVariant);
            Assert.Same(cover.logoVariants[cover.currentVariant].main, cover.logoImage.Sprite);
            Assert.All(cover.backingImages, b => Assert.Same(cover.logoVariants[cover.currentVariant].backing, b.Sprite));
        }
        Assert.Equal(3, seen.Count);

        var opens = 0;
        var closes = 0;
        cover.openAction = () => opens++;
        cover.closeAction = () => closes++;
        cover.ExecuteOpenAction();
        cover.ExecuteOpenAction();
        cover.Show(true);
        cover.Hide(true);
        cover.ExecuteCloseAction();
        // Hide has already run the close action, so the explicit call after it finds nothing left
        // to run.
        Assert.Equal((1, 1), (opens, closes));
    }
}
