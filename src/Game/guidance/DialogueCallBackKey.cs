/// <summary>The answer keys the review conversation hands to its caller.</summary>
public static class DialogueCallBackKey
{
    public const string YesReviewNow = "YesReviewNow";
    public const string NotNowReview = "NotNowReview";
    public const string YesFeedback = "YesFeedback";
}
