using System.Numerics;
using Platform.Graphics;

namespace Game.Tests.Guidance;

/// <summary>The highlight frame is the target grown about its centre, and never runs past the window's edge.</summary>
public sealed class FocusFrameTests
{
    [Theory]
    //       target x, y, w, h          expected frame x, y, w, h
    [InlineData(500f, 900f, 100f, 100f, 475f, 875f, 150f, 150f)] // well inside: grown evenly
    [InlineData(990f, 900f, 90f, 100f, 965f, 875f, 109f, 150f)] // at the right edge: stops at the margin
    [InlineData(0f, 1830f, 200f, 90f, 6f, 1805f, 219f, 109f)] // in the top-left corner: two sides stop
    public void A_frame_grows_about_its_target_and_stays_inside_the_canvas(float _x, float _y, float _w, float _h, float _fx, float _fy, float _fw, float _fh)
    {
        var frame = UI_Focus_Manager.GetFrameRect_Func(new Rect(_x, _y, _w, _h), new Vector2(50f), new Vector2(1080f, 1920f));

        Assert.Equal(new Rect(_fx, _fy, _fw, _fh), frame);
    }
}
