/*
 * Decodes the raw IL bytes of a method body into a list of instructions, walking from the first
 * byte and using each opcode's operand type to know how far to advance. Branch distances are
 * turned into absolute offsets in Targets, so CallSite can match them against Offset. IntConstant
 * then gives callers the number an instruction loads without their knowing its encoding.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Cogfield.Game.Tests.Architecture;

/// <summary>One instruction of a compiled method body: where it starts, what it is and its operand (a token, a number, a branch's target).</summary>
public readonly record struct IlInstruction(int Offset, OpCode Code, long Operand, int[]? Targets)
{
    /// <summary>
    /// Keyed by the signed 16-bit opcode value, so two-byte opcodes have negative keys; Read must
    /// build its lookup value the same way.
    /// </summary>
    private static readonly Dictionary<short, OpCode> s_opCodes = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(op => op.Value);

    /// <summary>The instructions of <paramref name="il"/>, in order.</summary>
    public static List<IlInstruction> Read(byte[] il)
    {
        var instructions = new List<IlInstruction>();
        int i = 0;
        while (i < il.Length)
        {
            int offset = i;
            // The byte 0xFE announces a two-byte opcode: FE 01 becomes (short)0xFE01, while a
            // single byte such as 2A is its own key.
            short value = il[i] == 0xFE ? (short)(0xFE00 | il[i + 1]) : il[i];
            i += il[i] == 0xFE ? 2 : 1;
            var code = s_opCodes[value];
            long operand = 0;
            int[]? targets = null;
            switch (code.OperandType)
            {
                case OperandType.InlineNone:
                    break;
                case OperandType.ShortInlineBrTarget:
                    operand = (sbyte)il[i];
                    i += 1;
                    // The distance counts from the next instruction, so i must advance first: a
                    // short branch at offset 5 with operand 3 ends at 7 and targets 10. Operand
                    // keeps the relative 3.
                    targets = [i + (int)operand];
                    break;
                case OperandType.InlineBrTarget:
                    operand = BitConverter.ToInt32(il, i);
                    i += 4;
                    targets = [i + (int)operand];
                    break;
                case OperandType.ShortInlineI:
                    // Only ldc.i4.s has a signed byte here: FF loads -1, but reads as 255 for
                    // another opcode of this operand type.
                    operand = code == OpCodes.Ldc_I4_S ? (sbyte)il[i] : il[i];
                    i += 1;
                    break;
                case OperandType.ShortInlineVar:
                    operand = il[i];
                    i += 1;
                    break;
                case OperandType.InlineVar:
                    operand = BitConverter.ToUInt16(il, i);
                    i += 2;
                    break;
                case OperandType.InlineSwitch:
                    int count = BitConverter.ToInt32(il, i);
                    // Case distances count from the end of the whole table: with i at 11 and two
                    // cases, end is 11 + 4 + 8 = 23, so a distance of 5 targets 28.
                    int end = i + 4 + 4 * count;
                    targets = new int[count];
                    for (int k = 0; k < count; k++)
                    {
                        targets[k] = end + BitConverter.ToInt32(il, i + 4 + 4 * k);
                    }

                    i = end;
                    break;
                case OperandType.InlineI8:
                case OperandType.InlineR:
                    // For a floating-point operand this holds the raw bits, not the numeric value.
                    operand = BitConverter.ToInt64(il, i);
                    i += 8;
                    break;
                default:
                    // The remaining operand types take four bytes, metadata tokens among them, so
                    // callers can cast a token back to int without loss.
                    operand = BitConverter.ToInt32(il, i);
                    i += 4;
                    break;
            }

            instructions.Add(new IlInstruction(offset, code, operand, targets));
        }

        return instructions;
    }

    /// <summary>True for an operand that names a type, a method or a field by its metadata token.</summary>
    public bool NamesMember => Code.OperandType is OperandType.InlineType or OperandType.InlineTok or OperandType.InlineMethod or OperandType.InlineField;

    /// <summary>The value an <c>ldc.i4</c> form pushes; null for any other instruction.</summary>
    public int? IntConstant => Code.Value switch
    {
        0x15 => -1,
        >= 0x16 and <= 0x1E => Code.Value - 0x16,
        0x1F or 0x20 => (int)Operand,
        _ => null,
    };
}
