/*
 * Offers a readiness flag, an open call and a bool event.
 */
namespace Tarnwick.Game.Platform.Channel;

/// <summary>The store's review prompt.</summary>
public interface IReviewServer
{
    bool IsCanOpenReview { get; }
    event Action<bool>? onOpenReviewEvent;
    void OpenReview();
}
