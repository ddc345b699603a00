using System.Text.Json.Serialization;
using Pemblin.DB.TableImporter;
using Pemblin.Dialogue;

/// <summary>One line of a conversation.</summary>
public sealed class DialogueData : Data_C, IDialogueData
{
    public string Key = string.Empty;
    public string groupKey = string.Empty;
    public string nameLczKey = string.Empty;
    public string descLczKey = string.Empty;
    public string speakerType = string.Empty;
    public string speakerAniTrigger = string.Empty;
    public bool isDimOff;

    /// <summary>How far the box's content group is lowered for this line.</summary>
    public float contentGroupPosY;
    public global::DialogueButtonData[] dialogueButtonDataArr = [];

    /// <summary>The line's place in its conversation, given when the table is initialised.</summary>
    [JsonIgnore]
    public int groupID;

    public override string GetKey => Key;

    public string GetGroupKey => groupKey;

    public int GetGroupID => groupID;

    public string GetNameLczKey => nameLczKey;

    public string GetDescLczKey => descLczKey;

    public string GetSpeakerType => speakerType;

    public string GetSpeckerAniTrigger => speakerAniTrigger;

    public bool IsDimOff => isDimOff;

    [JsonIgnore]
    public Pemblin.Dialogue.DialogueButtonData[] GetBtnDataArr => dialogueButtonDataArr;

    public void SetGroupID_Func(int _groupID) => groupID = _groupID;
}
