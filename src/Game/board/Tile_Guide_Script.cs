/*
 * Activate_Func takes a guide from the pool, places it and starts the fade through Show. Update
 * then lowers the alpha until the time is up and calls Deactivate_Func, which hands the guide
 * back. WantsUpdate is set in Show and cleared in Deactivate_Func, so it brackets the fade.
 */
using System.Numerics;
using Platform.Scene;
using Platform.Tweening;
using Platform.Ui;

/// <summary>A path marker on a searched cell: shown at full strength, fading back into its pool "TileGuide".</summary>
public sealed class Tile_Guide_Script : Behaviour, Pemblin.PoolingSystem.IPooler
{
    public Image? img;

    private float fadeElapsed;

    public void InitializedByPoolingSystem() => Deactivate_Func(true);

    public static Tile_Guide_Script Activate_Func(int _x, int _y, Node _parentTrf, float _scale)
    {
        var guide = BoardPools.SpawnGuide_Func(_parentTrf, _scale);
        // Cells are 100 units apart: cell (2, 3) lands at (200, 300).
        guide.Node!.LocalPosition = new Vector2(_x * 100f, _y * 100f);
        guide.Node.SetActive(true);
        guide.Show();
        return guide;
    }

    public void Deactivate_Func(bool _isInit)
    {
        if (Node is null)
        {
            return;
        }

        WantsUpdate = false;
        // The ActiveSelf test keeps a repeated call from despawning the same guide twice.
        if (!_isInit && Node.ActiveSelf)
        {
            Node.SetActive(false);
            BoardPools.DespawnGuide_Func(this);
        }
        else if (_isInit)
        {
            Node.SetActive(false);
        }
    }

    public override void Update()
    {
        if (img is null)
        {
            return;
        }

        var time = DataBase_Manager.Instance.tile.tileGuideFadeTime;
        fadeElapsed += Platform.Loop.Runtime.Time.DeltaTime;
        // A fade time of zero or less gives t = 1, so the guide leaves on its first update.
        var t = time > 0f ? Math.Min(1f, fadeElapsed / time) : 1f;
        // OutQuad drops fastest at the start: at t = 0.5 the alpha is already 0.25.
        img.Color = img.Color.WithAlpha(1f - Easing.Evaluate(Ease.OutQuad, t));
        if (t >= 1f)
        {
            Deactivate_Func(false);
        }
    }

    // Faded on its own clock, like the falling tiles, so markers allocate nothing.
    private void Show()
    {
        if (img is null)
        {
            return;
        }

        img.Color = img.Color.WithAlpha(1f);
        fadeElapsed = 0f;
        WantsUpdate = true;
    }
}
