using Pemblin;

/// <summary>What a parsed record must also satisfy before the game can run on it.</summary>
internal static class UserDataCheck
{
    /// <summary>The first problem found, or null for a usable record.</summary>
    public static string? TryGetProblem_Func(UserData _data)
    {
        // A stamp outside the calendar would throw the first time it is turned into a date.
        foreach (var (name, stamp) in new (string, DateTimeTick)[]
        {
            ("lastOffTime", _data.lastOffTime),
            ("dailyGemRewardCooltimeTick", _data.userCommonData.dailyGemRewardCooltimeTick),
            ("heartRecoveryTimeTick", _data.userHeartData.heartRecoveryTimeTick),
            ("heartRewardResetTimeTick", _data.userHeartData.heartRewardResetTimeTick),
            ("rewardTimeTick", _data.userOfflineRewardData.rewardTimeTick),
        })
        {
            if (stamp.tick < 0 || stamp.tick > DateTime.MaxValue.Ticks)
            {
                return $"{name} {stamp.tick} is not a date";
            }
        }

        if (_data.userCommonData.boughtShopProductList.Any(p => p is null)
            || _data.userWealthDataGroup.userWealthDataList.Any(w => w is null)
            || _data.userUpgradeDataGroup.userUpgradeCategoryDataList.Any(c => c is null)
            || _data.userUpgradeDataGroup.userUpgradeDataList.Any(u => u is null)
            || _data.userStageRewardBoxData.rewardedKeyList.Any(k => k is null)
            || _data.userEventData.clearTutoKeyList.Any(k => k is null))
        {
            return "a list holds null";
        }

        return float.IsFinite(_data.userCommonData.goldInc) ? null : "goldInc is not a number";
    }
}
