/*
 * Finds the types a compiled type depends on by reading its metadata and its method bodies through
 * reflection. Of starts an empty set and Collect fills it, recursing into nested types;
 * CollectMethod takes the signature and locals, and CollectCode steps through the IL bytes and
 * resolves the tokens in them. What they find goes through Add, which breaks arrays and generics
 * into plain types and stores the outermost one. The set is passed down and only grows, so
 * duplicates cost nothing.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Ringfall.Game.Tests.TestSupport;

/// <summary>
/// Every type a compiled type uses: in its declaration (base, interfaces, fields, properties, events, signatures,
/// attributes) and in the code of its methods (every type, method and field an instruction names, and the types of
/// the locals). Nested types (lambdas and iterators among them) count as their outermost type's.
/// </summary>
internal static class TypeReferences
{
    /// <summary>
    /// DeclaredOnly leaves inherited members to the base type, which Collect adds by itself.
    /// </summary>
    private const BindingFlags Everything =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Keyed by the signed 16-bit value, so two-byte opcodes have negative keys: ceq, 0xFE01, is
    /// -511.
    /// </summary>
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(static f => (OpCode)f.GetValue(null)!)
        .ToDictionary(static op => op.Value);

    /// <summary>The types <paramref name="type"/> (and every type nested in it) uses.</summary>
    public static HashSet<Type> Of(Type type)
    {
        var found = new HashSet<Type>();
        Collect(type, found);
        return found;
    }

    /// <summary>The outermost type that declares <paramref name="type"/>.</summary>
    public static Type Outermost(Type type)
    {
        while (type.DeclaringType is { } outer)
        {
            type = outer;
        }

        return type;
    }

    private static void Collect(Type type, HashSet<Type> found)
    {
        Add(type.BaseType, found);
        foreach (Type contract in type.GetInterfaces())
        {
            Add(contract, found);
        }

        AddAttributes(type.CustomAttributes, found);
        foreach (FieldInfo field in type.GetFields(Everything))
        {
            Add(field.FieldType, found);
            AddAttributes(field.CustomAttributes, found);
        }

        foreach (PropertyInfo property in type.GetProperties(Everything))
        {
            Add(property.PropertyType, found);
        }

        foreach (EventInfo handler in type.GetEvents(Everything))
        {
            Add(handler.EventHandlerType, found);
        }

        // GetMethods does not return constructors, so they are joined on; the Static flag brings
        // in static constructors too. Property and event accessors come as ordinary methods, which
        // is how their code is read.
        foreach (MethodBase method in type.GetMethods(Everything).Cast<MethodBase>().Concat(type.GetConstructors(Everything)))
        {
            CollectMethod(method, found);
        }

        // Lambdas with captures, iterators and async methods keep their code in nested types, so
        // without this step what they use would be missed.
        foreach (Type nested in type.GetNestedTypes(Everything))
        {
            Collect(nested, found);
        }
    }

    private static void CollectMethod(MethodBase method, HashSet<Type> found)
    {
        if (method is MethodInfo info)
        {
            Add(info.ReturnType, found);
        }

        foreach (ParameterInfo parameter in method.GetParameters())
        {
            Add(parameter.ParameterType, found);
        }

        AddAttributes(method.CustomAttributes, found);
        // Abstract and interface methods without a default have no body; their signature has
        // already been counted.
        if (method.GetMethodBody() is not { } body)
        {
            return;
        }

        foreach (LocalVariableInfo local in body.LocalVariables)
        {
            Add(local.LocalType, found);
        }

        CollectCode(method, body.GetILAsByteArray() ?? [], found);
    }

    /// <summary>Walks the instructions and resolves each one that names a type, method or field.</summary>
    private static void CollectCode(MethodBase method, byte[] code, HashSet<Type> found)
    {
        Module module = method.Module;
        // Tokens inside generic code can refer to type parameters, and ResolveMember needs these
        // arguments to resolve them. On an open generic they are the parameters themselves, which
        // Add drops.
        Type[]? typeArguments = method.DeclaringType is { IsGenericType: true } owner ? owner.GetGenericArguments() : null;
        Type[]? methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        int at = 0;
        while (at < code.Length)
        {
            // 0xFE is the prefix of a two-byte opcode: FE 01 gives 0xFE01 and moves on by two,
            // while any other first byte is the whole opcode.
            short value = code[at] == 0xFE ? (short)(0xFE00 | code[at + 1]) : code[at];
            at += code[at] == 0xFE ? 2 : 1;
            OpCode op = OpCodesByValue[value];
            switch (op.OperandType)
            {
                case OperandType.InlineType:
                case OperandType.InlineMethod:
                case OperandType.InlineField:
                case OperandType.InlineTok:
                    MemberInfo? member = module.ResolveMember(BitConverter.ToInt32(code, at), typeArguments, methodArguments);
                    AddMember(member, found);
                    break;
            }

            // The step must be exact, or the next pass would read operand bytes as an opcode.
            at += OperandSize(op, code, at);
        }
    }

    /// <summary>
    /// A switch holds a count and then that many four-byte targets, so three targets take 4 + 12 =
    /// 16 bytes. The default covers the four-byte operands, such as tokens, 32-bit numbers and long
    /// branches.
    /// </summary>
    private static int OperandSize(OpCode op, byte[] code, int at) => op.OperandType switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + (4 * BitConverter.ToInt32(code, at)),
        _ => 4,
    };

    private static void AddMember(MemberInfo? member, HashSet<Type> found)
    {
        switch (member)
        {
            case Type type:
                Add(type, found);
                break;
            case MethodBase method:
                Add(method.DeclaringType, found);
                // A call to Find<Sign>() counts Sign as well as the type that declares Find.
                if (method is MethodInfo { IsGenericMethod: true } generic)
                {
                    foreach (Type argument in generic.GetGenericArguments())
                    {
                        Add(argument, found);
                    }
                }

                break;
            case FieldInfo field:
                Add(field.DeclaringType, found);
                Add(field.FieldType, found);
                break;
        }
    }

    private static void AddAttributes(IEnumerable<CustomAttributeData> attributes, HashSet<Type> found)
    {
        foreach (CustomAttributeData attribute in attributes)
        {
            Add(attribute.AttributeType, found);
        }
    }

    private static void Add(Type? type, HashSet<Type> found)
    {
        if (type is null || type.IsGenericParameter)
        {
            return;
        }

        // Arrays, by-refs and pointers are peeled one layer per call.
        if (type.HasElementType)
        {
            Add(type.GetElementType(), found);
            return;
        }

        // List<Sign>[] arrives here as List<Sign> and is stored as List<> and Sign. The definition
        // is not a constructed type, so the recursion ends.
        if (type.IsConstructedGenericType)
        {
            Add(type.GetGenericTypeDefinition(), found);
            foreach (Type argument in type.GetGenericArguments())
            {
                Add(argument, found);
            }

            return;
        }

        found.Add(Outermost(type));
    }
}
