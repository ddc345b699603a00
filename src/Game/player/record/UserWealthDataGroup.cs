/// <summary>What the player holds, at most one entry per wealth type.</summary>
public sealed class UserWealthDataGroup
{
    public List<UserWealthData> userWealthDataList = [];
}
