namespace Pemblin.Dialogue;

/// <summary>One line of a conversation, as the dialogue box reads it.</summary>
public interface IDialogueData
{
    string GetKey { get; }

    string GetGroupKey { get; }

    int GetGroupID { get; }

    void SetGroupID_Func(int _groupID);

    string GetNameLczKey { get; }

    string GetDescLczKey { get; }

    string GetSpeakerType { get; }

    string GetSpeckerAniTrigger { get; }

    bool IsDimOff { get; }

    DialogueButtonData[] GetBtnDataArr { get; }
}
