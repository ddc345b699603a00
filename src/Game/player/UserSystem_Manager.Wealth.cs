/*
 * Ties the framework's generic wealth keeper to the game's record and adds the gold multiplier and
 * heart capacity, which live in other parts of that record. Layer 0 renews the observers, so
 * subscriptions made earlier are lost; layer 1 registers the loaded entries, so earning and
 * spending belong after it. Changes go straight into the record, and the save system, when there
 * is one, is then asked to save.
 */
using Pemblin.Observer;

public sealed partial class UserSystem_Manager
{
    /// <summary>Gold, gems and hearts, the gold multiplier and the heart capacity.</summary>
    public sealed class Wealth : Pemblin.FrameWork.UserSystem_Manager.Wealth_C<WealthType, int>
    {
        public Observer_Action goldIncChangedObs = new();

        public UserWealthDataGroup GetUserData => Instance.userData.userWealthDataGroup;

        public override void Init_Func(int _layer)
        {
            base.Init_Func(_layer);
            if (_layer == 0)
            {
                goldIncChangedObs = new Observer_Action();
            }
            else if (_layer == 1)
            {
                // The manager's base initialiser has already adopted the record in this layer;
                // registering sooner would fill the dictionary from the record it replaces.
                SetData_Func(GetUserData.userWealthDataList);
            }
        }

        public bool TryGetItemControl_Func(WealthControl _control, WealthType _type, int _quantity, bool _isJustCheck = false, bool _isNotify = true, bool _isSave = true)
        {
            var isDone = TryGetWealthControl_Func(_control, _type, _quantity, _isJustCheck, _isNotify);
            if (isDone && _isSave)
            {
                Pemblin.SaveSystem.SaveSystem_Manager.Instance?.Save_Func();
            }

            return isDone;
        }

        public float GetGoldInc() => Instance.userData.userCommonData.goldInc;

        public void SetGoldInc(float value)
        {
            Instance.userData.userCommonData.goldInc = value;
            goldIncChangedObs.Notify_Func();
            Pemblin.SaveSystem.SaveSystem_Manager.Instance?.Save_Func();
        }

        public void Subscribe_GoldIncChanged_Func(Action _del) => goldIncChangedObs.Subscribe_Func(_del);

        public void Unsubscribe_GoldIncChanged_Func(Action _del) => goldIncChangedObs.Unsubscribe_Func(_del);

        /// <summary>
        /// Base capacity plus the added part: 5 and 2 give 7.
        /// </summary>
        public int GetMaxHeart()
        {
            var heart = Instance.userData.userHeartData;
            return heart.heartMax + heart.heartAddMax;
        }

        public int GetAddMaxHeart() => Instance.userData.userHeartData.heartAddMax;

        /// <summary>
        /// Replaces the added capacity rather than increasing it: 2 followed by 3 leaves 3.
        /// </summary>
        public void SetAddMaxHeart(int add)
        {
            Instance.userData.userHeartData.heartAddMax = add;
            Pemblin.SaveSystem.SaveSystem_Manager.Instance?.Save_Func();
        }

        protected override IWealthData GenerateUserWealthData_Func(WealthType _type, int _quantity)
        {
            var entry = new UserWealthData(_type, _quantity);
            // The list and the caller's dictionary must share this one object, or later changes
            // would miss the record.
            GetUserData.userWealthDataList.Add(entry);
            Pemblin.SaveSystem.SaveSystem_Manager.Instance?.Save_Func();
            return entry;
        }
    }
}
