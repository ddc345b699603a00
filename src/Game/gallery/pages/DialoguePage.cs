using Pemblin.FrameWork;
using Platform.Scene;

/// <summary>
/// Plays every conversation of the dialogue table in the real box, each in English and then in
/// Japanese: a tap finishes a line's typing, the next tap (or an answer) continues, and when a
/// conversation closes the next one begins.
/// </summary>
internal sealed class DialoguePage : IGalleryPage
{
    public string Name => "dialogue";

    public string Title => "Dialogue";

    public void Build(Node root, GalleryAssets assets)
    {
        var dialogue = new DialogueSystem_Manager { uiDialogueClass = DialogueTemplates.Build_Func(root) };
        GalleryPlayer.Boot_Func(dialogue);
        var data = DataBase_Manager.Instance;

        var player = root.AddComponent<DialoguePlayer>();
        player.starts = [.. StartKeys(DataBase_Manager.Shipped.GetDialogue)];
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

    /// <summary>
    /// Starts the next conversation whenever the box has closed, each in English and then in
    /// Japanese; the taps in between are the viewer's, on the box itself.
    /// </summary>
    internal sealed class DialoguePlayer : Behaviour
    {
        public string[] starts = [];
        public DialogueSystem_Manager? manager;

        private static readonly int[] Languages = [LanguageCode.English, LanguageCode.Japanese];

        private int index = -1;

        protected override void OnAttach() => WantsUpdate = true;

        public override void Update()
        {
            if (manager?.uiDialogueClass is { IsShown: false } && starts.Length > 0)
            {
                StartNext();
            }
        }

        private void StartNext()
        {
            index = (index + 1) % (starts.Length * Languages.Length);
            UserSystem_Manager.Instance.common.SetLanguage_Func(Languages[index % Languages.Length], true, false);
            manager!.OnDialogue_Func(starts[index / Languages.Length]);
        }
    }
}
