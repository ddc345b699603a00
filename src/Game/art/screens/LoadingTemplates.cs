/*
 * Builds the node trees of two full-screen loading covers and the clips that move their spinners.
 * Build_Func makes one root, stores both covers in the manager's dictionary by LoadingType, and
 * only then initialises the manager. Both covers have the same shape: an outer node carries the
 * script and clip player, and a child named Group holds the visible parts and starts switched off.
 * The clips are static, so covers built later share them, and they find their target by the path
 * Group/Spinner. The main cover adds a dissolving sheet and a faded grid of pattern tiles, while
 * the simple one has a dim layer and a looping spin.
 */
using System.Numerics;
using Platform.Animation;
using Platform.Graphics;
using Platform.Scene;
using Platform.Ui;

/// <summary>The two loading covers on the canvas: the main dissolve over a violet pattern, and the light spinner.</summary>
public static class LoadingTemplates
{
    public const float PatternSize = 128f;
    public const float EnterClipLength = 0.6f;
    public const float ExitClipLength = 0.4f;

    private static readonly Color Violet = new(52, 40, 92);

    /// <summary>
    /// The spinner grows from nothing, overshoots to 1.15 at 0.4 s and settles at full size at 0.6
    /// s. The event sits on the clip's last moment, under a name owned by the cover script, so a
    /// change of length moves it too.
    /// </summary>
    public static AnimationClip EnterClip { get; } = new AnimationClip("LoadingEnter", EnterClipLength)
        .Scale("Group/Spinner", (0f, Vector2.Zero), (0.4f, new Vector2(1.15f)), (EnterClipLength, Vector2.One))
        .Event(EnterClipLength, UI_Loading_Main_Script.EnterEndEventName);

    /// <summary>
    /// Starts at full size, where the enter clip ends, so the spinner does not jump between the
    /// two.
    /// </summary>
    public static AnimationClip ExitClip { get; } = new AnimationClip("LoadingExit", ExitClipLength)
        .Scale("Group/Spinner", (0f, Vector2.One), (ExitClipLength, Vector2.Zero));

    /// <summary>
    /// A full turn ends at the angle it began with, so the loop has no visible seam.
    /// </summary>
    public static AnimationClip SpinClip { get; } = new AnimationClip("LoadingSpin", 1f, true)
        .Rotation("Group/Spinner", (0f, 0f), (1f, -360f));

    /// <summary>Builds both covers, hidden, on top of the canvas, and makes their manager the one in use.</summary>
    public static LoadingSystem_Manager Build_Func(Node _canvas)
    {
        var root = StageUiKit.Box(_canvas, "UI_Loading", 0f, 0f, 1080f, 1920f);
        var manager = root.AddComponent<LoadingSystem_Manager>();
        manager.loadingClassDic[LoadingType.Main] = BuildMain_Func(root);
        manager.loadingClassDic[LoadingType.Simple] = BuildSimple_Func(root);
        // Comes after both dictionary entries are set, so the manager has its covers when it
        // initialises.
        manager.Init_Func(0);
        return manager;
    }

    public static UI_Loading_Main_Script BuildMain_Func(Node _parent)
    {
        var node = StageUiKit.Box(_parent, "UI_Loading_Main", 0f, 0f, 1080f, 1920f);
        var cover = node.AddComponent<UI_Loading_Main_Script>();
        var group = StageUiKit.Box(node, "Group", 0f, 0f, 1080f, 1920f);
        cover.groupObj = group;

        // The dissolve comes first so the pattern only shows where it has already closed.
        var sheetNode = StageUiKit.Box(group, "Transition", 0f, 0f, 1080f, 1920f);
        var transition = sheetNode.AddComponent<UI_Transition_Script>();
        transition.groupObj = sheetNode;
        // The sheet is a 1920 square, so it overhangs the 1080-wide screen by 420 on the left and
        // on the right. The lines below move its pivot to the middle and set the position to the
        // screen centre, which leaves it in the same place: -420 + 960 = 540.
        var sheet = StageUiKit.Picture(sheetNode, "Sheet", null, -420f, 0f, 1920f, 1920f, Violet);
        sheet.Owner.SetParent(sheetNode);
        ((RectNode)sheet.Owner).Pivot = new Vector2(0.5f);
        ((RectNode)sheet.Owner).AnchoredPosition = new Vector2(540f, 960f);
        transition.targetImg = sheet;
        transition.targetRtft = sheet.Owner;
        transition.targetTransitionClass = Material.Dissolve(7.3f, 1f);
        // The image draws with the material the transition holds, which ties the dissolve to what
        // is seen on the sheet.
        sheet.Material = transition.targetTransitionClass;
        transition.enterTime = 0.5f;
        transition.exitTime = 0.5f;
        cover.transitionClass = transition;

        cover.tilingToUi = BuildTiling_Func(group);

        // Only the pivot changes after placing, so 540, 860 becomes the spinner's centre and not
        // its corner. The scaling clips then work about its middle.
        var spinner = StageUiKit.Picture(group, "Spinner", "Spinner_Loading", 540f, 860f, 160f, 160f);
        ((RectNode)spinner.Owner).Pivot = new Vector2(0.5f);
        var word = StageUiKit.Text(group, "Loading", 240f, 660f, 600f, 100f, 56f, StageUiKit.Cream);
        word.Text = "…";

        // The player sits on the outer node because the clip paths begin at its child Group.
        // Renaming Group or Spinner would leave the clips without a target.
        cover.anim = node.AddComponent<ClipPlayer>();
        cover.anim.AddClip(EnterClip);
        cover.anim.AddClip(ExitClip);
        cover.enterClip = EnterClip;
        cover.exitClip = ExitClip;
        cover.deactivateDelay = 0.1f;
        // Only the group is switched off; the outer node with the script and the player stays
        // active.
        group.SetActive(false);
        return cover;
    }

