/*
 * Finds which instruction produced each argument of a call by simulating the evaluation stack in
 * one forward pass over a method's IL. For each instruction, Of settles the incoming stack,
 * removes as many entries as Pops counts, records a CallSite if Pops resolved a callee, then lets
 * Push add the results. Stacks carried by jumps wait under their target offset until the pass
 * arrives there, where Merge combines them with the stack that falls through.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Cogfield.Game.Tests.Architecture;

/// <summary>
/// A call in a compiled method, with the instruction that pushed each of its arguments (null where two paths of
/// the code pushed different ones). Found by following the evaluation stack through the method's instructions.
/// </summary>
public sealed record CallSite(MethodBase Caller, MethodBase Callee, IlInstruction?[] Arguments)
{
    private const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>Every call made by the methods and constructors of every type of <paramref name="assembly"/>.</summary>
    public static IEnumerable<CallSite> In(Assembly assembly) =>
        assembly.GetTypes()
            .SelectMany(t => t.GetMethods(Declared).Cast<MethodBase>().Concat(t.GetConstructors(Declared)))
            .SelectMany(Of);

    /// <summary>The calls <paramref name="method"/> makes.</summary>
    public static IEnumerable<CallSite> Of(MethodBase method)
    {
        var body = method.GetMethodBody();
        // Abstract and extern methods have no IL body, so they contribute no calls.
        if (body == null)
        {
            return [];
        }

        var owner = method.DeclaringType!;
        // Tokens inside generic code may mention type parameters; ResolveMethod needs these
        // arguments to resolve them.
        var typeArgs = owner.IsGenericType ? owner.GetGenericArguments() : null;
        var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        var instructions = IlInstruction.Read(body.GetILAsByteArray()!);
        var handlerStarts = body.ExceptionHandlingClauses
            .SelectMany(c => c.Flags == ExceptionHandlingClauseOptions.Filter ? [c.HandlerOffset, c.FilterOffset] : new[] { c.HandlerOffset })
            .ToHashSet();
        // A catch or filter is entered with the exception on the stack, which no instruction
        // pushed, hence the single null below; finally and fault blocks start empty.
        var catchStarts = body.ExceptionHandlingClauses
            .Where(c => c.Flags is ExceptionHandlingClauseOptions.Clause or ExceptionHandlingClauseOptions.Filter)
            .SelectMany(c => c.Flags == ExceptionHandlingClauseOptions.Filter ? [c.HandlerOffset, c.FilterOffset] : new[] { c.HandlerOffset })
            .ToHashSet();

        var calls = new List<CallSite>();
        var waiting = new Dictionary<int, List<IlInstruction?>>();
        var stack = new List<IlInstruction?>();
        bool reachable = true;
        foreach (var instruction in instructions)
        {
            // After an unconditional jump the leftover stack belongs to another path, so only the
            // recorded stack counts; if the previous instruction also falls through, the two are
            // merged.
            if (waiting.Remove(instruction.Offset, out var joined))
            {
                stack = reachable ? Merge(stack, joined) : joined;
            }
            else if (!reachable || handlerStarts.Contains(instruction.Offset))
            {
                stack = catchStarts.Contains(instruction.Offset) ? [null] : [];
            }

            MethodBase? callee = null;
            int pops = Pops(instruction, method, ref callee, typeArgs, methodArgs);
            // If the simulated stack is too short, popped is empty, so Arguments can hold fewer
            // entries than the callee has parameters.
            var popped = stack.Count >= pops ? stack.GetRange(stack.Count - pops, pops) : [];
            stack.RemoveRange(Math.Max(0, stack.Count - pops), Math.Min(pops, stack.Count));
            if (callee != null)
            {
                calls.Add(new CallSite(method, callee, ArgumentsOf(callee, instruction, popped)));
            }

            Push(stack, instruction, callee, popped);
            // This runs after the pops and pushes, so the target gets the stack as the jump leaves
            // it. The copy is needed because stack goes on changing. A backward target has already
            // been passed, so its entry does not affect the result.
            foreach (int target in instruction.Targets ?? [])
            {
                waiting[target] = waiting.TryGetValue(target, out var other) ? Merge(other, stack) : [.. stack];
            }

            reachable = !EndsFlow(instruction.Code);
        }

        return calls;
    }

    private static IlInstruction?[] ArgumentsOf(MethodBase callee, IlInstruction instruction, List<IlInstruction?> popped)
    {
        // The receiver of an instance call comes first; the arguments are the parameters after it.
        int skip = instruction.Code != OpCodes.Newobj && !callee.IsStatic ? 1 : 0;
        return [.. popped.Skip(skip)];
    }

    private static int Pops(IlInstruction instruction, MethodBase method, ref MethodBase? callee, Type[]? typeArgs, Type[]? methodArgs)
    {
        var code = instruction.Code;
        if (code == OpCodes.Call || code == OpCodes.Callvirt || code == OpCodes.Newobj)
        {
            callee = method.Module.ResolveMethod((int)instruction.Operand, typeArgs, methodArgs)!;
            int count = callee.GetParameters().Length;
            // With newobj the object does not exist yet, so no receiver is popped; a base
            // constructor reached by call does take one.
            return code != OpCodes.Newobj && !callee.IsStatic ? count + 1 : count;
        }

        if (code == OpCodes.Ret)
        {
            return method is MethodInfo info && info.ReturnType != typeof(void) ? 1 : 0;
        }

        if (code == OpCodes.Calli)
        {
            // The pop count of calli lies in a signature that is not decoded here, and a wrong
            // count would shift the entries that follow.
            throw new NotSupportedException("calli in " + method.DeclaringType + "." + method.Name);
        }

        // The default covers the two-value forms, such as Popref_pop1 of stfld. Opcodes with a
        // variable pop count were handled above.
        return code.StackBehaviourPop switch
        {
            StackBehaviour.Pop0 => 0,
            StackBehaviour.Pop1 or StackBehaviour.Popi or StackBehaviour.Popref => 1,
            StackBehaviour.Popi_popi_popi or StackBehaviour.Popref_popi_popi or StackBehaviour.Popref_popi_popi8
                or StackBehaviour.Popref_popi_popr4 or StackBehaviour.Popref_popi_popr8 or StackBehaviour.Popref_popi_popref
                or StackBehaviour.Popref_popi_pop1 => 3,
            _ => 2,
        };
    }

    private static void Push(List<IlInstruction?> stack, IlInstruction instruction, MethodBase? callee, List<IlInstruction?> popped)
    {
        var code = instruction.Code;
        if (code == OpCodes.Dup)
        {
            // Both copies keep the instruction that first pushed the value, so a duplicated
            // constant is still recognised.
            stack.Add(popped.Count > 0 ? popped[0] : null);
            stack.Add(popped.Count > 0 ? popped[0] : null);
            return;
        }

        int pushes = callee switch
        {
            ConstructorInfo => code == OpCodes.Newobj ? 1 : 0,
            MethodInfo info => info.ReturnType != typeof(void) ? 1 : 0,
            _ => code.StackBehaviourPush switch
            {
                StackBehaviour.Push0 => 0,
                StackBehaviour.Push1_push1 => 2,
                _ => 1,
            },
        };

        for (int i = 0; i < pushes; i++)
        {
            stack.Add(instruction);
        }
    }

    private static List<IlInstruction?> Merge(List<IlInstruction?> a, List<IlInstruction?> b)
    {
        var merged = new List<IlInstruction?>(Math.Min(a.Count, b.Count));
        for (int i = 0; i < Math.Min(a.Count, b.Count); i++)
        {
            // Pushes at different offsets are unequal even for the same number: for save ? 1 : 2
            // the stacks [ldc 1] and [ldc 2] merge to [null], which BusUses reports as a computed
            // kind.
            merged.Add(a[i] == b[i] ? a[i] : null);
        }

        return merged;
    }

    /// <summary>
    /// Conditional branches and switch are left out because they can fall through, passing their
    /// stack to the next instruction.
    /// </summary>
    private static bool EndsFlow(OpCode code) =>
        code == OpCodes.Br || code == OpCodes.Br_S || code == OpCodes.Ret || code == OpCodes.Throw || code == OpCodes.Rethrow
        || code == OpCodes.Leave || code == OpCodes.Leave_S || code == OpCodes.Endfinally || code == OpCodes.Endfilter || code == OpCodes.Jmp;
}
