using Pemblin.FrameWork;
using Platform.Loop;
using Platform.Scene;
using Platform.Services;
using Platform.Storage;

/// <summary>
/// Plays every conversation of the dialogue table in the real box, each in English and then in
/// Japanese: each line types out, is finished with a tap, and continues (answers take the first
/// button) until the conversation closes and the next begins.
/// </summary>
internal sealed class DialoguePage : IGalleryPage
{
    public string Name => "dialogue";

    public string Title => "Dialogue";

    public void Build(Node root, GalleryAssets assets)
    {
        // The gallery boots no game: the tables, a player record kept in memory and the text
        // lookup come up here, so nothing is read from or written to the player's save.
        var services = Runtime.Host.Services;
        if (services.Preferences is not MemoryPreferenceStore)
        {
            services.Preferences = new MemoryPreferenceStore();
        }

        services.Analytics ??= new LocalAnalyticsService(null);
        var data = DataBase_Manager.Shipped;
        var user = new UserSystem_Manager { iUserDataContainer = Test_UserData.CreateDefault_Func(data) };
        var lcz = new LocalizationSystem_Manager();
        var dialogue = new DialogueSystem_Manager { uiDialogueClass = DialogueTemplates.Build_Func(root) };
        GameSystem_Manager.IInitializer[] list = [data, user, lcz, dialogue];
        for (var layer = 0; layer < 3; layer++)
        {
            foreach (var item in list)
            {
                item.Init_Func(layer);
            }
        }

        var player = root.AddComponent<DialoguePlayer>();
        player.starts = [.. StartKeys(data.GetDialogue)];
        player.manager = dialogue;
    }

    /// <summary>The first line of each conversation, and each line of none that no answer leads to.</summary>
    private static IEnumerable<string> StartKeys(DB_DialogueDataGroup _table)
    {
        var reached = _table.dataArr.SelectMany(d => d.dialogueButtonDataArr).Select(b => b.nextDialogueKey).ToHashSet();
        foreach (var line in _table.dataArr)
        {
            if (string.IsNullOrWhiteSpace(line.groupKey) ? !reached.Contains(line.Key) : line.groupID == 0)
            {
                yield return line.Key;
            }
        }
    }

    /// <summary>Taps through the conversations on a fixed beat, each in English and then in Japanese.</summary>
    internal sealed class DialoguePlayer : Behaviour
    {
        /// <summary>How long a finished line stays before the next tap.</summary>
        public const float Beat = 0.9f;

        public string[] starts = [];
        public DialogueSystem_Manager? manager;

        private static readonly int[] Languages = [LanguageCode.English, LanguageCode.Japanese];

        private int index = -1;
        private float wait;

        protected override void OnAttach() => WantsUpdate = true;

        public override void Update()
        {
            if (manager?.uiDialogueClass is not { } box || starts.Length == 0)
            {
                return;
            }

            wait -= Runtime.Time.UnscaledDeltaTime;
            if (!box.IsShown)
            {
                if (wait <= 0f)
                {
                    StartNext();
                }

                return;
            }

            if (box.IsAniPlaying || box.IsClosing || wait > 0f)
            {
                return;
            }

            if (box.IsTyping)
            {
                // Halfway into a line the tap that finishes the typing comes.
                if (box.propertyAdapterClass.descLabel?.Text.Length > 24)
                {
                    box.CallBtn_Typing_Func();
                    wait = Beat;
                }

                return;
            }

            var buttons = box.propertyAdapterClass.btnClassArr;
            if (buttons.Length > 0 && buttons[0].IsShown)
            {
                buttons[0].CallBtn_Func();
            }
            else
            {
                box.CallBtn_Main_Func();
            }

            wait = 0.4f;
        }

        private void StartNext()
        {
            index = (index + 1) % (starts.Length * Languages.Length);
            UserSystem_Manager.Instance.common.SetLanguage_Func(Languages[index % Languages.Length], true, false);
            manager!.OnDialogue_Func(starts[index / Languages.Length]);
            wait = 0f;
        }
    }
}
