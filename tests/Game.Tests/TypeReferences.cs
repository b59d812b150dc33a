/*
 * Lists the types that a compiled type depends on, by reflection over its declarations and by
 * walking the IL of its methods. Of runs Collect on the type and the types nested in it; Collect
 * hands signature types straight to Add and method bodies to Instructions, which resolves each
 * metadata token and passes it to Member. Everything ends in Add, which reduces a type to its
 * plain definition and stores it in the one set shared by the whole walk. Outermost serves callers
 * that want to map a nested type back to the one written in source.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace SnowyKitchen.Game.Tests;

/// <summary>
/// Every type a compiled type names: in its signatures, its locals and every instruction of its
/// methods' bodies, lambdas and iterators included (the compiler nests those inside it). Read from
/// the IL, so a fully qualified name or a type reached through a member counts as much as a using.
/// </summary>
public static class TypeReferences
{
    /// <summary>
    /// DeclaredOnly leaves out inherited members, which belong to the base type; Collect records
    /// that base type by itself.
    /// </summary>
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance
        | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Finds an instruction by its numeric code. One-byte codes keep their value, as ret is 0x2A;
    /// two-byte codes are negative as a short, as ceq is 0xFE01, or -511.
    /// </summary>
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    /// <summary>The types <paramref name="type"/> and the types nested in it refer to.</summary>
    public static IReadOnlySet<Type> Of(Type type)
    {
        var found = new HashSet<Type>();
        foreach (var t in WithNested(type))
            Collect(t, found);
        return found;
    }

    /// <summary>The outermost declaring type, which is the one written in a source file.</summary>
    public static Type Outermost(Type type)
    {
        while (type.DeclaringType is { } outer)
            type = outer;
        return type;
    }

    /// <summary>
    /// Goes down to any depth, the type itself first. The non-public flag matters, since the
    /// classes made for lambdas and iterators are private.
    /// </summary>
    private static IEnumerable<Type> WithNested(Type type) =>
        new[] { type }.Concat(type.GetNestedTypes(Declared).SelectMany(WithNested));

    private static void Collect(Type type, HashSet<Type> found)
    {
        // The base is null for an interface and for object; Add ignores null.
        Add(type.BaseType, found);
        foreach (var i in type.GetInterfaces())
            Add(i, found);
        foreach (var f in type.GetFields(Declared))
            Add(f.FieldType, found);
        foreach (var p in type.GetProperties(Declared))
            Add(p.PropertyType, found);
        foreach (var e in type.GetEvents(Declared))
            Add(e.EventHandlerType, found);
        foreach (var a in type.GetCustomAttributesData())
            Add(a.AttributeType, found);
        // GetMethods does not return constructors, so they are joined on. Field initialisers are
        // compiled into constructors and would be missed without them.
        foreach (var m in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            if (m is MethodInfo mi)
                Add(mi.ReturnType, found);
            foreach (var p in m.GetParameters())
                Add(p.ParameterType, found);
            // Abstract and interface methods have no body, so only their signatures count.
            var body = m.GetMethodBody();
            if (body == null)
                continue;
            foreach (var local in body.LocalVariables)
                Add(local.LocalType, found);
            Instructions(m, body.GetILAsByteArray() ?? [], found);
        }
    }

    private static void Instructions(MethodBase method, byte[] il, HashSet<Type> found)
    {
        // Tokens inside generic code can refer to its type parameters, and resolving those needs
        // the arguments of the type and of the method.
        var typeArgs = method.DeclaringType!.IsGenericType ? method.DeclaringType.GetGenericArguments() : null;
        var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        var module = method.Module;
        var at = 0;
        // At the top of each round the position must be on an opcode. One operand skipped by a
        // wrong size would make all later bytes be misread.
        while (at < il.Length)
        {
            short value = il[at++];
            // 0xFE starts a two-byte code: the bytes FE 01 join to 0xFE01, the key under which ceq
            // is stored.
            if (value == 0xFE)
                value = (short)(0xFE00 | il[at++]);
            var op = OpCodesByValue[value];
            switch (op.OperandType)
            {
                case OperandType.InlineMethod:
                case OperandType.InlineField:
                case OperandType.InlineType:
                case OperandType.InlineTok:
                    var token = BitConverter.ToInt32(il, at);
                    try
                    {
                        Member(module.ResolveMember(token, typeArgs, methodArgs), found);
                    }
                    catch (ArgumentException)
                    {
                        // A token into another module's generic context: its declaring type is
                        // seen through the signatures anyway.
                    }
                    // Outside the try, so that the four token bytes are skipped even when the
                    // token could not be resolved.
                    at += 4;
                    break;
                case OperandType.InlineSwitch:
                    // A switch holds a four-byte count and then four bytes for each target: three
                    // targets take 4 + 12 = 16 bytes.
                    at += 4 + 4 * BitConverter.ToInt32(il, at);
                    break;
                default:
                    at += Size(op.OperandType);
                    break;
            }
        }
    }

    /// <summary>
    /// Operand bytes after an opcode. The last arm covers the four-byte ones, such as long
    /// branches, int and float constants and string tokens; InlineSwitch has no fixed size and is
    /// handled by the caller.
    /// </summary>
    private static int Size(OperandType operand) => operand switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        _ => 4,
    };

    /// <summary>
    /// Records what an instruction's token names. A null member matches no case and adds nothing.
    /// </summary>
    private static void Member(MemberInfo? member, HashSet<Type> found)
    {
        switch (member)
        {
            case Type t:
                Add(t, found);
                break;
            case FieldInfo f:
                Add(f.DeclaringType, found);
                Add(f.FieldType, found);
                break;
            case MethodBase m:
                Add(m.DeclaringType, found);
                if (m.IsGenericMethod)
                    foreach (var a in m.GetGenericArguments())
                        Add(a, found);
                break;
        }
    }

    private static void Add(Type? type, HashSet<Type> found)
    {
        // A type parameter such as T is no type of its own, so there is nothing to record.
        if (type == null || type.IsGenericParameter)
            return;
        // Arrays, references and pointers are peeled to what they hold: string[][] passes through
        // here twice and is stored as string.
        if (type.HasElementType)
        {
            Add(type.GetElementType(), found);
            return;
        }
        // A constructed generic is split: Dictionary<string, int[]> gives string, int and the open
        // Dictionary<,>, so different uses share one entry.
        if (type.IsGenericType && !type.IsGenericTypeDefinition)
        {
            foreach (var a in type.GetGenericArguments())
                Add(a, found);
            type = type.GetGenericTypeDefinition();
        }
        // Only a type that is new to the set leads on to its declaring type, so an outer type is
        // recorded with its nested one and known types cost no further work.
        if (found.Add(type))
            Add(type.DeclaringType, found);
    }
}
