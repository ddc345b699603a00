/*
 * Builds the match board's node tree in code and fits it to a stage's size. Build_Func makes the
 * nodes and stores them in the TileSystem_Manager it is given, with the board's own sizes still
 * zero; LayoutBoard_Func must follow to size and place them, and can run again when the board
 * changes. BuildTile_Func and BuildGuide_Func make the single nodes the pools hand out. Lengths
 * are in board units, 100 to a cell, measured from the board's bottom-left corner, and only the
 * root is scaled. Clips find their nodes by name, so a renamed node needs its clip path changed
 * too.
 */
using System.Numerics;
using Platform.Animation;
using Platform.Graphics;
using Platform.Scene;
using Platform.Text;
using Platform.Ui;

/// <summary>
/// The board's node trees: the board itself with its frame, markers, notice and labels, a tile, and
/// a path marker; plus their clips. Clips and controllers are built once and shared.
/// </summary>
public static class BoardTemplates
{
    public const string TileIdleState = "Idle";
    public const string HintClipName = "Hint";
    public const string TouchClipName = "Touch";

    /// <summary>Canvas units the board may take at most, below the battle strip.</summary>
    public static readonly Vector2 BoardArea = new(1000f, 1000f);

    /// <summary>Distance of the board's bottom edge from the canvas bottom.</summary>
    public const float BoardBottom = 150f;

    /// <summary>
    /// In board units, so it scales with the root. The ground reaches half of it (12) past the
    /// cells on each side and the frame twice it (48).
    /// </summary>
    private const float FramePadding = 24f;

    private static readonly Color LabelInk = new(255, 248, 230);
    private static readonly Color CellLight = new(92, 104, 168);
    private static readonly Color CellDark = new(70, 80, 140);
    private static readonly Color LabelOutline = new(58, 40, 70);

    /// <summary>
    /// Null until first asked for, then kept for the life of the process. The same objects serve
    /// each board and tile, so a change made to one through any user shows in all.
    /// </summary>
    private static AnimatorController? tileController;
    private static AnimationClip? hintClip;
    private static AnimationClip? touchClip;

    /// <summary>
    /// The first and last keys are equal, so a repeat joins up without a jump.
    /// </summary>
    public static AnimationClip HintClip => hintClip ??= new AnimationClip(HintClipName, 0.9f, true)
        .Scale(string.Empty, (0f, new Vector2(1f)), (0.45f, new Vector2(1.12f)), (0.9f, new Vector2(1f)))
        .Alpha(string.Empty, (0f, 0.75f), (0.45f, 1f), (0.9f, 0.75f));

    /// <summary>
    /// Ends at alpha 0: the marker has faded out by itself when the clip is over.
    /// </summary>
    public static AnimationClip TouchClip => touchClip ??= new AnimationClip(TouchClipName, 0.35f)
        .Scale(string.Empty, (0f, new Vector2(0.6f)), (0.35f, new Vector2(1.3f)))
        .Alpha(string.Empty, (0f, 1f), (0.35f, 0f));

