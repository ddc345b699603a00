namespace Game.Tests.Guidance;

/// <summary>The tutorial files: the shipped ones sound, a broken one named in one line by file, event and field.</summary>
public class TutorialDataTests
{
    /// <summary>
    /// The sound tutorial that the broken cases start from. They edit it by plain text replacement,
    /// so its spacing and key order must keep matching the search strings in Breaks.
    /// </summary>
    private const string Lobby = """
        { "order": 10, "begins": [{ "type": "로비_입장_완료" }],
          "steps": [[{ "type": "다이얼로그", "dialKey": "Dial_Tuto_Lobby1_1" }], [{ "type": "포커싱", "uIFocusType": "메인로비_인게임버튼" }]] }
        """;

    public static TheoryData<string, string, string> Breaks => new()
    {
        { "Dial_Tuto_Lobby1_1", "Dial_Nope", "data/tutorial/Tuto_Test.json: row \"Tuto_Test\", field steps[0][0].dialKey: 'Dial_Nope' is not a line of the dialogue table" },
        { "메인로비_인게임버튼", "메인로비", "data/tutorial/Tuto_Test.json: row \"Tuto_Test\", field steps[1][0].uIFocusType: '메인로비' is not a UIFocusType" },
        { "\"dialKey\"", "\"dialkey\"", "data/tutorial/Tuto_Test.json: row \"Tuto_Test\", field steps[0][0].dialkey: is not a member here" },
        { "\"type\": \"포커싱\", \"uIFocusType\": \"메인로비_인게임버튼\"", "\"type\": \"콤보타이머일시정지\"", "data/tutorial/Tuto_Test.json: row \"Tuto_Test\", field steps[1]: no action of this step ever moves on (add a dialogue, a focus to tap or a next step)" },
        { "\"begins\": [{ \"type\": \"로비_입장_완료\" }],", "\"conditions\": [{ \"type\": \"이벤트클리어_여부\", \"evtGroupArr\": [\"Tuto_Nope\"] }], \"begins\": [{ \"type\": \"로비_입장_완료\" }],", "data/tutorial/Tuto_Test.json: row \"Tuto_Test\", field conditions: 'Tuto_Nope' is not a tutorial event" },
        { "\"begins\": [{ \"type\": \"로비_입장_완료\" }],", "\"begins\": [],", "data/tutorial/Tuto_Test.json: row \"Tuto_Test\", field begins: must be a list of one or more entries" },
        { "\"order\": 10,", "\"order\": 25, \"isHintEvent\": true,", "data/tutorial/Tuto_Test.json: row \"Tuto_Test\", field isHintEvent: 'Tuto_Battle1' already teaches the hint" },
        { "{ \"order\"", "[ \"order\"", "data/tutorial/Tuto_Test.json: row \"Tuto_Test\": cannot be read:" },
        { "\"order\": 10,", "\"order\": \"ten\",", "data/tutorial/Tuto_Test.json: row \"Tuto_Test\", field order: must be a whole number" },
        { "[{ \"type\": \"다이얼로그\", \"dialKey\": \"Dial_Tuto_Lobby1_1\" }]", "[\"다이얼로그\"]", "data/tutorial/Tuto_Test.json: row \"Tuto_Test\", field steps[0][0]: must be a JSON object" },
        { "\"begins\": [{ \"type\": \"로비_입장_완료\" }],", "\"begins\": [7],", "data/tutorial/Tuto_Test.json: row \"Tuto_Test\", field begins[0]: must be a JSON object" },
    };

    [Fact]
    public void The_shipped_tutorials_read_whole_in_their_designed_order()
    {
        var problems = new List<DataProblem>();
        var events = TutorialData.Load_Func(DataAssets.ShippedFolder, DataBase_Manager.Shipped.GetDialogue_C, problems);

        Assert.Empty(problems);
        // The order is part of the check: a changed order value or an added tutorial fails here
        // until this list follows it.
        Assert.Equal(["Tuto_Lobby1", "Tuto_Battle1", "Tuto_Upgrade", "Tuto_Unlock", "Tuto_AutoHunt"], events.Select(e => e.GetEventKey));
        Assert.Equal(["Tuto_Battle1"], events.Where(e => e.isHintEvent).Select(e => e.GetEventKey));
    }

