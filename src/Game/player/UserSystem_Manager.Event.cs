public sealed partial class UserSystem_Manager
{
    /// <summary>The tutorial events already completed, with a map for quick questions.</summary>
    public sealed class Event
    {
        /// <summary>
        /// Lookup over the record's clearTutoKeyList. Only the presence of a key counts:
        /// IsClearTutorial_Func asks ContainsKey and does not read the value.
        /// </summary>
        public Dictionary<string, bool> clearEventKeyDic = [];

        public UserEventData GetData => Instance.userData.userEventData;

        public void Init_Func(int _layer)
        {
            if (_layer == 0)
            {
                clearEventKeyDic = [];
            }
            else if (_layer == 2)
            {
                foreach (var key in GetData.clearTutoKeyList)
                {
                    // The indexer overwrites, so a key listed twice in the record does not throw
                    // as Add would.
                    clearEventKeyDic[key] = true;
                }
            }
        }

        public bool IsClearTutorial_Func(string _eventKey) => clearEventKeyDic.ContainsKey(_eventKey);

        public void SetClearTutorial_Func(string _eventKey)
        {
            // A repeated completion stops here, which keeps the record's list free of duplicates
            // and skips the save.
            if (clearEventKeyDic.ContainsKey(_eventKey))
            {
                return;
            }

            clearEventKeyDic.Add(_eventKey, true);
            GetData.clearTutoKeyList.Add(_eventKey);
            Pemblin.SaveSystem.SaveSystem_Manager.Instance?.Save_Func();
        }
    }
}
