/*
 * Covers MsgListeners, which gathers message listeners with On, registers them with Send on Listen
 * and takes them out again on Forget. Callbacks add words to _heard, so its contents show who was
 * called, how often and in what order. The last two tests turn to typed messages, whose arguments
 * travel in an object array that listeners read through the message's own class.
 */
using Cogfield.Engine.Diagnostics;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.Tests.Support;

namespace Cogfield.Game.Tests.Foundation;

public sealed class MsgListenersTests : IDisposable
{
    private readonly GameTestContext _context = new();
    private readonly List<string> _heard = [];

    public void Dispose() => _context.Dispose();

    [Fact]
    public void Listen_registers_every_declared_listener_once_and_Forget_removes_them()
    {
        var listeners = new MsgListeners()
            .On(SendType.GoldChange, _ => _heard.Add("gold"))
            .On(SendType.DiamondChange, _ => _heard.Add("diamond"));

        listeners.Listen();
        // The second Listen must change nothing; a double registration would put "gold" and
        // "diamond" in the list twice.
        listeners.Listen();
        Send.SendMsg(SendType.GoldChange, MsgArgs.Empty);
        Send.SendMsg(SendType.DiamondChange, MsgArgs.Empty);
        listeners.Forget();
        Send.SendMsg(SendType.GoldChange, MsgArgs.Empty);

        Assert.Equal(["gold", "diamond"], _heard);
        Assert.Equal(0, Send.Instance.ListenerCount(SendType.GoldChange));
        Assert.False(listeners.IsListening);
    }

    [Fact]
    public void Forget_leaves_a_listener_that_was_registered_before_it_listened()
    {
        // One delegate is used for two messages. Only SaveGame had it before Listen, so Forget
        // must leave it there and remove it from LangChange, which gives exactly one "shared".
        BroadcastCallBack shared = _ => _heard.Add("shared");
        Send.RegisterMsg(SendType.SaveGame, shared);
        var listeners = new MsgListeners().On(SendType.SaveGame, shared).On(SendType.LangChange, shared);

        listeners.Listen();
        listeners.Forget();
        Send.SendMsg(SendType.SaveGame, MsgArgs.Empty);
        Send.SendMsg(SendType.LangChange, MsgArgs.Empty);

        Assert.Equal(["shared"], _heard);
    }

    [Fact]
    public void A_listener_declared_while_listening_hears_at_once_and_is_forgotten_with_the_rest()
    {
        var listeners = new MsgListeners();
        listeners.Listen();
        // Declared after Listen, so it has to be registered straight away. The second "factory"
        // shows it was also kept for the next Listen.
        listeners.On(SendType.FactoryChange, _ => _heard.Add("factory"));
        Send.SendMsg(SendType.FactoryChange, MsgArgs.Empty);

        listeners.Forget();
        listeners.Listen();
        Send.SendMsg(SendType.FactoryChange, MsgArgs.Empty);

        Assert.Equal(["factory", "factory"], _heard);
    }

    [Fact]
    public void Listening_again_after_forgetting_allocates_nothing()
    {
        var listeners = new MsgListeners().On(SendType.GoldChange, _ => { }).On(SendType.DiamondChange, _ => { });
        // One round outside the meter lets any storage that is built on first use be made before
        // measuring.
        listeners.Listen();
        listeners.Forget();

        long allocated = AllocationMeter.Measure(() =>
        {
            for (int i = 0; i < 100; i++)
            {
                listeners.Listen();
                listeners.Forget();
            }
        });

        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// The first listener answers floor 1 by sending floor 2, so the inner broadcast finishes
    /// before the second listener gets the outer one: (2, 20) is recorded, then (1, 10). If both
    /// sends shared one array, the outer message would read as floor 2 as well. The check for floor
    /// 1 also stops the sending from repeating without end.
    /// </summary>
    [Fact]
    public void A_typed_message_sent_again_by_its_own_listener_leaves_the_outer_arguments_alone()
    {
        var seen = new List<(int Floor, double Amount)>();
        Send.RegisterMsg(SendType.FloorEarnCoin, args =>
        {
            if (FloorEarnCoinMsg.FloorID(args) == 1)
            {
                FloorEarnCoinMsg.Send(2, 20);
            }
        });
        Send.RegisterMsg(SendType.FloorEarnCoin, args => seen.Add((FloorEarnCoinMsg.FloorID(args), FloorEarnCoinMsg.Amount(args))));

        FloorEarnCoinMsg.Send(1, 10);

        Assert.Equal([(2, 20.0), (1, 10.0)], seen);
    }

    [Fact]
    public void A_typed_message_lets_go_of_its_objects_once_the_broadcast_is_over()
    {
        var crop = new ProductInfo_2();
        object? during = null;
        object[]? array = null;
        Send.RegisterMsg(SendType.ProductHarvers_Type2, args =>
        {
            during = ProductHarvestMsg.Crop(args);
            // Keeps the array past the broadcast, which shows the rule for listeners: read the
            // arguments during the call, because the slot is null afterwards.
            array = args;
        });

        ProductHarvestMsg.Send(crop);

        Assert.Same(crop, during);
        Assert.Null(array![0]);
    }
}