    /// <summary>Builds the board under a canvas node and hands its parts to the manager.</summary>
    public static TileSystem_Manager Build_Func(Node _canvas, TileSystem_Manager _board)
    {
        // Siblings are made from back to front: frame, ground, path markers, tiles, overlay,
        // battle dim, notice, labels. The ground lies wholly inside the larger frame, so it would
        // be hidden if the two changed places.
        var root = Group("TileSystem", _canvas);
        // Anchored to the middle of the canvas's bottom edge while the pivot stays in the corner;
        // LayoutBoard_Func relies on both when it shifts the root left by half its width.
        root.AnchorMin = root.AnchorMax = new Vector2(0.5f, 0f);
        _board.rootRtrf = root;
        root.AddComponent<TileBoard_Script>().board = _board;

        _board.tileBgRtrf = Rect("TileBg", root, Vector2.Zero, Vector2.Zero);
        var frame = BoardSprites.Get_Func(BoardSprites.Frame);
        // White leaves a picture's own colours as they are; with no picture the colour itself is
        // what gets drawn.
        AddImage(_board.tileBgRtrf, frame, frame is null ? new Color(150, 98, 60) : Color.White);
        _board.tileBgRtrf.AddComponent<BoardCursor_Script>().board = _board;
        _board.bgRtrf = Rect("Bg", root, Vector2.Zero, Vector2.Zero);
        AddImage(_board.bgRtrf, null, CellDark);

        _board.pivotRtrf = Group("Pivot", root);
        _board.pivotRightTopRtrf = Group("PivotRightTop", root);
        _board.tileGuideElemGroupTrf = Group("TileGuideGroup", root);
        _board.tileElemGroupTrf = Group("TileGroup", root);
        // Not stored on the manager: LayoutBoard_Func reaches it as the hint node's parent, so the
        // hint has to stay a direct child. The touch marker and the miss label move with it.
        var overlay = Group("Overlay", root);

        var hintNode = Rect("Hint", overlay, new Vector2(110f), Vector2.Zero, new Vector2(0.5f));
        AddImage(hintNode, BoardSprites.Get_Func(BoardSprites.Hint), new Color(255, 255, 255, 220));
        var hint = root.AddComponent<HintSystem_Script>();
        hint.hintRtrf = hintNode;
        hint.anim = hintNode.AddComponent<ClipPlayer>().AddClip(HintClip);
        _board.hintSystemClass = hint;

        _board.touchRtrf = Rect("Touch", overlay, new Vector2(100f), Vector2.Zero, new Vector2(0.5f));
        AddImage(_board.touchRtrf, BoardSprites.Get_Func(BoardSprites.Touch), new Color(255, 255, 255, 200));
        _board.touchAnim = _board.touchRtrf.AddComponent<ClipPlayer>().AddClip(TouchClip);
        _board.touchRtrf.SetActive(false);

        // A miss says so in words over the cell, big enough to read while the eyes are on the board.
        _board.missLabel = AddLabel(Centred("Miss", overlay, new Vector2(320f, 110f), Vector2.Zero), 76f);
        _board.missLabel.Color = new Color(255, 86, 70);
        _board.missLabel.OutlineColor = new Color(60, 12, 12);
        _board.missLabel.OutlineWidth = 7f;
        // AddLabel leaves this at its default, unlike AddImage; it is turned off here because the
        // label lies over cells the player taps.
        _board.missLabel.RaycastTarget = false;
        _board.missLabel.Owner.SetActive(false);

        var battle = Rect("BattleDim", root, Vector2.Zero, Vector2.Zero);
        AddImage(battle, null, new Color(30, 20, 40, 150));
        var battleGroup = battle.AddComponent<CanvasGroup>();
        // The group starts at the Battle clip's first key, so the dim and its label are unseen
        // until that clip plays, and it lets touches through to the board at all times.
        battleGroup.Alpha = 0f;
        battleGroup.BlocksRaycasts = false;
        _board.battlePhaseLabel = AddLabel(Centred("BattleLabel", battle, new Vector2(900f, 160f), Vector2.Zero), 84f);
        // Stretched over the root, so it follows the board's size and LayoutBoard_Func need not
        // touch it.
        battle.Stretch();

        _board.noticeRtrf = Rect("Notice", root, new Vector2(860f, 400f), Vector2.Zero, new Vector2(0.5f));
        var notice = BoardSprites.Get_Func(BoardSprites.Notice);
        AddImage(_board.noticeRtrf, notice, notice is null ? new Color(70, 48, 92, 235) : Color.White);
        // The frame's corner ornaments take about 110 units a side: the words stay between them.
        _board.noticeTitleLabel = AddLabel(Centred("Title", _board.noticeRtrf, new Vector2(620f, 90f), new Vector2(0f, 110f)), 64f);
        _board.noticeDescLabel = AddLabel(Centred("Desc", _board.noticeRtrf, new Vector2(620f, 110f), new Vector2(0f, 5f)), 40f);
        // The one label here that may run over several lines; AddLabel turns wrapping off.
        _board.noticeDescLabel.WordWrap = true;
        _board.noticeTimeLabel = AddLabel(Centred("Time", _board.noticeRtrf, new Vector2(620f, 90f), new Vector2(0f, -105f)), 72f);
        _board.noticeRtrf.SetActive(false);

        _board.stageLabel = AddLabel(Rect("Stage", root, new Vector2(620f, 70f), Vector2.Zero, new Vector2(0f, 0f)), 44f, HorizontalAlign.Left);
        _board.bestWaveLabel = AddLabel(Rect("BestWave", root, new Vector2(360f, 70f), Vector2.Zero, new Vector2(1f, 0f)), 40f, HorizontalAlign.Right);

        _board.anim = root.AddComponent<ClipPlayer>();
        // This clip and ActivateDone are made anew for each board, unlike the shared static ones.
        // Their paths start at the root, where the player sits.
        _board.battleClip = new AnimationClip("Battle", 0.25f)
            .Alpha("BattleDim", (0f, 0f), (0.25f, 1f))
            .Scale("BattleDim/BattleLabel", (0f, new Vector2(0.7f)), (0.25f, new Vector2(1f)));
        // The event comes on the last key, once the tiles are back at full size. It names its
        // handler as text, so renaming that method means changing it here as well.
        _board.activateDoneClip = new AnimationClip("ActivateDone", 0.4f)
            .Scale("TileGroup", (0f, new Vector2(0.92f)), (0.4f, new Vector2(1f)))
            .Event(0.4f, "CallAni_ActivateDone_Func");
        _board.anim.AddClip(_board.battleClip).AddClip(_board.activateDoneClip);

        root.SetActive(false);
        return _board;
    }

