namespace Varnel.Tessalune.Utilities;

/// <summary>Where a store's own request for a review would be made. The game is in no store that has one.</summary>
public sealed class NativeReviewRequest
{
    public void RequestReview()
    {
    }
}
