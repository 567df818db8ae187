using System.Reflection;
using System.Reflection.Emit;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.Tests.Architecture;

/// <summary>
/// Where the game sends and hears each kind of message, read from its compiled code: every call to
/// <see cref="Send.SendMsg"/> or to a typed sender's <c>Send</c> (a class holding a <see cref="MsgSender"/> of
/// one kind), and every registration through <see cref="Send.RegisterMsg"/> or <see cref="MsgListeners.On"/>,
/// with the kind it passes. A kind that is not a constant at its call is listed apart; only the bus itself
/// forwards kinds it is given. Also listed: sends by hand that carry arguments, listeners that read them by
/// position, and listeners added or removed straight on the bus.
/// </summary>
public sealed class BusUses
{
    private static readonly Type[] s_bus = [typeof(Send), typeof(BaseSend<,>), typeof(MsgListeners), typeof(MsgSender)];

    private BusUses()
    {
    }

    /// <summary>Kind → the methods that send it.</summary>
    public Dictionary<SendType, List<string>> Sent { get; } = [];

    /// <summary>Kind → the methods that register a listener for it.</summary>
    public Dictionary<SendType, List<string>> Heard { get; } = [];

    /// <summary>Calls whose kind is not a constant, as "Type.Method sends/hears a computed kind".</summary>
    public List<string> Computed { get; } = [];

    /// <summary>The typed senders: each class holding a <see cref="MsgSender"/>, with the kind it sends.</summary>
    public Dictionary<Type, SendType> TypedSenders { get; } = [];

    /// <summary>Kinds that have a typed sender and are also sent by hand, as "Type.Method sends Kind by hand".</summary>
    public List<string> SentByHand { get; } = [];

    /// <summary>
    /// Registrations and removals made straight on the bus rather than through a declared <see cref="MsgListeners"/>,
    /// as "Type.Method registers by hand" or "Type.Method removes by hand".
    /// </summary>
    public List<string> ListenersByHand { get; } = [];

    /// <summary>Sends by hand that carry arguments other than <see cref="MsgArgs.Empty"/>, as "Type.Method sends Kind with arguments".</summary>
    public List<string> ArgumentsByHand { get; } = [];

    /// <summary>
    /// Listeners (methods taking only the argument array) outside the typed senders that read an argument at a
    /// fixed index, as "Type.Method reads its arguments by position".
    /// </summary>
    public List<string> PositionalReads { get; } = [];

    public static BusUses Of(Assembly assembly)
    {
        var uses = new BusUses();
        var calls = CallSite.In(assembly).ToList();
        foreach (var call in calls.Where(c => c.Callee.DeclaringType == typeof(MsgSender) && c.Callee.IsConstructor))
        {
            if (call.Arguments[0]?.IntConstant is int kind)
            {
                uses.TypedSenders[Outermost(call.Caller.DeclaringType!)] = (SendType)kind;
            }
        }

        foreach (var call in calls)
        {
            var owner = call.Callee.DeclaringType;
            if (owner != null && call.Callee.Name == nameof(MsgSender.Send) && uses.TypedSenders.TryGetValue(owner, out var typed)
                && Outermost(call.Caller.DeclaringType!) != owner)
            {
                Add(uses.Sent, typed, Outermost(call.Caller.DeclaringType!).Name + "." + call.Caller.Name);
            }
        }

        foreach (var call in calls.Where(c => IsAddOrRemove(c.Callee) && !IsBus(c.Caller.DeclaringType!)))
        {
            string verb = call.Callee.Name == nameof(Send.RegisterMsg) ? " registers by hand" : " removes by hand";
            uses.ListenersByHand.Add(Outermost(call.Caller.DeclaringType!).Name + "." + call.Caller.Name + verb);
        }

        foreach (var call in calls)
        {
            var into = IsSend(call.Callee) ? uses.Sent : IsHear(call.Callee) ? uses.Heard : null;
            if (into == null || IsBus(call.Caller.DeclaringType!))
            {
                continue;
            }

            string where = Outermost(call.Caller.DeclaringType!).Name + "." + call.Caller.Name;
            if (call.Arguments.Length > 0 && call.Arguments[0]?.IntConstant is int value)
            {
                var kind = (SendType)value;
                bool typedSender = uses.TypedSenders.TryGetValue(Outermost(call.Caller.DeclaringType!), out var own) && own == kind;
                if (into == uses.Sent && !typedSender && uses.TypedSenders.ContainsValue(kind))
                {
                    uses.SentByHand.Add(where + " sends " + kind + " by hand");
                }

                if (!typedSender)
                {
                    Add(into, kind, where);
                }

                if (into == uses.Sent && !typedSender && !IsEmptyArguments(call))
                {
                    uses.ArgumentsByHand.Add(where + " sends " + kind + " with arguments");
                }
            }
            else
            {
                uses.Computed.Add(where + (into == uses.Sent ? " sends" : " hears") + " a computed kind");
            }
        }

        foreach (var method in Methods(assembly))
        {
            var owner = Outermost(method.DeclaringType!);
            if (!uses.TypedSenders.ContainsKey(owner) && !IsBus(owner) && ReadsByPosition(method))
            {
                uses.PositionalReads.Add(owner.Name + "." + method.Name + " reads its arguments by position");
            }
        }

        return uses;
    }