    /// <summary>
    /// Sizes the board for w × h cells, scaled so the largest board of the stage fills the board
    /// area: the boss wave's bigger board then keeps the same cell size.
    /// </summary>
    public static void LayoutBoard_Func(TileSystem_Manager _board, int _width, int _height, int _maxWidth, int _maxHeight)
    {
        // A board that was never built is left alone. Build_Func sets the other parts together
        // with the root, which is what the null-forgiving uses below depend on.
        if (_board.rootRtrf is not { } root)
        {
            return;
        }

        // At least one cell each way, so the root never gets an empty size.
        var cells = new Vector2(Math.Max(1, _width) * 100f, Math.Max(1, _height) * 100f);
        var largest = new Vector2(Math.Max(_maxWidth, _width) * 100f, Math.Max(_maxHeight, _height) * 100f);
        // The tighter side decides, up to 1.5. A largest board of 10 × 14 gives min(1000/1000,
        // 1000/1400), about 0.71; one of 5 × 5 would give 2 and is held at 1.5.
        var scale = MathF.Min(1.5f, MathF.Min(BoardArea.X / largest.X, BoardArea.Y / largest.Y));
        root.SizeDelta = cells;
        root.LocalScale = new Vector2(scale);
        // The top edge stays put when the boss wave grows the board: the labels above it and the
        // fight's bars just over them never meet.
        root.AnchoredPosition = new Vector2(-cells.X * scale / 2f, BoardBottom + ((largest.Y - cells.Y) * scale));

        // Each offset is minus half of what is added to the size, so the margin is equal on all
        // sides: 12 units for the ground, 48 for the frame.
        SetRect(_board.bgRtrf, -FramePadding / 2f, cells + new Vector2(FramePadding));
        SetRect(_board.tileBgRtrf, -FramePadding * 2f, cells + new Vector2(FramePadding * 4f));
        LayoutCells(_board, _width, _height);
        _board.pivotRtrf!.LocalPosition = Vector2.Zero;
        _board.pivotRightTopRtrf!.LocalPosition = cells;
        var cellCentre = new Vector2(50f);
        // Moves the group's origin to the middle of the bottom-left cell. Tiles and path markers
        // have centred pivots, so one at local (100, 0) sits exactly on the second cell of the
        // bottom row.
        _board.tileGuideElemGroupTrf!.LocalPosition = cellCentre;
        _board.tileElemGroupTrf!.LocalPosition = cellCentre;
        if (_board.hintSystemClass?.GetHintRtrf?.Parent is { } overlay)
        {
            overlay.LocalPosition = cellCentre;
        }
        _board.noticeRtrf!.LocalPosition = cells / 2f;
        // A narrow board gets a narrower notice: 7 cells give 740 units, while 9 or more give the
        // full 860.
        _board.noticeRtrf.SizeDelta = new Vector2(MathF.Min(860f, cells.X + 40f), 400f);
        _board.stageLabel!.Owner.LocalPosition = new Vector2(0f, cells.Y + FramePadding + 16f);
        // This label's pivot is its bottom-right corner, so its right edge lines up with the
        // board's; the stage label does the same on the left.
        _board.bestWaveLabel!.Owner.LocalPosition = new Vector2(cells.X, cells.Y + FramePadding + 16f);
    }

