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

    [Fact]
    public void A_glow_around_the_frame_is_kept_inside_too()
    {
        // A wide target across the whole window: the frame stops short of both sides by the glow's reach.
        var frame = UI_Focus_Manager.GetFrameRect_Func(new Rect(0f, 900f, 1080f, 100f), Vector2.Zero, new Vector2(1080f, 1920f), 34f);

        Assert.Equal(34f, frame.X);
        Assert.Equal(1080f - 34f, frame.XMax);
    }

    [Theory]
    //       frame w, h      round   corner  expected radius
    [InlineData(300f, 120f, false, 34f, 34f)] // a wide button: the border's own rounding
    [InlineData(300f, 40f, false, 34f, 20f)] // a thin bar: no more than half its height
    [InlineData(130f, 130f, true, 34f, 65f)] // a round icon: a circle about its centre
    [InlineData(130f, 100f, true, 34f, 50f)] // round but clamped to a squarer frame: the shorter half
    public void The_hole_is_rounded_like_its_target(float _w, float _h, bool _isRound, float _corner, float _expected)
    {
        Assert.Equal(_expected, UI_Focus_Manager.GetHoleRadius_Func(new Rect(10f, 10f, _w, _h), _isRound, _corner));
    }
}