    public static UI_Loading_Simple_Script BuildSimple_Func(Node _parent)
    {
        var node = StageUiKit.Box(_parent, "UI_Loading_Simple", 0f, 0f, 1080f, 1920f);
        var cover = node.AddComponent<UI_Loading_Simple_Script>();
        var group = StageUiKit.Box(node, "Group", 0f, 0f, 1080f, 1920f);
        cover.groupObj = group;
        StageUiKit.Dim(group, "Dim", 140);
        var spinner = StageUiKit.Picture(group, "Spinner", "Spinner_Loading", 540f, 960f, 160f, 160f);
        ((RectNode)spinner.Owner).Pivot = new Vector2(0.5f);
        cover.anim = node.AddComponent<ClipPlayer>();
        cover.anim.AddClip(SpinClip);
        // The looping spin is the player's default clip, where the main cover instead hands its
        // script an enter and an exit clip.
        cover.anim.DefaultClip = SpinClip;
        group.SetActive(false);
        return cover;
    }

    /// <summary>A grid of pattern tiles a tile larger than the screen on every side, faded by one group.</summary>
    private static UI_Tiling_Script BuildTiling_Func(Node _group)
    {
        var clip = StageUiKit.Box(_group, "Tiling", 0f, 0f, 1080f, 1920f);
        // The two extra tiles give one spare on either side. For the width, 1080 / 128 = 8.4
        // rounds up to 9 and becomes 11; for the height, 1920 / 128 = 15 becomes 17.
        var cols = (int)MathF.Ceiling(1080f / PatternSize) + 2;
        var rows = (int)MathF.Ceiling(1920f / PatternSize) + 2;
        // Starts one tile outside the bottom-left corner and reaches 1280 across and 2048 up, so
        // the grid can shift by a whole tile in any direction without baring an edge.
        var grid = StageUiKit.Box(clip, "Pattern", -PatternSize, -PatternSize, cols * PatternSize, rows * PatternSize);
        for (var y = 0; y < rows; y++)
        {
            for (var x = 0; x < cols; x++)
            {
                StageUiKit.Picture(grid, "Tile", "Pattern_Loading", x * PatternSize, y * PatternSize, PatternSize, PatternSize, new Color(255, 255, 255, 70));
            }
        }

        var tiling = clip.AddComponent<UI_Tiling_Script>();
        tiling.targetImg = clip.AddComponent<CanvasGroup>();
        // The group's alpha multiplies that of the tiles, so the pattern is invisible at first and
        // even at full group alpha stays at 70 of 255.
        tiling.targetImg.Alpha = 0f;
        tiling.targetRtrf = grid;
        // Records the starting position of -128, -128, from which the grid has a full tile of
        // slack. Set it after the grid is placed.
        tiling.origin = grid.AnchoredPosition;
        tiling.imgSize = new Vector2(PatternSize);
        tiling.tilingSpeed = new Vector2(-48f, 48f);
        tiling.alphaValue = 1f;
        tiling.enterTime = 0.5f;
        tiling.exitTime = 0.4f;
        return tiling;
    }
}
