public sealed partial class UserSystem_Manager
{
    /// <summary>The stage being played and the best reached.</summary>
    public sealed class Stage
    {
        public UserStageData GetUserStageData => Instance.userData.userStageData;

        public int GetCurrentStageID_Func() => GetUserStageData.currentStageID;

        /// <summary>
        /// Pairs two fields that are set separately: SetStageID_Func can raise the stage, while the
        /// wave changes only through SetBestWaveID_Func.
        /// </summary>
        public BaseStageData GetBestStage_Func() => new(GetUserStageData.bestStageID, GetUserStageData.bestWaveID);

        public void SetStageID_Func(int _stageID, bool _isSave = true)
        {
            var data = GetUserStageData;
            data.currentStageID = _stageID;
            // The best stage only rises. With a best of 7, going back to stage 3 sets the current
            // stage to 3 and leaves the best at 7.
            if (data.bestStageID < _stageID)
            {
                data.bestStageID = _stageID;
            }

            // With _isSave false the change stays in the record in memory until something else
            // saves.
            if (_isSave)
            {
                Pemblin.SaveSystem.SaveSystem_Manager.Instance?.Save_Func();
            }
        }

        /// <summary>The caller has decided the wave is a best; it is stored as given.</summary>
        public void SetBestWaveID_Func(int _waveID, bool _isSave = true)
        {
            GetUserStageData.bestWaveID = _waveID;
            if (_isSave)
            {
                Pemblin.SaveSystem.SaveSystem_Manager.Instance?.Save_Func();
            }
        }
    }
}
