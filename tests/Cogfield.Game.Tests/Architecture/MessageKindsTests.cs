using System.Xml.Linq;
using Cogfield.Game.Foundation;
using Cogfield.Game.Progression;

namespace Cogfield.Game.Tests.Architecture;

/// <summary>Every kind of message is documented, sent and heard, each by a constant kind, as the compiled game shows.</summary>
public sealed class MessageKindsTests
{
    /// <summary>
    /// Kinds that may lack a sender or a listener, each with its reason. Empty: a kind nobody sends or nobody hears
    /// is removed, not kept.
    /// </summary>
    private static readonly Dictionary<SendType, string> s_oneSided = [];

    private static readonly BusUses s_game = BusUses.Of(typeof(Send).Assembly);

    [Fact]
    public void Every_kind_is_both_sent_and_heard()
    {
        var heardOnly = Kinds().Where(k => !s_game.Sent.ContainsKey(k) && s_game.Heard.ContainsKey(k)).ToList();
        var sentOnly = Kinds().Where(k => s_game.Sent.ContainsKey(k) && !s_game.Heard.ContainsKey(k)).ToList();
        var neither = Kinds().Where(k => !s_game.Sent.ContainsKey(k) && !s_game.Heard.ContainsKey(k)).ToList();

        Assert.True(heardOnly.Count + sentOnly.Count + neither.Count == 0,
            "heard but never sent: " + string.Join(", ", heardOnly)
            + "\nsent but never heard: " + string.Join(", ", sentOnly)
            + "\nneither: " + string.Join(", ", neither));
    }

    [Fact]
    public void Every_send_and_every_listener_names_its_kind_by_a_constant()
    {
        Assert.True(s_game.Computed.Count == 0, string.Join("\n", s_game.Computed));
    }

    [Fact]
    public void A_kind_with_a_typed_sender_is_sent_through_it_alone()
    {
        Assert.True(s_game.SentByHand.Count == 0, string.Join("\n", s_game.SentByHand));
        Assert.Equal(s_game.TypedSenders.Count, s_game.TypedSenders.Values.Distinct().Count());
    }

    [Fact]
    public void The_game_adds_and_removes_listeners_only_through_declared_lists()
    {
        Assert.True(s_game.ListenersByHand.Count == 0, string.Join("\n", s_game.ListenersByHand));
    }

    [Fact]
    public void Only_a_typed_sender_sends_arguments_and_only_its_readers_read_them()
    {
        Assert.True(s_game.ArgumentsByHand.Count == 0, string.Join("\n", s_game.ArgumentsByHand));
        Assert.True(s_game.PositionalReads.Count == 0, string.Join("\n", s_game.PositionalReads));
    }

    [Fact]
    public void Every_kind_documents_its_arguments()
    {
        var docs = XDocument.Load(Path.ChangeExtension(typeof(Send).Assembly.Location, ".xml"));
        var documented = docs.Descendants("member")
            .Where(m => m.Element("summary")?.Value.Trim().Length > 0)
            .Select(m => (string)m.Attribute("name")!)
            .ToHashSet(StringComparer.Ordinal);

        var undocumented = Enum.GetNames<SendType>().Where(name => !documented.Contains("F:" + typeof(SendType).FullName + "." + name)).ToList();

        Assert.True(undocumented.Count == 0, "kinds without a summary of their arguments: " + string.Join(", ", undocumented));
    }

    [Fact]
    public void The_reader_finds_sends_listeners_computed_kinds_and_positional_reads_in_compiled_code()
    {
        var uses = BusUses.Of(typeof(MessageKindsTests).Assembly);

        // Places are named by the outermost type: the sample is nested in this class.
        const string Here = nameof(MessageKindsTests) + ".";
        Assert.Contains(Here + nameof(Sample.Save), uses.Sent[SendType.SaveGame]);
        Assert.Contains(Here + nameof(Sample.Listeners), uses.Heard[SendType.LangChange]);
        Assert.Contains(Here + nameof(Sample.Hear), uses.Heard[SendType.DayGoby]);
        Assert.Contains(Here + nameof(Sample.Hear) + " registers by hand", uses.ListenersByHand);
        Assert.DoesNotContain(uses.ListenersByHand, use => use.StartsWith(Here + nameof(Sample.Listeners) + " ", StringComparison.Ordinal));
        Assert.Contains(Here + nameof(Sample.SendAny) + " sends a computed kind", uses.Computed);
        Assert.Contains(Here + nameof(Sample.SendDay) + " sends SignDayChange with arguments", uses.ArgumentsByHand);
        Assert.DoesNotContain(uses.ArgumentsByHand, use => use.StartsWith(Here + nameof(Sample.Save) + " ", StringComparison.Ordinal));
        Assert.Contains(Here + nameof(Sample.ReadDay) + " reads its arguments by position", uses.PositionalReads);
        Assert.DoesNotContain(uses.PositionalReads, use => use.StartsWith(Here + nameof(Sample.ReadTyped) + " ", StringComparison.Ordinal));
    }

    private static IEnumerable<SendType> Kinds() => Enum.GetValues<SendType>().Where(k => !s_oneSided.ContainsKey(k));

    /// <summary>
    /// Uses of the bus for the reader to find: a send, two listeners, a send whose kind is computed, a send with
    /// arguments, a listener that reads one by its index and one that reads it through the typed reader.
    /// </summary>
    private static class Sample
    {
        private static int s_day;

        public static void Save() => Send.SendMsg(SendType.SaveGame, MsgArgs.Empty);

        public static MsgListeners Listeners() => new MsgListeners().On(SendType.LangChange, _ => { });

        public static void Hear(BroadcastCallBack callback) => Send.RegisterMsg(SendType.DayGoby, callback);

        public static void SendAny(bool save) => Send.SendMsg(save ? SendType.SaveGame : SendType.LangChange, MsgArgs.Empty);

        public static void SendDay(int day) => Send.SendMsg(SendType.SignDayChange, [day]);

        public static void ReadDay(object[] objs) => s_day = (int)objs[0];

        public static void ReadTyped(object[] objs) => s_day = SignDayChangeMsg.Day(objs);

        public static int LastDay => s_day;
    }
}
