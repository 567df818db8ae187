using Cogfield.Engine.Hosting;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;

namespace Cogfield.Desktop.Demos;

/// <summary>
/// Once the game has started: puts a load in the farm's box and taps collect on a timer. The farm camera frames
/// the fields.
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
    }
}
