using System.Globalization;
using Platform.Loop;
using Platform.Scene;

namespace Pemblin.FrameWork;

/// <summary>
/// The start sequence: culture, frame rate, the clock, then every manager on the initializer list
/// through layers 0, 1 and 2 (all of a layer before any of the next).
/// </summary>
public class GameSystem_Manager : Behaviour
{
    public InitializeData[] iInitDataArr = [];
    public Node? logViewerObj;
    public bool isAutoInit = true;

    /// <summary>Implemented by every manager on the initializer list; called with 0, then 1, then 2.</summary>
    public interface IInitializer
    {
        void Init_Func(int _layer);
    }

    /// <summary>One entry of the initializer list.</summary>
    [Serializable]
    public struct InitializeData
    {
        public IInitializer? iInitializer;
        public string typeNameStr;

        public InitializeData(IInitializer? _iInitializer, string? _typeNameStr = null)
        {
            iInitializer = _iInitializer;
            typeNameStr = _typeNameStr ?? _iInitializer?.GetType().Name ?? string.Empty;
        }

        public readonly string GetTypeNameStr => typeNameStr;
    }

    public virtual void Init_Func()
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
        Runtime.Host.TargetFrameRate = 60;

        var timeSystem = Pemblin.TimeSystem_Manager.Instance;
        timeSystem.Init_Func();

        for (var layer = 0; layer < 3; layer++)
        {
            foreach (var data in iInitDataArr)
            {
                data.iInitializer?.Init_Func(layer);
            }
        }

        CallOfficial_Func();
        Owner.IsPersistent = true;

        void CallOfficial_Func()
        {
            if (logViewerObj is not null)
            {
                logViewerObj.Destroy();
                logViewerObj = null;
            }
        }
    }

    /// <summary>At creation the sequence starts by itself unless <see cref="isAutoInit"/> was cleared.</summary>
    protected override void OnAttach()
    {
        if (isAutoInit)
        {
            Init_Func();
        }
    }
}
