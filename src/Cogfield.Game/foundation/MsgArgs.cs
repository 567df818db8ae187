using System.Numerics;
using System.Runtime.CompilerServices;

namespace Cogfield.Game.Foundation;

/// <summary>
/// A reusable argument array for one message sender. Numbers are written into boxes that are kept and
/// overwritten in place, so a steady stream of messages allocates nothing. Listeners must read the values
/// during the call and not keep the boxes.
/// </summary>
public sealed class MsgArgs
{
    private static readonly object[] s_empty = [];

    public MsgArgs(int count) => Array = count == 0 ? s_empty : new object[count];

    /// <summary>The empty argument array for messages that carry nothing.</summary>
    public static object[] Empty => s_empty;

    public object[] Array { get; }

    public MsgArgs Set(int index, int value) => SetValue(index, value);

    public MsgArgs Set(int index, long value) => SetValue(index, value);

    public MsgArgs Set(int index, float value) => SetValue(index, value);

    public MsgArgs Set(int index, double value) => SetValue(index, value);

    public MsgArgs Set(int index, Vector3 value) => SetValue(index, value);

    public MsgArgs Set(int index, bool value)
    {
        Array[index] = value ? s_true : s_false;
        return this;
    }

    public MsgArgs Set<TEnum>(int index, TEnum value)
        where TEnum : struct, Enum => SetValue(index, value);

    public MsgArgs SetObject(int index, object value)
    {
        Array[index] = value;
        return this;
    }

    /// <summary>Lets go of the objects set with <see cref="SetObject"/>, so a reused array keeps nothing alive; boxed numbers stay.</summary>
    public void ReleaseObjects()
    {
        for (int i = 0; i < Array.Length; i++)
        {
            if (Array[i] is not ValueType)
            {
                Array[i] = null!;
            }
        }
    }

    private static readonly object s_true = true;
    private static readonly object s_false = false;

    private MsgArgs SetValue<TValue>(int index, TValue value)
        where TValue : struct
    {
        if (Array[index] is TValue)
        {
            Unsafe.Unbox<TValue>(Array[index]) = value;
        }
        else
        {
            Array[index] = value;
        }

        return this;
    }
}
