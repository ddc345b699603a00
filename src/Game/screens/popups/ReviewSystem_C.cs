/// <summary>The review prompt as a conversation. (Filled in with the popups.)</summary>
public static class ReviewSystem_C
{
    public static void OnReview_Func()
    {
    }
}
