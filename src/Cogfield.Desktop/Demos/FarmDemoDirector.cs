using Cogfield.Engine.Hosting;
using Cogfield.Engine.Rendering;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;

namespace Cogfield.Desktop.Demos;

/// <summary>
/// Once the game has started: puts a load in the farm's box, frames the farm from above the way the farm camera
/// does, and taps collect on a timer.
/// </summary>
internal sealed class FarmDemoDirector : IFrameSystem
{
    /// <summary>Products put in the box before the first frame: eight crates on the pile.</summary>
    public const int StartingLoad = 85;

    /// <summary>Seconds after the farm shows until the first collect, and between two collects.</summary>
    public const float FirstCollect = 4f;

    public const float CollectGap = 25f;

    public const double StartingCash = 5e6;

    private bool _built;
    private float _untilCollect = FirstCollect;

    public void RunFrame()
    {
        if (!_built)
        {
            if (!Launch.HasInstance || !Launch.Instance.StartupDone)
            {
                return;
            }

            Build();
        }

        _untilCollect -= Time.DeltaTime;
        if (_untilCollect <= 0f)
        {
            _untilCollect = CollectGap;
            Send.SendMsg(SendType.FactoryCoinCollect, MsgArgs.Empty);
        }
    }

    private void Build()
    {
        _built = true;
        CurrencyMgr.Instance.AddCoin(StartingCash);
        var farm = FactoryMgr.Instance.GetCurrentFactory();
        for (int i = 0; farm != null && i < StartingLoad; i++)
        {
            farm.AddToCollectInCar(1 + i % 5);
        }

        Frame();
    }

    /// <summary>Looks down on the fields: orthographic, from high over the front of the farm.</summary>
    private static void Frame()
    {
        var camera = Camera.Main;
        if (camera == null)
        {
            return;
        }

        camera.Orthographic = true;
        camera.OrthographicSize = 24.12f;
        camera.NearClipPlane = 1f;
        camera.FarClipPlane = 300f;
        camera.Transform.Position = new System.Numerics.Vector3(0f, 50f, 20.54f);
        camera.Transform.LookAt(new System.Numerics.Vector3(0f, 0f, 20.54f - 50f / MathF.Tan(60f * MathF.PI / 180f)));
    }
}