    // A checker of cell pictures under the tiles, so empty cells read as places to tap; made once
    // for the largest board and shown as far as the board reaches.
    private static void LayoutCells(TileSystem_Manager board, int width, int height)
    {
        if (board.bgRtrf is not { } bg)
        {
            return;
        }

        // Looked up by name, so a later layout reuses the cells already made instead of adding a
        // second set.
        var group = bg.Find("Cells") as RectNode;
        if (group is null)
        {
            group = Group("Cells", bg);
            // Undoes the ground's offset of -12, which puts the group's origin back on the board's
            // corner.
            group.LocalPosition = new Vector2(FramePadding / 2f);
        }

        var sprite = BoardSprites.Get_Func(BoardSprites.Cell);
        // Zero when either side is zero or less; every cell is then hidden and the division by
        // width below is never reached.
        var needed = Math.Max(0, width) * Math.Max(0, height);
        // Adds only what is missing. Going from 7 × 7 to 8 × 8 makes 15 more cells, and going back
        // hides those 15 without removing them.
        for (var i = group.ChildCount; i < needed; i++)
        {
            var image = AddImage(Rect("Cell", group, new Vector2(96f), Vector2.Zero, new Vector2(0.5f)), sprite, Color.White);
            image.BorderScale = 0.5f;
        }

        for (var i = 0; i < group.ChildCount; i++)
        {
            var cell = group.GetChild(i);
            var show = i < needed;
            cell.SetActive(show);
            if (show)
            {
                // Place and colour are worked out again on each layout, because a cell's index
                // means another spot once the width changes: index 9 is (2, 1) and dark at width
                // 7, but (1, 1) and light at width 8.
                var x = i % width;
                var y = i / width;
                cell.LocalPosition = new Vector2((x * 100f) + 50f, (y * 100f) + 50f);
                cell.GetComponent<Image>()!.Color = ((x + y) & 1) == 0 ? CellLight : CellDark;
            }
        }
    }

    /// <summary>The pool descriptions the game's pooling manager makes "Tile" and "TileGuide" from.</summary>
    public static Pemblin.FrameWork.BasePoolingData<Tile_Script> TilePoolingData => new(static () => BuildTile_Func().Node!);

    /// <summary>
    /// Each read makes a new description. The factory returns the node rather than the component,
    /// and Node is set by then because the component has just been added to it.
    /// </summary>
    public static Pemblin.FrameWork.BasePoolingData<Tile_Guide_Script> GuidePoolingData => new(static () => BuildGuide_Func().Node!);

    /// <summary>A tile: the cell's node with its model, view and animator, and the picture as its child.</summary>
    public static Tile_Script BuildTile_Func()
    {
        var node = new RectNode("Tile").Place(Vector2.Zero, new Vector2(100f), Vector2.Zero, new Vector2(0.5f));
        var tile = node.AddComponent<Tile_Script>();
        var view = node.AddComponent<Tile_View>();
        // The picture is a child so the clips can scale, turn and tint it while the cell's own
        // node keeps its place and size. It has no sprite yet, since the tile's type is not known
        // here.
        var picture = Rect("Img", node, new Vector2(92f), Vector2.Zero, new Vector2(0.5f));
        // Rect anchors to the parent's corner. The position is measured from the anchors, so it is
        // set again after they move to the middle.
        picture.AnchorMin = picture.AnchorMax = new Vector2(0.5f);
        picture.AnchoredPosition = Vector2.Zero;
        view.img = AddImage(picture, null, Color.White);
        view.tileRtrf = node;
        view.modelClass = tile;
        view.anim = node.AddComponent<Animator>();
        view.anim.Controller = TileController;
        tile.viewClass = view;
        return tile;
    }

    public static Tile_Guide_Script BuildGuide_Func()
    {
        var node = new RectNode("TileGuide").Place(Vector2.Zero, new Vector2(100f), Vector2.Zero, new Vector2(0.5f));
        var guide = node.AddComponent<Tile_Guide_Script>();
        guide.img = AddImage(node, BoardSprites.Get_Func(BoardSprites.Guide), new Color(255, 236, 140));
        return guide;
    }

