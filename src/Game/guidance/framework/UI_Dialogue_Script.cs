using Pemblin.FrameWork;
using Platform.Animation;
using Platform.Loop;
using Platform.Scene;
using Platform.Ui;

namespace Pemblin.Dialogue;

/// <summary>
/// The dialogue box: a speaker, a name, a line that types itself out, and either the
/// tap-to-continue button or the answer buttons.
/// </summary>
public class UI_Dialogue_Script : Behaviour
{
    /// <summary>The height the answer list takes per shown answer.</summary>
    public const float BtnHeight = 150f;

    /// <summary>How many characters of a line appear each second while it types.</summary>
    public const float TypingCharPerSec = 40f;

    public PropertyAdapter propertyAdapterClass = new();
    public Dictionary<string, Dialogue_Speaker> speakerClassDic = [];
    public bool isAniStart;
    public DialogueSystem_Manager? dialogueSystemClass;
    public Dialogue_Speaker? currentSpeakerClass;
    public string callbackKey = string.Empty;

    private string nameLczKey = string.Empty;
    private string descLczKey = string.Empty;
    private string fullDescStr = string.Empty;
    private float typedCount;
    private bool isClosing;
    private bool isOpening;
    private UserSystem_Manager.Common_C? langSource;
    private readonly Action<int> langChangedDel;

    public UI_Dialogue_Script() => langChangedDel = _ => RefreshTexts_Func();

    /// <summary>The box's parts.</summary>
    public sealed class PropertyAdapter
    {
        public Node? groupObj;
        public Label? nameLabel;
        public Label? descLabel;
        public ClipPlayer? anim;
        public RectNode? btnGroupRtrf;
        public UI_Dialogue_Button[] btnClassArr = [];
        public Node? mainBtnObj;
        public Button? mainBtn;

        /// <summary>The panel itself: a tap on it finishes the typing, also on a line with answers.</summary>
        public Button? typingBtn;
        public Node? dimObj;
        public AnimationClip? startAniClip;
        public AnimationClip? newSpeakerAniClip;
        public AnimationClip? repeatAniClip;
        public AnimationClip? doneAniClip;
    }

    public bool IsShown => (propertyAdapterClass.groupObj ?? Owner).ActiveSelf;

    /// <summary>True while the line is still typing itself out.</summary>
    public bool IsTyping => typedCount < fullDescStr.Length;

    public bool IsClosing => isClosing;

    public bool IsAniPlaying => propertyAdapterClass.anim?.IsPlaying == true;

    public void Init_Func(DialogueSystem_Manager _manager)
    {
        dialogueSystemClass = _manager;
        foreach (var btn in propertyAdapterClass.btnClassArr)
        {
            btn.Init_Func(this);
        }

        if (propertyAdapterClass.mainBtn is not null)
        {
            propertyAdapterClass.mainBtn.Clicked += CallBtn_Main_Func;
        }

        if (propertyAdapterClass.typingBtn is not null)
        {
            propertyAdapterClass.typingBtn.Clicked += CallBtn_Typing_Func;
        }

        WantsUpdate = true;
    }

    public virtual void Activate_Func(IDialogueData _data)
    {
        var p = propertyAdapterClass;

        // A line shown while the box was closing takes the box back: the close must not end it.
        if (isClosing)
        {
            isClosing = false;
            isAniStart = false;
            p.anim?.Stop();
        }

        (p.groupObj ?? Owner).SetActive(true);
        Owner.SetAsLastSibling();
        FollowLanguage_Func();
        nameLczKey = _data.GetNameLczKey;
        descLczKey = _data.GetDescLczKey;
        SetName_Func();
        SetDesc_Func(true);
        SetSpeaker_Func(_data);
        SetDim_Func(!_data.IsDimOff);

        callbackKey = string.Empty;
        var arr = _data.GetBtnDataArr;
        if (_data.IsEmpty_Func() || string.IsNullOrWhiteSpace(arr[0].GetLczKey))
        {
            // A first entry without text is a tap-to-continue line, even with entries after it:
            // the continue button carries its key so the line can always be left.
            if (arr.Length > 0)
            {
                callbackKey = arr[0].GetCallbackKey;
            }

            p.mainBtnObj?.SetActive(true);
            foreach (var btn in p.btnClassArr)
            {
                btn.Deactivate_Func(false);
            }
        }
        else
        {
            p.mainBtnObj?.SetActive(false);
            var shown = 0;
            for (var i = 0; i < p.btnClassArr.Length; i++)
            {
                if (i < arr.Length)
                {
                    p.btnClassArr[i].Activate_Func(arr[i]);
                    shown++;
                }
                else
                {
                    p.btnClassArr[i].Deactivate_Func(false);
                }
            }

            if (p.btnGroupRtrf is not null)
            {
                p.btnGroupRtrf.SizeDelta = new System.Numerics.Vector2(0f, BtnHeight * shown);
            }
        }
    }

    /// <summary>Closes the box; at start-up at once and without telling anyone.</summary>
    public void Deactivate_Func(bool _isInit, bool _isAni)
    {
        var p = propertyAdapterClass;
        if (_isInit)
        {
            DeactivateDone_Func(true);
            return;
        }

        if (isClosing)
        {
            return;
        }

        var clip = _isAni ? p.doneAniClip ?? p.startAniClip : null;
        if (clip is null || p.anim is null)
        {
            DeactivateDone_Func(false);
            return;
        }

        isClosing = true;
        isOpening = false;
        foreach (var btn in p.btnClassArr)
        {
            btn.OnHide_Func();
        }

        if (p.doneAniClip is not null)
        {
            p.anim.Play(p.doneAniClip);
        }
        else
        {
            p.anim.PlayBackwards(p.startAniClip);
        }
    }

