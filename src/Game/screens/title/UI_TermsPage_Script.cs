using System.Numerics;
using Platform.Loop;
using Platform.Ui;

/// <summary>
/// One terms page read in the game: the shipped text in the player's language in a scrolling
/// view, and the same page on the web for whoever wants it in a browser. A long page is laid out
/// a block at a time over several frames, top first, so opening it never holds a frame up; only
/// the blocks in sight are drawn.
/// </summary>
public class UI_TermsPage_Script : UI_Popup_Script
{
    /// <summary>A block ends at the first line break after this many characters.</summary>
    public const int BlockChars = 1024;

    /// <summary>The most characters laid out in one frame (at least one block always is).</summary>
    public const int FrameChars = 2048;

    private readonly List<Label> blockList = [];
    private readonly List<float> blockTopList = [];
    private List<string> pendingList = [];
    private int laidCount;
    private float laidHeight;

    public Label? titleLabel;
    public Label? bodyLabel;
    public Label? openBtnLabel;
    public ScrollView? scrollView;
    public RectNode? contentRtrf;
    public float bodyPadding = 40f;

    public TermsKind GetKind { get; private set; }

    /// <summary>The whole text of the page shown.</summary>
    public string BodyText { get; private set; } = string.Empty;

    /// <summary>True once every block of the page is laid out and the view scrolls to its end.</summary>
    public bool IsLaidOut => laidCount >= pendingList.Count;

    /// <summary>The address "open in browser" goes to for the page shown.</summary>
    public string GetUrl => TermsPages.GetUrl_Func(GetKind, TermsPages.GetDeviceLanguage_Func(), DataBase_Manager.Instance.GetDefine);

    public void Activate_Func(TermsKind _kind)
    {
        GetKind = _kind;
        base.Activate_Func();
        var language = UserSystem_Manager.Instance.common.GetLanguageType_Func();
        if (titleLabel is not null)
        {
            titleLabel.Text = StageUiKit.Lcz(_kind == TermsKind.Privacy ? TableDataKey_C.Localize_Lo_Terms_Privacy : TableDataKey_C.Localize_Lo_Terms_Service);
        }

        if (openBtnLabel is not null)
        {
            openBtnLabel.Text = StageUiKit.Lcz(TitleTextKeys.OpenBrowser);
        }

        ShowBody_Func(TermsPages.GetText_Func(_kind, language) ?? StageUiKit.Lcz(TitleTextKeys.Unavailable) + "\n" + GetUrl);
    }

    /// <summary>Shows <paramref name="_text"/> from its top; this frame lays out its first blocks, the next frames the rest.</summary>
    public void ShowBody_Func(string _text)
    {
        BodyText = _text;
        if (bodyLabel is null)
        {
            return;
        }

        pendingList = TermsBlocks.Split_Func(_text, BlockChars);
        while (blockList.Count < pendingList.Count)
        {
            blockList.Add(blockList.Count == 0 ? bodyLabel : MakeBlock_Func(bodyLabel, blockList.Count));
        }

        for (var i = 0; i < blockList.Count; i++)
        {
            blockList[i].Text = i < pendingList.Count ? pendingList[i] : string.Empty;
            blockList[i].Owner.SetActive(false);
        }

        blockTopList.Clear();
        laidCount = 0;
        laidHeight = 0f;
        LayOutNext_Func();
        if (scrollView is not null)
        {
            // Here 0 is the top of the content.
            scrollView.NormalizedPosition = Vector2.Zero;
        }

        ShowInSight_Func();
        WantsUpdate = true;
    }

    public override void Update()
    {
        if (!IsLaidOut)
        {
            LayOutNext_Func();
        }

        ShowInSight_Func();
    }

    /// <summary>Opens the web page; a refusal (no browser, an address that is not https) is said in a toast.</summary>
    public void CallBtn_OpenBrowser_Func()
    {
        var url = GetUrl;
        if (!url.StartsWith("https://", StringComparison.Ordinal) || !Runtime.Host.Services.GetUriOpener().Open(url))
        {
            new ToastPresenter().Show_Func(TitleTextKeys.OpenFail);
        }
    }

    public void CallBtn_Close_Func() => Deactivate_Func(false);

    // A copy of the first block's look, stacked under it.
    private static Label MakeBlock_Func(Label _first, int _index)
    {
        var first = (RectNode)_first.Owner;
        var node = new RectNode("Body_" + _index).Place(first.AnchorMin, first.SizeDelta, first.AnchoredPosition, first.Pivot);
        node.SetParent(first.Parent);
        var label = node.AddComponent<Label>();
        label.Font = _first.Font;
        label.FontSize = _first.FontSize;
        label.Color = _first.Color;
        label.Alignment = _first.Alignment;
        label.VerticalAlignment = _first.VerticalAlignment;
        label.WordWrap = _first.WordWrap;
        label.RichText = _first.RichText;
        label.LineSpacing = _first.LineSpacing;
        return label;
    }

    /// <summary>Lays out blocks in order until this frame's share is spent; the content grows to them.</summary>
    private void LayOutNext_Func()
    {
        var budget = FrameChars;
        while (laidCount < pendingList.Count && (budget > 0 || laidCount == 0))
        {
            var label = blockList[laidCount];
            var node = (RectNode)label.Owner;
            node.SetActive(true);
            node.AnchoredPosition = new Vector2(bodyPadding, -bodyPadding - laidHeight);

            // Only the width shapes the lines, so fitting the height afterwards lays out nothing again.
            var height = label.PreferredSize.Y;
            node.SizeDelta = new Vector2(node.SizeDelta.X, height);
            blockTopList.Add(laidHeight);
            laidHeight += height;
            budget -= pendingList[laidCount].Length;
            laidCount++;
        }

        if (contentRtrf is not null)
        {
            var viewHeight = contentRtrf.Parent is RectNode view ? view.Size.Y : 0f;
            contentRtrf.SizeDelta = new Vector2(contentRtrf.SizeDelta.X, MathF.Max(laidHeight + (2f * bodyPadding), viewHeight));
        }
    }

    /// <summary>Draws only the laid-out blocks that reach into the view; the rest cost nothing a frame.</summary>
    private void ShowInSight_Func()
    {
        if (contentRtrf is null || contentRtrf.Parent is not RectNode view)
        {
            return;
        }

        // The content's top sits this far above the view's top.
        var scrolled = contentRtrf.AnchoredPosition.Y;
        for (var i = 0; i < laidCount; i++)
        {
            var top = bodyPadding + blockTopList[i];
            var bottom = top + ((RectNode)blockList[i].Owner).SizeDelta.Y;
            blockList[i].Enabled = bottom >= scrolled && top <= scrolled + view.Size.Y;
        }
    }
}
