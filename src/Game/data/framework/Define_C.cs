using System.Numerics;

namespace Pemblin.FrameWork;

/// <summary>Framework constants: saving, the development clock offset, the follow camera and shakes.</summary>
public sealed class Define_C : DataGroupTemplate
{
    /// <summary>The material every sprite uses when its own names none.</summary>
    public const string DefaultSpriteMaterialName = "Sprite-Default";

    public bool isSaveActivate = true;
    public float saveInterval = 3f;
    public int testAddDay;
    public int testAddHour;
    public int testAddMin;
    public int testAddSec;

    /// <summary>Name of the default sprite material; empty means the engine's default sprite shader.</summary>
    public string spriteDefaultMat = string.Empty;
    public float camera_follow_distCon = 0.01f;
    public float camera_follow_Speed = 2f;
    public Vector3 camera_follow_Offset = new(0f, 0f, -10f);
    public ShakeData[] shakeDataArr = [new ShakeData()];

    /// <summary>Name of the placeholder texture.</summary>
    public string emptyTexture = string.Empty;

    public override string GetTypeNameStr => "Define";

    /// <summary>The default sprite material; when none is authored the engine's own is named and kept.</summary>
    public string GetSpriteDefaultMat
    {
        get
        {
            if (string.IsNullOrEmpty(spriteDefaultMat))
            {
                spriteDefaultMat = DefaultSpriteMaterialName;
            }

            return spriteDefaultMat;
        }
    }
}
