/*
 * Walks a compiled type by reflection and gathers the types it depends on into one set. Of reads
 * the declared shape and hands each method and constructor to AddBody, which reads locals and
 * instruction operands. Both pass what they find to Add, the only place that writes to the set, so
 * unfolding happens in one spot. The set is made anew for each call and no state is kept between
 * calls.
 */
using System.Reflection;

namespace Cogfield.Game.Tests.Architecture;

/// <summary>
/// Every type a compiled type uses: its base and interfaces, its fields, its methods' signatures and locals,
/// and each type, method and field its code names (read from the method bodies' instructions). Nested types,
/// among them the compiler's classes for lambdas and iterators, are read as their own types.
/// </summary>
public static class TypeReferences
{
    /// <summary>
    /// DeclaredOnly leaves inherited members out, so what a base class uses is found only when that
    /// class is read itself.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>The types <paramref name="type"/> uses, generic arguments and array elements unfolded.</summary>
    public static HashSet<Type> Of(Type type)
    {
        var used = new HashSet<Type>();
        Add(used, type.BaseType);
        // Unlike the member lookups, GetInterfaces also returns interfaces that come from the base
        // class or from other interfaces.
        foreach (var face in type.GetInterfaces())
        {
            Add(used, face);
        }

        foreach (var field in type.GetFields(Declared))
        {
            Add(used, field.FieldType);
        }

        // GetMethods does not return constructors, so they are joined on here; the Static flag
        // brings in the static constructor too. Property and event accessors arrive as ordinary
        // methods.
        foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            if (method is MethodInfo info)
            {
                Add(used, info.ReturnType);
            }

            foreach (var parameter in method.GetParameters())
            {
                Add(used, parameter.ParameterType);
            }

            AddBody(used, type, method);
        }

        return used;
    }

    private static void AddBody(HashSet<Type> used, Type owner, MethodBase method)
    {
        // Abstract and extern methods have no body, and only their signature counts.
        var body = method.GetMethodBody();
        if (body == null)
        {
            return;
        }

        foreach (var local in body.LocalVariables)
        {
            Add(used, local.LocalType);
        }

        // A token inside generic code can refer to the type parameters of the owner or the method,
        // and resolving it needs both lists as context.
        var typeArgs = owner.IsGenericType ? owner.GetGenericArguments() : null;
        var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        foreach (var instruction in IlInstruction.Read(body.GetILAsByteArray()!))
        {
            if (!instruction.NamesMember)
            {
                continue;
            }

            // The operand is a metadata token, which has a meaning only within the module that
            // holds the method.
            switch (method.Module.ResolveMember((int)instruction.Operand, typeArgs, methodArgs))
            {
                case Type named:
                    Add(used, named);
                    break;
                case FieldInfo field:
                    Add(used, field.DeclaringType);
                    Add(used, field.FieldType);
                    break;
                // A call adds the declaring type and the method's generic arguments, not the
                // parameter or return types of the called method.
                case MethodBase called:
                    Add(used, called.DeclaringType);
                    if (called.IsGenericMethod)
                    {
                        foreach (var argument in called.GetGenericArguments())
                        {
                            Add(used, argument);
                        }
                    }

                    break;
            }
        }
    }

    private static void Add(HashSet<Type> used, Type? type)
    {
        // Null comes from an interface's or object's missing base type; a generic parameter such
        // as T names no actual type.
        if (type == null || type.IsGenericParameter)
        {
            return;
        }

        // Arrays, by-ref types and pointers are peeled one layer per call: ref Foo[] becomes
        // Foo[], then Foo.
        if (type.HasElementType)
        {
            Add(used, type.GetElementType());
            return;
        }

        // Dictionary<string, List<Foo>> adds string, Foo, List<> and Dictionary<,>, so different
        // uses of one generic type share an entry.
        if (type.IsGenericType && !type.IsGenericTypeDefinition)
        {
            foreach (var argument in type.GetGenericArguments())
            {
                Add(used, argument);
            }

            type = type.GetGenericTypeDefinition();
        }

        used.Add(type);
    }
}
