using Platform.Loop;
using Platform.Scene;
using Platform.Ui;

/// <summary>A cloud drifting across the lobby's sky, wrapping round when it leaves the screen.</summary>
public class UI_CloudMove_Script : Behaviour
{
    public float moveSpeed = 30f;
    public bool isLeftMove = true;
    public float minX;
    public float maxX;

    /// <summary>Sets the wrap points from the screen's width and the cloud's own.</summary>
    public void Init_Func(float _screenWidth)
    {
        var width = (Owner as RectNode)?.SizeDelta.X ?? 0f;
        minX = -((_screenWidth * 0.5f) + width);
        maxX = (_screenWidth * 0.5f) + width;
        WantsUpdate = true;
    }

    public override void Update()
    {
        if (Owner is not RectNode rect)
        {
            return;
        }

        var pos = rect.AnchoredPosition;
        pos.X += moveSpeed * Runtime.Time.DeltaTime * (isLeftMove ? -1f : 1f);
        if (pos.X < minX)
        {
            pos.X = maxX;
        }
        else if (pos.X > maxX)
        {
            pos.X = minX;
        }

        rect.AnchoredPosition = pos;
    }
}
