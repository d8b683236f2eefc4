using System.Reflection;
using System.Reflection.Emit;

namespace Cinderwake.Desktop.Host;

/// <summary>
/// Reads a method's IL for the generic methods it calls, creates or takes the address of, closed over the types the
/// caller names (a dictionary keyed by an enum, a list of structs): code that is compiled for each instantiation,
/// which compiling the game's own methods alone never reaches.
/// </summary>
internal static class GenericCallees
{
    private static readonly OpCode[] OneByte = new OpCode[0x100];
    private static readonly OpCode[] TwoByte = new OpCode[0x100];

    static GenericCallees()
    {
        foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            if (field.GetValue(null) is not OpCode code)
                continue;
            var value = (ushort)code.Value;
            if (value < 0x100)
                OneByte[value] = code;
            else if ((value & 0xff00) == 0xfe00)
                TwoByte[value & 0xff] = code;
        }
    }

    /// <summary>
    /// The closed generic methods <paramref name="method"/> refers to, its own type arguments standing in for the
    /// generic parameters in its body.
    /// </summary>
    public static IEnumerable<MethodBase> Of(MethodBase method)
    {
        byte[]? il;
        try
        {
            il = method.GetMethodBody()?.GetILAsByteArray();
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or BadImageFormatException)
        {
            yield break;
        }
        if (il is null)
            yield break;
        var typeArguments = method.DeclaringType is { IsGenericType: true } type ? type.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (var at = 0; at < il.Length; )
        {
            var code = il[at] == 0xfe && at + 1 < il.Length ? TwoByte[il[at + 1]] : OneByte[il[at]];
            at += code.Size == 0 ? 1 : code.Size;
            if (code.OperandType == OperandType.InlineMethod && at + 4 <= il.Length)
            {
                var token = BitConverter.ToInt32(il, at);
                if (
                    Resolve(method.Module, token, typeArguments, methodArguments) is { } callee
                    && IsClosedGeneric(callee)
                )
                    yield return callee;
            }
            at += OperandSize(code, il, at);
        }
    }

    /// <summary>The type handles a closed generic method is compiled for: its type's arguments, then its own.</summary>
    public static RuntimeTypeHandle[] Instantiation(MethodBase method)
    {
        var arguments = new List<RuntimeTypeHandle>();
        if (method.DeclaringType is { IsGenericType: true } type)
            foreach (var argument in type.GetGenericArguments())
                arguments.Add(argument.TypeHandle);
        if (method.IsGenericMethod)
            foreach (var argument in method.GetGenericArguments())
                arguments.Add(argument.TypeHandle);
        return [.. arguments];
    }

    private static bool IsClosedGeneric(MethodBase method) =>
        !method.ContainsGenericParameters
        && (method.IsGenericMethod || method.DeclaringType is { IsConstructedGenericType: true })
        && !method.IsAbstract;

    private static MethodBase? Resolve(Module module, int token, Type[]? typeArguments, Type[]? methodArguments)
    {
        try
        {
            return module.ResolveMethod(token, typeArguments, methodArguments);
        }
        catch (Exception e)
            when (e
                    is ArgumentException
                        or TypeLoadException
                        or MissingMethodException
                        or BadImageFormatException
                        or FileNotFoundException
            )
        {
            return null;
        }
    }

    private static int OperandSize(OpCode code, byte[] il, int at) =>
        code.OperandType switch
        {
            OperandType.InlineNone => 0,
            OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
            OperandType.InlineVar => 2,
            OperandType.InlineI8 or OperandType.InlineR => 8,
            OperandType.InlineSwitch => at + 4 <= il.Length ? 4 + 4 * BitConverter.ToInt32(il, at) : il.Length,
            _ => 4,
        };
}
