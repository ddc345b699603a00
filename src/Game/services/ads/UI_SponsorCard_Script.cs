using System.Numerics;
using Platform.Graphics;
using Platform.Loop;
using Platform.Scene;
using Platform.Services;

/// <summary>
/// The desktop's rewarded advertisement: a card over the whole screen counting down the seconds
/// in real time, with a close control in its corner. Waiting it out earns the reward; closing
/// it early does not.
/// </summary>
public sealed class UI_SponsorCard_Script : Behaviour, ISponsorCardPresenter, IDrawable
{
    public static readonly Vector2 CloseCenter = new(960f, 1800f);
    public static readonly Vector2 CloseSize = new(120f, 120f);

    private static readonly Color Shade = new(10, 12, 24);
    private static readonly Color Panel = new(52, 60, 104);
    private static readonly Color Accent = new(255, 236, 160);
    private static readonly Color CloseColor = new(200, 70, 70);

    public SponsorCard? currentCard;

    public static UI_SponsorCard_Script Create(Node _canvas)
    {
        var node = new Node("UI_SponsorCard") { IsPersistent = true };
        node.SetParent(_canvas);
        node.SetAsLastSibling();
        var script = node.AddComponent<UI_SponsorCard_Script>();
        node.SetActive(false);
        return script;
    }

    public void Present(SponsorCard card)
    {
        currentCard = card;
        Owner.SetAsLastSibling();
        Owner.SetActive(true);
    }

    /// <summary>The close control.</summary>
    public void CallBtn_Close_Func() => currentCard?.Close();

    public override void Update()
    {
        if (currentCard is not { } card)
        {
            return;
        }

        var pointer = Runtime.Pointer;
        if (pointer.IsPressed && IsInside(pointer.Position, CloseCenter, CloseSize))
        {
            CallBtn_Close_Func();
        }
        else
        {
            card.Tick(Runtime.Time.UnscaledDeltaTime);
        }

        if (card.IsEnded)
        {
            currentCard = null;
            Owner.SetActive(false);
        }
    }

    public void Draw(IRenderer renderer)
    {
        if (currentCard is not { } card)
        {
            return;
        }

        var canvas = Runtime.Host.Canvas;
        var center = new Vector2(canvas.Width / 2f, canvas.Height / 2f);
        renderer.FillRect(center, new Vector2(canvas.Width, canvas.Height), 0f, Shade);
        renderer.FillRect(center, new Vector2(880f, 1100f), 0f, Panel);
        renderer.DrawText("Sponsored", new Vector2(center.X - 250f, center.Y + 420f), 90f, Accent);
        renderer.DrawText(card.RemainingWholeSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(center.X - 40f, center.Y + 80f), 160f, Accent);
        var progress = card.Duration <= 0f ? 1f : 1f - (card.Remaining / card.Duration);
        renderer.FillRect(new Vector2(center.X - 350f + (350f * progress), center.Y - 300f), new Vector2(700f * progress, 30f), 0f, Accent);
        renderer.FillRect(CloseCenter, CloseSize, 0f, CloseColor);
        renderer.DrawText("X", CloseCenter + new Vector2(-25f, 40f), 80f, Accent);
    }

    protected override void OnEnable() => WantsUpdate = true;

    private static bool IsInside(Vector2 point, Vector2 center, Vector2 size) =>
        MathF.Abs(point.X - center.X) <= size.X / 2f && MathF.Abs(point.Y - center.Y) <= size.Y / 2f;
}
