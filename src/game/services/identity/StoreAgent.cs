namespace VL2;

/// <summary>The way to the platform's store.</summary>
public static class StoreAgent
{
    /// <summary>Would ask for a review, but this platform has no such dialog.</summary>
    public static void StoreReview() { }
}
