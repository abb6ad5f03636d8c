/*
 * Collects the types a type depends on by reflection and by walking the IL of its methods. Of
 * gathers the signatures and adds what InBody finds; InBody resolves the metadata tokens that
 * Tokens picks out of the raw bytes. Unwrapped then breaks each find into plain types, so callers
 * get no arrays or constructed generics.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace ZestyRoamer.Tests;

/// <summary>Every type that a compiled type names: in its signatures, its locals and the instructions of its bodies.</summary>
static class TypeReferences
{
    /// <summary>
    /// DeclaredOnly leaves out inherited members, which belong to the base type's own references.
    /// </summary>
    const BindingFlags Declared =
        BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Keyed by the signed 16-bit value, so two-byte instructions have negative keys.
    /// </summary>
    static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    public static IEnumerable<Type> Of(Type type)
    {
        var named = new List<Type?> { type.BaseType };
        named.AddRange(type.GetInterfaces());
        named.AddRange(type.GetFields(Declared).Select(field => field.FieldType));
        named.AddRange(type.GetProperties(Declared).Select(property => property.PropertyType));
        named.AddRange(type.GetEvents(Declared).Select(each => each.EventHandlerType));
        // GetMethods does not return constructors, so they are joined on.
        foreach (
            var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared))
        )
        {
            named.AddRange(method.GetParameters().Select(parameter => parameter.ParameterType));
            if (method is MethodInfo info)
                named.Add(info.ReturnType);
            named.AddRange(InBody(type, method));
        }
        // OfType drops nulls, such as the base type of an interface.
        return named.OfType<Type>().SelectMany(Unwrapped).Distinct();
    }

    static IEnumerable<Type> InBody(Type type, MethodBase method)
    {
        // Abstract and extern methods have no body.
        if (method.GetMethodBody() is not { } body)
            yield break;
        foreach (var local in body.LocalVariables)
            yield return local.LocalType;
        // Tokens in generic code may refer to type parameters, which resolve only with these
        // arguments at hand.
        var typeArguments = type.IsGenericTypeDefinition ? type.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethodDefinition ? method.GetGenericArguments() : null;
        foreach (int token in Tokens(body.GetILAsByteArray()!))
            switch (method.Module.ResolveMember(token, typeArguments, methodArguments))
            {
                // Type and MethodInfo are both MemberInfo, so they must come before the general
                // case, which serves fields and constructors.
                case Type named:
                    yield return named;
                    break;
                case MethodInfo called:
                    yield return called.DeclaringType!;
                    foreach (var argument in called.IsGenericMethod ? called.GetGenericArguments() : [])
                        yield return argument;
                    break;
                case MemberInfo member:
                    yield return member.DeclaringType!;
                    break;
            }
    }

    // The operands that name a member or a type; everything else is stepped over.
    static IEnumerable<int> Tokens(byte[] il)
    {
        for (int at = 0; at < il.Length; )
        {
            // 0xFE announces a two-byte instruction: FE 01 becomes 0xFE01, or -511 as a short.
            short value = il[at] == 0xFE ? (short)(0xFE00 | il[at + 1]) : il[at];
            at += il[at] == 0xFE ? 2 : 1;
            var operand = OpCodesByValue[value].OperandType;
            if (
                operand
                is OperandType.InlineMethod
                    or OperandType.InlineField
                    or OperandType.InlineType
                    or OperandType.InlineTok
            )
                yield return BitConverter.ToInt32(il, at);
            // The step must match the operand's exact size, or the next operand byte would be read
            // as an instruction. A switch holds a count and then that many 4-byte targets: 3
            // targets take 4 + 12 = 16 bytes.
            at += operand switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar =>
                    1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, at),
                _ => 4,
            };
        }
    }

    /// <summary>
    /// Dictionary&lt;string, List&lt;int&gt;[]&gt; gives Dictionary&lt;,&gt;, string, List&lt;&gt;
    /// and int. A bare type parameter gives nothing, as it names no type.
    /// </summary>
    static IEnumerable<Type> Unwrapped(Type type)
    {
        if (type.HasElementType)
            return Unwrapped(type.GetElementType()!);
        if (type.IsGenericParameter)
            return [];
        if (!type.IsGenericType || type.IsGenericTypeDefinition)
            return [type];
        return type.GetGenericArguments().SelectMany(Unwrapped).Prepend(type.GetGenericTypeDefinition());
    }
}
