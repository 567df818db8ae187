/*
 * Pins the delivery rules of the message broadcaster: order, duplicates, changes to the listeners
 * during a broadcast, nesting, errors and allocation. The ordering tests register Listener objects
 * that add their names to the shared _heard list, send messages and compare the list with the
 * expected sequence. Registrations live in the single Send.Instance and not in the test class, so
 * each test sets up a GameTestContext of its own and disposes it.
 */
using Cogfield.Engine.Diagnostics;
using Cogfield.Game.Foundation;
using Cogfield.Game.Tests.Support;

namespace Cogfield.Game.Tests.Foundation;

public sealed class SendTests : IDisposable
{
    private readonly GameTestContext _context = new();
    private readonly List<string> _heard = [];

    public void Dispose() => _context.Dispose();

    [Fact]
    public void Listeners_hear_in_registration_order_and_duplicates_are_kept_once()
    {
        var a = new Listener("a", _heard);
        var b = new Listener("b", _heard);
        Send.RegisterMsg(SendType.GoldChange, a.Hear);
        Send.RegisterMsg(SendType.GoldChange, b.Hear);
        // Each mention of a.Hear makes a new delegate, so the duplicate is recognised by equality,
        // meaning the same receiver and method, and not by reference. The unregistering below
        // relies on this too.
        Send.RegisterMsg(SendType.GoldChange, a.Hear);

        Send.SendMsg(SendType.GoldChange, MsgArgs.Empty);

        Assert.Equal(["a", "b"], _heard);
        Send.UnregisterMsg(SendType.GoldChange, a.Hear);
        Assert.Equal(1, Send.Instance.ListenerCount(SendType.GoldChange));
    }

    [Fact]
    public void The_same_method_on_two_receivers_is_two_listeners()
    {
        // Delegates over one method are unequal when their receivers differ; comparing the methods
        // alone would lose y.
        Send.RegisterMsg(SendType.FactoryChange, new Listener("x", _heard).Hear);
        Send.RegisterMsg(SendType.FactoryChange, new Listener("y", _heard).Hear);

        Send.SendMsg(SendType.FactoryChange, MsgArgs.Empty);

        Assert.Equal(["x", "y"], _heard);
    }

    [Fact]
    public void A_listener_removed_during_a_broadcast_is_still_called_by_it_but_not_by_the_next()
    {
        var late = new Listener("late", _heard);
        BroadcastCallBack remover = _ =>
        {
            _heard.Add("remover");
            Send.UnregisterMsg(SendType.SaveGame, late.Hear);
        };
        Send.RegisterMsg(SendType.SaveGame, remover);
        Send.RegisterMsg(SendType.SaveGame, late.Hear);

        // A broadcast works on the listeners as they stood when it began. The first send therefore
        // still calls late after its removal, and the second calls remover alone.
        Send.SendMsg(SendType.SaveGame, MsgArgs.Empty);
        Send.SendMsg(SendType.SaveGame, MsgArgs.Empty);

        Assert.Equal(["remover", "late", "remover"], _heard);
    }

    [Fact]
    public void A_listener_registered_during_a_broadcast_hears_only_later_broadcasts()
    {
        var added = new Listener("added", _heard);
        BroadcastCallBack adder = _ =>
        {
            _heard.Add("adder");
            Send.RegisterMsg(SendType.SaveGame, added.Hear);
        };
        Send.RegisterMsg(SendType.SaveGame, adder);

        // The first send reaches adder alone and the second reaches adder and added. That second
        // run registers added once more, which changes nothing because it is already there.
        Send.SendMsg(SendType.SaveGame, MsgArgs.Empty);
        Send.SendMsg(SendType.SaveGame, MsgArgs.Empty);

        Assert.Equal(["adder", "adder", "added"], _heard);
    }

    [Fact]
    public void A_listener_may_unregister_itself_and_broadcasts_may_nest()
    {
        // Set to null first, because the lambda has to refer to its own delegate in order to
        // unregister it.
        BroadcastCallBack? once = null;
        once = _ =>
        {
            _heard.Add("once");
            Send.UnregisterMsg(SendType.GoldChange, once!);
            // The nested send runs to its end inside the outer one, before second is reached. In
            // the next outer send once is gone, so only second is heard again.
            Send.SendMsg(SendType.DiamondChange, MsgArgs.Empty);
            _heard.Add("once-after-nested");
        };
        Send.RegisterMsg(SendType.GoldChange, once);
        Send.RegisterMsg(SendType.GoldChange, new Listener("second", _heard).Hear);
        Send.RegisterMsg(SendType.DiamondChange, new Listener("nested", _heard).Hear);

        Send.SendMsg(SendType.GoldChange, MsgArgs.Empty);
        Send.SendMsg(SendType.GoldChange, MsgArgs.Empty);

        Assert.Equal(["once", "nested", "once-after-nested", "second", "second"], _heard);
    }

    [Fact]
    public void An_error_in_a_listener_reaches_the_sender_and_stops_that_broadcast()
    {
        Send.RegisterMsg(SendType.SaveGame, _ => throw new InvalidOperationException("listener failed"));
        Send.RegisterMsg(SendType.SaveGame, new Listener("after", _heard).Hear);

        // The exception passes through SendMsg uncaught and ends the round, so the listener
        // registered later is not reached.
        Assert.Throws<InvalidOperationException>(() => Send.SendMsg(SendType.SaveGame, MsgArgs.Empty));
        Assert.Empty(_heard);
    }

    [Fact]
    public void A_broadcast_with_reused_arguments_allocates_nothing()
    {
        double total = 0;
        var receiver = new Summer(v => total += v);
        Send.RegisterMsg(SendType.FloorEarnCoin, receiver.Hear);
        Send.RegisterMsg(SendType.FloorEarnCoin, new Summer(_ => { }).Hear);
        var args = new MsgArgs(2);
        // A warm-up that keeps one-time costs out of the measurement; it adds 100 × 2.0 = 200 to
        // total.
        for (int i = 0; i < 100; i++)
        {
            Send.SendMsg(SendType.FloorEarnCoin, args.Set(0, 1).Set(1, 2.0).Array);
        }

        long allocated = AllocationMeter.Measure(() =>
        {
            // The values change with every pass, so boxing each one into a new object would show
            // up in the count.
            for (int i = 0; i < 10_000; i++)
            {
                Send.SendMsg(SendType.FloorEarnCoin, args.Set(0, i).Set(1, (double)i).Array);
            }
        });

        Assert.Equal(0, allocated);
        // The 200 comes from the warm-up and 49,995,000 is the sum of 0 to 9,999, or 10,000 ×
        // 9,999 / 2. A stale value in the reused array would spoil the total, as would measuring
        // more than one run.
        Assert.Equal(200 + 49_995_000.0, total);
    }

    private sealed class Listener(string name, List<string> heard)
    {
        public void Hear(object[] _) => heard.Add(name);
    }

    /// <summary>
    /// Unboxing works only on the exact type, so an int in the second place would throw; this is
    /// why the sending loop casts i to double.
    /// </summary>
    private sealed class Summer(Action<double> add)
    {
        public void Hear(object[] _objs) => add((double)_objs[1]);
    }
}
