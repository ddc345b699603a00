using Platform.Graphics;

namespace Game.Tests.Guidance;

/// <summary>The dialogue box keeps its line's place unless it, or a portrait over it, would cover the highlighted frame.</summary>
public sealed class DialoguePlacementTests
{
    private const float PanelTop = 380f;
    private const float PanelHeight = 460f;

    [Theory]
    //          line offset, frame x, y, w, h        expected offset
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f)] // nothing highlighted
    [InlineData(0f, 100f, 200f, 200f, 100f, 0f)] // a frame low on the board: the box at the top covers nothing
    [InlineData(420f, 600f, 1190f, 460f, 60f, 700f)] // the combo bar under the lowered box's portraits: the box goes below it
    [InlineData(420f, 60f, 100f, 960f, 600f, 350f)] // the lower board highlighted, no room below it: the box rises above it
    [InlineData(420f, 40f, 60f, 1000f, 500f, 420f)] // clear already: the line's own offset
    [InlineData(0f, 60f, 200f, 960f, 1300f, 0f)] // a frame with no room on either side: the line's own place
    public void The_box_moves_off_a_frame_it_would_cover(float _lineOffset, float _x, float _y, float _w, float _h, float _expected)
    {
        var offset = DialoguePlacement.GetOffset_Func(_lineOffset, new Rect(_x, _y, _w, _h), PanelTop, PanelHeight);

        Assert.Equal(_expected, offset, 0.01f);
    }
}
