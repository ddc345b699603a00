/*
 * Turns the tutorial folder's JSON files into Event_Script objects, adding what is wrong to the
 * caller's problem list. Load_Func gives each file its own Reader, whose Read_Func descends
 * through begins, conditions and steps, and keeps the event only if that reader recorded no
 * problem. The checks that need the whole set follow: sorting by order, dropping events that wait
 * on unknown keys, then keeping a single hint event. Their sequence matters, since the hint goes
 * to the first event still in the sorted list.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Pemblin;
using Pemblin.EventSystem;

/// <summary>
/// The tutorial events as the designers write them: one JSON file per event under
/// <c>data/tutorial/</c>, the file name being the event's key. Reading builds the events and
/// names every problem by file, event and field; an event with a problem is left out. Events
/// are listed by their <c>order</c>, then by key: among events waiting for one moment only the
/// first decides, so the order is part of the design.
/// </summary>
public static class TutorialData
{
    public const string FolderName = "tutorial";

    /// <summary>
    /// Hand-written files may hold comments and trailing commas; the parser's defaults refuse both.
    /// </summary>
    private static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>The tutorial folder of an assets folder.</summary>
    public static string GetFolder_Func(string _assetsFolder) => Path.Combine(_assetsFolder, DataAssets.DataFolderName, FolderName);

    /// <summary>
    /// Every sound event of the folder, in file-name order, and the problems of the others. The
    /// dialogue table, when given, is asked whether each dialogue key exists.
    /// </summary>
    public static Event_Script[] Load_Func(string _assetsFolder, Pemblin.Dialogue.IDB_Dialogue? _dialogue, List<DataProblem> _problems)
    {
        var folder = GetFolder_Func(_assetsFolder);
        // Listing a missing folder would throw, so it becomes one problem with neither key nor
        // field, and the caller gets an empty array.
        if (!Directory.Exists(folder))
        {
            _problems.Add(new DataProblem(Relative(folder, _assetsFolder) + "/", null, null, "the folder is missing"));
            return [];
        }

        // The file system promises no order, so the paths are sorted by character code; this is
        // also the order that settles ties further down.
        var files = Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal).ToArray();
        // File and Needs travel with each event because the checks after the loop report problems
        // when its reader is gone.
        var read = new List<(Event_Script Group, string File, string[] Needs, int Order)>();
        foreach (var path in files)
        {
            var file = Relative(path, _assetsFolder);
            var reader = new Reader(file, Path.GetFileNameWithoutExtension(path), _dialogue);
            // Both tests are needed: Read_Func returns null only when the file has no usable root,
            // and otherwise returns an event even if some of its fields were wrong.
            if (reader.Read_Func(path) is { } group && reader.Problems.Count == 0)
            {
                read.Add((group, file, reader.NeededEvents, reader.Order));
            }

            _problems.AddRange(reader.Problems);
        }

        // OrderBy is stable, so equal orders keep the file-name order: a.json with 2, b.json with
        // 1 and c.json with 2 come out as b, a, c.
        read = [.. read.OrderBy(r => r.Order)];
        // An event left out for its own problem is still an event: it is not reported again here.
        var keys = files.Select(Path.GetFileNameWithoutExtension).ToHashSet(StringComparer.Ordinal);
        foreach (var (group, file, needs, _) in read)
        {
            // This has to wait until the folder is listed, as a file may name an event whose own
            // file comes later.
            foreach (var need in needs.Where(n => !keys.Contains(n)))
            {
                _problems.Add(new DataProblem(file, group.eventKey, "conditions", $"'{need}' is not a tutorial event"));
            }
        }

        // Removal stands apart from the loop above, which is still enumerating the list, and comes
        // before the hint check so that an event dropped here cannot claim the hint. The keys come
        // from file names, so waiting on an event that was itself left out does not remove the one
        // that waits.
        read.RemoveAll(r => r.Needs.Any(n => !keys.Contains(n)));

        // The list is already sorted, so the hint event with the lowest order wins: with orders 1
        // and 4 the first stays, and the second is reported and left out.
        var hints = read.Where(r => r.Group.isHintEvent).ToList();
        foreach (var extra in hints.Skip(1))
        {
            _problems.Add(new DataProblem(extra.File, extra.Group.eventKey, "isHintEvent", $"'{hints[0].Group.eventKey}' already teaches the hint"));
        }

        return [.. read.Where(r => !hints.Skip(1).Contains(r)).Select(r => r.Group)];
    }

    /// <summary>
    /// Forward slashes make a problem read the same on each platform, and the path starts at the
    /// assets folder.
    /// </summary>
    private static string Relative(string _path, string _root) => Path.GetRelativePath(_root, _path).Replace('\\', '/');

    /// <summary>Reads one file; every problem it meets is kept, not only the first.</summary>
    private sealed class Reader(string file, string key, Pemblin.Dialogue.IDB_Dialogue? dialogue)
    {
        /// <summary>
        /// One entry is enough for Load_Func to leave the event out, so the read methods can return
        /// a filler value after reporting and carry on to find further problems.
        /// </summary>
        public List<DataProblem> Problems { get; } = [];

        /// <summary>
        /// Keys named by the file's event-clear conditions, gathered while reading and checked by
        /// Load_Func against the whole folder.
        /// </summary>
        public string[] NeededEvents { get; private set; } = [];

        /// <summary>
        /// Stays 0 when the file gives no order, so such an event sorts after negative orders and
        /// before positive ones.
        /// </summary>
        public int Order { get; private set; }

        public Event_Script? Read_Func(string _path)
        {
            JsonDocument document;
            try
            {
                document = JsonDocument.Parse(File.ReadAllBytes(_path), Options);
            }
            catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
            {
                // Line breaks in the exception's text are flattened so that the problem stays on
                // one line.
                Problem(null, "cannot be read: " + e.Message.ReplaceLineEndings(" "));
                return null;
            }

            // Elements cannot be read once their document is disposed, so the lists below are
            // spread into arrays inside this block rather than left as lazy queries.
            using (document)
            {
                var root = document.RootElement;
                if (root.ValueKind != JsonValueKind.Object)
                {
                    Problem(null, "must be a JSON object");
                    return null;
                }

                Known(root, string.Empty, "order", "isRepeat", "isHintEvent", "begins", "conditions", "steps");
                Order = Int(root, string.Empty, "order");
                var group = new Event_Script
                {
                    eventKey = key,
                    isRepeat = Bool(root, "isRepeat", false),
                    isHintEvent = Bool(root, "isHintEvent", false),
                };
                // An entry whose type is not recognised comes back as null and is dropped here;
                // its problem already carries its index, as in begins[1].type.
                group.beginClassArr = [.. Items(root, "begins", true).Select(e => ReadBegin(e.Value, e.Path)).OfType<Event_Begin>()];
                group.conditionClassArr = [.. Items(root, "conditions", false).Select(e => ReadCondition(e.Value, e.Path)).OfType<Event_Condition>()];
                // No null filter is needed: ReadStep returns an empty step after reporting a
                // malformed one.
                group.stepClassArr = [.. Items(root, "steps", true).Select(e => ReadStep(e.Value, e.Path))];
                return group;
            }
        }

        private Event_Begin? ReadBegin(JsonElement e, string path)
        {
            var type = Type<BeginType>(e, path, BeginType.TryParse_Func);
            // The ID picks the class, and each case lists the members that class takes, so a
            // member belonging to another type is reported: lv on a lobby begin is not a member
            // there.
            switch (type.ID)
            {
                case 1:
                    Known(e, path, "type");
                    return new E_B_LobbyEnterDone();
                case 2:
                    Known(e, path, "type");
                    return new E_B_IngameEnterDone();
                case 3:
                    Known(e, path, "type");
                    return new E_B_TileMatch();
                case 4:
                    Known(e, path, "type", "statType", "lv", "compareType");
                    // Only statType is required. Without lv the level is 0, which IsMatch_Func
                    // takes as any level, so compareType may be absent too.
                    return new E_B_UpgradeDone { statType = Enum<StatType>(e, path, "statType", false), lv = Int(e, path, "lv"), compareType = Enum<CompareType>(e, path, "compareType", true) };
                case 5:
                    Known(e, path, "type", "upgradeCategory", "lv", "compareType");
                    return new E_B_UpgradeUnlock { upgradeCategory = Enum<UpgradeCategory>(e, path, "upgradeCategory", false), lv = Int(e, path, "lv"), compareType = Enum<CompareType>(e, path, "compareType", true) };
                default:
                    return null;
            }
        }

        private Event_Condition? ReadCondition(JsonElement e, string path)
        {
            var type = Type<ConditionType>(e, path, ConditionType.TryParse_Func);
            switch (type.ID)
            {
                case 1:
                    Known(e, path, "type", "cnt");
                    return new Event_Condition_MatchCount { cnt = Int(e, path, "cnt") };
                case 2:
                    Known(e, path, "type", "evtGroupArr");
                    // The list is required and may not be empty, because the condition would pass
                    // at once with no keys to check.
                    var keys = Items(e, "evtGroupArr", true, path).Select(k => Str(k.Value, k.Path)).ToArray();
                    // Appends, since a file may hold several of these conditions: a list with a,
                    // then one with b, leaves both to be checked.
                    NeededEvents = [.. NeededEvents, .. keys];
                    return new Event_Condition_EventClear { evtGroupArr = keys };
                case 3:
                    Known(e, path, "type", "statType");
                    return new Event_Condition_LevelUpAffordable { statType = Enum<StatType>(e, path, "statType", false) };
                case 4:
                    Known(e, path, "type", "upgradeCategory");
                    return new Event_Condition_UnlockAffordable { upgradeCategory = Enum<UpgradeCategory>(e, path, "upgradeCategory", false) };
                default:
                    return null;
            }
        }

        private Event_Step ReadStep(JsonElement e, string path)
        {
            var step = new Event_Step();
            // A step is itself a list of actions, so a single action still needs its own brackets.
            if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() == 0)
            {
                Problem(path, "must be a list of one or more actions");
                return step;
            }

            // The path gains a second index: the second action of the first step is steps[0][1].
            step.actionClassArr = [.. e.EnumerateArray().Select((a, i) => ReadAction(a, $"{path}[{i}]")).OfType<EventStep_Action>()];
            // Judged only when each entry was read. With two entries and one unrecognised, the
            // lengths are 1 and 2, and the lost action may be the one that moves on, so a second
            // problem would mislead.
            if (step.actionClassArr.Length == e.GetArrayLength() && !step.IsAdvancing)
            {
                Problem(path, "no action of this step ever moves on (add a dialogue, a focus to tap or a next step)");
            }

            return step;
        }

        private EventStep_Action? ReadAction(JsonElement e, string path)
        {
            var type = Type<ActionType>(e, path, ActionType.TryParse_Func);
            switch (type.ID)
            {
                case 1:
                    Known(e, path, "type");
                    return new EventStep_Action_IngameEnterInLobby();
                case 2:
                    Known(e, path, "type");
                    return new EventStep_Action_SelectLobbyBottomMenuTab();
                case 3:
                    Known(e, path, "type");
                    return new EventStep_Action_SelectUpgradeBtn();
                case 4:
                    Known(e, path, "type");
                    return new EventStep_Action_TileMatch();
                case 5:
                    Known(e, path, "type", "delayTime");
                    var delay = Float(e, path, "delayTime", 3f);
                    // Zero is accepted. The finite test covers a number too large for a float,
                    // which can be read as infinity.
                    if (delay < 0f || !float.IsFinite(delay))
                    {
                        Problem(path + ".delayTime", $"is {delay.ToString(CultureInfo.InvariantCulture)}, must not be negative");
                    }

                    return new EventStep_Action_NextStep { delayTime = delay };
                case 6:
                    Known(e, path, "type", "isPause");
                    return new EventStep_Action_ComboTimerControl { isPause = Bool(e, "isPause", true, path) };
                case 7:
                    Known(e, path, "type", "uIFocusType", "extraSize", "isSelect", "isResultProcess");
                    // None is a valid choice here: the action then hides the current highlight and
                    // moves on.
                    var focusType = Type<UIFocusType>(e, path, UIFocusType.TryParse_Func, "uIFocusType", true);
                    // Which tab to highlight is held in tabType, which only the tab focus carries;
                    // that class sets this focus type in its constructor.
                    if (focusType == UIFocusType.로비_하단메뉴탭)
                    {
                        Problem(path + ".uIFocusType", "a plain focus has no target for the tab bar (use the tab focus)");
                    }

                    return Focus(new EventStep_Action_Focus { uIFocusType = focusType }, e, path);
                case 8:
                    Known(e, path, "type", "tabType", "extraSize", "isSelect", "isResultProcess");
                    var tab = Enum<UI_BottomTab_Manager.TabType>(e, path, "tabType", false);
                    return Focus(new EventStep_Action_Focus_LobbyBottomMenuTab { tabType = tab }, e, path);
                case 2000000000:
                    Known(e, path, "type", "dialKey");
                    // A missing key becomes an empty text, so it meets the same blank test as one
                    // written with spaces only.
                    var dialKey = Has(e, "dialKey", out var k) ? Str(k, path + ".dialKey") : string.Empty;
                    if (string.IsNullOrWhiteSpace(dialKey))
                    {
                        Problem(path + ".dialKey", "names no dialogue line");
                    }
                    else if (dialogue is not null && !dialogue.TryGetData_Func(dialKey, out _))
                    {
                        Problem(path + ".dialKey", $"'{dialKey}' is not a line of the dialogue table");
                    }

                    return new EventStep_Action_Dialogue { dialKey = dialKey };
                default:
                    return null;
            }
        }

        /// <summary>
        /// Fills the members both focus actions share; without extraSize the action keeps its own
        /// default of 50 by 50.
        /// </summary>
        private EventStep_Action_Focus Focus(EventStep_Action_Focus _action, JsonElement e, string path)
        {
            _action.isSelect = Bool(e, "isSelect", true, path);
            _action.isResultProcess = Bool(e, "isResultProcess", true, path);
            if (Has(e, "extraSize", out var size))
            {
                // The order of these tests matters: indexing something that is not a list, or
                // asking a text for a number, throws instead of returning false.
                if (size.ValueKind == JsonValueKind.Array && size.GetArrayLength() == 2
                    && size[0].ValueKind == JsonValueKind.Number && size[1].ValueKind == JsonValueKind.Number
                    && size[0].TryGetSingle(out var w) && size[1].TryGetSingle(out var h) && float.IsFinite(w) && float.IsFinite(h))
                {
                    _action.extraSize = new Vector2(w, h);
                }
                else
                {
                    Problem(path + ".extraSize", "must be two numbers [width, height]");
                }
            }

            return _action;
        }

        /// <summary>
        /// Reads a named type through the given parser. The type's default value stands for none
        /// and is refused unless isNoneAllowed is set; a member that is not a text is handled as a
        /// missing name.
        /// </summary>
        private T Type<T>(JsonElement e, string path, TryParse<T> parse, string member = "type", bool isNoneAllowed = false)
            where T : struct
        {
            // Entries that are not objects are reported here, once, because Known and Has pass
            // over them in silence.
            if (e.ValueKind != JsonValueKind.Object)
            {
                Problem(path, "must be a JSON object");
                return default;
            }

            var name = Has(e, member, out var t) && t.ValueKind == JsonValueKind.String ? t.GetString() : null;
            if (!parse(name, out var type) || (!isNoneAllowed && type.Equals(default(T))))
            {
                Problem(Join(path, member), name is null ? "is missing" : $"'{name}' is not a {typeof(T).Name}");
            }

            return type;
        }

        /// <summary>
        /// Reads an enum member by its exact, case-sensitive name. The member with value 0 counts
        /// as none and is refused unless isNoneAllowed is set, in which case an absent name gives
        /// the default.
        /// </summary>
        private TEnum Enum<TEnum>(JsonElement e, string path, string member, bool isNoneAllowed)
            where TEnum : struct, Enum
        {
            var name = Has(e, member, out var t) && t.ValueKind == JsonValueKind.String ? t.GetString() : null;
            if (name is null && isNoneAllowed)
            {
                return default;
            }

            // TryParse also accepts digits, so a text such as "1" could pass as a defined value;
            // the int test at the end refuses it, and files must use names.
            if (!System.Enum.TryParse<TEnum>(name, false, out var value) || !System.Enum.IsDefined(value) || (!isNoneAllowed && Convert.ToInt32(value, CultureInfo.InvariantCulture) == 0)
                || int.TryParse(name, out _))
            {
                Problem(Join(path, member), name is null ? "is missing" : $"'{name}' is not a {typeof(TEnum).Name}");
            }

            return value;
        }

        /// <summary>
        /// An absent member is 0 without a problem, while 2.5, 1.0 and numbers beyond the int range
        /// are reported.
        /// </summary>
        private int Int(JsonElement e, string path, string member)
        {
            if (!Has(e, member, out var v))
            {
                return 0;
            }

            // The kind is tested first because TryGetInt32 throws on anything but a number.
            if (v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out var i))
            {
                Problem(Join(path, member), "must be a whole number");
                return 0;
            }

            return i;
        }

        private float Float(JsonElement e, string path, string member, float fallback)
        {
            if (!Has(e, member, out var v))
            {
                return fallback;
            }

            if (v.ValueKind != JsonValueKind.Number || !v.TryGetSingle(out var f))
            {
                Problem(Join(path, member), "must be a number");
                return fallback;
            }

            return f;
        }

        private bool Bool(JsonElement e, string member, bool fallback, string path = "")
        {
            if (!Has(e, member, out var v))
            {
                return fallback;
            }

            // Only an absent member takes the fallback; one written as null is present and is
            // reported.
            if (v.ValueKind is not (JsonValueKind.True or JsonValueKind.False))
            {
                Problem(Join(path, member), "must be true or false");
                return fallback;
            }

            return v.GetBoolean();
        }

        private string Str(JsonElement e, string path)
        {
            if (e.ValueKind != JsonValueKind.String)
            {
                Problem(path, "must be a text");
                return string.Empty;
            }

            return e.GetString() ?? string.Empty;
        }

        /// <summary>
        /// Pairs each entry of a list with its path for later problems. An absent or empty list is
        /// a problem only when isRequired is set; a value that is not a list is one either way.
        /// </summary>
        private IEnumerable<(JsonElement Value, string Path)> Items(JsonElement e, string member, bool isRequired, string path = "")
        {
            var at = Join(path, member);
            if (!Has(e, member, out var list))
            {
                if (isRequired)
                {
                    Problem(at, "is missing");
                }

                return [];
            }

            if (list.ValueKind != JsonValueKind.Array || (isRequired && list.GetArrayLength() == 0))
            {
                Problem(at, isRequired ? "must be a list of one or more entries" : "must be a list");
                return [];
            }

            return [.. list.EnumerateArray().Select((v, i) => (v, $"{at}[{i}]"))];
        }

        // A misspelt member would otherwise fall back to its default without a word.
        private void Known(JsonElement e, string path, params string[] members)
        {
            if (e.ValueKind != JsonValueKind.Object)
            {
                return;
            }

            foreach (var p in e.EnumerateObject())
            {
                // Case counts: Order is reported where order is accepted.
                if (!members.Contains(p.Name, StringComparer.Ordinal))
                {
                    Problem(Join(path, p.Name), "is not a member here");
                }
            }
        }

        // A member asked of something that is not an object (a step written as a text) is absent, not a crash.
        private static bool Has(JsonElement e, string member, out JsonElement value)
        {
            if (e.ValueKind == JsonValueKind.Object)
            {
                return e.TryGetProperty(member, out value);
            }

            value = default;
            return false;
        }

        /// <summary>
        /// A null or empty field marks a problem of the whole file, such as a root that is not an
        /// object.
        /// </summary>
        private void Problem(string? field, string message) => Problems.Add(new DataProblem(file, key, string.IsNullOrEmpty(field) ? null : field, message));

        /// <summary>
        /// Members of the root have no prefix: an empty path with order gives order, while
        /// steps[0][1] with type gives steps[0][1].type.
        /// </summary>
        private static string Join(string path, string member) => string.IsNullOrEmpty(path) ? member : path + "." + member;
    }

    /// <summary>
    /// The shape shared by the TryParse_Func methods, which lets the one Type method serve begins,
    /// conditions, actions and focus types.
    /// </summary>
    private delegate bool TryParse<T>(string? name, out T value);
}