    [Fact]
    public void The_review_conversation_reaches_each_of_its_three_answers()
    {
        var dialogue = DataBase_Manager.Shipped.GetDialogue_C;
        var keys = new SortedSet<string>(StringComparer.Ordinal);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        // Lines still to visit. The walk follows the next-line key of each button, so an answer
        // counts only if a player can reach it from Dial_Review_1.
        var open = new Stack<string>(["Dial_Review_1"]);
        while (open.TryPop(out var key))
        {
            Assert.True(dialogue.TryGetData_Func(key, out var line), key + " is not a line");
            // Two buttons may lead to the same line, or a line may lead back to an earlier one.
            // Skipping a key already seen lets the walk end.
            if (!seen.Add(key))
            {
                continue;
            }

            foreach (var button in line.GetBtnDataArr)
            {
                if (!string.IsNullOrEmpty(button.GetCallbackKey))
                {
                    keys.Add(button.GetCallbackKey);
                }

                if (!string.IsNullOrEmpty(button.GetNextDialogueDataKey))
                {
                    open.Push(button.GetNextDialogueDataKey);
                }
            }
        }

        // The set is sorted and holds each callback once, so the result does not depend on the
        // order in which the stack gave up its lines.
        Assert.Equal(new[] { DialogueCallBackKey.NotNowReview, DialogueCallBackKey.YesFeedback, DialogueCallBackKey.YesReviewNow }, keys);
    }

    [Theory]
    [MemberData(nameof(Breaks))]
    public void A_broken_tutorial_is_named_by_file_event_and_field_and_left_out(string _find, string _replace, string _line)
    {
        using var copy = new Data.BrokenCopy();
        var text = Lobby.Replace(_find, _replace, StringComparison.Ordinal);
        // A search string that no longer occurs in Lobby would leave the file sound; this stops
        // such a row here, with a clearer failure than a missing problem.
        Assert.NotEqual(Lobby, text);
        File.WriteAllText(Path.Combine(TutorialData.GetFolder_Func(copy.Root), "Tuto_Test.json"), text);

        var problems = new List<DataProblem>();
        var events = TutorialData.Load_Func(copy.Root, DataBase_Manager.Shipped.GetDialogue_C, problems);

        Assert.NotEmpty(problems);
        // Only the start is compared, because the unreadable-file row stops at 'cannot be read:'
        // and the reader's own wording follows. The first problem must be the expected one; later
        // ones are allowed.
        Assert.StartsWith(_line, problems[0].ToString(), StringComparison.Ordinal);
        Assert.DoesNotContain("Tuto_Test", events.Select(e => e.GetEventKey));
        // The count must equal that of the shipped folder, so the broken file costs only itself
        // and the other tutorials still load.
        Assert.Equal(TutorialData.Load_Func(DataAssets.ShippedFolder, DataBase_Manager.Shipped.GetDialogue_C, []).Length, events.Length);
    }

    [Fact]
    public void The_data_check_reports_a_broken_tutorial_in_one_line_and_fails()
    {
        using var copy = new Data.BrokenCopy();
        // Here the broken text is saved as Tuto_Lobby1, the name of a shipped tutorial, so the
        // expected line carries that name for both file and row.
        File.WriteAllText(Path.Combine(TutorialData.GetFolder_Func(copy.Root), "Tuto_Lobby1.json"), Lobby.Replace("Dial_Tuto_Lobby1_1", "Dial_Nope", StringComparison.Ordinal));
        using var output = new StringWriter();
        using var errors = new StringWriter();

        var code = DataCheck.Run_Func(output, errors, copy.Root);

        Assert.Equal(1, code);
        // The whole error output is compared, so a second complaint caused by the first would
        // fail. Trimming and dropping empty entries makes the line ending of the platform
        // irrelevant.
        Assert.Equal(["data/tutorial/Tuto_Lobby1.json: row \"Tuto_Lobby1\", field steps[0][0].dialKey: 'Dial_Nope' is not a line of the dialogue table"], errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
    }
}