    private static AnimatorController TileController => tileController ??= BuildTileController();

    /// <summary>
    /// Idle is the default and has no clip. Either trigger works from any state, so a hit can cut a
    /// fail short. Fail returns to Idle by itself, while Hit has no such way out and stays on its
    /// last pose until a trigger or a caller moves it on.
    /// </summary>
    private static AnimatorController BuildTileController()
    {
        var controller = new AnimatorController("Tile");
        var idle = controller.AddState(TileIdleState, null);
        // Effect is raised almost at once and Drop on the very last key, after the swell; a change
        // of the clip's length has to move Drop with it.
        var hit = controller.AddState("Hit", new AnimationClip("Hit", 0.16f)
            .Scale("Img", (0f, new Vector2(1f)), (0.08f, new Vector2(1.22f)), (0.16f, new Vector2(1.08f)))
            .Tint("Img", (0f, Color.White), (0.06f, new Color(255, 255, 200)), (0.16f, Color.White))
            .Event(0.02f, "CallAni_Func", "Effect")
            .Event(0.16f, "CallAni_Func", "Drop"));
        // The swings die down to angle 0 and plain white. Idle has no clip that would put the
        // picture straight, so this one must end in the resting pose.
        var fail = controller.AddState("Fail", new AnimationClip("Fail", 0.32f)
            .Rotation("Img", (0f, 0f), (0.06f, 12f), (0.14f, -12f), (0.22f, 8f), (0.28f, -4f), (0.32f, 0f))
            .Tint("Img", (0f, Color.White), (0.08f, new Color(255, 150, 150)), (0.32f, Color.White)));
        controller.DefaultState = idle;
        controller.AddAnyStateTransition(hit).OnTrigger(Tile_View.HitTrigger);
        controller.AddAnyStateTransition(fail).OnTrigger(Tile_View.FailTrigger);
        controller.AddTransition(fail, idle).WhenEnded();
        return controller;
    }

    /// <summary>
    /// A point without area at the parent's corner; children are placed from it, and moving it
    /// moves them together.
    /// </summary>
    private static RectNode Group(string name, Node parent)
    {
        var node = new RectNode(name).Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        node.SetParent(parent);
        return node;
    }

    /// <summary>
    /// Anchored to the parent's bottom-left corner. The pivot is that same corner unless given,
    /// which SetRect and the board's layout count on.
    /// </summary>
    private static RectNode Rect(string name, Node parent, Vector2 size, Vector2 pos, Vector2? pivot = null)
    {
        var node = new RectNode(name).Place(Vector2.Zero, size, pos, pivot ?? Vector2.Zero);
        node.SetParent(parent);
        return node;
    }

    // Centred on its parent, offset from the middle.
    private static RectNode Centred(string name, Node parent, Vector2 size, Vector2 offset)
    {
        var node = new RectNode(name).Place(new Vector2(0.5f), size, offset, new Vector2(0.5f));
        node.SetParent(parent);
        return node;
    }

    private static void SetRect(RectNode? node, float offset, Vector2 size)
    {
        if (node is null)
        {
            return;
        }

        node.SizeDelta = size;
        node.LocalPosition = new Vector2(offset);
    }

    private static Image AddImage(RectNode node, Sprite? sprite, Color color)
    {
        var image = node.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        image.RaycastTarget = false;
        // Only a picture with a border is drawn sliced, so its corners keep their shape when the
        // node is stretched, as the frame is for each board size.
        if (sprite is { HasBorder: true })
        {
            image.Type = ImageType.Sliced;
        }

        return image;
    }

    private static Label AddLabel(RectNode node, float size, HorizontalAlign align = HorizontalAlign.Center)
    {
        var label = node.AddComponent<Label>();
        label.FontSize = size;
        label.Color = LabelInk;
        label.Alignment = align;
        label.OutlineColor = LabelOutline;
        label.OutlineWidth = 4f;
        // With wrapping off, a text too long for its node is drawn smaller instead of running past
        // the edge, so the node's width is the real limit.
        label.ShrinkToFit = true;
        label.WordWrap = false;
        label.Text = string.Empty;
        return label;
    }
}