    private static bool IsEmptyArguments(CallSite call) =>
        call.Arguments.Length > 1 && call.Arguments[1] is { } pushed && pushed.Code == OpCodes.Call
        && call.Caller.Module.ResolveMethod((int)pushed.Operand) is { } getter
        && getter.DeclaringType == typeof(MsgArgs) && getter.Name == "get_" + nameof(MsgArgs.Empty);

    private static IEnumerable<MethodInfo> Methods(Assembly assembly) =>
        assembly.GetTypes().SelectMany(t => t.GetMethods(
            BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly));

    /// <summary>A listener's shape (one object[], nothing returned) loading its array, a constant and then an element.</summary>
    private static bool ReadsByPosition(MethodInfo method)
    {
        var parameters = method.GetParameters();
        if (method.ReturnType != typeof(void) || parameters.Length != 1 || parameters[0].ParameterType != typeof(object[])
            || method.GetMethodBody()?.GetILAsByteArray() is not { } il)
        {
            return false;
        }

        int argument = method.IsStatic ? 0 : 1;
        var code = IlInstruction.Read(il);
        for (int i = 0; i + 2 < code.Count; i++)
        {
            if (LoadsArgument(code[i], argument) && code[i + 1].IntConstant != null
                && code[i + 2].Code.Name!.StartsWith("ldelem", StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    private static bool LoadsArgument(IlInstruction instruction, int index) =>
        instruction.Code.Value switch
        {
            >= 0x02 and <= 0x05 => instruction.Code.Value - 0x02 == index,
            0x0E => instruction.Operand == index,
            _ => false,
        };

    private static void Add(Dictionary<SendType, List<string>> into, SendType kind, string where)
    {
        if (!into.TryGetValue(kind, out var list))
        {
            into[kind] = list = [];
        }

        list.Add(where);
    }

    private static bool IsSend(MethodBase method) => method.DeclaringType == typeof(Send) && method.Name == nameof(Send.SendMsg);

    private static bool IsAddOrRemove(MethodBase method) =>
        method.DeclaringType == typeof(Send) && method.Name is nameof(Send.RegisterMsg) or nameof(Send.UnregisterMsg);

    private static bool IsHear(MethodBase method) =>
        (method.DeclaringType == typeof(Send) && method.Name == nameof(Send.RegisterMsg))
        || (method.DeclaringType == typeof(MsgListeners) && method.Name == nameof(MsgListeners.On));

    private static bool IsBus(Type type)
    {
        var outer = Outermost(type);
        return s_bus.Contains(outer.IsGenericType ? outer.GetGenericTypeDefinition() : outer);
    }

    private static Type Outermost(Type type)
    {
        while (type.DeclaringType != null)
        {
            type = type.DeclaringType;
        }

        return type;
    }
}
