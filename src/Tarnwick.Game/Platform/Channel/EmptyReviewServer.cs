namespace Tarnwick.Game.Platform.Channel;

/// <summary>No review prompt: the review panel is never offered.</summary>
public sealed class EmptyReviewServer : IReviewServer
{
    public bool IsCanOpenReview => false;
    public event Action<bool>? onOpenReviewEvent { add { } remove { } }
    public void OpenReview() { }
}
