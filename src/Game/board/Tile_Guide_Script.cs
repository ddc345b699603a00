using System.Numerics;
using Platform.Scene;
using Platform.Tweening;
using Platform.Ui;

/// <summary>A path marker on a searched cell: shown at full strength, fading back into its pool "TileGuide".</summary>
public sealed class Tile_Guide_Script : Behaviour
{
    public Image? img;

    private Action? fadeDoneDel;

    public static Tile_Guide_Script Activate_Func(int _x, int _y, Node _parentTrf, float _scale)
    {
        var guide = BoardPools.SpawnGuide_Func(_parentTrf, _scale);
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

        Tweens.Kill(Node);
        if (img?.Node is { } imgNode)
        {
            Tweens.Kill(imgNode);
        }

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

    private void Show()
    {
        if (img is null)
        {
            return;
        }

        img.Color = img.Color.WithAlpha(1f);
        fadeDoneDel ??= () => Deactivate_Func(false);
        Tweens.Fade(img, 0f, DataBase_Manager.Instance.tile.tileGuideFadeTime).OnComplete(fadeDoneDel);
    }
}