    /// <summary>A tap on a button: dropped while the box animates, and a first tap only finishes the typing.</summary>
    public void OnBtn_Func(int _id, string _callbackKey)
    {
        if (IsAniPlaying || isClosing || dialogueSystemClass is null)
        {
            return;
        }

        if (IsTyping)
        {
            FinishTyping_Func();
            return;
        }

        dialogueSystemClass.OnAwnser_Func(_id, _callbackKey);
    }

    public void CallBtn_Main_Func() => OnBtn_Func(0, callbackKey);

    public void CallBtn_Typing_Func()
    {
        if (!IsAniPlaying && !isClosing)
        {
            FinishTyping_Func();
        }
    }

    /// <summary>The box animations raise this once when opening ends and once when closing ends.</summary>
    public void CallAni_Func()
    {
        if (!isAniStart)
        {
            isAniStart = true;
            isOpening = false;
            return;
        }

        if (isClosing)
        {
            DeactivateDone_Func(false);
        }
    }

    public void FinishTyping_Func() => SetTyped_Func(fullDescStr.Length);

    public void SetName_Func()
    {
        if (propertyAdapterClass.nameLabel is not null)
        {
            LczLibrary.SetLcz_Func(propertyAdapterClass.nameLabel, nameLczKey);
        }
    }

    /// <summary>Takes the line's text in the current language; a new line starts typing from nothing.</summary>
    public void SetDesc_Func(bool _isRestart)
    {
        fullDescStr = LocalizationSystem_Manager.Instance?.GetLcz_Func(descLczKey) ?? string.Empty;
        SetTyped_Func(_isRestart ? 0f : Math.Min(typedCount, fullDescStr.Length));
    }

    public void SetSpeaker_Func(IDialogueData _data)
    {
        if (!speakerClassDic.TryGetValue(_data.GetSpeakerType, out var speaker))
        {
            return;
        }

        speaker.Activate_Func(_data.GetSpeckerAniTrigger);
        var p = propertyAdapterClass;
        var clip = currentSpeakerClass is null ? p.startAniClip : currentSpeakerClass != speaker ? p.newSpeakerAniClip : p.repeatAniClip;
        if (clip is not null && p.anim is not null)
        {
            isOpening = clip == p.startAniClip;
            p.anim.Play(clip);
        }

        currentSpeakerClass = speaker;
    }

    public void SetDim_Func(bool _isDim) => propertyAdapterClass.dimObj?.SetActive(_isDim);

    public override void Update()
    {
        var p = propertyAdapterClass;
        var playing = IsAniPlaying;

        // A clip whose event never came still ends: opening marks the box opened, closing finishes it.
        if (!playing && isOpening)
        {
            isOpening = false;
            isAniStart = true;
        }

        if (!playing && isClosing)
        {
            DeactivateDone_Func(false);
            return;
        }

        if (IsShown && !playing && IsTyping)
        {
            SetTyped_Func(typedCount + (Runtime.Time.UnscaledDeltaTime * TypingCharPerSec));
        }
    }

    protected override void OnDestroy()
    {
        langSource?.Unsubscribe_LangTypeChanged_Func(langChangedDel);
        langSource = null;
        base.OnDestroy();
    }

    private void DeactivateDone_Func(bool _isInit)
    {
        var p = propertyAdapterClass;
        isClosing = false;
        isOpening = false;
        p.anim?.Stop();
        if (!_isInit)
        {
            foreach (var btn in p.btnClassArr)
            {
                btn.OnHide_Func();
            }

            foreach (var speaker in speakerClassDic.Values)
            {
                speaker.Deactivate_Func();
            }
        }

        currentSpeakerClass = null;
        isAniStart = false;
        fullDescStr = string.Empty;
        typedCount = 0f;
        (p.groupObj ?? Owner).SetActive(false);

        // Told last: the end callback may start the next conversation in this same box.
        if (!_isInit)
        {
            dialogueSystemClass?.OnDeactivateUI_Func();
        }
    }

    private void SetTyped_Func(float _count)
    {
        typedCount = _count;
        if (propertyAdapterClass.descLabel is not null)
        {
            var n = Math.Min((int)typedCount, fullDescStr.Length);
            propertyAdapterClass.descLabel.Text = n >= fullDescStr.Length ? fullDescStr : fullDescStr[..n];
        }
    }

    private void RefreshTexts_Func()
    {
        if (!IsShown)
        {
            return;
        }

        SetName_Func();
        SetDesc_Func(false);
        foreach (var btn in propertyAdapterClass.btnClassArr)
        {
            if (btn.IsShown)
            {
                btn.RefreshText_Func();
            }
        }
    }

    private void FollowLanguage_Func()
    {
        var source = LocalizationSystem_Manager.GetLanguageSource;
        if (source == langSource)
        {
            return;
        }

        langSource?.Unsubscribe_LangTypeChanged_Func(langChangedDel);
        langSource = source;
        langSource?.Subscribe_LangTypeChanged_Func(langChangedDel, false);
    }
}
