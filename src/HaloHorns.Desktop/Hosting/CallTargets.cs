using System.Reflection;
using System.Reflection.Emit;

namespace HaloHorns.Desktop.Hosting;

/// <summary>
/// The methods a method's body calls, creates or takes the address of, read from its IL: what
/// <see cref="CodeWarmUp"/> follows into generic code built for the game's own types, which no
/// precompiled image holds.
/// </summary>
internal static class CallTargets
{
    private static readonly Dictionary<short, OperandType> Operands = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value, o => o.OperandType);

    /// <summary>
    /// The members <paramref name="method"/> calls, with the generic arguments of its type and its
    /// own filled in; empty when it has no body or its IL cannot be read.
    /// </summary>
    public static List<MethodBase> Of(MethodBase method)
    {
        var found = new List<MethodBase>();
        byte[]? il;
        try
        {
            il = method.GetMethodBody()?.GetILAsByteArray();
        }
        catch (Exception)
        {
            // A body that cannot be read is not followed; the warm-up must never fail the game.
            return found;
        }

        if (il is null)
        {
            return found;
        }

        var typeArguments = method.DeclaringType is { IsGenericType: true } type ? type.GetGenericArguments() : null;
        var methodArguments = method is MethodInfo { IsGenericMethod: true } ? method.GetGenericArguments() : null;
        for (var at = 0; at < il.Length;)
        {
            short code = il[at++];
            if (code == 0xFE && at < il.Length)
            {
                code = (short)(0xFE00 | il[at++]);
            }

            if (!Operands.TryGetValue(code, out var operand))
            {
                // Not an instruction this runtime knows: the rest cannot be read reliably.
                break;
            }

            if (operand == OperandType.InlineMethod && at + 4 <= il.Length
                && Resolve(method.Module, BitConverter.ToInt32(il, at), typeArguments, methodArguments) is { } target)
            {
                found.Add(target);
            }

            at += OperandSize(operand, il, at);
        }

        return found;
    }

    private static MethodBase? Resolve(Module module, int token, Type[]? typeArguments, Type[]? methodArguments)
    {
        try
        {
            return module.ResolveMethod(token, typeArguments, methodArguments);
        }
        catch (Exception)
        {
            // A token into an assembly that is not here, or one this runtime cannot resolve.
            return null;
        }
    }

    private static int OperandSize(OperandType operand, byte[] il, int at) => operand switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => at + 4 <= il.Length ? 4 + (4 * BitConverter.ToInt32(il, at)) : il.Length,
        _ => 4,
    };
}
